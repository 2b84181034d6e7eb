/*
 * Brings the game to each named screen by presses and menu calls, then has Readability measure the
 * view tree for text size, line length and contrast. ScreensByName maps a screen's name to the
 * steps that reach it, and the theory runs each entry on a Game of its own, so no entry depends on
 * another. The small helpers are shared steps for those entries. A final test builds a badly
 * coloured card to prove that the measure can fail at all.
 */
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

/// Every screen of the game, brought up the way a player reaches it, read label by label.
public sealed class ReadabilityTests(ITestOutputHelper output)
{
    /// <summary>
    /// Sizes are in pixels. The line limit counts estimated characters and only bites on wrapping
    /// labels that don't shrink to fit; Readability reports 0 for the others.
    /// </summary>
    public const float SmallestText = 14;
    public const int LongestLine = 75;

    /// <summary>
    /// The bound is inclusive: 12 marks nodes 0 to 12, which is why the midway board then presses
    /// Glow13. The flags are written before Recalibrate so that the board is worked out from them.
    /// </summary>
    private static void Solved(Game g, int upTo)
    {
        for (int i = 0; i <= upTo; i++) g.Prefs.SetInt(SaveKeys.Node(i), 1);
        NodeSelection.instance.Recalibrate();
    }

    private static void Open(Game g, int node)
    {
        g.Unlock(node);
        g.Open(node);
    }

    // A case's first dialog scene with its first question asked and the one-time explanations closed.
    private static void Asked(Game g, int node)
    {
        Open(g, node);
        SceneMenu.instance.EnterScene(0);
        g.CloseTips();
        g.Press("Question0");
        g.CloseStoryPanels();
        g.CloseTips();
        g.Host.RunFor(3);
    }

    private static void Read(Game g, int node, int scene)
    {
        Open(g, node);
        SceneMenu.instance.EnterInvestigation(scene);
        g.Press("Fact0");
    }

    /// <summary>
    /// Looks up the three views that MainScene.ShowSceneList needs to return from a scene to the
    /// list.
    /// </summary>
    private static MainScene.Screens Screens(Game g) => new()
    {
        DialogMenu = g.View("DialogMenu"),
        InvestigationMenu = g.View("InvestigationMenu"),
        SceneMenuView = g.View("SceneMenu"),
    };

    /// <summary>
    /// Sets each dropdown to the catalogue's answer at the same index, so a Submit that follows is
    /// a correct one. The callers press Conclude first. The node must have a catalogue entry, and
    /// the menu at least as many dropdowns as there are answers.
    /// </summary>
    private static void Right(Game g, int node)
    {
        var data = Catalogue.ForNode(node)!;
        var menu = g.Host.Scene.Find<ConcludeMenu>()!;
        for (int i = 0; i < data.DropDownAnswers.Count; i++) menu.Dropdowns[i].Value = data.DropDownAnswers[i];
    }

    /// <summary>
    /// To cover a new screen, add an entry that starts from a fresh game and stops with the screen
    /// showing. Names must differ: with this initializer a repeated name silently replaces the
    /// earlier entry.
    /// </summary>
    public static readonly Dictionary<string, Action<Game>> ScreensByName = new()
    {
        ["board, first visit"] = _ => { },
        ["board, a card picked"] = g => g.Press("Glow0"),
        ["board, midway"] = g => { Solved(g, 12); g.Press("Glow13"); },
        ["board, every node solved"] = g => Solved(g, 32),
        ["board, a locked pin pressed"] = g => g.Press(g.View("Pin5").Find("Head")!),
        ["case start panel"] = g => { g.Launch(0); g.CloseStoryPanels(); },
        ["scene list, first tip"] = g => { g.Launch(0); g.CloseStoryPanels(); g.Press("OpenCaseFile"); },
        ["scene list"] = g => Open(g, 3),
        ["dialog scene, first tip"] = g => { Open(g, 0); SceneMenu.instance.EnterScene(0); },
        ["dialog scene, a question asked"] = g => Asked(g, 0),
        ["dialog scene, a new scene opened"] = g =>
        {
            Asked(g, 0);
            // Question 0 was asked by Asked, so this goes on from 1 to 5 at most, and stops early
            // once the new scene notice shows or the next question isn't on screen. Story panels
            // and tutorial popups are closed after each press so that they don't stay open over
            // the next one.
            for (int i = 1; i < 6 && !g.View("NewSceneUnlocked").IsShown; i++)
            {
                if (!g.View("Question" + i).IsShown) break;
                g.Press("Question" + i);
                g.CloseStoryPanels();
                if (g.View("TutorialPopup").IsShown) g.Press(g.View("TutorialPopup").Find("Dismiss")!);
                g.Host.RunFor(3);
            }
        },
        ["investigation scene, nothing open"] = g => { Open(g, 1); SceneMenu.instance.EnterInvestigation(0); },
        ["investigation scene, a fact read"] = g => Read(g, 3, 0),
        ["conclusion"] = g => { Open(g, 0); g.Press("Conclude"); },
        ["scene list, scenes visited"] = g => { Open(g, 3); SceneMenu.instance.EnterScene(0); g.CloseTips(); MainScene.ShowSceneList(Screens(g)); SceneMenu.instance.EnterInvestigation(0); MainScene.ShowSceneList(Screens(g)); },
        ["case closed stamp"] = g => { Open(g, 0); g.Press("Conclude"); Right(g, 0); g.Press("Submit"); },
        ["case solved notice"] = g => { Open(g, 0); g.Press("Conclude"); Right(g, 0); g.Press("Submit"); g.Host.RunFor(2); g.CloseStoryPanels(); },
        ["conclusion, wrong"] = g => { Open(g, 0); g.Press("Conclude"); g.Press("Submit"); },
        ["hints"] = g => { Open(g, 0); g.Press("OpenHints"); g.Press("RevealHint"); g.Press("RevealHint"); },
        ["hints, the sponsor card offer"] = g => { Open(g, 0); g.Press("OpenHints"); g.Press("VideoOffer"); },
        ["notebook"] = g => g.Press("OpenNotebook"),
        ["settings"] = g => g.Press("OpenSettings"),
        ["pause"] = g => PauseMenu.instance.Pause(),
        ["chapter card"] = g => { Solved(g, 4); g.Press("Glow5"); g.Press("BeginInvestigationButton"); g.Host.RunFor(0.2); },
        ["story panel, narration"] = g => { Solved(g, 4); g.Press("Glow5"); g.Press("BeginInvestigationButton"); g.Host.RunFor(10); },
        ["story panel, spoken"] = g => { g.Launch(0); g.Host.RunFor(4); },
    };

