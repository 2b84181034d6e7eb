/*
 * Drives clicks, hover, keyboard focus, shortcuts and text entry through a headless host and
 * checks what reaches which control. Each test calls Boot for its own host and small screen, feeds
 * pointer or key events, then reads the counts that the callbacks left in the static Presses
 * table, or the state of the controls themselves. Time matters to many of the checks, because a
 * freshly shown panel or list ignores presses for about a quarter of a second, so the tests
 * advance the host by chosen amounts between events.
 */
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

/// The input rules, fed with plain pointer and key events through the headless host, on a small
/// screen: two buttons, a drop-down, and a panel whose button opens right over the first one.
public class InputRouterTests
{
    /// <summary>
    /// Shared by the whole class and kept between tests, which xUnit runs one after another within
    /// a class. A name that was never pressed has no entry and counts as zero.
    /// </summary>
    private static readonly Dictionary<string, int> Presses = new();

    private sealed class TestGame(SceneBuilder scene) : IGame
    {
        public string Title => "input";
        public IReadOnlyList<SceneBuilder> Scenes { get; } = [scene];
        /// <summary>
        /// Presses outlives any single host, so the exact counts the tests expect depend on this
        /// clearing it.
        /// </summary>
        public void ResetStatics() => Presses.Clear();
    }

    /// <summary>
    /// Makes a 200 by 60 button that adds one to its own name in Presses before running the
    /// optional extra action, so the press is already counted when that action opens a panel.
    /// </summary>
    private static ViewObject Button(ViewObject parent, string name, float x, float y, Action? also = null)
    {
        var v = parent.AddChild(name);
        v.Placement = Placement.Box(x, y, 200, 60);
        v.AddComponent<ImageView>();
        v.AddComponent<Button>().OnPress = () =>
        {
            Presses[name] = Presses.GetValueOrDefault(name) + 1;
            also?.Invoke();
        };
        return v;
    }

    private static int Count(string name) => Presses.GetValueOrDefault(name);

    /// A at (100,100), Far at (100,400), a drop-down at (700,100); the panel's B sits exactly over A.
    private static HeadlessHost Boot(bool aOpensPanel = false)
    {
        // The callback builds the whole screen. The path ends in a new GUID, so no two hosts are
        // given the same one.
        var host = new HeadlessHost(new TestGame(scene =>
        {
            var root = scene.Root;
            // Counts under "pause" the Escape presses that get as far as the screen itself, with
            // nothing above to close.
            root.AddComponent<Closable>().OnClose = () => Presses["pause"] = Count("pause") + 1;
            // Declared before A because A's action refers to it. The lambda captures the variable
            // and not its value, so it finds the panel assigned further down by the time A is
            // pressed.
            ViewObject panel = null!;
            Button(root, "A", 100, 100, aOpensPanel ? () => panel.Show() : null);
            var choice = root.AddChild("Choice");
            choice.Placement = Placement.Box(700, 100, 200, 40);
            choice.AddComponent<ImageView>();
            // The value is an index into these options: 0 is "?", the starting choice, and 2 is
            // "two".
            choice.AddComponent<ChoiceBox>().Options.AddRange(["?", "one", "two"]);
            Button(root, "Far", 100, 400);
            // Starts hidden, so a test decides when the panel opens and from when its settling
            // time runs.
            panel = root.AddChild("Panel", shown: false);
            panel.AddComponent<ImageView>().BlocksInput = true;
            panel.AddComponent<Closable>();
            var enter = panel.AddComponent<KeyShortcut>();
            enter.Key = Key.Enter;
            enter.OnKey = () => Presses["panel-enter"] = Count("panel-enter") + 1;
            Button(panel, "B", 100, 100);
            var field = panel.AddChild("Field");
            field.Placement = Placement.Box(400, 300, 300, 100);
            field.AddComponent<TextField>();
        }), Path.Combine(Path.GetTempPath(), "caseboard-input-" + Guid.NewGuid().ToString("N")));
        host.Step();
        return host;
    }

    /// <summary>
    /// Takes the point from the view's current bounds, so the tests follow the layout. For a 200 by
    /// 60 button it lies 100 across and 30 down from the corner.
    /// </summary>
    private static (float X, float Y) Centre(HeadlessHost host, string name)
    {
        var b = host.View(name).Bounds;
        return (b.X + b.Width / 2, b.Y + b.Height / 2);
    }

    /// <summary>
    /// Each row holds a message for failures, the steps as "verb target", and how many presses of A
    /// must result. The target is a view's name, or Blank for a point over no control.
    /// </summary>
    public static TheoryData<string, string[], int> PointerCases => new()
    {
        { "a click with no hold", ["down A", "up A"], 1 },
        { "released off the button", ["down A", "up Blank"], 0 },
        { "released over another button", ["down A", "up Far"], 0 },
        { "begun off the button, released on it", ["down Blank", "up A"], 0 },
        { "dragged off and back before release", ["down A", "move Blank", "move A", "up A"], 1 },
        { "two clicks between two frames", ["down A", "up A", "down A", "up A"], 2 },
    };

