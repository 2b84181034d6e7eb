using System.Globalization;
using Caseboard.Engine;

namespace Caseboard.Bench;

/// Prepares a data folder through the game's own store and plays one case headless, writing the
/// clicks, keys and waits that take the real window along the same road, and where to move the
/// pointer on each screen. The game is deterministic, so the window ends up where the headless game did.
///   Caseboard.Bench --route DATA_DIR NODE > route.txt
/// Lines: "click X Y", "key NAME", "sleep S", "sweep NAME X0 Y0 X1 Y1" (a screen to measure, with the
/// line the pointer sweeps along), and "type" (the notebook's page has the keys).
public static class Route
{
    private static readonly CultureInfo Inv = CultureInfo.InvariantCulture;

    public static int Run(string dataDir, int node, TextWriter o)
    {
        Directory.CreateDirectory(dataDir);
        var host = new HeadlessHost(new CaseboardGame(), dataDir);
        try
        {
            var prefs = host.Prefs;
            // Earlier nodes solved, so the case opens; the tutorial pop-ups already seen.
            for (int n = 0; n < node; n++) prefs.SetInt(SaveKeys.Node(n), 1);
            foreach (var k in new[] { SaveKeys.Tutorial, SaveKeys.Tutorial2, SaveKeys.TutorialPopup, SaveKeys.TutorialPopup2 }) prefs.SetInt(k, 1);
            prefs.Flush();
            host.RunUntil(() => host.Scene.Find<MainMenu>() != null, 10);
            host.Steps(10);
            Wait(host, o, 4);
            Sweep(host, o, "board", 100, 140, 1000, 140);
            Click(host, o, "Glow" + node.ToString(Inv));
            Click(host, o, "BeginInvestigationButton");
            ClosePanels(host, o);
            Click(host, o, "OpenCaseFile");
            ClosePanels(host, o);
            var person = FirstShown(host, "DialogScene", 12, _ => true) ?? FirstShown(host, "InvestigationScene", 12, _ => true)!;
            SweepDown(host, o, "scene list", person.Name, LastShown(host, "InvestigationScene", 12)?.Name ?? person.Name);
            bool talked = Talk(host, o);
            var place = FirstShown(host, "InvestigationScene", 12, _ => true);
            if (place != null)
            {
                Click(host, o, place);
                ClosePanels(host, o);
                var fact = FirstShown(host, "Fact", 12, _ => true);
                if (fact != null)
                {
                    Click(host, o, fact);
                    ClosePanels(host, o);
                }
                SweepDown(host, o, "fact screen", "Fact0", LastShown(host, "Fact", 12)?.Name ?? "Fact0");
                Click(host, o, "BackFromInvestigation");
                ClosePanels(host, o);
            }
            if (!talked) Talk(host, o);
            Click(host, o, "Conclude");
            ClosePanels(host, o);
            SweepDown(host, o, "conclusion", "Choice0", LastShown(host, "Choice", 6)?.Name ?? "Choice0");
            // Back to the scene list, then the notebook from the case's bar.
            Key(host, o, Engine.Key.Escape, "Escape");
            Click(host, o, "OpenNotebookInCase");
            var page = host.View("PageText");
            var b = page.Bounds;
            Emit(o, "click " + (int)(b.X + b.Width / 2) + " " + (int)(b.Y + 40));
            Emit(o, "sleep 0.5");
            Emit(o, "type");
            return 0;
        }
        finally
        {
            host.Prefs.Flush();
            host.Dispose();
        }
    }

    // A dialog scene: every question it offers, in turn, waiting for the next to come to mind.
    private static bool Talk(HeadlessHost host, TextWriter o)
    {
        var talk = FirstShown(host, "DialogScene", 12, _ => true);
        if (talk == null) return false;
        Click(host, o, talk);
        ClosePanels(host, o);
        var asked = new HashSet<string>();
        for (int round = 0; round < 12; round++)
        {
            var q = FirstShown(host, "Question", 12, v => !asked.Contains(v.Name));
            if (q == null) break;
            asked.Add(q.Name);
            Click(host, o, q);
            ClosePanels(host, o);
            Wait(host, o, 3);
            ClosePanels(host, o);
        }
        SweepDown(host, o, "dialog scene", "Question0", LastShown(host, "Question", 12)?.Name ?? "Question0");
        Click(host, o, "BackFromDialog");
        ClosePanels(host, o);
        return true;
    }

