using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

// The store is static, so every test that touches it runs in this one serial collection.
[CollectionDefinition("Prefs", DisableParallelization = true)]
public sealed class PrefsCollection;

/// A fresh PrefStore and data folder per test, with a scrambler key whose sums wrap past 65535.
public abstract class PrefsTestBase : IDisposable
{
    internal static readonly ScramblerKey TestKey = new(
        Offset1: 65000, Offset2: -77, Offset3: 40000,
        KeyOddMinus: 3, ValueEvenPlus: 7, ValueOddMinus: 5, FileNameStep: 256);

    protected readonly string Folder;
    protected PrefStore Store;
    private readonly DebugLog log = new(null, echo: false);

    protected PrefsTestBase()
    {
        Folder = Path.Combine(Path.GetTempPath(), "caseboard-prefs-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Folder);
        Store = PrefStore.Open(Folder, log);
        EncryptPrefs.Configure(Store, Folder, TestKey);
    }

    /// Closes the store and opens it again on the same folder, as a new run of the game would.
    protected void Restart()
    {
        Store.Dispose();
        Store = PrefStore.Open(Folder, log);
        EncryptPrefs.Configure(Store, Folder, TestKey);
    }

    /// The preference files and anything else the store left in the folder.
    protected string[] StoreFiles() => Directory.GetFiles(Folder)
        .Select(Path.GetFileName)
        .Where(n => !n!.StartsWith(PrefStore.FileName, StringComparison.Ordinal))
        .ToArray()!;

    protected string FileOf(string prefName) => Path.Combine(Folder, EncryptPrefs.EncryptFileKey(prefName) + ".preffile");

    public void Dispose()
    {
        EncryptPrefs.Configure(null, null);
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
    public static int Built;
    public int Value { get; set; }
    public PrefsProbe() => Built++;
}
