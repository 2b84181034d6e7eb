/*
 * Boots the real game headless in each test, brings it to a screen with the Game helpers, then
 * sends pointer events, keys or presses and checks which views are shown, what was saved and
 * whether quitting was requested. A story panel ignores input for a moment after it opens, so
 * several tests let time run between opening something and clicking on it. Findings are not played
 * for: a number added to SceneMenu's QuestionsVisited stands for them. The closing test measures
 * color contrast with the small helpers above it.
 */
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

/// The game played with pointer events and keys through the input rules: double-clicks, the pause
/// menu, the prompt before a case's findings are lost, story panels and the notebook from the keyboard.
[Collection(GameCollection.Name)]
public class GameInputTests
{
    private static (float X, float Y) Centre(ViewObject v) => (v.Bounds.X + v.Bounds.Width / 2, v.Bounds.Y + v.Bounds.Height / 2);

    /// <summary>
    /// Sends a raw press and release to a point, not to a named view, so it lands on whatever is on
    /// top there at that moment.
    /// </summary>
    private static void ClickAt(Game game, (float X, float Y) at)
    {
        var input = game.Host.Feed();
        input.PointerDown(at.X, at.Y);
        input.PointerUp(at.X, at.Y);
    }

    /// <summary>
    /// Expects the conclusion menu of this node's case. Dropdown i belongs to answer i, and the
    /// value is the option's index, as in the case data.
    /// </summary>
    private static void PickRightAnswers(Game game, int node)
    {
        var data = Catalogue.ForNode(node)!;
        var menu = game.Host.Scene.Find<ConcludeMenu>()!;
        for (int i = 0; i < data.DropDownAnswers.Count; i++) menu.Dropdowns[i].Value = data.DropDownAnswers[i];
    }

    [Fact]
    public void A_double_click_on_submit_shows_the_case_s_closing_panel_instead_of_skipping_it()
    {
        using var game = new Game();
        game.Open(0);
        game.Press("Conclude");
        PickRightAnswers(game, 0);
        game.Host.RunFor(0.5);
        // The position is taken once, while the button is visible, so the second click hits the
        // same spot even after a panel has covered it.
        var submit = Centre(game.View("Submit"));
        ClickAt(game, submit);
        // A gap of 0.12 seconds makes the two clicks a quick double-click, with the second
        // arriving just after the closing panel has opened.
        game.Host.RunFor(0.12);
        ClickAt(game, submit);
        game.Host.RunFor(0.2);
        // The first click has solved the case and saved it. The next assertion shows that the
        // second one did not skip the panel.
        Assert.Equal(1, game.Prefs.GetInt(SaveKeys.Node(0)));
        Assert.True(Dialogue.instance.TheRiveraFamily_End!.IsShownInHierarchy);
    }

    /// <summary>
    /// Rows are names of buttons, except SubmitRight and SubmitWrong, which both press Submit but
    /// with different answers chosen.
    /// </summary>
    public static TheoryData<string> Openers => new()
    {
        "Conclude", "SubmitRight", "SubmitWrong", "OpenHints", "VideoOffer", "OpenNotebookInCase",
        "OpenNotebook", "OpenSettings", "BeginInvestigationButton", "QuitToDesktop",
    };

