/*
 * Plays cases through the buttons a player presses, then checks the views shown, the stored
 * preferences, the opened addresses and the log. Each test builds its own Game, brings it to a
 * node with Unlock, Open or Launch, and moves time on through the host. ReadEverything and
 * Conclude are the shared steps for exploring a case and answering it. The code under test keeps
 * state in statics such as NodeSelection.selection and AdsManager.watchedVideo, so the class sits
 * in a test collection, whose tests xUnit does not run in parallel with one another. Restart
 * checks what survives in the preferences.
 */
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

/// Closing a case, the notebook, hints, the sponsor cards, links and the review prompt.
[Collection(GameCollection.Name)]
public class WholeLoopTests
{
    /// Plays a case the way a player would: every open scene, every question and fact, until nothing new opens.
    internal static HashSet<string> ReadEverything(Game g)
    {
        // Keyed by scene name across dialogs and investigations alike, so a caller that compares
        // the count with the number of scenes relies on names being unique within a case.
        var reached = new HashSet<string>();
        var menu = SceneMenu.instance;
        // Repeats until a whole pass reads nothing new, since a question or fact can open a scene
        // that an earlier pass found hidden.
        for (bool progress = true; progress;)
        {
            progress = false;
            for (int i = 0; i < menu.DialogScenes!.Count; i++)
            {
                var scene = menu.DialogScenes[i];
                // The view is found by position and the scene by name, so both must use the same
                // index i.
                if (!g.View("DialogScene" + i).IsShown || reached.Contains(scene.SceneName)) continue;
                g.Press("DialogScene" + i);
                g.CloseTips();
                for (int q = 0; q < scene.Inquiries.Count; q++)
                {
                    var button = g.View("Question" + q);
                    // The button may not be up the moment the scene opens or the previous question
                    // closes, so the host runs until it shows, for 10 seconds at most.
                    g.Host.RunUntil(() => button.IsShown, 10);
                    g.Press(button);
                    // Asking a question can bring up story panels or tips. They are cleared before
                    // the next button is pressed.
                    g.CloseStoryPanels();
                    g.CloseTips();
                }
                g.Press("BackFromDialog");
                reached.Add(scene.SceneName);
                progress = true;
            }
            // Runs in the same pass as the dialogs, so an investigation they have just opened is
            // read at once. A dialog opened by a fact here waits for the next pass, which progress
            // guarantees.
            for (int i = 0; i < menu.InvestigationScenes!.Count; i++)
            {
                var scene = menu.InvestigationScenes[i];
                if (!g.View("InvestigationScene" + i).IsShown || reached.Contains(scene.SceneName)) continue;
                g.Press("InvestigationScene" + i);
                for (int f = 0; f < scene.Inquiries.Count; f++) g.Press("Fact" + f);
                g.Press("BackFromInvestigation");
                reached.Add(scene.SceneName);
                progress = true;
            }
            g.CloseTips();
        }
        return reached;
    }

    /// Picks answers in the conclusion menu through its drop-down lists, then submits.
    internal static void Conclude(Game g, IReadOnlyList<int> picks)
    {
        // Each pick is a zero-based option position for the question of the same index: picks of 2
        // and 1 press Choice0, Option2, Choice1, Option1. The single ChoiceList view serves all
        // questions, so each list must be opened before its option is looked up.
        g.Press("Conclude");
        for (int i = 0; i < picks.Count; i++)
        {
            g.Press("Choice" + i);
            g.Press(g.View("ChoiceList").Find("Option" + picks[i])!);
        }
        g.Press("Submit");
    }

