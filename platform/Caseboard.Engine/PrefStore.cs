using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

[assembly: InternalsVisibleTo("Caseboard.Tests")]

namespace Caseboard.Engine;

/// The saved progress exists and is sound, but cannot be opened right now (disk full, a disk
/// error, locked by another program, read-only). Nothing was moved or changed.
public sealed class StoreUnavailableException(string cause, string detail)
    : Exception("Your saved progress can't be opened right now: " + cause + ". It was left as it is; " + Advice(cause) + " (" + detail + ")")
{
    /// What went wrong, in the player's words ("the disk is full").
    public string Cause { get; } = cause;

    private static string Advice(string cause) => cause == PrefStore.DiskFull
        ? "free some space on the disk and start the game again."
        : "start the game again once that is sorted out.";
}

/// The persistent key-value store of saved progress: ints and texts by key, in one SQLite file.
/// Reads come from memory. Writes are visible at once and wait in memory until a flush commits
/// all of them in one transaction. Keys and texts are kept as raw UTF-16 units, so any
/// 16-bit code unit comes back exactly, lone surrogates included.
public sealed class PrefStore : IDisposable
{
    public const string FileName = "progress.db";

    /// Pending writes older than this are committed by <see cref="AutoFlush"/>.
    public static readonly TimeSpan AutoFlushAfter = TimeSpan.FromSeconds(1);

    /// After a failed save, how long the store waits before it tries again.
    public static readonly TimeSpan RetryAfter = TimeSpan.FromSeconds(2);

    /// How long a file locked by another program is waited on before giving up.
    public static readonly TimeSpan DefaultBusyTimeout = TimeSpan.FromSeconds(3);

    public const string DiskFull = "the disk is full";
    public const string ReadOnly = "the save file is read-only";
    public const string Busy = "another program is using the save file";
    public const string DiskError = "the disk reported an error";
    public const string Unexpected = "an unexpected error occurred";

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> pendingInts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> pendingTexts = new(StringComparer.Ordinal);
    // gate guards the pending writes and is held only briefly, so a frame never waits for the disk;
    // writeGate serialises the commits themselves.
    private readonly object gate = new();
    private readonly object writeGate = new();
    private readonly SqliteDb connection;
    private readonly IDebugLog log;
    private long firstPendingTicks;
    private int committing;
    private bool disposed;
    private volatile string? saveProblem;

    public string Path { get; }

    /// Where an unreadable store was moved, when this run had to start afresh.
    public string? MovedAside { get; }

    /// Rows of an unexpected type that were left out when the store was read.
    public int SkippedRows { get; private set; }

    /// Why the last save failed, in the player's words; null while saving works.
    public string? SaveProblem => saveProblem;

    /// Writes not yet on disk, counting those a commit is writing right now.
    public int PendingCount
    {
        get { lock (gate) return pendingInts.Count + pendingTexts.Count + committing; }
    }

    /// A store that holds nothing and keeps nothing: what code sees when no game is running.
    public static readonly PrefStore Null = new();

    /// True for <see cref="Null"/>, whose writes go nowhere.
    public bool IsNull { get; }

    private PrefStore()
    {
        Path = "";
        connection = null!;
        log = new StderrLog();
        IsNull = true;
    }

    private PrefStore(string path, SqliteDb connection, string? movedAside, IDebugLog log)
    {
        Path = path;
        this.connection = connection;
        MovedAside = movedAside;
        this.log = log;
    }

    /// Opens the store in the folder. A file that is not a readable store is moved aside under a
    /// timestamped name, reported to the log, and a fresh store starts. A file that cannot be
    /// opened right now is left alone and <see cref="StoreUnavailableException"/> is thrown.
    public static PrefStore Open(string folder, IDebugLog log, TimeSpan? busyTimeout = null)
    {
        var path = CheckPlace(folder);
        var timeout = busyTimeout ?? DefaultBusyTimeout;
        string? moved = null;
        if (File.Exists(path) && !LooksReadable(path, timeout, out var why))
        {
            moved = MoveAside(path);
            log.Error("The saved progress in " + path + " could not be read (" + why + "). It was moved to " + moved + " and a fresh store was started.");
        }
        SqliteDb? conn = null;
        try
        {
            conn = OpenConnection(path, timeout);
            var store = new PrefStore(path, conn, moved, log);
            store.Load();
            return store;
        }
        catch (Exception e) when (e is SqliteFault or IOException or UnauthorizedAccessException)
        {
            conn?.Dispose();
            throw new StoreUnavailableException(Describe(e, folder), e.Message);
        }
    }

