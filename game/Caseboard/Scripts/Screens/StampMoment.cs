using Caseboard.Engine;

namespace Caseboard;

/// Holds the "case closed" stamp on screen for a moment, then lets the closing story panel through.
/// It takes no presses, so nothing under it waits on it.
public sealed class StampMoment : Component
{
    public const float Seconds = 1.6f;
    public TextLabel Title = null!;

    public override void OnShow()
    {
        Title.Text = Catalogue.Row(NodeSelection.selection)?.Title ?? "";
        CancelInvoke();
        Invoke(() => View.Hide(), Seconds);
    }
}
