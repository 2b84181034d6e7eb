using Caseboard.Engine;

namespace Caseboard;

/// Copies the case title onto the start panel each time it opens.
public sealed class CaseTitleCopy : Component
{
    public TextLabel Target = null!;
    public override void OnShow() => Target.Text = MainMenu.instance.CaseTitle?.Text ?? "";
}
