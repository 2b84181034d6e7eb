using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

/// The story panels as a reader meets them: lines turned by Next or by the slide show, and the title card's fade.
[Collection(GameCollection.Name)]
public class StoryPanelTests
{
    public static TheoryData<string> SlideShowPanels =>
        new(StoryPanels.All.Where(p => p.SlideSeconds > 0 && p.Lines.Length > 1).Select(p => p.Name));

    private static (ViewObject View, StoryPanelView Control) Panel(Game game, string name)
    {
        var view = game.View(name);
        return (view, view.GetComponent<StoryPanelView>()!);
    }

    private static string Counter(ViewObject panel) => panel.Find("Progress")!.GetComponent<TextLabel>()!.Text;

    private static bool[] Shown(StoryPanelView c) => c.Slides.Select(s => s.IsShown).ToArray();

    private static bool[] Only(int line, int count) => Enumerable.Range(0, count).Select(i => i == line).ToArray();

    [Theory]
    [MemberData(nameof(SlideShowPanels))]
    public void Next_turns_every_line_of_a_slide_show_panel_and_the_counter_names_the_line_shown(string name)
    {
        using var game = new Game();
        var (view, control) = Panel(game, name);
        view.Show();
        int n = control.Slides.Count;
        for (int line = 0; line < n; line++)
        {
            game.Host.Step();
            Assert.Equal(Only(line, n), Shown(control));
            Assert.Equal((line + 1) + " / " + n, Counter(view));
            Assert.Equal(line == n - 1 ? "Close" : "Next", control.NextLabel.Text);
            game.Press(view.Find("Next")!);
        }
        Assert.False(view.IsShown);
    }

    [Fact]
    public void Next_after_the_slide_show_moved_on_continues_from_the_line_shown_and_a_new_showing_starts_over()
    {
        using var game = new Game();
        var panel = StoryPanels.All.First(p => p.SlideSeconds > 0 && p.Lines.Length >= 5);
        var (view, control) = Panel(game, panel.Name);
        int n = control.Slides.Count;
        float t = panel.SlideSeconds;

        view.Show();
        game.Host.RunFor(2 * t + 0.5);
        Assert.Equal(Only(2, n), Shown(control));
        Assert.Equal("3 / " + n, Counter(view));

        game.Press(view.Find("Next")!);
        game.Host.Step();
        Assert.Equal(Only(3, n), Shown(control));
        Assert.Equal("4 / " + n, Counter(view));

        // Once the reader turns a line, the lines wait for the reader.
        game.Host.RunFor(2 * t);
        Assert.Equal(Only(3, n), Shown(control));
        game.Press(view.Find("Next")!);
        game.Host.Step();
        Assert.Equal(Only(4, n), Shown(control));
        Assert.Equal("5 / " + n, Counter(view));

        // Closed and opened again: the first line, and the slide show runs again from there.
        game.Press(view.Find("Skip")!);
        view.Show();
        game.Host.Step();
        Assert.Equal(Only(0, n), Shown(control));
        Assert.Equal("1 / " + n, Counter(view));
        game.Host.RunFor(t + 0.5);
        Assert.Equal(Only(1, n), Shown(control));
        Assert.Equal("2 / " + n, Counter(view));
        game.Press(view.Find("Next")!);
        game.Host.Step();
        Assert.Equal(Only(2, n), Shown(control));
        Assert.Equal("3 / " + n, Counter(view));
    }

    // A reader who presses just as the slide show turns meant the line they were reading: the press
    // stops the show on the line it put up, rather than skipping it unread or closing on the last one.
    [Fact]
    public void A_press_just_after_the_slide_show_turned_stops_it_on_the_new_line()
    {
        using var game = new Game();
        var panel = StoryPanels.All.First(p => p.SlideSeconds > 0 && p.Lines.Length >= 3);
        var (view, control) = Panel(game, panel.Name);
        int n = control.Slides.Count;
        float t = panel.SlideSeconds;

        view.Show();
        game.Host.RunFor(t + 0.1);
        game.Press(view.Find("Next")!);
        game.Host.Step();
        Assert.Equal(Only(1, n), Shown(control));
        game.Host.RunFor(2 * t);
        Assert.Equal(Only(1, n), Shown(control));
        game.Press(view.Find("Next")!);
        game.Host.Step();
        Assert.Equal(Only(2, n), Shown(control));

        // The same on the last line: the panel stays open until the next press.
        view.Hide();
        view.Show();
        game.Host.RunFor((n - 1) * t + 0.1);
        Assert.Equal(Only(n - 1, n), Shown(control));
        game.Press(view.Find("Next")!);
        game.Host.Step();
        Assert.True(view.IsShown);
        game.Host.RunFor(StoryPanelView.ReadGrace);
        game.Press(view.Find("Next")!);
        Assert.False(view.IsShown);
    }

    [Fact]
    public void The_title_card_of_a_panel_hides_two_point_eight_five_seconds_after_each_showing()
    {
        using var game = new Game();
        var panel = StoryPanels.All.First(p => p.FadeTitle);
        var (view, control) = Panel(game, panel.Name);
        var card = control.TitleCard!;

        void ShowsForItsFade()
        {
            view.Show();
            Assert.True(card.IsShownInHierarchy);
            game.Host.RunFor(2.84);
            Assert.True(card.IsShown);
            game.Host.RunFor(0.02);
            Assert.False(card.IsShown);
        }

        ShowsForItsFade();
        game.Press(view.Find("Skip")!);
        ShowsForItsFade();

        // Closed while the card is still up, the next showing fades it from the start again.
        game.Press(view.Find("Skip")!);
        view.Show();
        game.Host.RunFor(1);
        game.Press(view.Find("Skip")!);
        ShowsForItsFade();
    }
}
