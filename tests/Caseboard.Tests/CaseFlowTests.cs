/*
 * Follows the way from a launched node to its questions, facts, panels and music, and pins the
 * rules for what appears and when. Tests either play nodes of the catalogue or call UseCase to put
 * a few small scenes into SceneMenu. QuestionsVisited is the state they share with the screens:
 * asked questions and read facts add their numbers to it, and scenes open when it holds all the
 * numbers they require. Time passes through Host.RunFor, often to just before and just after a
 * delay ends. The xunit collection keeps these tests from running in parallel with others in it,
 * which matters because the menus are static instances.
 */
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

/// The road from the board into a case: launcher, scene list, questions, facts, music and story panels.
[Collection(GameCollection.Name)]
public class CaseFlowTests
{
    /// <summary>
    /// A property and not a stored field, so each use reads the instance of the game now running.
    /// </summary>
    private static SceneMenu Menu => SceneMenu.instance;

    [Fact]
    public void Relaunching_a_node_keeps_its_visited_list_and_any_other_launch_empties_it()
    {
        using var game = new Game();
        // Opens the board far enough for nodes 1 and 5, which are launched in between below.
        game.Unlock(6);
        game.Open(0);
        Menu.QuestionsVisited.Add(3);
        var visited = Menu.QuestionsVisited;
        game.Press("LeaveCase");
        game.Open(0);
        // Same and not Equal: the relaunch must keep the very list object, not build another with
        // the same numbers.
        Assert.Same(visited, Menu.QuestionsVisited);
        Assert.All(Menu.OpenedDialogButtons, m => Assert.False(m.IsShown));
        Assert.True(Music.instance.Demons.IsShown);

        // A story chapter in between is another node: the case starts over.
        game.Press("LeaveCase");
        game.Launch(5);
        game.CloseStoryPanels();
        game.Open(0);
        Assert.Empty(Menu.QuestionsVisited);
        // Puts a number back so that the second detour, through another case this time, has
        // something to empty. Going 0, 1, 0 clears the list although node 0 was played before.
        Menu.QuestionsVisited.Add(3);
        game.Press("LeaveCase");
        game.Open(1);
        game.Press("LeaveCase");
        game.Open(0);
        Assert.Empty(Menu.QuestionsVisited);
    }

    [Fact]
    public void A_story_chapter_is_solved_at_once_clears_the_selection_and_opens_the_next_node()
    {
        using var game = new Game();
        game.Unlock(5);
        // Shows that node 6 is closed beforehand, so the glow seen later comes from the launch.
        Assert.False(game.View("Glow6").IsShown);
        game.Launch(5);
        Assert.Equal(1, game.Prefs.GetInt("Node5"));
        // -1 means that no node is selected, and the button to begin is hidden with it.
        Assert.Equal(-1, NodeSelection.selection);
        Assert.False(game.View("BeginInvestigationButton").IsShown);
        Assert.True(game.View("Glow6").IsShown);
        Assert.True(game.View("Completed5").IsShown);
        Assert.False(game.View("CaseScreens").IsShown);
        Assert.True(Dialogue.instance.BloodAndHeat_Start!.IsShown);
        Assert.True(Music.instance.MexicanDrugCartel_Intense.IsShown);
    }

    /// <summary>
    /// Notes which track is playing at the moment its view is shown. After the launch only the
    /// final track could be read, and the order of music and panel would be lost.
    /// </summary>
    private sealed class PlayingWhenShown : Component
    {
        public string? Seen;
        public override void OnShow() => Seen = Platform.Music.Playing;
    }

