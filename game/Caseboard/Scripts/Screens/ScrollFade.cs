using Caseboard.Engine;

namespace Caseboard;

/// Shows a fade at each edge of a scrolling list where more text lies beyond it.
public sealed class ScrollFade : Component
{
    public ScrollView Scroll = null!;
    public ViewObject Top = null!;
    public ViewObject Bottom = null!;

    public override void Update()
    {
        Top.SetShown(Scroll.Offset > 1);
        Bottom.SetShown(Scroll.Offset < Scroll.MaxOffset - 1);
    }
}

/// Shows a view only while another is hidden: a line that waits for a button, say.
public sealed class ShownUnless : Component
{
    public ViewObject Target = null!;
    public ViewObject Other = null!;

    public override void Update() => Target.SetShown(!Other.IsShown);
}