    /// <summary>
    /// A second click at the same spot must not dismiss what the first one opened, so the opener's
    /// rectangle is compared with those of the new panel's dismiss controls.
    /// </summary>
    [Theory]
    [MemberData(nameof(Openers))]
    public void No_panel_s_dismiss_control_opens_under_the_button_that_opened_the_panel(string row)
    {
        using var game = new Game();
        string opener = row.StartsWith("Submit", StringComparison.Ordinal) ? "Submit" : row;
        string[] dismiss = row switch
        {
            "Conclude" => ["NotYet"],
            "SubmitRight" => ["Skip", "Next", "CloseRight"],
            "SubmitWrong" => ["CloseWrong"],
            "OpenHints" => ["CloseHints"],
            "VideoOffer" => ["ClosePopup"],
            "OpenNotebookInCase" or "OpenNotebook" => ["CloseNotebook"],
            "OpenSettings" => ["CloseSettings"],
            "BeginInvestigationButton" => ["Skip", "Next"],
            "QuitToDesktop" => ["Stay", "Leave"],
            _ => throw new ArgumentException(row),
        };
        // Brings up the screen the opener is on: the board with node 0 selected, the plain board,
        // or the opened case. The lines below go one screen deeper where the row needs it.
        if (row == "BeginInvestigationButton") game.Press("Glow0");
        else if (row is not ("OpenNotebook" or "OpenSettings")) game.Open(0);
        if (row.StartsWith("Submit", StringComparison.Ordinal)) game.Press("Conclude");
        if (row == "SubmitRight") PickRightAnswers(game, 0);
        if (row == "VideoOffer") game.Press("OpenHints");
        if (row == "QuitToDesktop")
        {
            // With a finding on record, QuitToDesktop asks first and so opens the prompt; without
            // one it would quit and show no panel. Escape brings up the pause menu that holds the
            // button.
            SceneMenu.instance.QuestionsVisited.Add(1);
            game.Host.Tap(Key.Escape);
        }
        // Read before the press, since pressing may hide or move the button.
        var at = game.View(opener).Bounds;
        game.Press(opener);
        // The panel has only just been shown and no frame has run, so its layout is brought up to
        // date before any bounds are read.
        Layout.UpdateIfDirty(game.Host.Scene);

        var shown = new List<ViewObject>();
        void Collect(ViewObject v)
        {
            // Stops at a hidden view, so a control counts only when all its parents are shown too.
            if (!v.IsShown) return;
            if (dismiss.Contains(v.Name)) shown.Add(v);
            foreach (var c in v.Children) Collect(c);
        }
        Collect(game.Host.Scene.Root);
        // Without this, a renamed control would leave the list empty and the loop below would pass
        // without checking anything.
        Assert.NotEmpty(shown);
        foreach (var v in shown)
        {
            var b = v.Bounds;
            // Rectangles that only touch do not overlap: if one ends at 200 and the other begins
            // at 200, the strict comparison fails.
            bool overlaps = b.X < at.Right && at.X < b.Right && b.Y < at.Bottom && at.Y < b.Bottom;
            Assert.False(overlaps, v.Path + " opens under " + opener);
        }
    }

    [Fact]
    public void Enter_space_and_the_right_arrow_turn_a_story_panel_s_line_once_the_panel_has_settled()
    {
        using var game = new Game();
        game.Launch(0);
        var panel = Dialogue.instance.TheRiveraFamily_Start!.GetComponent<StoryPanelView>()!;
        Assert.True(panel.Slides.Count >= 4, "the opening panel needs four lines for this test");
        // The panel has only just opened, so this key must be ignored and the first line must
        // stay.
        game.Host.Tap(Key.Enter);
        Assert.Equal(0, panel.Current);
        game.Host.RunFor(0.3);
        // Turns are counted from the line shown after the wait. Three follow, one for each key,
        // which is why at least four lines are needed.
        int at = panel.Current;
        game.Host.Tap(Key.Enter);
        Assert.Equal(at + 1, panel.Current);
        game.Host.Tap(Key.Space);
        Assert.Equal(at + 2, panel.Current);
        game.Host.Tap(Key.Right);
        Assert.Equal(at + 3, panel.Current);
        // This panel has no way back.
        game.Host.Tap(Key.Left);
        Assert.Equal(at + 3, panel.Current);
    }

    [Fact]
    public void Escape_on_the_board_and_on_the_scene_list_pauses_and_escape_again_resumes()
    {
        using var game = new Game();
        var pause = game.View("PauseMenu");
        // Odd taps pause and even ones resume. The count is even, so the board is left unpaused
        // for the next part.
        for (int i = 1; i <= 20; i++)
        {
            game.Host.Tap(Key.Escape);
            Assert.Equal(i % 2 == 1, pause.IsShown);
        }

        game.Open(0);
        game.Host.Tap(Key.Escape);
        Assert.True(pause.IsShown);
        // The pause menu lies over the scene list and does not replace it.
        Assert.True(game.View("SceneMenu").IsShownInHierarchy);
        game.Host.RunFor(0.3);
        game.Host.Click("Resume");
        Assert.False(pause.IsShown);

        // Deeper in the case, Escape goes back one screen first.
        game.Press("DialogScene0");
        game.CloseTips();
        game.Host.Tap(Key.Escape);
        Assert.False(game.View("DialogMenu").IsShown);
        Assert.True(game.View("SceneMenu").IsShownInHierarchy);
        Assert.False(pause.IsShown);
    }