    /// <summary>
    /// In the row of node 0 the track changes before the panel shows, so both columns say Demons.
    /// For nodes 3 and 4 the panel shows while MissingPerson still plays, and their own track
    /// follows.
    /// </summary>
    [Theory]
    [InlineData(0, "TheRiveraFamily_Start", "Demons", "Demons")]
    [InlineData(3, "Corruption_Start", "MissingPerson", "MexicanDrugCartel")]
    [InlineData(4, "SinaloaCartel_Start", "MissingPerson", "MexicanDrugCartel")]
    [InlineData(1, "Isolation_Start", "MissingPerson", "MissingPerson")]
    public void The_launch_switches_music_and_shows_the_opening_panel_in_the_order_of_its_row(int node, string panel, string playingAtPanel, string playingAfter)
    {
        using var game = new Game();
        game.Unlock(node);
        var view = Dialogue.instance.Named(panel);
        Assert.True(view != null, panel + " is missing");
        // The probe has to be on the panel before the launch, or it misses the showing.
        var probe = view.AddComponent<PlayingWhenShown>();
        // Remembers how many tracks the start of the game has already played, so that the last
        // check sees only those of the launch.
        int before = game.Host.Music.History.Count;
        game.Launch(node);
        Assert.True(view.IsShown);
        Assert.Equal(playingAtPanel, probe.Seen);
        Assert.Equal(playingAfter, game.Host.Music.Playing);
        var played = game.Host.Music.History.Skip(before).ToArray();
        // Each launch plays MissingPerson first and then the node's own track; a node that stays
        // with MissingPerson adds one entry, not two.
        Assert.Equal(playingAfter == "MissingPerson" ? ["MissingPerson"] : ["MissingPerson", playingAfter], played);
    }

    /// A small case of its own, so each rule shows with nothing else in the way.
    private static void UseCase(Game game, List<DialogScene> dialogs, List<InvestigationScene> investigations)
    {
        // A real case is opened first so that the menu is set up, and then its lists are replaced.
        // The visited list is renewed too, since numbers left in it could open scenes of the small
        // case. The list is shown again at the end because its buttons are refreshed on showing.
        game.Open(0);
        Menu.DialogScenes = dialogs;
        Menu.InvestigationScenes = investigations;
        Menu.QuestionsVisited = new List<int>();
        ShowSceneList(game);
    }

    // A screen refreshes each time it is shown, so hiding and showing it runs its refresh again.
    private static void ShowSceneList(Game game)
    {
        game.View("SceneMenu").Hide();
        game.View("SceneMenu").Show();
    }

    /// <summary>
    /// The index in each question is the number that goes into QuestionsVisited, not its place on
    /// screen. Keep the numbers distinct across the scenes of a test, or asking one question counts
    /// as another.
    /// </summary>
    private static DialogScene Talk(int index, string name, int[] reqs, params (int Index, string Answer)[] qs)
    {
        var s = new DialogScene(index, name, reqs);
        foreach (var (i, a) in qs) s.Inquiries.Add(new Inquiry(i, "Question " + i, a, -1, null));
        return s;
    }

    private static InvestigationScene Look(int index, string name, int[] reqs, params int[] facts)
    {
        var s = new InvestigationScene(index, name, reqs);
        foreach (var i in facts) s.Inquiries.Add(new Inquiry(i, "Fact " + i, "About fact " + i + ".", -1, null));
        return s;
    }

    [Fact]
    public void Scene_buttons_follow_the_opening_rule_and_list_order()
    {
        using var game = new Game();
        var dialogs = new List<DialogScene> { Talk(0, "Ana", [], (0, "a")), Talk(1, "Ben", [3, 8], (1, "b")) };
        // The scene indexes run 4, 3, 2 against the list order, so the names checked below can
        // come out right only if the buttons follow the list.
        var places = new List<InvestigationScene> { Look(4, "Roof", [], 9), Look(3, "Cellar", [], 3), Look(2, "Yard", [], 8) };
        UseCase(game, dialogs, places);
        Assert.True(game.View("DialogScene0").IsShown);
        Assert.False(game.View("DialogScene1").IsShown);
        Assert.All(Enumerable.Range(2, 5), i => Assert.False(game.View("DialogScene" + i).IsShown));
        Assert.Equal(["Roof", "Cellar", "Yard"], Menu.InvestigationSceneNames.Take(3).Select(l => l.Text));
        // Ben needs 3 and 8. Two entries of 3 make the count right but leave 8 missing, so he must
        // stay closed: the rule looks at which numbers are there, not how many.
        Menu.QuestionsVisited.AddRange([3, 3]);
        ShowSceneList(game);
        Assert.False(game.View("DialogScene1").IsShown);
        Menu.QuestionsVisited.Add(8);
        ShowSceneList(game);
        Assert.True(game.View("DialogScene1").IsShown);
        Assert.True(game.View("Conclude").IsShown);
        Assert.Equal(1, game.Prefs.GetInt("Tutorial2"));
    }