    [Fact]
    public void A_conclusion_starts_on_question_marks_a_wrong_pick_stores_nothing_and_keeps_the_picks()
    {
        using var game = new Game();
        game.Open(0);
        var data = Catalogue.ForNode(0)!;
        game.Press("Conclude");
        var menu = game.Host.Scene.Find<ConcludeMenu>()!;
        // The menu can hold more drop-downs than the case has questions, so only the first ones
        // are compared. The next check counts the visible rows among the five.
        Assert.All(menu.Dropdowns.Take(data.QuestionDescriptions.Count), d => Assert.Equal("?", d.Caption!.Text));
        Assert.Equal(data.QuestionDescriptions.Count, Enumerable.Range(0, 5).Count(i => game.View("Row" + i).IsShown));
        // Submitting with every question mark untouched counts as a wrong conclusion and also
        // closes the menu, so it must be opened again for the next try.
        game.Press("Submit");
        Assert.True(game.View("Wrong").IsShown);
        Assert.False(game.View("ConcludeMenu").IsShown);
        game.Press("CloseWrong");

        var picks = data.DropDownAnswers.ToList();
        // Spoils just the last answer: a 1 becomes 2 and anything else becomes 1. ToList made a
        // copy, so the catalogue keeps its right answers for the final attempt.
        picks[^1] = picks[^1] == 1 ? 2 : 1;
        Conclude(game, picks);
        Assert.True(game.View("Wrong").IsShown);
        Assert.Equal(0, game.Prefs.GetInt("Node0"));
        game.Press("CloseWrong");
        game.Press("Conclude");
        // The picks survive the wrong verdict and the reopening of the menu, including the spoiled
        // one.
        Assert.Equal(picks, menu.Dropdowns.Take(picks.Count).Select(d => d.Value));
        game.Press("NotYet");

        Conclude(game, data.DropDownAnswers);
        Assert.True(game.View("Right").IsShown);
        // One right submission has to do all of the following: store the node with nothing left
        // pending, clear the selection to -1, return to the board and its music, and raise the
        // closing panel. Node 0 must not raise the review prompt.
        Assert.Equal(1, game.Prefs.GetInt("Node0"));
        Assert.Equal(0, game.Prefs.PendingCount);
        Assert.Equal(-1, NodeSelection.selection);
        Assert.False(game.View("BeginInvestigationButton").IsShown);
        Assert.True(game.View("Board").IsShown);
        Assert.Equal("MainTheme", game.Host.Music.Playing);
        Assert.True(Dialogue.instance.TheRiveraFamily_End!.IsShown);
        Assert.False(AppReview.instance.window.IsShown);
    }

    [Fact]
    public void Solving_node_three_shows_the_review_prompt_once()
    {
        using var game = new Game();
        game.Unlock(3);
        // The second round solves the same node again. The closing panel comes back, but the
        // prompt stays away because the stored Review value is already 1.
        for (int round = 0; round < 2; round++)
        {
            game.Open(3);
            Conclude(game, Catalogue.ForNode(3)!.DropDownAnswers);
            Assert.Equal(round == 0, AppReview.instance.window.IsShown);
            Assert.True(Dialogue.instance.Corruption_End!.IsShown);
            // The closing panel is read first; the prompt waits beneath it.
            Assert.Equal(1, game.CloseStoryPanels());
            if (AppReview.instance.window.IsShown)
            {
                game.Press("GoToStore");
                Assert.Equal("https://store.test/details?id=this.game", game.Host.Addresses.Opened[^1]);
                game.Press("CloseReview");
            }
            // The verdict view is closed at the end of each round so that the next one can open
            // the node from the board.
            game.Press("CloseRight");
            Assert.Equal(1, game.Prefs.GetInt("Review"));
        }
    }

    [Fact]
    public void An_option_that_begins_with_a_blank_is_shown_with_its_blank_and_counts_by_position()
    {
        // Searches the catalogue for a fitting case rather than naming one. Options are separated
        // by commas alone, so "Anna, Felix" gives "Anna" and " Felix", and the blank belongs to
        // the second option. First throws if no case has such an option.
        var row = Catalogue.Cases.Select(c => (c.Node, c.Data))
            .First(x => x.Data.DropDownAnswersText.Any(t => t.Split(',').Any(o => o.StartsWith(' '))));
        using var game = new Game();
        game.Unlock(row.Node);
        game.Open(row.Node);
        int q = row.Data.DropDownAnswersText.FindIndex(t => t.Split(',').Any(o => o.StartsWith(' ')));
        // The position within the split text is also the number in the option's view name and the
        // value the drop-down must report.
        int option = Array.FindIndex(row.Data.DropDownAnswersText[q].Split(','), o => o.StartsWith(' '));
        game.Press("Conclude");
        game.Press("Choice" + q);
        var shown = game.View("ChoiceList").Find("Option" + option)!.Find("Text")!.GetComponent<TextLabel>()!.Text;
        Assert.StartsWith(" ", shown);
        game.Press(game.View("ChoiceList").Find("Option" + option)!);
        Assert.Equal(option, game.Host.Scene.Find<ConcludeMenu>()!.Dropdowns[q].Value);
        Assert.Equal(shown, game.Host.Scene.Find<ConcludeMenu>()!.Dropdowns[q].Caption!.Text);
    }

