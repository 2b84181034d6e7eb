/*
 * Pins down the order and number of lifecycle calls, and the timing of timers and routines, by
 * running tiny scenes in a HeadlessHost. A test passes a scene builder to TestGame, the host boots
 * it, and Step, Steps or RunFor then move the frames on while probe components write down what was
 * called. Probe's log is static and shared by all probes of a scene, so tests clear it when only
 * later calls matter. The last test boots the real game to time its loading screen.
 */
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

[Collection(GameCollection.Name)]
public class EngineTests : IDisposable
{
    private readonly TempDirs temp = new();

    /// <summary>
    /// Runs after each test, by which time the test's own using has closed its host, so the folders
    /// are removed last.
    /// </summary>
    public void Dispose() => temp.Dispose();

    private sealed class Probe : Component
    {
        /// <summary>
        /// One list for all probes, so it shows the order of calls between components and not just
        /// within one.
        /// </summary>
        public static List<string> Calls = new();
        /// <summary>
        /// Set after AddComponent has returned, yet the log reads "a.awake". Awake must therefore
        /// run later than AddComponent, once the tag is in place.
        /// </summary>
        public string Tag = "";
        public override void Awake() => Calls.Add(Tag + ".awake");
        public override void OnShow() => Calls.Add(Tag + ".show");
        public override void Start() => Calls.Add(Tag + ".start");
        public override void OnHide() => Calls.Add(Tag + ".hide");
        public override void Update() => Calls.Add(Tag + ".update");
    }

    private sealed class TestGame(params SceneBuilder[] scenes) : IGame
    {
        public string Title => "test";
        public IReadOnlyList<SceneBuilder> Scenes { get; } = scenes;
        /// <summary>
        /// Empties the shared log, which would otherwise carry calls over from an earlier test.
        /// </summary>
        public void ResetStatics() => Probe.Calls.Clear();
    }

    private string Temp() => temp.New("engine");

    [Fact]
    public void Every_component_is_created_then_the_shown_ones_show_then_all_start_then_frames_run()
    {
        using var host = new HeadlessHost(new TestGame(scene =>
        {
            var a = scene.Root.AddChild("A");
            a.AddComponent<Probe>().Tag = "a";
            var b = scene.Root.AddChild("B", shown: false);
            b.AddComponent<Probe>().Tag = "b";
        }), Temp());
        // Booting alone runs the awakes and the shows. The hidden b is awakened but not shown, and
        // nothing has started yet.
        Assert.Equal(["a.awake", "b.awake", "a.show"], Probe.Calls);
        host.Step();
        // The first step starts hidden components too, but only the shown one gets an update.
        Assert.Equal(["a.awake", "b.awake", "a.show", "a.start", "b.start", "a.update"], Probe.Calls);
    }

    [Fact]
    public void Showing_a_shown_view_or_hiding_a_hidden_one_runs_nothing_and_children_follow_their_parent()
    {
        using var host = new HeadlessHost(new TestGame(scene =>
        {
            var a = scene.Root.AddChild("A");
            a.AddComponent<Probe>().Tag = "a";
            var c = a.AddChild("C");
            c.AddComponent<Probe>().Tag = "c";
            var hidden = a.AddChild("H", shown: false);
            hidden.AddComponent<Probe>().Tag = "h";
        }), Temp());
        // Gets the starts out of the way, so that after the clear the log holds only what showing
        // and hiding cause.
        host.Step();
        var a = host.View("A");
        Probe.Calls.Clear();
        a.Show();
        Assert.Empty(Probe.Calls);
        a.Hide();
        a.Hide();
        // Two hides give one pass, parent before child. H was hidden already, so it gets no call.
        Assert.Equal(["a.hide", "c.hide"], Probe.Calls);
        // C is out of sight through its parent but keeps its own shown flag, which is why showing
        // A brings it back.
        Assert.False(host.View("C").IsShownInHierarchy);
        Assert.True(host.View("C").IsShown);
        Probe.Calls.Clear();
        a.Show();
        Assert.Equal(["a.show", "c.show"], Probe.Calls);
        Assert.Throws<InvalidOperationException>(() => host.Press(host.View("H")));
    }

    /// <summary>
    /// Shows another view from inside its own show step, so the child is reached both by this call
    /// and by the parent's pass over its children.
    /// </summary>
    private sealed class ShowsChild : Component
    {
        public ViewObject Child = null!;
        public override void OnShow() => Child.Show();
    }