    [Fact]
    public void The_next_question_appears_after_its_delay_and_two_quick_questions_both_reveal_the_later_one()
    {
        using var game = new Game();
        string answer = new string('a', 100);
        // The answer lengths set the delays. 100 characters take about 1.6 s and an empty answer
        // about 0.4 s, which fits 0.4 s plus 0.012 s for each character.
        var talk = Talk(0, "Ana", [], (0, answer), (1, ""), (2, "x"), (3, "yy"), (4, "z"), (5, "w"));
        var other = Talk(1, "Ben", [0], (6, "b"));
        UseCase(game, [talk, other], [Look(2, "Roof", [], 7)]);
        game.Press("DialogScene0");
        game.CloseTips();
        Assert.True(game.View("Question0").IsShown);
        Assert.False(game.View("Question1").IsShown);
        Assert.False(game.View("Answer0").IsShown);

        game.Press("Question0");
        Assert.True(game.View("Answer0").IsShown);
        // Ben requires question 0 alone, so this first answer already opens a scene.
        Assert.True(game.View("NewSceneUnlocked").IsShown);
        Assert.Equal(1, game.Prefs.GetInt("TutorialPopup"));
        game.CloseTips();
        // 1.59 s is just short of the 1.6 s delay, and 0.02 s more is just past it.
        game.Host.RunFor(1.59);
        Assert.False(game.View("Question1").IsShown);
        game.Host.RunFor(0.02);
        Assert.True(game.View("Question1").IsShown);

        // An empty answer reveals the next question after 0.4 s.
        game.Press("Question1");
        game.Host.RunFor(0.41);
        Assert.True(game.View("Question2").IsShown);
        game.Press("Question2");
        game.Host.RunFor(0.5);
        game.Press("Question3");
        Assert.False(game.View("Question4").IsShown);

        // Asking 1 and then 3 quickly: both pending reveals read the last question asked.
        game.Press("Question1");
        game.Press("Question3");
        // Long enough for both reveals: question 1 is due after 0.4 s and question 3, with two
        // characters, after about 0.42 s. Both show the question after 3, so Question4 appears and
        // Question5 does not.
        game.Host.RunFor(0.45);
        Assert.True(game.View("Question4").IsShown);
        Assert.False(game.View("Question5").IsShown);
        // Asking again adds the number a second time, so the list may hold duplicates.
        Assert.Equal(2, Menu.QuestionsVisited.Count(n => n == 1));

        // Leaving and coming back shows what was asked, and the question after it.
        game.Press("BackFromDialog");
        game.Press("DialogScene0");
        // Questions 0 to 3 were asked, so their four answers return, together with Question4 as
        // the next to ask.
        Assert.Equal([true, true, true, true, true, false], Enumerable.Range(0, 6).Select(i => game.View("Question" + i).IsShown));
        Assert.Equal([true, true, true, true, false, false], Enumerable.Range(0, 6).Select(i => game.View("Answer" + i).IsShown));

        // The last question sets no timer.
        game.Press("Question4");
        game.Host.RunFor(1);
        game.Press("Question5");
        game.Host.RunFor(3);
        // The scene has six questions, 0 to 5, so a reveal after the last would have to show
        // Question6.
        Assert.False(game.View("Question6").IsShown);
    }