    /// <summary>
    /// Plays one row of steps without advancing the host between them. That is why the row with two
    /// clicks must count 2: both happen inside a single frame, and neither may be lost or merged.
    /// </summary>
    [Theory]
    [MemberData(nameof(PointerCases))]
    public void A_press_fires_on_release_over_the_button_it_began_on(string why, string[] steps, int expected)
    {
        using var host = Boot();
        var input = host.Feed();
        foreach (var step in steps)
        {
            var parts = step.Split(' ');
            // Blank is no view, so it gets a fixed point outside every box that Boot places. "up
            // Far" splits into the verb "up" and the centre of Far.
            var (x, y) = parts[1] == "Blank" ? (1000f, 600f) : Centre(host, parts[1]);
            switch (parts[0])
            {
                case "down": input.PointerDown(x, y); break;
                case "up": input.PointerUp(x, y); break;
                default: input.PointerMoved(x, y); break;
            }
        }
        Assert.True(expected == Count("A"), why);
        // Guards the row released over Far: a release must not press a button on which the press
        // did not begin.
        Assert.Equal(0, Count("Far"));
    }

    [Fact]
    public void Hover_follows_the_pointer_and_a_held_look_only_while_the_press_is_over_its_button()
    {
        using var host = Boot();
        var input = host.Feed();
        var a = host.View("A").GetComponent<Button>()!;
        var (x, y) = Centre(host, "A");
        input.PointerMoved(x, y);
        Assert.True(a.Hovered);
        input.PointerDown(x, y);
        Assert.True(a.Held);
        // The button is still down here, yet leaving A must drop both the hover and the held look.
        input.PointerMoved(1000, 600);
        Assert.False(a.Hovered);
        Assert.False(a.Held);
        // Ends the press away from A, so the second half starts with no button held.
        input.PointerUp(1000, 600);
        // A panel opening under a still pointer takes the hover away at the next refresh.
        input.PointerMoved(x, y);
        host.View("Panel").Show();
        // No pointer event follows the panel's opening. Refresh alone has to work out again what
        // lies under the last known point, and B covers A exactly.
        input.Refresh();
        Assert.False(a.Hovered);
        Assert.Same(host.View("B").GetComponent<Button>(), input.Hovered);
    }

    [Fact]
    public void A_new_panel_takes_no_press_in_its_first_quarter_second_nor_one_begun_before_it_opened()
    {
        using var host = Boot();
        var input = host.Feed();
        var (x, y) = Centre(host, "A");

        // Begun on A; the panel opens under the held pointer; the release lands on B.
        input.PointerDown(x, y);
        host.View("Panel").Show();
        // A full second is well past the settling time, so the refusal of B below can only come
        // from the press having begun before the panel opened.
        host.RunFor(1);
        input.PointerUp(x, y);
        Assert.Equal(0, Count("A"));
        Assert.Equal(0, Count("B"));

        // Hiding and showing again restarts the settling time, although the panel had already been
        // open for a second.
        host.View("Panel").Hide();
        host.View("Panel").Show();
        host.Click("B");
        // At 0.2 s the click is still refused. The further 0.1 s below makes 0.3 s, past the
        // quarter second, and the same click then counts.
        host.RunFor(0.2);
        host.Click("B");
        Assert.Equal(0, Count("B"));
        host.RunFor(0.1);
        host.Click("B");
        Assert.Equal(1, Count("B"));
    }

    [Fact]
    public void A_double_click_on_a_button_that_opens_a_panel_leaves_the_panel_open()
    {
        using var host = Boot(aOpensPanel: true);
        host.Click("A");
        // The second click comes 0.12 s after the first, inside the panel's settling time, and B
        // now covers A. Neither button may count it.
        host.RunFor(0.12);
        host.Click("A");
        Assert.Equal(1, Count("A"));
        Assert.Equal(0, Count("B"));
        Assert.True(host.View("Panel").IsShown);
    }

    [Fact]
    public void Escape_closes_an_open_drop_down_first_then_the_topmost_panel_then_reaches_the_screen()
    {
        using var host = Boot();
        host.View("Panel").Show();
        var box = host.View("Choice").GetComponent<ChoiceBox>()!;
        // Opened by a call and not by a click, as the shown panel blocks input. Each of the three
        // Escapes below must then be used up by one layer: the list, the panel, and last the
        // screen.
        box.Open();
        host.Tap(Key.Escape);
        Assert.Null(box.Popup);
        Assert.True(host.View("Panel").IsShown);
        host.Tap(Key.Escape);
        Assert.False(host.View("Panel").IsShown);
        // The Escape that closed the panel must not also reach the screen's own handler.
        Assert.Equal(0, Count("pause"));
        host.Tap(Key.Escape);
        Assert.Equal(1, Count("pause"));
    }

