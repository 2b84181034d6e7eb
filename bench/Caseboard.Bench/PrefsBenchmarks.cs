using BenchmarkDotNet.Attributes;
using Caseboard.Engine;

namespace Caseboard.Bench;

/// The encrypted preferences against a real store and folder on disk, as the game runs them.
[MemoryDiagnoser]
public class PrefsBenchmarks
{
    private string folder = "";
    private PrefStore store = null!;
    private DebugLog log = null!;
    private IDisposable run = null!;
    private int[] board = [];
    private int visits;

    [GlobalSetup]
    public void Setup()
    {
        folder = Path.Combine(Path.GetTempPath(), "caseboard-prefs-bench-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(folder);
        log = new DebugLog(null, echo: false);
        store = PrefStore.Open(folder, log);
        run = RunServices.Enter(new RunServices { Prefs = store, DataFolder = folder, Log = log });
        board = Enumerable.Range(0, 10_000).Select(i => i * 7919).ToArray();
        EncryptPrefs.SaveInt("Visits", 0);
        EncryptPrefs.SaveIntArray("Board", board);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        run.Dispose();
        store.Dispose();
        log.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    // A new value each time, so every call has a write to flush.
    [Benchmark]
    public void SaveInt() => EncryptPrefs.SaveInt("Visits", ++visits);

    [Benchmark]
    public int GetInt() => EncryptPrefs.GetInt("Visits");

    [Benchmark]
    public void SaveIntArray() => EncryptPrefs.SaveIntArray("Board", board);

    [Benchmark]
    public int GetIntArray() => EncryptPrefs.GetIntArray("Board")!.Length;
}
