using Caseboard.Engine;

namespace Caseboard;

/// Switches to the Volkov theme each time its view is shown.
public sealed class ChangeToVolkovMusic : Component
{
    public override void OnShow() => Music.instance.SetMusic_Volkov();
}
