/*
 * Turns the solved marks in the store into shown and hidden views on the map. Recalibrate, run by
 * Start, works in passes whose order matters, since later ones override earlier ones. SelectNode
 * keeps the choice in the static selection, which BeginCaption reads.
 */
using Caseboard.Engine;

namespace Caseboard;

/// The case map: which nodes are open, solved and selected.
public sealed class NodeSelection : Component
{
    public List<ImageView> Glows = new();
    public List<ViewObject> Completed = new();
    public List<ViewObject> Labels = new();
    public ViewObject BeginInvestigationButton = null!;
    public ViewObject SpecialCompleteLine = null!;
    public static NodeSelection instance = null!;
    public static int selection;

    /// The solved tint of a glow.
    public static readonly Rgba SolvedTint = new(0f, 0.33f, 1f, 1f);

    public override void Awake() => instance = this;

    public override void Start() => Recalibrate();

    public void SelectNode(int index)
    {
        selection = index;
        for (int i = 0; i < Labels.Count; i++)
        {
            if (i == index) Labels[i].Show(); else Labels[i].Hide();
        }
        // A negative index clears the selection: no label matches it, and the button goes too.
        if (index >= 0) BeginInvestigationButton.Show(); else BeginInvestigationButton.Hide();
    }

    public void Recalibrate()
    {
        var prefs = Platform.Prefs;
        for (int i = 0; i < Completed.Count; i++)
        {
            if (prefs.GetInt(SaveKeys.Node(i)) >= 1)
            {
                Completed[i].Show();
                Glows[i].Color = SolvedTint;
            }
        }
        // Glow i opens when node i - 1 is solved: solving node 3 opens glow 4.
        for (int i = 0; i < Glows.Count; i++)
        {
            if (prefs.GetInt(SaveKeys.Node(i - 1)) > 0) Glows[i].View.Show(); else Glows[i].View.Hide();
        }
        Glows[0].View.Show();
        // Node 6 opens the five branch nodes together. This reads a mark set by the first loop, so
        // it must run after it.
        if (Completed[6].IsShown)
        {
            for (int i = 7; i <= 11; i++) Glows[i].View.Show();
        }
        // The loop above opens glow 12 on node 11 alone, so it is closed again until nodes 7 to 11
        // are solved.
        Glows[12].View.Hide();
        for (int n = 7; n <= 11; n++)
            if (prefs.GetInt(SaveKeys.Node(n)) < 1) return;
        SpecialCompleteLine.Show();
        Glows[12].View.Show();
    }
}