    /// <summary>
    /// Only the names are handed to the theory, as strings make each screen a separate, readable
    /// test case; the test looks the steps up again by name.
    /// </summary>
    public static TheoryData<string> ScreenNames => new(ScreensByName.Keys);

    [Theory]
    [MemberData(nameof(ScreenNames))]
    public void Every_label_is_big_enough_and_stands_out_from_what_lies_behind_it(string screen)
    {
        using var game = new Game();
        ScreensByName[screen](game);
        game.Host.Step();
        var labels = Readability.Labels(game.Host.Scene);
        // Without this a screen with no visible labels would pass for lack of faults, and MinBy
        // below would give null.
        Assert.NotEmpty(labels);
        var small = labels.Where(l => l.Size < SmallestText).Select(l => $"{l.Path} \"{Cut(l.Text)}\" {l.Size} px");
        var faint = labels.Where(l => l.Contrast < l.Needed).Select(l => $"{l.Path} \"{Cut(l.Text)}\" {l.Contrast:0.00}:1");
        var wide = labels.Where(l => l.LineChars > LongestLine).Select(l => $"{l.Path} \"{Cut(l.Text)}\" about {l.LineChars} a line");
        var controls = Readability.Controls(game.Host.Scene);
        // Controls need a ratio of 3, less than the 4.5 that Readability asks of text. The better
        // of plate and rim counts.
        var dim = controls.Where(c => c.Contrast < 3).Select(c => $"{c.Path} {c.Contrast:0.00}:1");
        var least = labels.MinBy(l => l.Contrast)!;
        output.WriteLine($"{screen}: {labels.Count} labels, smallest {labels.Min(l => l.Size)} px, lowest text contrast {least.Contrast:0.00}:1 ({least.Path}), "
            + (controls.Count > 0 ? $"lowest control contrast {controls.Min(c => c.Contrast):0.00}:1" : "no controls"));
        // The queries above are lazy and run here. All faults are gathered before the one
        // assertion, so a failure lists everything wrong with the screen.
        var faults = small.Concat(faint).Concat(wide).Concat(dim).ToList();
        Assert.True(faults.Count == 0, screen + ":\n" + string.Join("\n", faults));
    }

    /// <summary>
    /// Cuts after 40 characters to keep the fault list readable; a text of exactly 40 stays whole.
    /// </summary>
    private static string Cut(string s) => s.Length > 40 ? s[..40] + "..." : s;

    [Fact]
    public void The_measure_sees_a_pale_label_on_paper_and_a_paper_button_on_paper()
    {
        // A small fixture of the faults this check exists for: muted ink on shaded paper, and a control with no edge.
        using var game = new Game();
        var root = game.Host.Scene.Root;
        var card = Ui.Box(root, "FixtureCard", Placement.Box(100, 100, 400, 200), Palette.Paper);
        Ui.Text(card, "Pale", Placement.Box(10, 10, 300, 30), "pale words", FontFace.Interface, 16, Rgba.Hex(0xB8AE98));
        var plate = Ui.Box(card, "Plate", Placement.Box(10, 60, 200, 40), Palette.PaperShade, corner: 10);
        // Readability.Controls only looks at buttons and choice boxes, so a bare box would not be
        // measured.
        plate.AddComponent<Button>();
        var labels = Readability.Labels(game.Host.Scene).Where(l => l.Path.Contains("FixtureCard")).ToList();
        // A ratio of 1 means equal brightness. The upper bounds, 2.5 here and 1.5 for the plate,
        // lie well below the 4.5 and 3 that the screens must reach.
        Assert.InRange(Assert.Single(labels).Contrast, 1, 2.5);
        Assert.InRange(Readability.Controls(game.Host.Scene).Single(c => c.Path.EndsWith("Plate")).Contrast, 1, 1.5);
        // The plate's own colour is unchanged; the darker rim alone lifts the control to 3,
        // because Controls takes the best of the two.
        Ui.Frame(plate, Palette.PaperMuted);
        Assert.True(Readability.Controls(game.Host.Scene).Single(c => c.Path.EndsWith("Plate")).Contrast >= 3);
    }
}
