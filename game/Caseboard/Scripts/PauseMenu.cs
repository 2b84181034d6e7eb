using Caseboard.Engine;

namespace Caseboard;

/// The pause menu over the board and the scene list: back to the game, the settings, or out of it.
public sealed class PauseMenu : Component
{
    public static PauseMenu instance = null!;
    public ViewObject Window = null!;
    public ViewObject Settings = null!;

    public override void Awake() => instance = this;

    public void Pause() => Window.Show();

    public void Resume() => Window.Hide();

    // The menu stays beneath the settings, so closing them comes back here.
    public void OpenSettings() => Settings.Show();

    public void QuitToDesktop() => LeaveCasePrompt.instance.Confirm(null, () => Platform.Quit());
}