    [Fact]
    public void A_show_step_that_shows_a_hidden_child_runs_the_childs_show_steps_once()
    {
        // P shows its hidden child C from its own show step; G sits under C, already shown.
        using var host = new HeadlessHost(new TestGame(scene =>
        {
            // P is shown from the start and Q is not, which covers the scene's first showing and a
            // later one with the same tree.
            foreach (var (name, shown) in new[] { ("P", true), ("Q", false) })
            {
                var p = scene.Root.AddChild(name, shown);
                var c = p.AddChild(name + "C", shown: false);
                c.AddComponent<Probe>().Tag = name + "c";
                c.AddChild(name + "G").AddComponent<Probe>().Tag = name + "g";
                p.AddComponent<ShowsChild>().Child = c;
            }
        }), Temp());
        int Shows(string tag) => Probe.Calls.Count(c => c == tag + ".show");

        // At the scene's start and at a later showing alike.
        Assert.Equal((1, 1), (Shows("Pc"), Shows("Pg")));
        host.Step();
        host.View("Q").Show();
        Assert.Equal((1, 1), (Shows("Qc"), Shows("Qg")));

        // Showing again while shown runs nothing; hiding and showing runs each once more.
        host.View("Q").Show();
        Assert.Equal((1, 1), (Shows("Qc"), Shows("Qg")));
        // C's own flag stays set while Q is hidden, so both Q's pass and ShowsChild reach it
        // again. The count must still go from 1 to 2, not to 3.
        host.View("Q").Hide();
        host.View("Q").Show();
        Assert.Equal((2, 2), (Shows("Qc"), Shows("Qg")));
    }

    private sealed class TimerProbe : Component
    {
        public List<(string, double)> Fired = new();
        public void Once() => Fired.Add(("once", Loop.Time));
        public void Tick() => Fired.Add(("tick", Loop.Time));
    }

    private sealed class RoutineProbe : Component
    {
        public List<long> Frames = new();
        public bool Gate;
        /// <summary>
        /// Records the frame number at three points: when started, one frame later, and once Gate
        /// is true.
        /// </summary>
        public System.Collections.IEnumerator Steps()
        {
            Frames.Add(Loop.Frame);
            yield return null;
            Frames.Add(Loop.Frame);
            yield return new WaitUntil(() => Gate);
            Frames.Add(Loop.Frame);
        }
    }

    [Fact]
    public void Timers_fire_once_repeat_and_cancel_and_routines_wait_a_frame_or_a_condition()
    {
        using var host = new HeadlessHost(new TestGame(scene =>
        {
            scene.Root.AddComponent<TimerProbe>();
            scene.Root.AddComponent<RoutineProbe>();
        }), Temp());
        host.Step();
        var t = host.Scene.Find<TimerProbe>()!;
        // Once is due at 0.5 and Tick at 0.2, 0.5, 0.8 and 1.1. At 0.49 only the first tick has
        // fired; at 0.94 there are three ticks and the single call, which comes before the tick
        // due at the same moment.
        t.Invoke(t.Once, 0.5f);
        t.InvokeRepeating(t.Tick, 0.2f, 0.3f);
        host.RunFor(0.49);
        Assert.Equal(["tick"], t.Fired.Select(f => f.Item1));
        host.RunFor(0.45);
        Assert.Equal(["tick", "once", "tick", "tick"], t.Fired.Select(f => f.Item1));
        // The next tick was due at 1.1, so without the cancel the two seconds below would add
        // more.
        t.CancelInvoke();
        host.RunFor(2);
        Assert.Equal(4, t.Fired.Count);

        var r = host.Scene.Find<RoutineProbe>()!;
        long start = host.Loop.Frame;
        r.StartRoutine(r.Steps());
        // StartRoutine runs up to the first yield at once, before any frame has passed.
        Assert.Equal([start], r.Frames);
        host.Step();
        Assert.Equal([start, start + 1], r.Frames);
        // The second yield waits for Gate, so frames alone do not move the routine on.
        host.Steps(3);
        Assert.Equal(2, r.Frames.Count);
        r.Gate = true;
        host.Step();
        Assert.Equal(3, r.Frames.Count);
    }

    [Fact]
    public void The_loading_screen_holds_two_and_a_half_seconds_then_the_main_scene_replaces_it()
    {
        // With toBoard false the constructor stops at the loading screen and does not run on to
        // the main menu.
        using var game = new Game(toBoard: false);
        var host = game.Host;
        var loading = host.Scene.Find<LoadingScreen>()!;
        // Just short of 2.5 seconds, the load has not even been asked for. The next 0.1 goes past
        // the limit and the extra step lets the new scene take over.
        host.RunFor(2.45);
        Assert.Null(loading.async);
        Assert.Null(host.Scene.Find<MainMenu>());
        host.RunFor(0.1);
        host.Step();
        Assert.NotNull(host.Scene.Find<MainMenu>());
        Assert.Null(host.Scene.Find<LoadingScreen>());
        // Uses the reference taken at the beginning, because the scene no longer holds a loading
        // screen to find.
        Assert.True(loading.async!.IsDone);
    }
}
