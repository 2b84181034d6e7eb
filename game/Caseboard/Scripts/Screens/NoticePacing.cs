using Caseboard.Engine;

namespace Caseboard;

/// Paces the notice of a new scene: it stays out of sight while an explanation is open, so the two never
/// show at once, and it gives way by itself once it has been in view for a few seconds.
public sealed class NoticePacing : Component
{
    public const float Seconds = 6f;
    public ViewObject Card = null!;
    public List<ViewObject> Tips = new();
    private double inViewSince = -1;

    public override void OnShow()
    {
        inViewSince = -1;
        Sync();
    }

    public override void Update()
    {
        Sync();
        if (inViewSince >= 0 && Loop.Time - inViewSince >= Seconds) View.Hide();
    }

    /// Brings the card in or out of view at once, so it can be pressed in the frame an explanation closes.
    public void Sync()
    {
        if (!View.IsShown) return;
        bool held = false;
        foreach (var tip in Tips) held |= tip.IsShown;
        Card.SetShown(!held);
        if (held) inViewSince = -1;
        else if (inViewSince < 0) inViewSince = View.Scene.Loop?.Time ?? 0;
    }
}

/// Runs an action when its view is hidden.
public sealed class WhenHidden : Component
{
    public Action? Then;
    public override void OnHide() => Then?.Invoke();
}
