using Caseboard.Engine;

namespace Caseboard;

/// The begin button says what it will do: open a case, or read a chapter.
public sealed class BeginCaption : Component
{
    public TextLabel Label = null!;
    private int shownFor = int.MinValue;

    public override void Update()
    {
        int node = NodeSelection.selection;
        if (node == shownFor) return;
        shownFor = node;
        Label.Text = Catalogue.Row(node)?.Kind == NodeKind.Chapter ? "Read the chapter" : "Begin investigation";
    }
}