    [Fact]
    public void The_pause_menu_opens_the_settings_above_itself_and_quits_when_nothing_would_be_lost()
    {
        using var game = new Game();
        game.Host.Tap(Key.Escape);
        game.Host.RunFor(0.3);
        game.Host.Click("PauseSettings");
        Assert.True(game.View("Settings").IsShown);
        // Being shown is not enough: the close button must also not lie under the pause menu that
        // opened the settings.
        Assert.False(game.Host.IsCovered(game.View("CloseSettings")));
        // Escape closes only the topmost screen, so the pause menu is still there.
        game.Host.Tap(Key.Escape);
        Assert.False(game.View("Settings").IsShown);
        Assert.True(game.View("PauseMenu").IsShown);
        Assert.False(game.Host.QuitRequested);
        // No case has been opened, so there is nothing to lose and the game quits without the
        // prompt.
        game.Host.Click("QuitToDesktop");
        Assert.True(game.Host.QuitRequested);
        Assert.False(game.View("LeaveCasePrompt").IsShown);
    }

    /// <summary>
    /// The test looks for words in the row's text ("findings", "solved", "same", "story chapter", a
    /// leading "quit") to decide its steps, so rewording a row can change what it does.
    /// </summary>
    public static TheoryData<string, bool> LeaveCases => new()
    {
        { "quit in a case with findings", true },
        { "quit in a case with nothing found", false },
        { "quit after the case was solved", false },
        { "launch another node after findings", true },
        { "launch the same node again", false },
        { "launch after a story chapter", false },
    };

    [Theory]
    [MemberData(nameof(LeaveCases))]
    public void Quitting_or_launching_another_node_asks_first_only_when_an_unsolved_case_s_findings_would_be_lost(string row, bool asks)
    {
        using var game = new Game();
        // Node 1 is the case played, node 0 the other one; a chapter needs the nodes before it solved.
        game.Unlock(row.Contains("story chapter") ? 6 : 1);
        // Unlock(6) marks nodes 0 to 5 solved, while Unlock(1) marks only node 0 and leaves node 1
        // as the unsolved case.
        if (row.Contains("story chapter")) game.Launch(5);
        else game.Open(1);
        if (row.Contains("findings") || row.Contains("solved") || row.Contains("same")) SceneMenu.instance.QuestionsVisited.Add(1);
        // The findings are still on record here. Only the solved mark makes the difference, so it
        // alone must keep the prompt away.
        if (row.Contains("solved")) game.Prefs.SetInt(SaveKeys.Node(1), 1);
        game.CloseStoryPanels();
        if (row.StartsWith("quit", StringComparison.Ordinal))
        {
            game.Host.Tap(Key.Escape);
            game.Press("QuitToDesktop");
            // Exactly one of the two happens: the prompt appears or quitting is requested.
            Assert.Equal(!asks, game.Host.QuitRequested);
        }
        else
        {
            // A story chapter may not show the scene list, so the case is left only when that list
            // is up.
            if (game.View("SceneMenu").IsShownInHierarchy) game.Press("LeaveCase");
            game.Press(row.Contains("same") ? "Glow1" : "Glow0");
            game.Press("BeginInvestigationButton");
        }
        Assert.Equal(asks, game.View("LeaveCasePrompt").IsShown);
        if (asks) Assert.Equal(LeaveCasePrompt.Question, game.View("LeaveCasePrompt").Find("Text")!.GetComponent<TextLabel>()!.Text);
    }

    [Fact]
    public void Stay_keeps_the_case_and_leave_goes_on_with_what_was_asked()
    {
        using var game = new Game();
        game.Unlock(1);
        game.Open(1);
        SceneMenu.instance.QuestionsVisited.Add(1);
        // Keeps the list object itself, so the later Same check proves the case was left untouched
        // and not rebuilt with equal contents.
        var visited = SceneMenu.instance.QuestionsVisited;

        game.Host.Tap(Key.Escape);
        game.Press("QuitToDesktop");
        game.Host.RunFor(0.3);
        game.Host.Click("Stay");
        Assert.False(game.Host.QuitRequested);
        Assert.False(game.View("LeaveCasePrompt").IsShown);
        // Stay closed only the prompt. The pause menu is still open, so quitting can be asked for
        // again.
        game.Press("QuitToDesktop");
        game.Host.RunFor(0.3);
        game.Host.Click("Leave");
        Assert.True(game.Host.QuitRequested);

        // The headless host only records the request to quit, so play can go on and the same
        // prompt can be tried for launching a node.
        game.Press("Resume");
        game.Press("LeaveCase");
        game.Press("Glow0");
        game.Press("BeginInvestigationButton");
        game.Host.RunFor(0.3);
        game.Host.Click("Stay");
        Assert.True(game.View("Board").IsShown);
        Assert.Same(visited, SceneMenu.instance.QuestionsVisited);
        Assert.Equal(1, MainMenu.instance.LaunchedNode);

        // Node 0 is still selected after Stay, so beginning again brings the prompt back without
        // another choice on the board.
        game.Press("BeginInvestigationButton");
        game.Host.RunFor(0.3);
        game.Host.Click("Leave");
        Assert.Equal(0, MainMenu.instance.LaunchedNode);
        // The new case starts with no findings, unlike after Stay, where the old list was kept.
        Assert.Empty(SceneMenu.instance.QuestionsVisited);
        Assert.True(game.View("CaseScreens").IsShown);
    }

