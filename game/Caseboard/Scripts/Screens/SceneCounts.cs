using Caseboard.Engine;

namespace Caseboard;

/// Says how many scenes of each kind are open, so a player knows there is more to find.
public sealed class SceneCounts : Component
{
    public TextLabel People = null!;
    public TextLabel Places = null!;
    public List<ViewObject> PlaceButtons = new();
    private float shift;

    public override void OnShow()
    {
        var menu = SceneMenu.instance;
        if (menu.DialogScenes == null || menu.InvestigationScenes == null) return;
        // A case with nobody to question lists its places at the top.
        bool nobody = menu.DialogScenes.Count == 0;
        People.View.SetShown(!nobody);
        float want = nobody ? -228 : 0;
        if (want != shift)
        {
            foreach (var v in PlaceButtons.Append(Places.View)) v.Placement = Moved(v.Placement, want - shift);
            shift = want;
        }
        People.Text = Line("PEOPLE TO QUESTION", menu.SceneDialogButtons, menu.DialogScenes.Count);
        Places.Text = Line("PLACES AND EVIDENCE", menu.SceneInvestigationButtons, menu.InvestigationScenes.Count);
    }

    private static Placement Moved(Placement p, float dy)
    {
        p.Top += dy;
        p.Bottom += dy;
        return p;
    }

    private static string Line(string head, List<ViewObject> buttons, int total)
    {
        if (total == 0) return head + "  \u00B7  none in this case";
        int open = buttons.Take(total).Count(b => b.IsShown);
        return open == total ? head : head + "  \u00B7  " + open + " of " + total + " open, the rest wait on what you learn";
    }
}
