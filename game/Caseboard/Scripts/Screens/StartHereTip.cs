using Caseboard.Engine;

namespace Caseboard;

/// Shows the note by the first pin while no case has been solved; the solved mark is the only memory it needs.
public sealed class StartHereTip : Component
{
    public ViewObject Tip = null!;

    public override void OnShow() => Refresh();

    public override void Start() => Refresh();

    private void Refresh() => Tip.SetShown(Platform.Prefs.GetInt(SaveKeys.Node(0)) < 1 && !NodeSelection.instance.Labels[0].IsShown);

    public override void Update()
    {
        // Hidden as soon as the first pin is picked, so it never covers the pin's card.
        if (Tip.IsShown && NodeSelection.instance.Labels[0].IsShown) Tip.Hide();
    }
}
