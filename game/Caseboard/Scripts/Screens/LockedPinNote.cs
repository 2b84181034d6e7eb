using Caseboard.Engine;

namespace Caseboard;

/// A press on a locked pin puts a short note by it, naming what has to be solved first; it goes after a few seconds.
public sealed class LockedPinNote : Component
{
    public const float Seconds = 3f;
    public static LockedPinNote instance = null!;
    public ViewObject Note = null!;
    public TextLabel Text = null!;

    public override void Awake() => instance = this;

    public void Explain(int node)
    {
        Text.Text = Why(node, n => Platform.Prefs.GetInt(SaveKeys.Node(n)) >= 1);
        var (x, y) = MainScene.Pins[node];
        float w = 250, h = 50;
        // Over the locked card's own place, clear of the open card before it.
        float left = Math.Clamp(x - MainScene.CardWidth / 2, 8, 1280 - 8 - w);
        // Under the pin, or above it on the lowest rows, so it never runs into the bottom bar.
        float top = y + 24 + h < 650 ? y + 24 : y - 20 - h;
        Note.Placement = Placement.Box(left, top, w, h);
        View.Scene.MarkLayoutDirty();
        Note.Show();
        CancelInvoke();
        Invoke(() => Note.Hide(), Seconds);
    }

    /// What a locked node waits for: the node before it, or for node 12 the cases of the branch still open.
    public static string Why(int node, Func<int, bool> solved)
    {
        if (node == 12)
        {
            var left = new List<string>();
            for (int n = 7; n <= 11; n++) if (!solved(n)) left.Add(Catalogue.Nodes[n].Title);
            if (left.Count == 0) left.Add(Catalogue.Nodes[11].Title);
            return left.Count > 2 ? "Solve the " + Numbers.Word(left.Count) + " cases of the branch first" : "Solve " + string.Join(" and ", left) + " first";
        }
        int before = node >= 7 && node <= 11 ? 6 : node - 1;
        var row = Catalogue.Nodes[before];
        return (row.Kind == NodeKind.Chapter ? "Read " : "Solve ") + row.Title + " first";
    }
}