    /// Loads the database library and compiles the code that opens and reads a store, on a database
    /// in memory, so that opening the real one later is quick. Touches no file; any failure is left to the real open.
    public static void Warm()
    {
        try
        {
            using var conn = SqliteDb.Open(":memory:", create: true, DefaultBusyTimeout);
            conn.Exec("CREATE TABLE ints(key BLOB PRIMARY KEY, value INTEGER NOT NULL) WITHOUT ROWID;");
            using (var up = conn.Prepare(UpsertSql("ints")))
            {
                up.BindBlob(1, Units("warm"));
                up.BindInt(2, 1);
                up.Step();
            }
            using var read = conn.Prepare("SELECT key, value FROM ints ORDER BY typeof(key) = 'blob'");
            while (read.Step()) _ = ValueOf(read, 0);
        }
        catch (Exception e) when (e is SqliteFault or InvalidOperationException or DllNotFoundException or EntryPointNotFoundException or TypeInitializationException) { }
    }

    /// The store's path in the folder; throws <see cref="DataFolderException"/> when a folder stands where the file belongs.
    public static string CheckPlace(string folder)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        if (Directory.Exists(path))
            throw new DataFolderException($"The data folder {folder} holds a folder named {FileName} where the saved progress belongs.");
        return path;
    }

    private static SqliteDb OpenConnection(string path, TimeSpan timeout)
    {
        var conn = SqliteDb.Open(path, create: true, timeout);
        try
        {
            conn.Exec("PRAGMA journal_mode=WAL;");
            conn.Exec("PRAGMA synchronous=FULL;");
            conn.Exec("CREATE TABLE IF NOT EXISTS ints (key BLOB PRIMARY KEY, value INTEGER NOT NULL) WITHOUT ROWID;");
            conn.Exec("CREATE TABLE IF NOT EXISTS texts (key BLOB PRIMARY KEY, value BLOB NOT NULL) WITHOUT ROWID;");
            return conn;
        }
        catch
        {
            conn.Dispose();
            throw;
        }
    }

    // SQLite's primary result codes that mean the file itself is not a store of ours.
    private const int SqliteError = 1, SqliteCorrupt = 11, SqliteFormat = 24, SqliteNotADb = 26;
    private const int SqlitePerm = 3, SqliteBusy = 5, SqliteLocked = 6, SqliteReadOnly = 8, SqliteIoErr = 10, SqliteFull = 13, SqliteCantOpen = 14;

    /// Whether the file can be read as a store. False (with the reason) only when the file's content
    /// is not a store; a fault of the moment (disk, lock, permission) throws instead.
    private static bool LooksReadable(string path, TimeSpan timeout, out string why)
    {
        why = "";
        try
        {
            var info = new FileInfo(path);
            if (info.Length < 100)
            {
                why = info.Length == 0 ? "the file is empty" : "the file is too short";
                return false;
            }
            using (var f = File.OpenRead(path))
            {
                var header = new byte[16];
                f.ReadExactly(header);
                if (System.Text.Encoding.ASCII.GetString(header) != "SQLite format 3\0")
                {
                    why = "not a store file";
                    return false;
                }
            }
            using var conn = SqliteDb.Open(path, create: false, timeout);
            var result = conn.Scalar("PRAGMA quick_check;");
            if (result != "ok")
            {
                why = "damaged: " + result;
                return false;
            }
            // The tables must be ours, with the columns we read.
            conn.Exec("SELECT key, value FROM ints LIMIT 0");
            conn.Exec("SELECT key, value FROM texts LIMIT 0");
            return true;
        }
        catch (SqliteFault e) when (e.PrimaryCode is SqliteError or SqliteCorrupt or SqliteFormat or SqliteNotADb)
        {
            why = e.Message;
            return false;
        }
        catch (EndOfStreamException e)
        {
            why = e.Message;
            return false;
        }
        catch (Exception e) when (e is SqliteFault or IOException or UnauthorizedAccessException)
        {
            throw new StoreUnavailableException(Describe(e, System.IO.Path.GetDirectoryName(path)), e.Message);
        }
    }

    /// The player's words for why the disk refused a read or a write. SQLite reports some writes on a
    /// full disk as plain I/O errors (its shared-memory file, for one), so a disk error on a drive with
    /// next to no space left is called what it most likely is.
    public static string Describe(Exception e, string? folder)
    {
        var cause = Describe(e);
        if (cause == DiskError && folder != null)
        {
            try
            {
                if (new DriveInfo(System.IO.Path.GetFullPath(folder)).AvailableFreeSpace < 256 * 1024) return DiskFull;
            }
            catch (Exception x) when (x is IOException or UnauthorizedAccessException or ArgumentException) { }
        }
        return cause;
    }

    public static string Describe(Exception e)
    {
        switch (e)
        {
            case SqliteFault s:
                return s.PrimaryCode switch
                {
                    SqliteFull => DiskFull,
                    SqliteReadOnly or SqlitePerm => ReadOnly,
                    SqliteBusy or SqliteLocked => Busy,
                    SqliteIoErr or SqliteCantOpen => DiskError,
                    _ => Unexpected,
                };
            case UnauthorizedAccessException:
                return ReadOnly;
            case IOException io:
                // ENOSPC and EDQUOT reach .NET as IOExceptions whose HResult carries the errno.
                return (io.HResult & 0xFFFF) is 28 or 122 || io.Message.Contains("No space left", StringComparison.OrdinalIgnoreCase) ? DiskFull : DiskError;
            default:
                return Unexpected;
        }
    }

    private static string MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss");
        string target = path + ".unreadable-" + stamp;
        for (int n = 2; File.Exists(target); n++) target = path + ".unreadable-" + stamp + "-" + n;
        File.Move(path, target);
        foreach (var side in new[] { "-wal", "-shm" })
            if (File.Exists(path + side)) File.Move(path + side, target + side);
        return target;
    }

    // Rows written by an older build or another tool may hold other SQLite types. A row is taken
    // when its value converts exactly, and skipped (and logged) otherwise; our own blob-keyed rows
    // are read last so they win over a converted text key of the same name.
    private void Load()
    {
        var skipped = new List<string>();
        using (var r = connection.Prepare("SELECT key, value FROM ints ORDER BY typeof(key) = 'blob'"))
        {
            while (r.Step())
            {
                object k = ValueOf(r, 0), v = ValueOf(r, 1);
                var key = KeyOf(k);
                if (key != null && IntOf(v) is int n) ints[key] = n;
                else skipped.Add("ints " + Describe(k) + " = " + Describe(v));
            }
        }
        using (var r = connection.Prepare("SELECT key, value FROM texts ORDER BY typeof(key) = 'blob'"))
        {
            while (r.Step())
            {
                object k = ValueOf(r, 0), v = ValueOf(r, 1);
                var key = KeyOf(k);
                var text = TextOf(v);
                if (key != null && text != null) texts[key] = text;
                else skipped.Add("texts " + Describe(k) + " = " + Describe(v));
            }
        }
        SkippedRows = skipped.Count;
        if (skipped.Count > 0)
            log.Error("The saved progress in " + Path + " has " + skipped.Count + " row(s) of an unexpected type, left out and kept in the file: "
                + string.Join("; ", skipped.GetRange(0, Math.Min(10, skipped.Count))) + (skipped.Count > 10 ? "; ..." : "") + ".");
    }

    // A column as the value it holds: long, double, string, byte[] or DBNull.
    private static object ValueOf(SqliteDb.Statement r, int column) => r.Type(column) switch
    {
        SqliteDb.Integer => r.Int(column),
        SqliteDb.Float => r.Real(column),
        SqliteDb.Text => r.Text(column),
        SqliteDb.Blob => r.Bytes(column).ToArray(),
        _ => DBNull.Value,
    };

    private static string? KeyOf(object o) => o switch
    {
        byte[] b when b.Length % 2 == 0 => Decode(b),
        string s => s,
        _ => null,
    };

    private static int? IntOf(object o) => o switch
    {
        long l when l is >= int.MinValue and <= int.MaxValue => (int)l,
        double d when d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue => (int)d,
        string s when int.TryParse(s, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n)
            && n.ToString(CultureInfo.InvariantCulture) == s => n,
        _ => null,
    };

    private static string? TextOf(object o) => o switch
    {
        byte[] b when b.Length % 2 == 0 => Decode(b),
        string s => s,
        _ => null,
    };

    private static string Describe(object o) => o switch
    {
        DBNull => "null",
        byte[] b => "a blob of " + b.Length + " bytes",
        string s => "the text \"" + (s.Length > 40 ? s[..40] + "..." : s) + "\"",
        _ => "the " + (o is double ? "real" : "integer") + " " + Convert.ToString(o, CultureInfo.InvariantCulture),
    };

    private static ReadOnlySpan<byte> Units(string s) => MemoryMarshal.AsBytes(s.AsSpan());

    private static string Decode(byte[] b) => new string(MemoryMarshal.Cast<byte, char>(b));

    public int GetInt(string key) => ints.TryGetValue(key, out int v) ? v : 0;

    public string GetString(string key) => texts.TryGetValue(key, out var v) ? v : "";

    public void SetInt(string key, int value)
    {
        if (IsNull) return;
        ints[key] = value;
        lock (gate)
        {
            MarkPending();
            pendingInts[key] = value;
        }
    }

    public void SetString(string key, string value)
    {
        if (IsNull) return;
        value ??= "";
        texts[key] = value;
        lock (gate)
        {
            MarkPending();
            pendingTexts[key] = value;
        }
    }

    private void MarkPending()
    {
        if (pendingInts.Count == 0 && pendingTexts.Count == 0) firstPendingTicks = Environment.TickCount64;
    }

    /// Commits every pending write in one transaction. True when they are on disk. When the disk
    /// refuses, nothing is lost: the writes stay pending, <see cref="SaveProblem"/> says why, and
    /// <see cref="AutoFlush"/> tries again.
    public bool Flush()
    {
        lock (writeGate)
        {
            KeyValuePair<string, int>[] someInts;
            KeyValuePair<string, string>[] someTexts;
            lock (gate)
            {
                if (disposed || (pendingInts.Count == 0 && pendingTexts.Count == 0)) return true;
                someInts = pendingInts.ToArray();
                someTexts = pendingTexts.ToArray();
                pendingInts.Clear();
                pendingTexts.Clear();
                committing = someInts.Length + someTexts.Length;
            }
            try
            {
                Commit(someInts, someTexts);
            }
            catch (Exception e)
            {
                lock (gate)
                {
                    committing = 0;
                    // A newer write of the same key made meanwhile stays; the older one goes back.
                    foreach (var (k, v) in someInts) pendingInts.TryAdd(k, v);
                    foreach (var (k, v) in someTexts) pendingTexts.TryAdd(k, v);
                    firstPendingTicks = Environment.TickCount64;
                }
                var cause = Describe(e, System.IO.Path.GetDirectoryName(Path));
                if (cause != saveProblem)
                    log.Error("Saving progress failed because " + cause + " (" + e.Message + "); the last save is kept and saving is retried.");
                saveProblem = cause;
                return false;
            }
            bool recovered = saveProblem != null;
            saveProblem = null;
            lock (gate) committing = 0;
            if (recovered) log.Info("Saving progress works again.");
            return true;
        }
    }

    private void Commit(KeyValuePair<string, int>[] someInts, KeyValuePair<string, string>[] someTexts)
    {
        // Immediate: the write lock is taken (or waited on) up front, not halfway through the rows.
        connection.Exec("BEGIN IMMEDIATE;");
        try
        {
            if (someInts.Length > 0)
            {
                using var up = connection.Prepare(UpsertSql("ints"));
                foreach (var (key, value) in someInts)
                {
                    up.BindBlob(1, Units(key));
                    up.BindInt(2, value);
                    up.Step();
                    up.Reset();
                }
            }
            if (someTexts.Length > 0)
            {
                using var up = connection.Prepare(UpsertSql("texts"));
                foreach (var (key, value) in someTexts)
                {
                    up.BindBlob(1, Units(key));
                    up.BindBlob(2, Units(value));
                    up.Step();
                    up.Reset();
                }
            }
            connection.Exec("COMMIT;");
        }
        catch
        {
            // SQLite may have rolled back already; the first error is the one worth reporting.
            if (connection.InTransaction)
                try { connection.Exec("ROLLBACK;"); } catch (SqliteFault) { }
            throw;
        }
    }

    private static string UpsertSql(string table) =>
        "INSERT INTO " + table + "(key, value) VALUES(?1, ?2) ON CONFLICT(key) DO UPDATE SET value = excluded.value";

    /// Called every frame: commits pending writes once the oldest has waited about a second (or,
    /// after a failed save, once the retry is due), on a worker thread so that the frame never waits for the disk.
    public void AutoFlush()
    {
        lock (gate)
        {
            if (disposed || (pendingInts.Count == 0 && pendingTexts.Count == 0)) return;
            var wait = saveProblem == null ? AutoFlushAfter : RetryAfter;
            if (Environment.TickCount64 - firstPendingTicks < (long)wait.TotalMilliseconds) return;
            firstPendingTicks = long.MaxValue / 2;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static s => ((PrefStore)s!).Flush(), this);
    }

    /// Runs a statement on the store's own connection; tests use it to make the disk refuse writes.
    internal void ExecForTests(string sql)
    {
        lock (writeGate) connection.Exec(sql);
    }

    /// Commits what is pending and closes the file. A save the disk refuses is logged, never thrown:
    /// closing the game must not fail because of it.
    public void Dispose()
    {
        if (IsNull) return;
        lock (writeGate)
        {
            if (disposed) return;
            if (!Flush())
                log.Error("Progress made since the last save could not be kept (" + saveProblem + ").");
            lock (gate) disposed = true;
            connection.Dispose();
        }
    }
}