    [Fact]
    public void A_drop_down_opens_on_a_click_and_an_option_picked_later_closes_it()
    {
        using var host = Boot();
        var box = host.View("Choice").GetComponent<ChoiceBox>()!;
        host.Click("Choice");
        Assert.NotNull(box.Popup);
        // The list opened under the pointer: a click at once picks nothing.
        host.Click("Option2");
        Assert.Equal(0, box.Value);
        // Lets the open list settle, so the same click on the same option is now accepted and sets
        // the value to 2.
        host.RunFor(0.3);
        host.Click("Option2");
        Assert.Null(box.Popup);
        Assert.Equal(2, box.Value);
    }

    [Fact]
    public void Tab_and_shift_tab_walk_the_buttons_on_top_and_enter_presses_the_focused_one()
    {
        using var host = Boot();
        var input = host.Feed();
        // Gives "none" when no button has the focus, so a failed check prints a readable name.
        string Focused() => input.FocusedButton?.View.Name ?? "none";
        host.Tap(Key.Tab);
        Assert.Equal("A", Focused());
        host.Tap(Key.Tab);
        Assert.Equal("Choice", Focused());
        host.Tap(Key.Tab);
        Assert.Equal("Far", Focused());
        // The stops are A, Choice and Far, in the order Boot adds them, so the fourth Tab wraps
        // round to A. Shift and Tab from A then wraps the other way to Far.
        host.Tap(Key.Tab);
        Assert.Equal("A", Focused());
        host.Tap(Key.Tab, KeyMods.Shift);
        Assert.Equal("Far", Focused());
        host.Tap(Key.Enter);
        Assert.Equal(1, Count("Far"));
        // Space presses the focused button just as Enter does, and the focus stays on Far after a
        // press.
        host.Tap(Key.Space);
        Assert.Equal(2, Count("Far"));

        // Buttons under a panel cannot take the focus, and the ring goes when the pointer is used.
        host.View("Panel").Show();
        Assert.Equal("none", Focused());
        host.RunFor(0.3);
        host.Tap(Key.Tab);
        Assert.Equal("B", Focused());
        // B is the panel's single button, so Tab comes back to it. The text field is not a stop.
        host.Tap(Key.Tab);
        Assert.Equal("B", Focused());
        input.PointerDown(1000, 600);
        input.PointerUp(1000, 600);
        Assert.Equal("none", Focused());
    }

    [Fact]
    public void A_panel_shortcut_key_works_only_once_the_panel_has_settled_and_only_while_it_is_on_top()
    {
        using var host = Boot();
        // With the panel hidden its shortcut must not react. The second Enter comes as soon as the
        // panel is shown and is refused too; the third, 0.3 s later, counts once.
        host.Tap(Key.Enter);
        Assert.Equal(0, Count("panel-enter"));
        host.View("Panel").Show();
        host.Tap(Key.Enter);
        Assert.Equal(0, Count("panel-enter"));
        host.RunFor(0.3);
        host.Tap(Key.Enter);
        Assert.Equal(1, Count("panel-enter"));
    }

    [Fact]
    public void A_clicked_field_takes_the_keys_and_copy_cut_and_paste_go_through_the_clipboard()
    {
        using var host = Boot();
        host.View("Panel").Show();
        host.RunFor(0.3);
        var field = host.View("Field").GetComponent<TextField>()!;
        host.Click("Field");
        Assert.True(field.Focused);
        var input = host.Feed();
        input.Text("Marlowe");
        // The key event and the typed text arrive separately, and just the text may add a space.
        // "Marlowe " loses the space to Backspace, Left puts the caret before the "e", and the
        // next Backspace removes the "w", which leaves "Marloe".
        host.Tap(Key.Space);
        input.Text(" ");
        host.Tap(Key.Backspace);
        host.Tap(Key.Left);
        host.Tap(Key.Backspace);
        Assert.Equal("Marloe", field.Text);
        host.Tap(Key.A, KeyMods.Ctrl);
        host.Tap(Key.X, KeyMods.Ctrl);
        Assert.Equal("", field.Text);
        Assert.Equal("Marloe", Platform.Clipboard.Get());
        // Pasting twice gives the word twice, so each paste has to leave the caret after the
        // inserted text with nothing selected.
        host.Tap(Key.V, KeyMods.Ctrl);
        host.Tap(Key.V, KeyMods.Ctrl);
        Assert.Equal("MarloeMarloe", field.Text);
        // Copying keeps the selection, so the Enter below replaces the whole text and the field
        // ends up holding a single line break.
        host.Tap(Key.A, KeyMods.Ctrl);
        host.Tap(Key.C, KeyMods.Ctrl);
        Assert.Equal("MarloeMarloe", Platform.Clipboard.Get());
        // Enter in a field is a new line, not the panel's shortcut.
        host.Tap(Key.Enter);
        Assert.Equal(0, Count("panel-enter"));
        Assert.Equal("\n", field.Text);
        // One Escape both closes the panel and takes the focus from the field; it is not spent on
        // the field alone.
        host.Tap(Key.Escape);
        Assert.False(host.View("Panel").IsShown);
        Assert.False(field.Focused);
    }
}
