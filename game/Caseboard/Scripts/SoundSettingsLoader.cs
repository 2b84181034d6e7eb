using Caseboard.Engine;

namespace Caseboard;

/// Applies the player's sound settings when the game starts.
public sealed class SoundSettingsLoader : Component
{
    public override void Awake() => PlayerSettings.Current.Apply();
}