    private static ViewObject? FirstShown(HeadlessHost host, string prefix, int count, Func<ViewObject, bool> take)
    {
        for (int i = 0; i < count; i++)
        {
            var v = host.Scene.Root.Find(prefix + i.ToString(Inv));
            if (v != null && v.IsShownInHierarchy && v.GetComponent<Engine.Button>()?.Interactable != false && !host.IsCovered(v) && take(v)) return v;
        }
        return null;
    }

    private static ViewObject? LastShown(HeadlessHost host, string prefix, int count)
    {
        ViewObject? last = null;
        for (int i = 0; i < count; i++)
        {
            var v = host.Scene.Root.Find(prefix + i.ToString(Inv));
            if (v != null && v.IsShownInHierarchy) last = v;
        }
        return last;
    }

    private static void Emit(TextWriter o, string line) => o.WriteLine(line);

    private static void Wait(HeadlessHost host, TextWriter o, double seconds)
    {
        host.RunFor(seconds);
        Emit(o, "sleep " + seconds.ToString(Inv));
    }

    private static void Click(HeadlessHost host, TextWriter o, string name) => Click(host, o, host.View(name));

    private static void Click(HeadlessHost host, TextWriter o, ViewObject v)
    {
        Layout.UpdateIfDirty(host.Scene);
        var b = v.Bounds;
        Emit(o, "click " + (int)(b.X + b.Width / 2) + " " + (int)(b.Y + b.Height / 2));
        if (Environment.GetEnvironmentVariable("ROUTE_DEBUG") == "1")
            Console.Error.WriteLine("click " + v.Path + " hits " + HitTest.TopmostAt(host.Scene, b.X + b.Width / 2, b.Y + b.Height / 2)?.Path + " shown " + v.IsShownInHierarchy);
        host.Click(v);
        Wait(host, o, 0.6);
    }

    private static void Key(HeadlessHost host, TextWriter o, Key key, string name)
    {
        Emit(o, "key " + name);
        host.Tap(key);
        Wait(host, o, 0.6);
    }

    // Story panels and pop-ups that a step opened are closed with their own buttons, as a player would.
    private static void ClosePanels(HeadlessHost host, TextWriter o)
    {
        for (int guard = 0; guard < 40; guard++)
        {
            var panel = host.Scene.FindAll<StoryPanelView>().FirstOrDefault(p => p.View.IsShownInHierarchy);
            if (panel != null)
            {
                Click(host, o, panel.NextButton);
                continue;
            }
            var popup = new[] { "NewSceneUnlocked", "TutorialPopup", "TutorialPopup2", "SelectFirstScene" }
                .Select(n => host.Scene.Root.Find(n)).FirstOrDefault(v => v != null && v.IsShownInHierarchy);
            if (popup == null) return;
            var button = FirstButton(popup);
            if (button == null) return;
            Click(host, o, button);
        }
    }

    // The pop-up's own way to carry on where it is; else its first button.
    private static ViewObject? FirstButton(ViewObject v)
    {
        foreach (var name in new[] { "Later", "Dismiss", "Understood", "NotYet" })
            if (v.Find(name) is { } b && b.IsShownInHierarchy && b.GetComponent<Engine.Button>() != null) return b;
        return AnyButton(v);
    }

    private static ViewObject? AnyButton(ViewObject v)
    {
        if (!v.IsShown) return null;
        if (v.GetComponent<Engine.Button>() != null && v.GetComponent<ImageView>()?.BlocksInput != true) return v;
        foreach (var c in v.Children)
            if (AnyButton(c) is { } b) return b;
        return null;
    }

    // Kept inside the window: a long list's first rows may be scrolled out of sight.
    private static void Sweep(HeadlessHost host, TextWriter o, string name, float x0, float y0, float x1, float y1) =>
        Emit(o, string.Create(Inv, $"sweep {name.Replace(' ', '_')} {(int)x0} {(int)Math.Clamp(y0, 60, 660)} {(int)x1} {(int)Math.Clamp(y1, 60, 660)}"));

    // Down the middle of a column of buttons, from the first to the last.
    private static void SweepDown(HeadlessHost host, TextWriter o, string name, string first, string last)
    {
        Layout.UpdateIfDirty(host.Scene);
        var a = host.View(first).Bounds;
        var z = host.Scene.Root.Find(last)?.Bounds ?? a;
        if (!host.Scene.Root.Find(last)!.IsShownInHierarchy) z = a;
        Sweep(host, o, name, a.X + a.Width / 2, a.Y + 4, z.X + z.Width / 2, z.Bottom - 4);
    }
}