    [Fact]
    public void The_notebook_wraps_at_both_ends_stores_every_edit_and_keeps_it_after_a_restart()
    {
        using var game = new Game();
        game.Press("OpenNotebook");
        Assert.Equal("Page 1", game.Host.Label("PageNumber"));
        // Pages run from 1 to 30 and wrap, so stepping back from the first reaches the last.
        game.Press("PreviousPage");
        Assert.Equal("Page 30", game.Host.Label("PageNumber"));
        game.Press("NextPage");
        Assert.Equal("Page 1", game.Host.Label("PageNumber"));
        game.Press("NextPage");
        game.Press("NextPage");
        var field = game.View("PageText").GetComponent<TextField>()!;
        // Holds a surrogate pair, a lone surrogate and an accented letter, so storing must bring
        // back each unit unchanged, even one that is not valid text by itself.
        string note = "Felix lied about the gate \uD83D\uDD0D \uD800 ñ";
        game.Host.Type(field, note);
        field.Key(EditKey.Enter);
        game.Host.Type(field, "x");
        field.Key(EditKey.Backspace);
        // Keys count from zero, so page 3 is NoteBook2. The value is already there while the
        // notebook is still open, which shows that storing does not wait for closing.
        Assert.Equal(note + "\n", game.Prefs.GetString("NoteBook2"));
        game.Press("NextPage");
        Assert.Equal("", field.Text);
        game.Press("PreviousPage");
        Assert.Equal(note + "\n", field.Text);
        field.Key(EditKey.SelectAll);
        field.Key(EditKey.Backspace);
        // Clearing a page must overwrite the stored text with an empty one, or the old note would
        // return.
        Assert.Equal("", game.Prefs.GetString("NoteBook2"));
        game.Host.Type(field, note);
        game.Press("CloseNotebook");

        game.Restart();
        game.Press("OpenNotebook");
        // The page last open is remembered as well as its text, so the notebook does not return to
        // page 1.
        Assert.Equal("Page 3", game.Host.Label("PageNumber"));
        Assert.Equal(note, game.View("PageText").GetComponent<TextField>()!.Text);
    }

    [Fact]
    public void A_long_paste_fits_and_comes_back_whole()
    {
        using var game = new Game();
        game.Press("OpenNotebook");
        var field = game.View("PageText").GetComponent<TextField>()!;
        // One sentence is 41 units, so 2600 of them make 106,600 before the cut. The cut falls one
        // unit into a sentence and splits no surrogate pair.
        var big = string.Concat(Enumerable.Repeat("The night clerk saw nothing, he says. \uD834\uDD1E ", 2600))[..100_000];
        Platform.Clipboard.Set(big);
        field.Focus();
        field.Key(EditKey.Paste);
        Assert.Equal(100_000, field.Text.Length);
        // Restarts with the notebook still open, so the paste must have been stored by the edit
        // itself.
        game.Restart();
        Assert.Equal(big, game.Prefs.GetString("NoteBook0"));
    }

