/*
 * Benchmarks headless frames in two prepared states, and the flushing of a preference store. Boot
 * gives each frame host its own temporary folder, so the two games share no saved data. Setup
 * leaves one host on the board and drives the other into a dialog scene, after which each
 * benchmark call advances its host by one step. StoreBenchmarks refills its store before every
 * iteration, so that Flush has changed keys to write.
 */
using BenchmarkDotNet.Attributes;
using Caseboard.Engine;

namespace Caseboard.Bench;

/// One frame of the real main scene, headless: on the board, and on a dialog scene with its answers shown.
[MemoryDiagnoser]
public class FrameBenchmarks
{
    private HeadlessHost board = null!;
    private HeadlessHost dialog = null!;

    private static HeadlessHost Boot()
    {
        var dir = Path.Combine(Path.GetTempPath(), "caseboard-bench-" + Guid.NewGuid().ToString("N"));
        var host = new HeadlessHost(new CaseboardGame(), dir);
        host.RunUntil(() => host.Scene.Find<MainMenu>() != null, 5);
        host.Steps(5);
        return host;
    }

    [GlobalSetup]
    public void Setup()
    {
        board = Boot();
        dialog = Boot();
        // The presses follow a player's path, and each depends on the screen the previous one
        // opened. Story panels are closed and pop-ups hidden between them so that they don't stay
        // over the next button.
        dialog.Press("Glow0");
        dialog.Press("BeginInvestigationButton");
        foreach (var p in dialog.Scene.FindAll<StoryPanelView>()) if (p.View.IsShownInHierarchy) p.Close();
        dialog.Press("OpenCaseFile");
        dialog.View("SelectFirstScene").Hide();
        dialog.Press("DialogScene0");
        dialog.View("TutorialPopup2").Hide();
        // Asks the first three questions, running five seconds after each so that its answer is
        // out before the next press.
        for (int i = 0; i < 3; i++)
        {
            dialog.Press("Question" + i);
            foreach (var p in dialog.Scene.FindAll<StoryPanelView>()) if (p.View.IsShownInHierarchy) p.Close();
            dialog.View("TutorialPopup").Hide();
            dialog.View("NewSceneUnlocked").Hide();
            dialog.RunFor(5);
        }
        dialog.Steps(10);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        board.Dispose();
        dialog.Dispose();
    }

    [Benchmark]
    public void BoardFrame() => board.Step();

    [Benchmark]
    public void DialogSceneFrame() => dialog.Step();
}

/// A flush of 300 pending keys, the most a long session writes between commits.
public class StoreBenchmarks
{
    private PrefStore store = null!;
    private int round;

    [GlobalSetup]
    public void Setup()
    {
        var dir = Path.Combine(Path.GetTempPath(), "caseboard-bench-store-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        store = PrefStore.Open(dir, new StderrLog());
    }

    /// <summary>
    /// Runs outside the measured time. Raising round changes every value, so no key is set to what
    /// it already holds: Node1 is 1 in the first iteration and 2 in the second.
    /// </summary>
    [IterationSetup]
    public void Pending()
    {
        round++;
        for (int i = 0; i < 300; i++)
        {
            // Multiples of three become strings, which makes 100 strings and 200 integers.
            if (i % 3 == 0) store.SetString("NoteBook" + i, "page " + round + " " + i);
            else store.SetInt("Node" + i, round);
        }
    }

    [Benchmark]
    public void Flush300() => store.Flush();

    [GlobalCleanup]
    public void Cleanup() => store.Dispose();
}
