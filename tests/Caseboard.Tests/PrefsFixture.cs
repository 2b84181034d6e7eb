using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

/// A fresh PrefStore and data folder per test, with a scrambler key whose sums wrap past 65535,
/// made current as a running game's would be.
public abstract class PrefsTestBase : IDisposable
{
    internal static readonly ScramblerKey TestKey = new(
        Offset1: 65000, Offset2: -77, Offset3: 40000,
        KeyOddMinus: 3, ValueEvenPlus: 7, ValueOddMinus: 5, FileNameStep: 256);

    protected readonly string Folder;
    protected PrefStore Store;
    private readonly DebugLog log = new(null, echo: false);
    private IDisposable? run;

    protected PrefsTestBase()
    {
        Folder = Path.Combine(Path.GetTempPath(), "caseboard-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Store = PrefStore.Open(Folder, log);
        UseRun(TestKey);
    }

    /// Makes services with this test's store and folder current, with the key given (the shipped one when null).
    private protected void UseRun(ScramblerKey? key)
    {
        run?.Dispose();
        var services = new RunServices { Prefs = Store, DataFolder = Folder, Log = log };
        if (key != null) services.Set(key);
        run = RunServices.Enter(services);
    }

    /// Closes the store and opens it again on the same folder, as a new run of the game would.
    protected void Restart()
    {
        Store.Dispose();
        Store = PrefStore.Open(Folder, log);
        UseRun(TestKey);
    }

    /// The preference files and anything else the store left in the folder.
    protected string[] StoreFiles() => Directory.GetFiles(Folder)
        .Select(Path.GetFileName)
        .Where(n => !n!.StartsWith(PrefStore.FileName, StringComparison.Ordinal))
        .ToArray()!;

    protected string FileOf(string prefName) => Path.Combine(Folder, EncryptPrefs.EncryptFileKey(prefName) + ".preffile");

    public void Dispose()
    {
        run?.Dispose();
        Store.Dispose();
        log.Dispose();
        try { Directory.Delete(Folder, recursive: true); }
        catch (IOException) { }
        GC.SuppressFinalize(this);
    }
}

/// Registered with the store in the tests; the one caller-made type they save.
public sealed class PrefsCaseNote
{
    public string Title { get; set; } = "";
    public int[] Pages { get; set; } = [];
    public object? Attachment { get; set; }
}

/// Never registered: files that name it must not get it built.
public sealed class PrefsProbe
{
    // Per thread: other classes' tests build probes at the same time.
    [ThreadStatic] public static int Built;
    public int Value { get; set; }
    public PrefsProbe() => Built++;
}