    /// Storing the page on every edit needs one copy of it; a keystroke must cost no more than that,
    /// at the end of a long page and in its middle, with the wrapped lines kept up to date as a window keeps them.
    [Theory]
    [InlineData("at the end", "\n")]
    [InlineData("in the middle", "\n")]
    [InlineData("at the start", " ")]
    [InlineData("in the middle", " ")]
    public void A_keystroke_in_a_long_page_costs_one_copy_of_the_page(string where, string between)
    {
        using var game = new Game();
        game.Press("OpenNotebook");
        var field = game.View("PageText").GetComponent<TextField>()!;
        // Sentences on lines of their own, or one paragraph of a hundred thousand units.
        var big = string.Concat(Enumerable.Repeat("The night clerk saw nothing, he says." + between, 2700))[..100_000];
        field.Text = big;
        field.OnEdit!();
        // At 11 a unit, a line of 780 holds 70 units (770), as 71 would need 781.
        var lines = new TextLines(780, _ => 11);
        lines.Wrap(field.Text);
        // Edit is given the text after the change along with the change itself. It runs inside the
        // measured keystrokes, so its cost counts towards both limits.
        field.Edited += (start, removed, inserted) => lines.Edit(field.Text, start, removed, inserted);
        field.Focus();
        // The case "at the end" has no branch and relies on where the caret stands after the text
        // is set and the field focused.
        if (where == "in the middle") field.SetCaret(50_000);
        if (where == "at the start") field.SetCaret(0);
        void Keys(int n)
        {
            for (int i = 0; i < n; i++)
            {
                game.Host.Input.Text(i % 9 == 8 ? " " : "k");
                // Every fourth key is followed by a Backspace, so n keys make n + n / 4 edits: 200
                // keys give 250, the divisor used below.
                if (i % 4 == 3) field.Key(EditKey.Backspace);
            }
        }
        game.Host.Input.Attach(game.Host.Scene);
        // Warm-up: one-time costs such as compiling methods and growing buffers fall before the
        // measurement starts.
        Keys(40);
        const int n = 200;
        // This counter only grows and covers this thread alone, so a garbage collection in between
        // does not disturb the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Keys(n);
        double ms = clock.Elapsed.TotalMilliseconds;
        long perKey = (GC.GetAllocatedBytesForCurrentThread() - before) / (n + n / 4);
        // A char takes two bytes. After warm-up and measurement the page has 100,180 units, or
        // 200,360 bytes, so the limit is 216,744 and a second copy per keystroke would break it.
        long page = 2L * field.Length;
        string said = $"{perKey} bytes a keystroke {where}, the page itself is {page}; {ms / (n + n / 4):0.000} ms a keystroke";
        Assert.True(perKey <= page + 16_384, said);
        // Re-wrapping a whole paragraph of this size takes milliseconds; a few lines take microseconds.
        Assert.True(ms / (n + n / 4) < 2, said);
        Assert.Equal(field.Text, game.Prefs.GetString("NoteBook0"));
        // Speed counts for nothing if the lines drift, so the line starts kept through all the
        // edits are compared with a fresh wrap.
        var fresh = new TextLines(780, _ => 11);
        fresh.Wrap(field.Text);
        Assert.Equal(fresh.Starts, lines.Starts);
    }

    [Fact]
    public void Hints_are_revealed_in_order_per_node_and_the_button_goes_after_the_last()
    {
        using var game = new Game();
        game.Open(0);
        int h = Catalogue.ForNode(0)!.Hints.Count;
        game.Press("OpenHints");
        // There are eight clue views whatever the case, so the checks go over all eight and not
        // just the h this node uses.
        Assert.DoesNotContain(Enumerable.Range(0, 8), i => game.View("Clue" + i).IsShown);
        for (int i = 0; i < h; i++)
        {
            Assert.True(game.View("RevealHint").IsShown);
            game.Press("RevealHint");
            Assert.True(game.View("Clue" + i).IsShown);
        }
        Assert.False(game.View("RevealHint").IsShown);
        // The key is the node number, then Clue, then the hint's index, as in 0Clue2. That keeps
        // the hints of one node from showing in another.
        Assert.All(Enumerable.Range(0, h), i => Assert.Equal(1, game.Prefs.GetInt("0Clue" + i)));
        Assert.Equal(0, game.Prefs.GetInt("1Clue0"));
        Assert.All(Enumerable.Range(h, 8 - h), i => Assert.False(game.View("Clue" + i).IsShown));
        game.Press("CloseHints");
        game.Press("LeaveCase");

        game.Unlock(1);
        game.Open(1);
        game.Press("OpenHints");
        Assert.DoesNotContain(Enumerable.Range(0, 8), i => game.View("Clue" + i).IsShown);
        game.Press("CloseHints");
        game.Press("LeaveCase");

        game.Restart();
        game.Open(0);
        game.Press("OpenHints");
        // After a restart the clues come back from the stored values, and the reveal button must
        // stay hidden because none is left.
        Assert.Equal(h, Enumerable.Range(0, 8).Count(i => game.View("Clue" + i).IsShown));
        Assert.False(game.View("RevealHint").IsShown);
    }

