using Caseboard.Engine;

namespace Caseboard;

/// Says on the board when a link could not be opened, with the address so the player can open it by hand.
public sealed class LinkNote : Component
{
    public const float Seconds = 6f;
    public ViewObject Note = null!;
    public TextLabel Text = null!;

    public override void Awake() => Platform.AddressFailed = Show;

    public void Show(string address)
    {
        Text.Text = string.IsNullOrWhiteSpace(address)
            ? "That link is not set up in this copy of the game."
            : "That link could not be opened here. Its address: " + address;
        Note.Show();
        CancelInvoke();
        Invoke(() => Note.Hide(), Seconds);
    }
}
