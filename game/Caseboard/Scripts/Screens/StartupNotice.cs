using Caseboard.Engine;

namespace Caseboard;

/// Tells the player, once the board is up, about anything the start had to repair.
public sealed class StartupNotice : Component
{
    public TextLabel Text = null!;

    public override void Start()
    {
        if (Platform.Notices.Count == 0) return;
        Text.Text = string.Join("\n\n", Platform.Notices);
        View.Show();
    }
}