    [Fact]
    public void A_sponsor_card_watched_to_the_end_gives_one_hint_even_when_the_panel_was_closed()
    {
        using var game = new Game();
        game.Open(0);
        // Gives the advert time to load before it is asked for.
        game.Host.RunFor(2);
        game.Press("OpenHints");
        game.Press("VideoOffer");
        Assert.True(game.View("AdVideoButton").IsShown);

        // Closing the card before the countdown ends earns nothing.
        game.Press("AdVideoButton");
        Assert.True(game.View("SponsorCard").IsShown);
        Assert.True(game.View("LoadingWheel").IsShown);
        // The countdown takes about 5 seconds, so after 2 the card offers SkipCard and not yet
        // CloseCard.
        game.Host.RunFor(2);
        Assert.False(game.View("CloseCard").IsShown);
        game.Press("SkipCard");
        game.Host.RunFor(1);
        Assert.Equal(0, AdsManager.watchedVideo);
        Assert.False(game.View("Clue0").IsShown);

        // A used advert is reloaded on request; the next press shows it.
        game.Press("AdVideoButton");
        Assert.False(game.View("SponsorCard").IsShown);
        game.Host.RunFor(1);
        game.Press("AdVideoButton");
        Assert.True(game.View("SponsorCard").IsShown);

        // The reward arrives while the hint panel is closed, twice over: it waits, and gives one hint.
        game.View("Hints").Hide();
        game.Host.RunFor(5.1);
        // The reward is granted when the countdown ends, before the card is closed, and stays in
        // watchedVideo until the hint panel can use it.
        Assert.Equal(1, AdsManager.watchedVideo);
        Assert.False(game.View("SkipCard").IsShown);
        game.Press("CloseCard");
        game.Host.RunFor(1);
        // Called directly because the button belongs to the hint panel, which is hidden at this
        // point.
        AdsManager.instance.AD_VIDEO_BUTTON();
        game.Host.RunFor(5.1);
        game.Press("CloseCard");
        // A second reward leaves the value at 1, so rewards waiting for the panel do not add up.
        Assert.Equal(1, AdsManager.watchedVideo);
        Assert.Equal(0, game.Prefs.GetInt("0Clue0"));

        game.Press("OpenHints");
        // Opening the panel is followed by one step, in which the waiting reward is used up and
        // reveals the next hint.
        game.Host.Step();
        Assert.Equal(0, AdsManager.watchedVideo);
        Assert.True(game.View("Clue0").IsShown);
        Assert.False(game.View("Clue1").IsShown);
        Assert.Equal(1, game.Prefs.GetInt("0Clue0"));
        Assert.False(game.View("LoadingWheel").IsShown);
        Assert.False(game.View("AdPopupWindow").IsShown);
        Assert.Contains(game.Host.Log.Lines, l => l == "info: Rewarded ad paid 0 USD.");
    }

    [Fact]
    public void The_ad_service_logs_its_start_loads_rewarded_before_interstitial_and_reloads_after_a_reward()
    {
        using var game = new Game();
        var ads = GoogleAdsScript.Instance!;
        var console = game.Host.Scene.Root.Find("DebugConsole")!.Find("Text")!.GetComponent<TextLabel>()!;
        // Nothing has loaded yet: success and both loads appear only after the host has run.
        Assert.Equal("\n    Start()\n    SetPause()\n    Raise Ad Event\n    Trying Initialize()", console.Text);
        game.Host.RunFor(1);
        Assert.Equal("\n    Start()\n    SetPause()\n    Raise Ad Event\n    Trying Initialize()\n    Success!\n    Rewarded Ad Loaded, [ test-rewarded ]\n    Inter Ad Loaded, [ test-inter ]", console.Text);
        Assert.Contains("info: Ads Initialized.", game.Host.Log.Lines);

        var first = ads.rewardedAd!;
        ads.ShowRewardedAd();
        // Stops just past the end of the countdown. The reward is in, but the used advert still
        // fills the slot; it is cleared within the next 0.1 seconds and a new one is there 0.6
        // later.
        game.Host.RunFor(5.02);
        Assert.Equal(1, AdsManager.watchedVideo);
        Assert.Same(first, ads.rewardedAd);
        game.Host.RunFor(0.1);
        Assert.Null(ads.rewardedAd);
        game.Host.RunFor(0.6);
        Assert.NotNull(ads.rewardedAd);
        Assert.NotSame(first, ads.rewardedAd);
        // A brace left in a log line would mean a message placeholder was never filled in.
        Assert.DoesNotContain(game.Host.Log.Lines, l => l.Contains('{') || l.Contains('}'));

        // Nothing ready: showing a rewarded advert does nothing, an interstitial starts a load.
        ads.rewardedAd = null;
        ads.ShowRewardedAd();
        ads.interstitial!.Destroy();
        ads.ShowInterstitialAd();
        // The slot is empty because the destroyed advert was dropped and the host has not run
        // since, so no new load can have arrived.
        Assert.Null(ads.interstitial);
    }

