/*
 * Checks that the data folder, prefs, notices, clipboard and settings of one run stay with that
 * run. The first class works with bare RunServices and a stub game, whose Witness component looks
 * at Platform from inside Start; the test reads what it saw once the host has stepped. The second
 * class boots the real game twice in a row and looks for anything carried over, then boots it on
 * given build settings. xUnit builds a new instance of the class for each test, so each test gets
 * its own TempDirs and disposes it at the end.
 */
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

/// What one run of the game sets is that run's: the next run, a run beside it and code outside any run never see it.
public class RunServicesTests : IDisposable
{
    private readonly TempDirs temp = new();

    public void Dispose()
    {
        temp.Dispose();
        GC.SuppressFinalize(this);
    }

    /// Records what the run looked like from inside its own loop.
    private sealed class Witness : Component
    {
        public string? FolderSeen;
        public bool OwnRun;
        public override void Start()
        {
            FolderSeen = Platform.DataFolder;
            // Compares references, not contents: two runs can hold stores with equal values, so
            // only identity shows that Platform led to this very run.
            OwnRun = ReferenceEquals(Run, Platform.Services) && ReferenceEquals(Run.Prefs, Platform.Prefs);
            Platform.Prefs.SetInt("Seen", 1);
        }
    }

    private sealed class WitnessGame : IGame
    {
        public string Title => "witness";
        public IReadOnlyList<SceneBuilder> Scenes { get; } = [scene => scene.Root.AddComponent<Witness>()];
        public void ResetStatics() { }
    }

    [Fact]
    public void Outside_any_run_the_services_keep_nothing_between_reads()
    {
        Assert.False(RunServices.HasCurrent);
        Assert.True(Platform.Prefs.IsNull);
        // Writing outside a run must neither throw nor stick: the next read gives 0, not the 1
        // written here.
        Platform.Prefs.SetInt("Node0", 1);
        Platform.Notices.Add("left behind");
        Platform.AskBeforeClosing = () => true;
        Platform.Clipboard.Set("left behind");
        Assert.Equal(0, Platform.Prefs.GetInt("Node0"));
        Assert.Empty(Platform.Notices);
        Assert.Null(Platform.AskBeforeClosing);
        Assert.Equal("", Platform.Clipboard.Get());
    }

    [Fact]
    public void Entered_services_are_current_until_their_scope_ends_and_then_the_ones_before_are_back()
    {
        var outer = new RunServices { DataFolder = "outer" };
        var inner = new RunServices { DataFolder = "inner" };
        using (RunServices.Enter(outer))
        {
            var scope = RunServices.Enter(inner);
            Assert.Equal("inner", Platform.DataFolder);
            scope.Dispose();
            // The second Dispose must do nothing. If it restored again, outer would no longer be
            // current while its own scope is still open.
            scope.Dispose();
            Assert.Equal("outer", Platform.DataFolder);
        }
        Assert.False(RunServices.HasCurrent);
    }

    [Fact]
    public async Task Two_runs_side_by_side_each_see_their_own_folder_and_store()
    {
        var folders = new[] { temp.New("left"), temp.New("right") };
        // Neither task gets past the barrier until both hosts are built. A service the runs shared
        // would by then hold the second host's values, and the first run would see the wrong
        // folder.
        using var bothBooted = new Barrier(2);
        var seen = folders.Select(folder => Task.Run(() =>
        {
            using var host = new HeadlessHost(new WitnessGame(), folder);
            // Both runs exist before either takes a frame.
            Assert.True(bothBooted.SignalAndWait(TimeSpan.FromSeconds(10)));
            host.Step();
            var w = host.Scene.Find<Witness>()!;
            // Seen is read from the host's own store, so a 1 shows that the write Witness made
            // through Platform.Prefs landed there.
            return (w.FolderSeen, w.OwnRun, Stored: host.Prefs.GetInt("Seen"));
        })).ToArray();
        var results = await Task.WhenAll(seen).WaitAsync(TimeSpan.FromSeconds(20), TestContext.Current.CancellationToken);
        // WhenAll returns results in the order of the tasks, whichever ends first, so index i
        // pairs each run with its folder.
        for (int i = 0; i < 2; i++)
            Assert.Equal((folders[i], true, 1), results[i]);
        Assert.False(RunServices.HasCurrent);
    }
}

/// The same for the real game, whose own statics allow one game at a time.
[Collection(GameCollection.Name)]
public class GameRunServicesTests : IDisposable
{
    private readonly TempDirs temp = new();

    public void Dispose()
    {
        temp.Dispose();
        GC.SuppressFinalize(this);
    }

    [Fact]
    public void A_new_game_starts_from_its_own_settings_clipboard_and_notices_not_the_last_games()
    {
        string movedAsideFolder = temp.New("moved");
        // A file that is no store makes the first game start with a notice, which the second game
        // must not inherit.
        File.WriteAllText(Path.Combine(movedAsideFolder, PrefStore.FileName), "not a store");
        using (var first = new Game(movedAsideFolder))
        {
            first.Settings.AdsFailLoads = true;
            Assert.Single(Platform.Notices);
            first.Press(first.View("StartupNotice").Find("Card")!.Find("Close")!);
            first.Press("OpenSettings");
            first.Press("MusicDown");
            Platform.Clipboard.Set("copied in the first game");
            // One step down from the default 0.8; comparing to three decimals absorbs the float
            // rounding.
            Assert.Equal(0.7f, PlayerSettings.Current.Music, 3);
        }

        // The first game is disposed by now. It left music at 0.7, AdsFailLoads true and a text on
        // the clipboard, so each default seen below is really the new run's.
        using var second = new Game();
        Assert.Equal(0.8f, PlayerSettings.Current.Music, 3);
        Assert.False(BuildSettings.Current.AdsFailLoads);
        Assert.Equal("", Platform.Clipboard.Get());
        Assert.Empty(Platform.Notices);
        Assert.Same(second.Settings, BuildSettings.Current);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_main_scene_built_in_the_background_reads_the_build_settings_of_its_own_run(bool console)
    {
        using var game = new GameWith(new BuildSettings { DebugConsole = console }, temp.New("console"));
        Assert.Equal(console, game.Host.Scene.Root.Find("DebugConsole")!.IsShown);
    }

    /// The real game on its own build settings, booted to the board.
    private sealed class GameWith : IDisposable
    {
        public HeadlessHost Host { get; }

        public GameWith(BuildSettings settings, string folder)
        {
            Host = new HeadlessHost(new CaseboardGame(settings), folder);
            // The scene is built in the background, so the host has to run until MainMenu exists
            // before a test may look for DebugConsole under the root.
            Host.RunUntil(() => Host.Scene.Find<MainMenu>() != null, 5);
        }

        public void Dispose() => Host.Dispose();
    }
}