    [Fact]
    public void The_window_s_close_button_asks_first_only_when_findings_would_be_lost()
    {
        using var game = new Game();
        // False lets the window close at once; true means the prompt has been put up and the
        // window must wait. The three calls cover the board, a case with nothing found, and a case
        // with a finding.
        Assert.False(Platform.AskBeforeClosing!());
        game.Open(0);
        Assert.False(Platform.AskBeforeClosing!());
        SceneMenu.instance.QuestionsVisited.Add(1);
        Assert.True(Platform.AskBeforeClosing!());
        Assert.True(game.View("LeaveCasePrompt").IsShownInHierarchy);
        Assert.False(game.Host.QuitRequested);
        game.Host.RunFor(0.3);
        // Leave carries out the closing that the prompt had held back.
        game.Host.Click("Leave");
        Assert.True(game.Host.QuitRequested);
    }

    /// <summary>
    /// Relative luminance of an sRGB color, from 0 for black to 1 for white. Channels are made
    /// linear before weighting, and alpha is ignored, so a translucent color must go through Over
    /// first.
    /// </summary>
    private static double Luminance(Rgba c)
    {
        static double Lin(float v) => v <= 0.03928 ? v / 12.92 : Math.Pow((v + 0.055) / 1.055, 2.4);
        return 0.2126 * Lin(c.R) + 0.7152 * Lin(c.G) + 0.0722 * Lin(c.B);
    }

    /// <summary>
    /// The lighter color goes on top, so the order of the arguments does not matter. Black and
    /// white give 1.05 / 0.05 = 21, and equal colors give 1.
    /// </summary>
    private static double Contrast(Rgba a, Rgba b)
    {
        double la = Luminance(a), lb = Luminance(b);
        return (Math.Max(la, lb) + 0.05) / (Math.Min(la, lb) + 0.05);
    }

    /// <summary>
    /// Blends each channel by the top color's alpha, taking the color below as opaque: 1 at alpha
    /// 0.5 over 0 gives 0.5.
    /// </summary>
    private static Rgba Over(Rgba top, Rgba under) =>
        new(top.R * top.A + under.R * (1 - top.A), top.G * top.A + under.G * (1 - top.A), top.B * top.A + under.B * (1 - top.A));

    [Fact]
    public void The_notebook_s_page_has_the_keys_on_opening_and_after_a_page_turn_and_a_selection_stands_out()
    {
        using var game = new Game();
        game.Press("OpenNotebook");
        var field = game.View("PageText").GetComponent<TextField>()!;
        Assert.True(field.Focused);
        // Typed without clicking the field first, so the text arrives only if opening the notebook
        // gave it the keys. It is saved as it is typed.
        game.Host.Feed().Text("Alibi");
        Assert.Equal("Alibi", game.Prefs.GetString(SaveKeys.NoteBook(0)));
        game.Host.RunFor(0.3);
        game.Host.Click("NextPage");
        Assert.Equal("Page 2", game.Host.Label("PageNumber"));
        // The click went to another control, yet typing must go on in the field.
        Assert.True(field.Focused);
        game.Host.Feed().Text("x");
        // Pages are saved from 0, so the one labeled "Page 2" is stored under 1.
        Assert.Equal("x", game.Prefs.GetString(SaveKeys.NoteBook(1)));
        game.Host.Tap(Key.Escape);
        Assert.False(game.View("Notebook").IsShown);

        // The text area's color may let the book show through, so the two are blended to get the
        // color the selection is really seen against.
        var page = Over(game.View("PageText").GetComponent<ImageView>()!.Color, game.View("Book").GetComponent<ImageView>()!.Color);
        // 3 and 4.5 are the usual WCAG minimum contrasts for interface parts and for normal text.
        Assert.True(Contrast(field.SelectionColor, page) >= 3, "selection against the page: " + Contrast(field.SelectionColor, page));
        Assert.True(Contrast(field.SelectedTextColor, field.SelectionColor) >= 4.5, "selected text on the selection");
    }
}