    [Fact]
    public void Failed_loads_leave_the_slots_empty_and_say_why()
    {
        // Stays short of the board so that failing loads are switched on before the advert service
        // starts loading.
        using var game = new Game(toBoard: false);
        BuildSettings.Current.AdsFailLoads = true;
        game.Host.RunUntil(() => game.Host.Scene.Find<MainMenu>() != null, 5);
        game.Host.RunFor(1.5);
        var console = game.Host.Scene.Root.Find("DebugConsole")!.Find("Text")!.GetComponent<TextLabel>()!;
        Assert.EndsWith("\n    Ad is null. (No fill: no sponsor card is available for test-rewarded)\n    Ad is null.", console.Text);
        Assert.Null(GoogleAdsScript.Instance!.rewardedAd);
    }

    [Fact]
    public void The_links_open_their_addresses_and_only_https_addresses_open_on_the_desktop()
    {
        using var game = new Game();
        string[] buttons = ["LinkFacebook", "LinkTwitter", "LinkDiscord", "LinkYouTube", "LinkMerch", "LinkPlaythefirstgame", "KD3Icon"];
        foreach (var b in buttons) game.Press(b);
        Assert.Equal(7, game.Host.Addresses.Opened.Count);
        foreach (var a in new[] { "https://store.test/details?id=", "https://store.test/details?id=this.game" })
            Assert.True(AddressRules.IsSafe(a));
        // The address with a blank in it is refused although it begins with https, so the scheme
        // alone is not enough.
        foreach (var a in new[] { "http://x.test", "file:///etc/passwd", "javascript:alert(1)", "https://a.test/x y", "--help", "" })
            Assert.False(AddressRules.IsSafe(a));
    }

    [Fact]
    public void Every_case_and_chapter_can_be_played_to_the_end_by_pressing_buttons_and_the_board_stays_solved()
    {
        using var game = new Game();
        // Nothing is unlocked by hand, so catalogue order must be an order in which finishing the
        // earlier nodes opens the next. The Glow check names the first node where that fails.
        foreach (var row in Catalogue.Nodes)
        {
            int node = row.Node;
            var data = Catalogue.ForNode(node);
            Assert.True(row.Kind == NodeKind.Chapter || data != null, "the case of node " + node + " exists");
            Assert.True(game.View("Glow" + node).IsShown, "node " + node + " should be open");
            game.Launch(node);
            game.CloseStoryPanels();
            if (row.Kind == NodeKind.Chapter)
            {
                // A chapter has no case to solve: reading its panels to the end is what stores it
                // as done.
                Assert.Equal(1, game.Prefs.GetInt(SaveKeys.Node(node)));
                continue;
            }
            game.Press("OpenCaseFile");
            game.CloseTips();
            var reached = ReadEverything(game);
            // Every scene must be reachable by pressing what is visible. A lower count means that
            // some scene never opened.
            Assert.Equal(data!.DialogScenes.Count + data.Investigations.Count, reached.Count);
            Conclude(game, data.DropDownAnswers);
            Assert.True(game.View("Right").IsShown, "node " + node + " should be solved");
            if (row.Closing != null) Assert.True(Dialogue.instance.Named(row.Closing)!.IsShown, "node " + node + " should close on " + row.Closing);
            game.CloseStoryPanels();
            // The prompt comes up only after certain cases, so it is closed when present and not
            // expected.
            if (AppReview.instance.window.IsShown) game.Press("CloseReview");
            game.Press("CloseRight");
        }
        // Nodes 0 to 32 must show as completed, and again after the restart, when the marks can
        // come only from what was stored.
        Assert.All(Enumerable.Range(0, 33), n => Assert.True(NodeSelection.instance.Completed[n].IsShown));
        game.Restart();
        Assert.All(Enumerable.Range(0, 33), n => Assert.True(NodeSelection.instance.Completed[n].IsShown));
        Assert.True(NodeSelection.instance.SpecialCompleteLine.IsShown);
    }
}
