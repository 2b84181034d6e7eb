/*
 * Puts PrefStore, the log, the instance lock and the run loop through faults and checks that
 * progress already saved survives. Most store tests start from Healthy, damage or block the
 * database through a separate raw connection or a Fault, and then compare what the store says with
 * what a second store reads from disk. Faults act inside SQLite, so the store meets genuine error
 * codes. The last tests use a small stub game to see what a crash in a component or a scene
 * builder leaves behind.
 */
using System.Diagnostics;
using System.Runtime.InteropServices;
using Caseboard.Engine;
using Microsoft.Data.Sqlite;
using Xunit;

namespace Caseboard.Tests;

/// The faults a player's machine really has: odd rows, a locked or failing disk, a full disk during play,
/// a second game on the same folder, a component that throws.
[Collection(GameCollection.Name)]
public class StoreFaultTests : IDisposable
{
    private readonly TempDirs temp = new();

    private string Temp() => temp.New("fault");

    public void Dispose() => temp.Dispose();

    /// <summary>
    /// The UTF-16 bytes of a string, the form in which the store keeps keys and texts as blobs. On
    /// a little-endian machine "A" becomes 41 00, so a blob of odd length cannot be a string.
    /// </summary>
    private static byte[] Units(string s) => MemoryMarshal.AsBytes(s.AsSpan()).ToArray();

