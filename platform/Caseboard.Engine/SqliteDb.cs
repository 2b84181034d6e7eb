using System.Diagnostics;
using SQLitePCL;

namespace Caseboard.Engine;

/// A refusal from SQLite: its result code (extended where SQLite gives one) and its own message.
public sealed class SqliteFault(int code, string message) : Exception("SQLite Error " + code + ": '" + message + "'.")
{
    public int Code { get; } = code;

    /// The primary result code (SQLITE_FULL, SQLITE_BUSY, ...) under any extended one.
    public int PrimaryCode => Code & 0xFF;
}

/// One SQLite connection on the library's own calls: just what the store needs (open, run a
/// statement, read rows), without the weight of a general database layer.
internal sealed class SqliteDb : IDisposable
{
    public const int Ok = raw.SQLITE_OK, Row = raw.SQLITE_ROW, Done = raw.SQLITE_DONE;
    public const int Integer = raw.SQLITE_INTEGER, Float = raw.SQLITE_FLOAT, Text = raw.SQLITE_TEXT, Blob = raw.SQLITE_BLOB, Null = raw.SQLITE_NULL;

    private static readonly object initGate = new();
    private static bool initialised;

    private readonly sqlite3 db;
    private readonly long timeoutMs;

    private SqliteDb(sqlite3 db, long timeoutMs)
    {
        this.db = db;
        this.timeoutMs = timeoutMs;
    }

    private static void Init()
    {
        lock (initGate)
        {
            if (initialised) return;
            Batteries_V2.Init();
            initialised = true;
        }
    }

    /// Opens the file read-write, creating it when asked. A lock held by another program is waited on for up to the timeout.
    public static SqliteDb Open(string path, bool create, TimeSpan timeout)
    {
        Init();
        int flags = raw.SQLITE_OPEN_READWRITE | (create ? raw.SQLITE_OPEN_CREATE : 0);
        int rc = raw.sqlite3_open_v2(path, out var handle, flags, null);
        if (rc != Ok)
        {
            var fault = handle == null || handle.IsInvalid ? new SqliteFault(rc, raw.sqlite3_errstr(rc).utf8_to_string()) : FaultOf(handle, rc);
            handle?.Dispose();
            throw fault;
        }
        raw.sqlite3_extended_result_codes(handle, 1);
        var ms = (long)timeout.TotalMilliseconds;
        raw.sqlite3_busy_timeout(handle, (int)Math.Min(int.MaxValue, Math.Max(0, ms)));
        return new SqliteDb(handle, ms);
    }

    private static SqliteFault FaultOf(sqlite3 handle, int rc)
    {
        int code = raw.sqlite3_extended_errcode(handle);
        // The connection's last error can lag behind the code a call returned; the returned one decides.
        if ((code & 0xFF) != (rc & 0xFF)) code = rc;
        return new SqliteFault(code, raw.sqlite3_errmsg(handle).utf8_to_string() ?? raw.sqlite3_errstr(code).utf8_to_string());
    }

    private SqliteFault Fault(int rc) => FaultOf(db, rc);

    /// Runs one statement to its end, rows and all.
    public void Exec(string sql)
    {
        using var s = Prepare(sql);
        while (s.Step()) { }
    }

    /// The first column of the first row, as text; null when there is no row or the value is null.
    public string? Scalar(string sql)
    {
        using var s = Prepare(sql);
        return s.Step() && s.Type(0) != Null ? s.Text(0) : null;
    }

    public Statement Prepare(string sql)
    {
        int rc = raw.sqlite3_prepare_v2(db, sql, out var stmt);
        if (rc != Ok)
        {
            stmt?.Dispose();
            throw Fault(rc);
        }
        return new Statement(this, stmt);
    }

    /// Whether a transaction is open on this connection (SQLite ends some on its own after a fault).
    public bool InTransaction => raw.sqlite3_get_autocommit(db) == 0;

    public void Dispose() => db.Dispose();

    public readonly struct Statement : IDisposable
    {
        private readonly SqliteDb owner;
        private readonly sqlite3_stmt stmt;

        internal Statement(SqliteDb owner, sqlite3_stmt stmt)
        {
            this.owner = owner;
            this.stmt = stmt;
        }

        public void BindBlob(int index, ReadOnlySpan<byte> value)
        {
            int rc = raw.sqlite3_bind_blob(stmt, index, value);
            if (rc != Ok) throw owner.Fault(rc);
        }

        public void BindInt(int index, long value)
        {
            int rc = raw.sqlite3_bind_int64(stmt, index, value);
            if (rc != Ok) throw owner.Fault(rc);
        }

        /// Steps once: true with a row to read, false once done. A lock SQLite's own wait did not
        /// cover is retried until the connection's timeout has passed.
        public bool Step()
        {
            var clock = Stopwatch.StartNew();
            while (true)
            {
                int rc = raw.sqlite3_step(stmt);
                if (rc == Row) return true;
                if (rc == Done) return false;
                if ((rc & 0xFF) is raw.SQLITE_BUSY or raw.SQLITE_LOCKED && clock.ElapsedMilliseconds < owner.timeoutMs)
                {
                    raw.sqlite3_reset(stmt);
                    Thread.Sleep(20);
                    continue;
                }
                var fault = owner.Fault(rc);
                raw.sqlite3_reset(stmt);
                throw fault;
            }
        }

        /// Makes the statement ready to run again with new values.
        public void Reset()
        {
            raw.sqlite3_reset(stmt);
            raw.sqlite3_clear_bindings(stmt);
        }

        public int Type(int column) => raw.sqlite3_column_type(stmt, column);

        public long Int(int column) => raw.sqlite3_column_int64(stmt, column);

        public double Real(int column) => raw.sqlite3_column_double(stmt, column);

        public string Text(int column) => raw.sqlite3_column_text(stmt, column).utf8_to_string() ?? "";

        public ReadOnlySpan<byte> Bytes(int column) => raw.sqlite3_column_blob(stmt, column);

        public void Dispose() => stmt.Dispose();
    }
}