    [Fact]
    public void A_reveal_left_over_from_another_person_shows_no_button_past_this_persons_questions()
    {
        using var game = new Game();
        // Ana has six questions and Ben five. The sizes matter: Ana's pending reveal is for
        // position 5, which Ben does not have.
        var ana = Talk(0, "Ana", [], (0, "a"), (1, "b"), (2, "c"), (3, "d"), (4, "e"), (5, "f"));
        var ben = Talk(1, "Ben", [], (6, "g"), (7, "h"), (8, "i"), (9, "j"), (10, "k"));
        UseCase(game, [ana, ben], []);
        game.Press("DialogScene0");
        game.CloseTips();
        for (int i = 0; i < 4; i++)
        {
            game.Press("Question" + i);
            game.Host.RunFor(0.5);
        }

        // Question 5 asked, and off to Ben before Ana's next question appears.
        game.Press("Question4");
        game.Press("BackFromDialog");
        game.Press("DialogScene1");
        game.Host.RunFor(1);
        // Ana's reveal fell due during the second just run. Ben still shows his first question
        // alone, since none of his was asked.
        Assert.Equal([true, false, false, false, false, false], Enumerable.Range(0, 6).Select(i => game.View("Question" + i).IsShown));

        // A stray press past Ben's questions changes nothing.
        int visited = Menu.QuestionsVisited.Count;
        // Calls the handler itself, as no button is shown at this position. Index 5 is one past
        // Ben's five questions, and it must leave no visited number and no answer.
        Menu.QuestionMenuScript.ClickQuestion(5);
        Assert.Equal(visited, Menu.QuestionsVisited.Count);
        Assert.False(game.View("Answer5").IsShown);
    }

    [Fact]
    public void A_dialog_scene_with_every_question_asked_opens_scrolled_to_its_first_question()
    {
        using var game = new Game();
        string answer = string.Concat(Enumerable.Repeat("A long answer that wraps over several lines of the list. ", 6));
        var ana = Talk(0, "Ana", [], Enumerable.Range(0, 6).Select(i => (i, answer)).ToArray());
        UseCase(game, [ana], []);
        // With all the numbers visited, six long answers show at once and the list grows taller
        // than its window.
        Menu.QuestionsVisited.AddRange(Enumerable.Range(0, 6));
        var scroll = game.View("QuestionList").GetComponent<ScrollView>()!;
        // The second visit checks that the list also starts at the top when the scene is entered
        // again.
        for (int visit = 0; visit < 2; visit++)
        {
            game.Press("DialogScene0");
            game.CloseTips();
            game.Host.Step();
            // Proves that there is something to scroll; without it an offset of 0 would say
            // nothing.
            Assert.True(scroll.MaxOffset > 0);
            Assert.Equal(0, scroll.Offset);
            game.Press("BackFromDialog");
        }
    }

    [Fact]
    public void A_fact_that_completes_a_dialog_and_an_investigation_scene_offers_both_and_its_buttons_move_there()
    {
        using var game = new Game();
        // Ana needs fact 1, and Cellar needs 1 and 2. Fact 0 completes nothing, fact 2 leaves
        // Cellar half done, and fact 1, read last, completes both at once.
        var ana = Talk(0, "Ana", [1], (5, "a"));
        var roof = Look(1, "Roof", [], 0, 1, 2);
        var cellar = Look(2, "Cellar", [1, 2], 6);
        UseCase(game, [ana], [roof, cellar]);
        game.Press("InvestigationScene0");
        Assert.Equal([true, true, true, false, false, false, false, false], Enumerable.Range(0, 8).Select(i => game.View("Fact" + i).IsShown));
        game.Press("Fact0");
        Assert.DoesNotContain(Enumerable.Range(0, 5), i => game.View("Connected" + i).IsShown);
        game.Press("Fact2");
        game.Press("Fact1");
        Assert.True(game.View("Connected0").IsShown);
        Assert.True(game.View("Connected1").IsShown);
        Assert.False(game.View("Connected2").IsShown);
        var panel = game.Host.Scene.Find<InquiryPanel>()!;
        // The dialog scene takes the first button and the investigation scene the second, and the
        // icons below must follow the same order.
        Assert.Equal(["Ana", "Cellar"], panel.ConnectedSceneButtonLabels.Take(2).Select(l => l.Text));
        Assert.True(panel.ConnectedSceneButton_SpeechIcons[0].IsShown);
        Assert.False(panel.ConnectedSceneButton_MagnifyingGlassIcons[0].IsShown);
        Assert.True(panel.ConnectedSceneButton_MagnifyingGlassIcons[1].IsShown);
        Assert.Equal(3, Menu.QuestionsVisited.Count);

        game.Press("Connected1");
        Assert.Equal("Cellar", Menu.InvestigationSceneName.Text);
        Assert.True(game.View("InvestigationMenu").IsShown);
        Assert.False(game.View("InquiryPanel").IsShown);
    }

