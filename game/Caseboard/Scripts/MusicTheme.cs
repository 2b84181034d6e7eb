using Caseboard.Engine;

namespace Caseboard;

/// Plays its theme from the start while its view is shown, and is silent while hidden.
public sealed class MusicTheme : Component
{
    public string Theme = "";
    public override void OnShow() => Platform.Music.Play(Theme);
    public override void OnHide() => Platform.Music.Stop(Theme);
}
