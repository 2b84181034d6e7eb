/*
 * Drives the board and a case's panels through a new Game in each test, and checks which views
 * show, what they say and how long they stay. Progress is set either by Solve, which writes saved
 * keys and refreshes the board, or by opening a node and pressing on from there. The menus are
 * reached through static instance members, so each test builds its Game before it uses them.
 * Notes, notices and stamps are timed against their own Seconds constants, so the waits follow
 * when a constant changes.
 */
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

/// The case board's cards, stamps and notes, and the pacing and keys of the case's panels.
public class BoardAndPanelTests
{
    private static ViewObject Head(Game g, int node) => g.View("Pin" + node).Find("Head")!;

    /// <summary>
    /// Marks nodes as solved by writing their saved keys, without playing them or opening any
    /// panel. Recalibrate comes after the loop, as it brings the board in line with the keys; with
    /// no nodes given it still runs.
    /// </summary>
    private static void Solve(Game g, params int[] nodes)
    {
        foreach (var n in nodes) g.Prefs.SetInt(SaveKeys.Node(n), 1);
        NodeSelection.instance.Recalibrate();
    }

    /// <summary>
    /// The two rows for pin 12 show how the wording is chosen. With 0 to 7, 9 and 10 solved, only 8
    /// and 11 are missing and the note gives both names; with more of the branch missing it speaks
    /// of the four cases as a whole.
    /// </summary>
    [Theory]
    [InlineData(new int[0], 1, "Solve The Rivera Family first")]
    [InlineData(new[] { 0, 1, 2, 3, 4 }, 6, "Read Blood and Heat first")]
    [InlineData(new int[0], 9, "Solve Cellphone first")]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 9, 10 }, 12, "Solve Connor Oswald and Mitch Reese first")]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 8 }, 12, "Solve the four cases of the branch first")]
    public void A_press_on_a_locked_pin_names_what_opens_it_and_the_note_goes_by_itself(int[] solved, int node, string note)
    {
        using var game = new Game();
        Solve(game, solved);
        // A hidden glow confirms that the pin really is locked before it is pressed.
        Assert.False(game.View("Glow" + node).IsShown);
        game.Press(Head(game, node));
        Assert.True(game.View("LockedNote").IsShown);
        Assert.Equal(note, game.View("LockedNote").Find("Text")!.GetComponent<TextLabel>()!.Text);
        // The locked node must not become the selected one; no row uses node 0, so 0 cannot be
        // mistaken for it.
        Assert.Equal(0, NodeSelection.selection);
        game.Host.RunFor(LockedPinNote.Seconds + 0.1);
        Assert.False(game.View("LockedNote").IsShown);
    }

    [Fact]
    public void An_open_pin_s_head_selects_it_like_its_card()
    {
        using var game = new Game();
        game.Press(Head(game, 0));
        Assert.True(game.View("Label0").IsShown);
        Assert.False(game.View("LockedNote").IsShown);
    }

    /// <summary>
    /// The second row covers the branch: solving 0 to 6 opens five nodes at once, 7 to 11, and they
    /// hang cards without stamps.
    /// </summary>
    [Theory]
    [InlineData(new int[0], new[] { 0 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6 }, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11 })]
    [InlineData(new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12 }, new[] { 0, 1, 2, 3, 4, 5, 6, 7, 8, 9, 10, 11, 12, 13 })]
    public void Only_open_and_solved_nodes_hang_a_card_and_only_solved_ones_carry_a_stamp(int[] solved, int[] cards)
    {
        using var game = new Game();
        Solve(game, solved);
        // All 33 nodes are asked, so a card too many fails as surely as a card too few. For the
        // stamp the parents count as well, because it can be switched on inside something hidden.
        Assert.Equal(cards, Enumerable.Range(0, 33).Where(n => game.View("Card" + n).IsShown).ToArray());
        Assert.Equal(solved, Enumerable.Range(0, 33).Where(n => game.View("Completed" + n).IsShownInHierarchy).ToArray());
        foreach (var n in cards)
            Assert.Equal(Catalogue.Nodes[n].Title, game.View("Card" + n).Find("Title")!.GetComponent<TextLabel>()!.Text);
        // A chapter's card is of another stock than a case's.
        if (cards.Contains(5))
            Assert.NotEqual(game.View("Card5").GetComponent<ImageView>()!.Sprite, game.View("Card4").GetComponent<ImageView>()!.Sprite);
        foreach (var n in solved) Assert.Equal(NodeSelection.SolvedTint, game.View("Glow" + n).GetComponent<ImageView>()!.Color);
    }

    [Fact]
    public void A_link_that_cannot_be_opened_says_so_on_the_board_with_its_address()
    {
        using var game = new Game();
        // The opener is replaced before the press, so that the link reaches the failing one.
        game.Host.Run.Services.Addresses = new FailingOpener();
        game.Press("LinkFacebook");
        Assert.True(game.View("LinkNote").IsShownInHierarchy);
        Assert.Contains(Links.Facebook, game.View("LinkNote").Find("Text")!.GetComponent<TextLabel>()!.Text);
        game.Host.RunFor(LinkNote.Seconds + 0.1);
        Assert.False(game.View("LinkNote").IsShown);
    }

    /// <summary>
    /// Fails the way the board expects to hear of it: it throws nothing but passes the address to
    /// the AddressFailed callback, from which the note gets its text.
    /// </summary>
    private sealed class FailingOpener : IAddressOpener
    {
        public void Open(string address) => Platform.AddressFailed?.Invoke(address);
    }

    // The first unlock ever comes with its explanation: the notice waits behind it and never shares the screen.
    [Fact]
    public void The_new_scene_notice_waits_for_the_explanation_stays_clear_of_the_questions_and_goes_after_a_few_seconds()
    {
        using var game = new Game();
        game.Open(0);
        SceneMenu.instance.EnterScene(0);
        game.CloseTips();
        var card = game.View("NewSceneUnlocked").Find("Card")!;
        // Asks questions in order until one opens a scene, nine at most. The 4 s wait lets the
        // next question appear before it is pressed; it is skipped once the notice is up, so none
        // of the notice's time is spent here.
        for (int i = 0; i < 9 && !game.View("NewSceneUnlocked").IsShown; i++)
        {
            game.Press("Question" + i);
            game.CloseStoryPanels();
            Assert.False(game.View("TutorialPopup").IsShown && card.IsShownInHierarchy, "the notice and the explanation show at once");
            if (!game.View("NewSceneUnlocked").IsShown) game.Host.RunFor(4);
        }
        Assert.True(game.View("NewSceneUnlocked").IsShown, "no question of the first scene opened a scene");
        Assert.True(game.View("TutorialPopup").IsShown);
        // The notice is already switched on but its card is hidden, which is why both kinds of
        // shown are checked: IsShown for the notice, IsShownInHierarchy for the card.
        Assert.False(card.IsShownInHierarchy);
        // More than the notice's whole time passes behind the explanation. Its clock must count
        // only from the moment the player can see it.
        game.Host.RunFor(NoticePacing.Seconds + 1);
        Assert.True(game.View("NewSceneUnlocked").IsShown, "the notice must not run out while it was never seen");
        game.Press(game.View("TutorialPopup").Find("Dismiss")!);
        Assert.True(card.IsShownInHierarchy);
        var list = game.View("QuestionList").Bounds;
        var at = card.Bounds;
        // Y grows downwards here, so the card must lie wholly below the list or wholly above it;
        // touching edges are allowed.
        Assert.True(at.Y >= list.Bottom || at.Bottom <= list.Y, "the notice lies over the questions");
        // Half a second before the end the notice is up, and one second later, half a second past
        // the end, it is gone.
        game.Host.RunFor(NoticePacing.Seconds - 0.5);
        Assert.True(game.View("NewSceneUnlocked").IsShown);
        game.Host.RunFor(1);
        Assert.False(game.View("NewSceneUnlocked").IsShown);
    }

    [Fact]
    public void A_solved_case_is_stamped_closed_above_its_closing_panel_for_a_moment()
    {
        using var game = new Game();
        game.Open(0);
        game.Press("Conclude");
        var data = Catalogue.ForNode(0)!;
        var menu = game.Host.Scene.Find<ConcludeMenu>()!;
        // Filling each dropdown with the answer at the same index makes the conclusion right,
        // which is what brings the stamp and the closing panel.
        for (int i = 0; i < data.DropDownAnswers.Count; i++) menu.Dropdowns[i].Value = data.DropDownAnswers[i];
        game.Press("Submit");
        var stamp = game.View("CaseClosed");
        var closing = Dialogue.instance.Named(Catalogue.Row(0)!.Closing!)!;
        Assert.True(stamp.IsShown);
        Assert.True(closing.IsShown);
        Assert.Equal("The Rivera Family", game.View("CaseName").GetComponent<TextLabel>()!.Text);
        var drawn = game.Host.Scene.FindAll<ImageView>().Select(i => i.View).ToList();
        // The order of FindAll is taken as the drawing order, so the higher index lies on top.
        Assert.True(drawn.IndexOf(stamp) > drawn.IndexOf(closing), "the stamp is drawn under the closing panel");
        game.Host.RunFor(StampMoment.Seconds + 0.1);
        Assert.False(stamp.IsShown);
        Assert.True(closing.IsShown);
    }

    /// <summary>
    /// The first text picks the branch of the switch in the test below, so a new row needs a branch
    /// of the same name there.
    /// </summary>
    public static TheoryData<string, string> EnterCases => new()
    {
        // the panel on screen, and the panel that Enter must close
        { "start panel", "LevelStart" },
        { "first scene tip", "SelectFirstScene" },
        { "first question tip", "TutorialPopup2" },
        { "wrong conclusion", "Wrong" },
        { "settings", "Settings" },
    };

    [Theory]
    [MemberData(nameof(EnterCases))]
    public void Enter_presses_the_main_button_of_a_panel_whose_button_has_no_focus(string screen, string panel)
    {
        using var game = new Game();
        // Each branch walks to its panel from a new game. The wrong conclusion comes from
        // submitting with no dropdown set.
        switch (screen)
        {
            case "start panel": game.Launch(0); game.CloseStoryPanels(); break;
            case "first scene tip": game.Launch(0); game.CloseStoryPanels(); game.Press("OpenCaseFile"); break;
            case "first question tip": game.Open(0); game.CloseTips(); SceneMenu.instance.EnterScene(0); break;
            case "wrong conclusion": game.Open(0); game.Press("Conclude"); game.Press("Submit"); break;
            case "settings": game.Press("OpenSettings"); break;
        }
        Assert.True(game.View(panel).IsShownInHierarchy);
        game.Host.RunFor(0.3);
        game.Host.Tap(Key.Enter);
        Assert.False(game.View(panel).IsShown);
        // Enter must do the button's work, not merely hide the panel: closing the start panel
        // leads on to the scene list.
        if (screen == "start panel") Assert.True(game.View("SceneMenu").IsShown);
    }

    [Fact]
    public void Enter_on_the_new_scene_notice_goes_to_the_scene_list()
    {
        using var game = new Game();
        // Marks the explanation as already seen, so the notice comes up alone and Enter reaches
        // it. It must be set before a question opens a scene.
        game.Prefs.SetInt("TutorialPopup", 1);
        game.Open(0);
        SceneMenu.instance.EnterScene(0);
        game.CloseTips();
        for (int i = 0; i < 9 && !game.View("NewSceneUnlocked").IsShown; i++)
        {
            game.Press("Question" + i);
            game.CloseStoryPanels();
            if (!game.View("NewSceneUnlocked").IsShown) game.Host.RunFor(4);
        }
        game.Host.RunFor(0.3);
        game.Host.Tap(Key.Enter);
        Assert.False(game.View("NewSceneUnlocked").IsShown);
        Assert.True(game.View("SceneMenu").IsShown);
    }

    [Fact]
    public void The_fact_being_read_is_marked_in_its_list_until_the_sheet_is_put_away()
    {
        using var game = new Game();
        game.Unlock(3);
        game.Open(3);
        SceneMenu.instance.EnterInvestigation(0);
        // A second fact is opened over the first to show that the mark moves: only fact 0 may
        // carry it afterwards.
        game.Press("Fact1");
        game.Press("Fact0");
        Assert.Equal([0], Enumerable.Range(0, 8).Where(i => game.View("Fact" + i).Find("Reading")!.IsShown).ToArray());
        game.Host.Tap(Key.Escape);
        Assert.False(game.View("InquiryPanel").IsShown);
        Assert.DoesNotContain(Enumerable.Range(0, 8), i => game.View("Fact" + i).Find("Reading")!.IsShown);
    }
}