    [Fact]
    public void A_connected_button_whose_name_matches_a_dialog_and_an_investigation_scene_goes_to_the_dialog()
    {
        using var game = new Game();
        // Both scenes have one name, so the name alone cannot tell them apart. The dialog has to
        // win although the player is standing in the investigation scene.
        UseCase(game, [Talk(0, "Dock", [0], (1, "a"))], [Look(1, "Dock", [], 0)]);
        game.Press("InvestigationScene0");
        game.Press("Fact0");
        game.Press("Connected0");
        Assert.True(game.View("DialogMenu").IsShown);
        Assert.Equal("Dock", Menu.SceneName.Text);
    }

    [Fact]
    public void Dialogue_sixteen_switches_to_the_volkov_theme_and_minus_one_shows_nothing()
    {
        using var game = new Game();
        var before = game.Host.Music.Playing;
        Dialogue.instance.ShowDialogue(-1);
        Assert.Equal(before, game.Host.Music.Playing);
        // Number 3 is an ordinary dialogue next to 16: showing it must leave the music alone.
        Dialogue.instance.ShowDialogue(3);
        Assert.Equal(before, game.Host.Music.Playing);
        Dialogue.instance.ShowDialogue(16);
        Assert.Equal("Volkov", game.Host.Music.Playing);
        Assert.True(Music.instance.Volkov.IsShown);
    }

    [Fact]
    public void A_fade_hides_itself_two_point_eight_five_seconds_after_showing_and_starts_over_when_shown_again()
    {
        using var game = new Game();
        // The view starts hidden, so the fade begins at Show and not while the parts are being put
        // together.
        var v = game.Host.Scene.Root.AddChild("FadeProbe", shown: false);
        var text = v.AddComponent<TextLabel>();
        var fade = v.AddComponent<FadeOut>();
        fade.text = text;
        v.Show();
        game.Host.RunFor(2.84);
        Assert.True(v.IsShown);
        game.Host.RunFor(0.02);
        Assert.False(v.IsShown);
        // The fade does not reach zero: the view is hidden while a faint trace of the text is
        // left.
        Assert.InRange(text.Color.A, 0.035f, 0.05f);
        v.Show();
        Assert.Equal(1f, text.Color.A);
        game.Host.RunFor(1);
        // Hiding in the middle must stop the fade, so the alpha read now is the same two seconds
        // later.
        v.Hide();
        float at = text.Color.A;
        game.Host.RunFor(2);
        Assert.Equal(at, text.Color.A);
    }

    [Fact]
    public void A_slide_show_moves_on_every_period_and_stops_on_its_last_slide()
    {
        using var game = new Game();
        var v = game.Host.Scene.Root.AddChild("SlidesProbe", shown: false);
        // The first slide is shown by the test itself; the slide show only moves on from it.
        var slides = Enumerable.Range(0, 3).Select(i => v.AddChild("S" + i, shown: i == 0)).ToList();
        var c = v.AddComponent<Cinematic>();
        c.time = 2;
        c.scenes = slides;
        v.Show();
        game.Host.RunFor(1.99);
        Assert.True(slides[0].IsShown);
        game.Host.RunFor(0.02);
        Assert.Equal([false, true, false], slides.Select(s => s.IsShown));
        game.Host.RunFor(2);
        Assert.Equal([false, false, true], slides.Select(s => s.IsShown));
        // At 4.01 s the last slide is up but the timer still runs. The tick at 6 s finds no slide
        // after it, stops the timer and leaves the last slide on screen.
        Assert.True(c.IsInvoking());
        game.Host.RunFor(2);
        Assert.False(c.IsInvoking());
        Assert.Equal([false, false, true], slides.Select(s => s.IsShown));
    }
}
