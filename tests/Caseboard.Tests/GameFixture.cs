using Caseboard.Engine;
using Xunit;

[assembly: CollectionBehavior(DisableTestParallelization = true)]

namespace Caseboard.Tests;

/// Tests that boot the real game or build its cases. The components' instance fields, the selected
/// node and the reward flag are one per process, so these run one at a time even when the rest
/// of the suite runs in parallel; everything else of a run is its own.
[CollectionDefinition(Name, DisableParallelization = true)]
public sealed class GameCollection
{
    public const string Name = "Game";
}

/// A fresh data folder and the real game booted headless on it, through the loading screen.
public sealed class Game : IDisposable
{
    public string Folder { get; }
    public HeadlessHost Host { get; private set; }
    private readonly bool ownsFolder;

    /// The build settings the game runs with; a test may change them while it plays.
    public BuildSettings Settings { get; } = new() { RewardedUnitId = "test-rewarded", InterstitialUnitId = "test-inter", AdLoadSeconds = 0.5f, StoreWebPage = "https://store.test/details?id=", ThisGamePackage = "this.game" };

    public Game(string? folder = null, bool toBoard = true)
    {
        ownsFolder = folder == null;
        Folder = folder ?? Path.Combine(Path.GetTempPath(), "caseboard-test-" + Guid.NewGuid().ToString("N"));
        Host = new HeadlessHost(new CaseboardGame(Settings), Folder);
        if (toBoard) ToBoard();
    }

    /// Closes the game and boots it again on the same data folder, as a player restarting it.
    public void Restart()
    {
        Host.Dispose();
        Host = new HeadlessHost(new CaseboardGame(Settings), Folder);
        ToBoard();
    }

    private void ToBoard()
    {
        Host.RunUntil(() => Host.Scene.Find<MainMenu>() != null, 5);
        // The first frame of the main scene runs every start.
        Host.Step();
    }

    public ViewObject View(string name) => Host.View(name);
    public void Press(string name) => Host.Press(name);
    public void Press(ViewObject v) => Host.Press(v);
    public PrefStore Prefs => Host.Prefs;

    /// Selects a node on the board and begins it, leaving an unsolved case's findings behind when asked.
    public void Launch(int node)
    {
        Press("Glow" + node);
        Press("BeginInvestigationButton");
        if (View("LeaveCasePrompt").IsShownInHierarchy) Press("Leave");
    }

    /// Launches a case and goes through its start panel to the scene list.
    public void Open(int node)
    {
        Launch(node);
        CloseStoryPanels();
        Press("OpenCaseFile");
        CloseTips();
    }

    /// Closes every open story panel with its own control.
    public int CloseStoryPanels()
    {
        int closed = 0;
        foreach (var panel in Host.Scene.FindAll<StoryPanelView>().Reverse())
            if (panel.View.IsShownInHierarchy)
            {
                Press(panel.View.Find("Skip")!);
                closed++;
            }
        return closed;
    }

    /// Dismisses the one-time explanations and the unlock notice with their own controls.
    public void CloseTips()
    {
        foreach (var name in new[] { "TutorialPopup", "TutorialPopup2", "NewSceneUnlocked", "SelectFirstScene" })
        {
            var v = Host.Scene.Root.Find(name)!;
            if (v.IsShownInHierarchy) Press(v.Find("Dismiss")!);
        }
    }

    /// Makes the node openable on the board by marking the node before it solved.
    public void Unlock(int node)
    {
        for (int i = 0; i < node; i++) Prefs.SetInt(SaveKeys.Node(i), 1);
        NodeSelection.instance.Recalibrate();
    }

    public void Dispose()
    {
        Host.Dispose();
        if (ownsFolder)
            try { Directory.Delete(Folder, true); } catch (IOException) { }
    }
}

/// Folders a test makes under the temp folder, all removed when the test ends.
public sealed class TempDirs : IDisposable
{
    private readonly List<string> made = new();

    public string New(string prefix)
    {
        var d = Path.Combine(Path.GetTempPath(), "caseboard-" + prefix + "-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(d);
        made.Add(d);
        return d;
    }

    public void Dispose()
    {
        Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
        foreach (var d in made)
            try { Directory.Delete(d, true); } catch (IOException) { }
    }
}