    private static SqliteConnection Raw(string dir)
    {
        // Without pooling, disposing the connection really closes it and gives up its locks. A
        // pooled one could keep the file busy for the store opened next.
        var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Path.Combine(dir, PrefStore.FileName), Pooling = false }.ToString());
        c.Open();
        return c;
    }

    private static void Exec(SqliteConnection c, string sql, params (string, object)[] ps)
    {
        using var cmd = c.CreateCommand();
        cmd.CommandText = sql;
        foreach (var (n, v) in ps) cmd.Parameters.AddWithValue(n, v);
        cmd.ExecuteNonQuery();
    }

    /// A healthy store with one flushed int and one flushed text.
    private static string Healthy(string dir)
    {
        // The store is disposed before the path is returned, so callers may lock or alter the file
        // without this connection in the way.
        using (var s = PrefStore.Open(dir, new DebugLog(null, false)))
        {
            s.SetInt("Node0", 1);
            s.SetString("NoteBook0", "kept");
            s.Flush();
        }
        return Path.Combine(dir, PrefStore.FileName);
    }

    /// <summary>
    /// The store renames a file it judges unreadable by adding this suffix, so an empty result
    /// means the database was kept in place.
    /// </summary>
    private static string[] MovedAside(string dir) => Directory.GetFiles(dir, PrefStore.FileName + ".unreadable-*");

    // Each row as another tool or an older build might have left it: the table, the key and value as
    // SQLite holds them, and what the game reads (null: the row is left out).
    public static TheoryData<string, string, object, object, string, object?> OddRows => new()
    {
        { "text key", "ints", "Node3", 1L, "Node3", 1 },
        { "text holding an int in ints", "ints", Units("Node4"), "1", "Node4", 1 },
        { "integral real in ints", "ints", Units("Node5"), 2.0, "Node5", 2 },
        { "words in ints", "ints", Units("Node6"), "one", "Node6", null },
        { "fraction in ints", "ints", Units("Node7"), 2.5, "Node7", null },
        { "int beyond 32 bits", "ints", Units("Node8"), 1L << 40, "Node8", null },
        { "blob in ints", "ints", Units("Node9"), new byte[] { 1, 2 }, "Node9", null },
        { "odd-length blob key", "ints", new byte[] { 0x41 }, 1L, "A", null },
        { "integer in texts", "texts", Units("NoteBook1"), 5L, "NoteBook1", null },
        { "real in texts", "texts", Units("NoteBook1"), 0.5, "NoteBook1", null },
        { "text in texts", "texts", Units("NoteBook2"), "hello \u00e9", "NoteBook2", "hello \u00e9" },
        { "text key in texts", "texts", "NoteBook3", Units("page"), "NoteBook3", "page" },
        { "odd-length blob in texts", "texts", Units("NoteBook4"), new byte[] { 1, 2, 3 }, "NoteBook4", null },
    };

    [Theory]
    [MemberData(nameof(OddRows))]
    public void A_row_of_an_unexpected_type_is_converted_when_exact_or_left_out_and_the_rest_is_kept(
        string kind, string table, object key, object value, string readKey, object? expected)
    {
        var dir = Temp();
        var path = Healthy(dir);
        // A table name cannot be bound as a parameter, so it is put into the text. Key and value
        // are bound, which hands SQLite the .NET type of the row: long, double, string or blob.
        using (var c = Raw(dir)) Exec(c, $"INSERT INTO {table}(key, value) VALUES($k, $v)", ("$k", key), ("$v", value));
        var log = new DebugLog(null, false);
        using var s = PrefStore.Open(dir, log);
        Assert.Empty(MovedAside(dir));
        Assert.Equal(1, s.GetInt("Node0"));
        Assert.Equal("kept", s.GetString("NoteBook0"));
        // A row left out reads like a key that was never written: 0 for an int, an empty text for
        // a string.
        if (table == "ints") Assert.Equal(expected ?? 0, s.GetInt(readKey));
        else Assert.Equal(expected ?? "", s.GetString(readKey));
        // Converted rows are not counted as skipped. The text "1" in ints is read as 1 and leaves
        // the count at 0, while 2.5 is dropped and makes it 1.
        Assert.Equal(expected == null ? 1 : 0, s.SkippedRows);
        Assert.Equal(expected == null, log.Lines.Any(l => l.StartsWith("error:") && l.Contains("unexpected type")));
        Assert.True(File.Exists(path), kind);
    }

    [Fact]
    public void The_game_boots_on_a_store_with_odd_rows_and_our_own_row_wins_over_a_converted_one()
    {
        var dir = Temp();
        Healthy(dir);
        using (var c = Raw(dir))
        {
            // This row has a text key and the next one the same name as a blob, so SQLite sees two
            // different keys. Both decode to Node1, and the blob, the store's own form, must win
            // with 1 over 7.
            Exec(c, "INSERT INTO ints(key, value) VALUES('Node1', 7)");
            Exec(c, "INSERT INTO ints(key, value) VALUES($k, 1)", ("$k", Units("Node1")));
            Exec(c, "INSERT INTO texts(key, value) VALUES($k, 42)", ("$k", Units("NoteBook5")));
            Exec(c, "INSERT INTO ints(key, value) VALUES($k, 'x')", ("$k", Units("Tutorial")));
        }
        using var game = new Game(dir);
        Assert.Equal(1, game.Prefs.GetInt("Node1"));
        Assert.Equal(1, game.Prefs.GetInt("Node0"));
        // The two are the integer in texts and the word in ints. The Node1 row that lost is not
        // counted.
        Assert.Equal(2, game.Prefs.SkippedRows);
        Assert.False(game.View("StartupNotice").IsShown);
        Assert.Empty(MovedAside(dir));
    }

    /// <summary>
    /// The test compares only with "a disk error"; any other string added here would take the
    /// locking branch and expect Busy.
    /// </summary>
    public static TheoryData<string> MomentaryFaults => new() { "locked by another program", "a disk error" };

    [Theory]
    [MemberData(nameof(MomentaryFaults))]
    public void A_healthy_store_that_cannot_be_opened_right_now_is_reported_and_never_moved_aside(string fault)
    {
        var dir = Temp();
        var path = Healthy(dir);
        SqliteConnection? holder = null;
        // A directory where SQLite wants its write-ahead log makes opening that file fail, which
        // stands for a disk error without touching the database.
        if (fault == "a disk error")
            Directory.CreateDirectory(path + "-wal");
        else
        {
            holder = Raw(dir);
            // The exclusive mode and the open transaction together keep other connections out,
            // even readers. The row is never committed, so disposing holder rolls it back.
            Exec(holder, "PRAGMA locking_mode=EXCLUSIVE;");
            Exec(holder, "BEGIN EXCLUSIVE;");
            Exec(holder, "INSERT INTO ints(key, value) VALUES(X'00', 1)");
        }
        var before = File.ReadAllBytes(path);
        var clock = Stopwatch.StartNew();
        try
        {
            var e = Assert.Throws<StoreUnavailableException>(() => PrefStore.Open(dir, new DebugLog(null, false), TimeSpan.FromSeconds(0.5)));
            Assert.Equal(fault == "a disk error" ? PrefStore.DiskError : PrefStore.Busy, e.Cause);
            Assert.Contains("can't be opened right now", e.Message);
        }
        finally
        {
            holder?.Dispose();
        }
        // Open was given half a second to wait, so five seconds leave room for a slow machine and
        // still catch a wait that ignores the limit.
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(5), "waited " + clock.Elapsed);
        Assert.Empty(MovedAside(dir));
        Assert.Equal(before, File.ReadAllBytes(path));
        // The obstacle has to go before the store is opened again; the lock of the other case went
        // with holder.
        if (fault == "a disk error") Directory.Delete(path + "-wal");
        using var again = PrefStore.Open(dir, new DebugLog(null, false));
        Assert.Equal("kept", again.GetString("NoteBook0"));
    }

    /// A fault the disk has during play, made real inside SQLite, and its undoing.
    private sealed class Fault(string kind, PrefStore store, string dir) : IDisposable
    {
        /// <summary>
        /// Set only for the busy fault: the lock lasts as long as this connection stays open.
        /// </summary>
        private SqliteConnection? other;

        public string Cause => kind switch { "disk full" => PrefStore.DiskFull, "read-only" => PrefStore.ReadOnly, _ => PrefStore.Busy };

        /// <summary>
        /// Kept apart from the constructor so that a fault starts at a chosen moment; it returns
        /// itself to fit in a using statement.
        /// </summary>
        public Fault Begin()
        {
            switch (kind)
            {
                case "disk full":
                    using (var c = Raw(dir))
                    using (var cmd = c.CreateCommand())
                    {
                        // Caps the database at the pages it has now: with 6 pages the limit
                        // becomes 6, and a write that needs a seventh fails as on a full disk. The
                        // cap belongs to one connection, so it is set through the store's own,
                        // while the count may come from another.
                        cmd.CommandText = "PRAGMA page_count";
                        store.ExecForTests("PRAGMA max_page_count = " + (long)cmd.ExecuteScalar()! + ";");
                    }
                    break;
                case "read-only": store.ExecForTests("PRAGMA query_only = 1;"); break;
                default:
                    other = Raw(dir);
                    // Takes the write lock at once, without writing anything, so the store's next
                    // save finds the database busy.
                    Exec(other, "BEGIN IMMEDIATE;");
                    break;
            }
            return this;
        }

        public void Dispose()
        {
            // Each undo goes to the connection that Begin changed. Clearing other makes a second
            // Dispose harmless.
            switch (kind)
            {
                case "disk full": store.ExecForTests("PRAGMA max_page_count = 1073741823;"); break;
                case "read-only": store.ExecForTests("PRAGMA query_only = 0;"); break;
                default: other?.Dispose(); other = null; break;
            }
        }
    }

    /// <summary>
    /// These names must match the cases in Fault; one it doesn't know is treated as busy.
    /// </summary>
    public static TheoryData<string> PlayFaults => new() { "disk full", "read-only", "busy" };

    private static string OnDisk(string dir, string key)
    {
        // A second store has none of the first one's pending writes in memory, so it shows only
        // what was committed.
        using var reader = PrefStore.Open(dir, new DebugLog(null, false));
        return reader.GetString(key);
    }

    [Theory]
    [MemberData(nameof(PlayFaults))]
    public void A_save_the_disk_refuses_keeps_the_last_save_and_the_writes_and_succeeds_once_the_fault_is_gone(string kind)
    {
        var dir = Temp();
        Healthy(dir);
        var log = new DebugLog(null, false);
        using var s = PrefStore.Open(dir, log, TimeSpan.FromSeconds(0.3));
        using (var fault = new Fault(kind, s, dir).Begin())
        {
            // Far more text than the free space in the existing pages can hold, so the disk full
            // case must ask for new ones.
            s.SetString("NoteBook0", new string('n', 50_000));
            // Three refusals in a row, yet the log check below allows a single error line: a
            // lasting fault is reported once, not at each try.
            for (int i = 0; i < 3; i++) Assert.False(s.Flush());
            Assert.Equal(fault.Cause, s.SaveProblem);
            Assert.Equal(1, s.PendingCount);
            Assert.Equal(50_000, s.GetString("NoteBook0").Length);
            Assert.Single(log.Lines, l => l.StartsWith("error:") && l.Contains("Saving progress failed because " + fault.Cause));
            // Left out for busy, where the other connection still holds the write lock while this
            // would open a store.
            if (kind != "busy") Assert.Equal("kept", OnDisk(dir, "NoteBook0"));
        }
        Assert.True(s.Flush());
        Assert.Null(s.SaveProblem);
        Assert.Equal(0, s.PendingCount);
        Assert.Equal(50_000, OnDisk(dir, "NoteBook0").Length);
        Assert.Contains(log.Lines, l => l.Contains("works again"));
    }

    [Fact]
    public void A_save_refused_after_some_of_its_rows_went_in_leaves_none_of_them_on_disk()
    {
        var dir = Temp();
        Healthy(dir);
        using var s = PrefStore.Open(dir, new DebugLog(null, false));
        using (new Fault("disk full", s, dir).Begin())
        {
            // A changed int still fits on a full disk, so the next save gets as far as its text.
            s.SetInt("Node0", 2);
            // Rewriting an int needs no new page, so this save gets through under the cap and 2
            // becomes the last good value.
            Assert.True(s.Flush());
            s.SetInt("Node0", 5);
            s.SetInt("Node1", 1);
            s.SetString("NoteBook0", new string('n', 50_000));
            Assert.False(s.Flush());
            // Node0, Node1 and the text are all waiting again, including the two ints SQLite could
            // have taken.
            Assert.Equal(3, s.PendingCount);
            using (var reader = PrefStore.Open(dir, new DebugLog(null, false)))
            {
                // A save is all or nothing: Node0 is 2 from the save before, not 5, and Node1 is
                // missing.
                Assert.Equal(2, reader.GetInt("Node0"));
                Assert.Equal(0, reader.GetInt("Node1"));
                Assert.Equal("kept", reader.GetString("NoteBook0"));
            }
        }
        Assert.True(s.Flush());
        using var again = PrefStore.Open(dir, new DebugLog(null, false));
        Assert.Equal(5, again.GetInt("Node0"));
        Assert.Equal(1, again.GetInt("Node1"));
        Assert.Equal(50_000, again.GetString("NoteBook0").Length);
    }

    private static void WaitForWorker(PrefStore s, Func<bool> done)
    {
        // Waits at most about two seconds (100 × 20 ms) and returns without a failure either way;
        // the assertion after the call decides.
        for (int i = 0; i < 100 && !done(); i++) Thread.Sleep(20);
    }

    [Fact]
    public void The_background_save_retries_a_refused_save_every_two_seconds_until_it_works()
    {
        var dir = Temp();
        Healthy(dir);
        using var s = PrefStore.Open(dir, new DebugLog(null, false));
        var fault = new Fault("read-only", s, dir).Begin();
        s.SetInt("Tutorial", 1);
        // AutoFlush leaves a write alone until it has waited AutoFlushAfter, so the test sleeps
        // slightly longer before calling it.
        Thread.Sleep(PrefStore.AutoFlushAfter + TimeSpan.FromMilliseconds(100));
        s.AutoFlush();
        WaitForWorker(s, () => s.SaveProblem != null);
        Assert.Equal(PrefStore.ReadOnly, s.SaveProblem);
        fault.Dispose();
        // Not at the usual one second: a failing disk is not hammered every frame.
        Thread.Sleep(PrefStore.AutoFlushAfter + TimeSpan.FromMilliseconds(100));
        s.AutoFlush();
        // Gives a save started too early time to finish, so that it would show up as a pending
        // count of 0.
        Thread.Sleep(200);
        Assert.Equal(1, s.PendingCount);
        // Together with the two sleeps above this makes RetryAfter plus 300 ms: with one and two
        // seconds, 1.1 + 0.2 + 1 = 2.3 seconds since the refusal.
        Thread.Sleep(PrefStore.RetryAfter - PrefStore.AutoFlushAfter);
        s.AutoFlush();
        WaitForWorker(s, () => s.PendingCount == 0);
        Assert.Null(s.SaveProblem);
        using var again = PrefStore.Open(dir, new DebugLog(null, false));
        Assert.Equal(1, again.GetInt("Tutorial"));
    }

    [Fact]
    public void A_write_made_while_a_save_fails_is_not_overwritten_by_the_older_value_put_back()
    {
        var dir = Temp();
        Healthy(dir);
        using var s = PrefStore.Open(dir, new DebugLog(null, false));
        using (new Fault("read-only", s, dir).Begin())
        {
            s.SetInt("NoteBookIndex", 3);
            Assert.False(s.Flush());
            // The failed save has put 3 back among the pending writes. The newer 4 must replace it
            // and must also survive the second refusal.
            s.SetInt("NoteBookIndex", 4);
            Assert.False(s.Flush());
        }
        Assert.True(s.Flush());
        using var again = PrefStore.Open(dir, new DebugLog(null, false));
        Assert.Equal(4, again.GetInt("NoteBookIndex"));
    }

    [Fact]
    public void The_player_sees_a_lasting_notice_while_saving_fails_it_goes_when_saving_works_and_closing_does_not_fail()
    {
        var dir = Temp();
        using var game = new Game(dir);
        var notice = game.View("SaveNotice");
        Assert.False(notice.IsShownInHierarchy);
        // Begun only after the game has booted, so the page cap includes whatever the start itself
        // wrote.
        var fault = new Fault("disk full", game.Prefs, dir).Begin();
        game.Prefs.SetString("NoteBook0", new string('n', 50_000));
        Assert.False(game.Prefs.Flush());
        // The notice follows SaveProblem from the game's frames, so it can appear only once the
        // host has stepped.
        game.Host.Steps(2);
        Assert.True(notice.IsShownInHierarchy);
        Assert.Equal("Progress can't be saved: the disk is full. Your last save is kept.", notice.Find("Text")!.GetComponent<TextLabel>()!.Text);
        // The notice takes no clicks: the board under it still plays.
        game.Press("Glow0");
        // Long enough to tell a lasting notice from one that fades by itself.
        game.Host.RunFor(5);
        Assert.True(notice.IsShownInHierarchy);
        fault.Dispose();
        Assert.True(game.Prefs.Flush());
        game.Host.Step();
        Assert.False(notice.IsShownInHierarchy);

        // Closing while the disk refuses: logged, not thrown.
        new Fault("read-only", game.Prefs, dir).Begin();
        // A pending write is needed here, or closing would have nothing to save and nothing to be
        // refused.
        game.Prefs.SetInt("Tutorial", 1);
        game.Host.Dispose();
        Assert.Contains(game.Host.Log.Lines, l => l.Contains("could not be kept"));
    }

    [Fact]
    public void A_log_on_a_full_disk_never_throws_not_even_from_the_save_error_handler()
    {
        // On Linux /dev/full can be opened but refuses every write for lack of space. The lines
        // must still be kept in memory, which the count of 2 shows.
        var log = new DebugLog("/dev/full", echo: false);
        log.Error("first");
        log.Info("second");
        Assert.Equal(2, log.Lines.Count);
        var dir = Temp();
        Healthy(dir);
        using var s = PrefStore.Open(dir, log);
        using (new Fault("disk full", s, dir).Begin())
        {
            s.SetString("NoteBook0", new string('n', 50_000));
            // The refused save logs its error to the log that cannot write either; an exception
            // there would come out of Flush instead of the false.
            Assert.False(s.Flush());
        }
        log.Dispose();
    }

    [Fact]
    public void One_game_per_data_folder_and_a_lock_left_by_a_killed_game_is_taken_over()
    {
        var dir = Temp();
        // The first lock is still held while the second is asked for, so even the same process is
        // turned away.
        using (InstanceLock.Acquire(dir, CaseboardGame.Name))
            Assert.Contains("already running", Assert.Throws<AlreadyRunningException>(() => InstanceLock.Acquire(dir, CaseboardGame.Name)).Message);
        using (InstanceLock.Acquire(dir, CaseboardGame.Name)) { }

        // Searches the probe's build output, four levels above the test binaries. The probe
        // project must have been built, otherwise First throws.
        var probe = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "Caseboard.StoreProbe", "bin"), "Caseboard.StoreProbe.dll", SearchOption.AllDirectories).First();
        var psi = new ProcessStartInfo("dotnet", [probe, dir, "lock"]) { RedirectStandardOutput = true, UseShellExecute = false };
        // A probe killed by SIGKILL cannot remove the runtime's diagnostic pipes from the temp folder.
        psi.Environment["DOTNET_EnableDiagnostics"] = "0";
        using var p = Process.Start(psi)!;
        // Blocks until the probe reports that it holds the lock; without this the next Acquire
        // could get in first.
        Assert.Equal("locked", p.StandardOutput.ReadLine());
        Assert.Throws<AlreadyRunningException>(() => InstanceLock.Acquire(dir, CaseboardGame.Name));
        Process.Start("kill", ["-KILL", p.Id.ToString()])!.WaitForExit();
        p.WaitForExit();
        // The killed process could not delete its lock file. That the file exists must therefore
        // not count as being locked, as the last Acquire shows.
        Assert.True(File.Exists(Path.Combine(dir, InstanceLock.FileName(CaseboardGame.Name))));
        using (InstanceLock.Acquire(dir, CaseboardGame.Name)) { }
    }

    private sealed class Thrower : Component
    {
        public override void Update()
        {
            if (Loop.Frame < 3) return;
            // Left unflushed on purpose: only the handling of the crash can bring it to disk.
            Platform.Prefs.SetString("NoteBook0", "written just before the fault");
            throw new InvalidOperationException("a component broke");
        }
    }

    /// <summary>
    /// The scenes are given in order, the first being the one the run starts with. Title also names
    /// the log file, test.log.
    /// </summary>
    private sealed class TestGame(params SceneBuilder[] scenes) : IGame
    {
        public string Title => "test";
        public IReadOnlyList<SceneBuilder> Scenes { get; } = scenes;
        public void ResetStatics() { }
    }

    [Fact]
    public void A_component_that_throws_ends_the_run_after_its_pending_writes_are_committed_and_its_stack_is_logged()
    {
        var dir = Temp();
        using var host = new HeadlessHost(new TestGame(scene => scene.Root.AddComponent<Thrower>()), dir);
        var e = Assert.Throws<InvalidOperationException>(() => host.Steps(10));
        Assert.Same(e, host.Run.Crashed);
        // The host is still open at this point, so the commit came from the crash and not from
        // disposing it.
        Assert.Equal("written just before the fault", OnDisk(dir, "NoteBook0"));
        var logged = File.ReadAllText(Path.Combine(dir, "test.log"));
        Assert.Contains("a component broke", logged);
        Assert.Contains(nameof(Thrower) + ".Update", logged);
    }

    [Fact]
    public void A_scene_that_cannot_be_built_ends_the_run_instead_of_leaving_the_loading_screen_up()
    {
        var dir = Temp();
        // The first scene is only a loading screen and the second builder throws, so the exception
        // has to travel from the load out through RunFor.
        using var host = new HeadlessHost(new TestGame(scene => scene.Root.AddComponent<LoadingScreen>(), _ => throw new InvalidDataException("no scene")), dir);
        Assert.Throws<InvalidDataException>(() => host.RunFor(4));
        Assert.NotNull(host.Run.Crashed);
    }
}
