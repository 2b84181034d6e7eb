using System.Runtime.InteropServices;
using Microsoft.Data.Sqlite;

namespace Caseboard.Engine;

/// The persistent key-value store of saved progress: ints and texts by key, in one SQLite file.
/// Reads come from memory. Writes are visible at once and wait in memory until a flush commits
/// all of them in one transaction. Keys and texts are kept as raw UTF-16 units, so any
/// 16-bit code unit comes back exactly, lone surrogates included.
public sealed class PrefStore : IDisposable
{
    public const string FileName = "progress.db";

    /// Pending writes older than this are committed by <see cref="AutoFlush"/>.
    public static readonly TimeSpan AutoFlushAfter = TimeSpan.FromSeconds(1);

    private readonly Dictionary<string, int> ints = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> texts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, int> pendingInts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> pendingTexts = new(StringComparer.Ordinal);
    private readonly object gate = new();
    private readonly SqliteConnection connection;
    private long firstPendingTicks;
    private bool disposed;

    public string Path { get; }

    /// Where an unreadable store was moved, when this run had to start afresh.
    public string? MovedAside { get; }

    public int PendingCount
    {
        get { lock (gate) return pendingInts.Count + pendingTexts.Count; }
    }

    private PrefStore(string path, SqliteConnection connection, string? movedAside)
    {
        Path = path;
        this.connection = connection;
        MovedAside = movedAside;
    }

    /// Opens the store in the folder. A file that is not a readable store is moved aside under a
    /// timestamped name, reported to the log, and a fresh store starts.
    public static PrefStore Open(string folder, IDebugLog log)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        string? moved = null;
        if (File.Exists(path) && !LooksReadable(path, out var why))
        {
            moved = MoveAside(path);
            log.Error("The saved progress in " + path + " could not be read (" + why + "). It was moved to " + moved + " and a fresh store was started.");
        }
        var conn = OpenConnection(path);
        var store = new PrefStore(path, conn, moved);
        store.Load();
        return store;
    }

    private static SqliteConnection OpenConnection(string path)
    {
        var conn = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Pooling = false }.ToString());
        conn.Open();
        Exec(conn, "PRAGMA journal_mode=WAL;");
        Exec(conn, "PRAGMA synchronous=FULL;");
        Exec(conn, "CREATE TABLE IF NOT EXISTS ints (key BLOB PRIMARY KEY, value INTEGER NOT NULL) WITHOUT ROWID;");
        Exec(conn, "CREATE TABLE IF NOT EXISTS texts (key BLOB PRIMARY KEY, value BLOB NOT NULL) WITHOUT ROWID;");
        return conn;
    }

    private static void Exec(SqliteConnection conn, string sql)
    {
        using var cmd = conn.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static bool LooksReadable(string path, out string why)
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
            using var conn = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = path, Mode = SqliteOpenMode.ReadWrite, Pooling = false }.ToString());
            conn.Open();
            using (var cmd = conn.CreateCommand())
            {
                cmd.CommandText = "PRAGMA quick_check;";
                var result = cmd.ExecuteScalar() as string;
                if (result != "ok")
                {
                    why = "damaged: " + result;
                    return false;
                }
            }
            using (var cmd = conn.CreateCommand())
            {
                // The tables must be ours and readable to the end.
                cmd.CommandText = "SELECT (SELECT count(*) FROM ints WHERE typeof(value)='integer') + (SELECT count(*) FROM texts)";
                cmd.ExecuteScalar();
            }
            return true;
        }
        catch (Exception e) when (e is SqliteException or IOException or EndOfStreamException)
        {
            why = e.Message;
            return false;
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

    private void Load()
    {
        using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "SELECT key, value FROM ints";
            using var r = cmd.ExecuteReader();
            while (r.Read()) ints[Decode((byte[])r[0])] = unchecked((int)r.GetInt64(1));
        }
        using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "SELECT key, value FROM texts";
            using var r = cmd.ExecuteReader();
            while (r.Read()) texts[Decode((byte[])r[0])] = Decode((byte[])r[1]);
        }
    }

    private static byte[] Encode(string s) => MemoryMarshal.AsBytes(s.AsSpan()).ToArray();

    private static string Decode(byte[] b) => new string(MemoryMarshal.Cast<byte, char>(b));

    public int GetInt(string key) => ints.TryGetValue(key, out int v) ? v : 0;

    public string GetString(string key) => texts.TryGetValue(key, out var v) ? v : "";

    public void SetInt(string key, int value)
    {
        ints[key] = value;
        lock (gate)
        {
            MarkPending();
            pendingInts[key] = value;
        }
    }

    public void SetString(string key, string value)
    {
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

    /// Commits every pending write in one transaction; when it returns they are on disk.
    public void Flush()
    {
        lock (gate)
        {
            if (disposed || (pendingInts.Count == 0 && pendingTexts.Count == 0)) return;
            using var tx = connection.BeginTransaction();
            if (pendingInts.Count > 0)
            {
                using var cmd = connection.CreateCommand();
                cmd.Transaction = tx;
                cmd.CommandText = "INSERT INTO ints(key, value) VALUES($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
                var k = cmd.Parameters.Add("$k", SqliteType.Blob);
                var v = cmd.Parameters.Add("$v", SqliteType.Integer);
                foreach (var (key, value) in pendingInts)
                {
                    k.Value = Encode(key);
                    v.Value = value;
                    cmd.ExecuteNonQuery();
                }
            }
            if (pendingTexts.Count > 0)
            {
                using var cmd = connection.CreateCommand();
                cmd.Transaction = tx;
                cmd.CommandText = "INSERT INTO texts(key, value) VALUES($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value";
                var k = cmd.Parameters.Add("$k", SqliteType.Blob);
                var v = cmd.Parameters.Add("$v", SqliteType.Blob);
                foreach (var (key, value) in pendingTexts)
                {
                    k.Value = Encode(key);
                    v.Value = Encode(value);
                    cmd.ExecuteNonQuery();
                }
            }
            tx.Commit();
            pendingInts.Clear();
            pendingTexts.Clear();
        }
    }

    /// Called every frame: commits pending writes once the oldest has waited about a second,
    /// on a worker thread so that the frame never waits for the disk.
    public void AutoFlush()
    {
        lock (gate)
        {
            if (pendingInts.Count == 0 && pendingTexts.Count == 0) return;
            if (Environment.TickCount64 - firstPendingTicks < (long)AutoFlushAfter.TotalMilliseconds) return;
            firstPendingTicks = long.MaxValue / 2;
        }
        ThreadPool.UnsafeQueueUserWorkItem(static s => ((PrefStore)s!).SafeFlush(), this);
    }

    private void SafeFlush()
    {
        try { Flush(); }
        catch (Exception e)
        {
            Platform.Log.Error("Saving progress failed: " + e.Message);
            lock (gate) firstPendingTicks = Environment.TickCount64;
        }
    }

    /// Commits what is pending and closes the file.
    public void Dispose()
    {
        lock (gate)
        {
            if (disposed) return;
            Flush();
            disposed = true;
            connection.Dispose();
        }
    }
}
