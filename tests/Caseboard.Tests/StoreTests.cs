/*
 * Covers what PrefStore promises in normal use and after a kill: values come back exactly, writes
 * are seen at once and reach the disk by Flush, AutoFlush or a clean close. Tests write through
 * one store and read through another on the same folder, so the answer comes from the file and not
 * from memory. A separate probe process is killed to show what a flush is worth, and broken files
 * must be moved aside while the game starts fresh.
 */
using System.Diagnostics;
using Caseboard.Engine;
using Xunit;

namespace Caseboard.Tests;

/// <summary>
/// Shares the collection of the game tests because the broken-file test boots a real Game, whose
/// statics allow one at a time.
/// </summary>
[Collection(GameCollection.Name)]
public class StoreTests : IDisposable
{
    private readonly TempDirs temp = new();

    private string Temp() => temp.New("store");

    public void Dispose() => temp.Dispose();

    // Named rows: lone surrogates alone would look alike to the test runner and be run once.
    public static TheoryData<string, string> Texts => new()
    {
        { "empty", "" },
        { "plain", "plain" },
        { "lone high surrogate", "\uD800" },
        { "lone low surrogate", "\uDC00" },
        { "reversed pair", "a\uDC00\uD800b" },
        { "noncharacters and controls", "\uFFFF\uFFFE\u0000\u0001" },
        { "pair and accents", "emoji \uD83D\uDD0D and \u00F1" },
        { "100 000 units", new string('x', 100_000) },
    };

    /// The window warms the database code on another thread while it opens; that must write nothing
    /// anywhere and not disturb a store opened at the same moment.
    [Fact]
    public void Warming_the_database_code_beside_an_open_store_writes_no_file()
    {
        var dir = Temp();
        using (var s = PrefStore.Open(dir, new StderrLog()))
        {
            s.SetInt("Node0", 1);
            s.Flush();
        }
        var cwd = Directory.GetFiles(Environment.CurrentDirectory);
        // Sorted because GetFiles promises no order; only the names matter, taken while no store
        // is open.
        var before = Directory.GetFiles(dir).Select(Path.GetFileName).Order().ToArray();
        var warm = new Thread(PrefStore.Warm);
        warm.Start();
        using (var s = PrefStore.Open(dir, new StderrLog()))
        {
            // Joined while the store is open, so the warming overlaps its life and any disturbance
            // shows in the read below.
            warm.Join();
            Assert.Equal(1, s.GetInt("Node0"));
        }
        PrefStore.Warm();
        Assert.Equal(before, Directory.GetFiles(dir).Select(Path.GetFileName).Order().ToArray());
        Assert.Equal(cwd, Directory.GetFiles(Environment.CurrentDirectory));
    }

    [Theory]
    [MemberData(nameof(Texts))]
    public void Texts_and_keys_come_back_exactly_after_a_flush_and_a_reopen(string name, string text)
    {
        // The text is in the key as well as in the value: keys must come back exactly too.
        string key = name + "/" + text;
        var dir = Temp();
        using (var s = PrefStore.Open(dir, new StderrLog()))
        {
            // The prefixes keep the text key and the int key apart, though both are made from the
            // same string.
            s.SetString("k" + key, text);
            s.SetInt("i" + key, -7);
            Assert.Equal(text, s.GetString("k" + key));
            s.Flush();
        }
        using var again = PrefStore.Open(dir, new StderrLog());
        Assert.Equal(text, again.GetString("k" + key));
        Assert.Equal(-7, again.GetInt("i" + key));
        Assert.Equal(0, again.GetInt("missing"));
        Assert.Equal("", again.GetString("missing"));
    }

    [Fact]
    public void A_write_is_visible_at_once_and_a_clean_close_keeps_unflushed_writes()
    {
        var dir = Temp();
        using (var s = PrefStore.Open(dir, new StderrLog()))
        {
            s.SetInt("Node0", 1);
            Assert.Equal(1, s.GetInt("Node0"));
            // Still pending, so the value read above came from memory, and what the next store
            // finds was written by Dispose.
            Assert.Equal(1, s.PendingCount);
        }
        using var again = PrefStore.Open(dir, new StderrLog());
        Assert.Equal(1, again.GetInt("Node0"));
    }

    [Fact]
    public void Pending_writes_reach_the_disk_within_about_a_second_without_a_flush()
    {
        var dir = Temp();
        using var s = PrefStore.Open(dir, new StderrLog());
        s.SetInt("NoteBookIndex", 4);
        // Called at once, before the write is a second old, so it must leave it pending.
        s.AutoFlush();
        Assert.Equal(1, s.PendingCount);
        Thread.Sleep(1100);
        s.AutoFlush();
        // The save runs on another thread, so the test polls for up to a second (50 × 20 ms)
        // instead of expecting it done when AutoFlush returns.
        for (int i = 0; i < 50 && s.PendingCount > 0; i++) Thread.Sleep(20);
        Assert.Equal(0, s.PendingCount);
        // Opened while s is still open, so closing s cannot be what saved the value.
        using var reader = PrefStore.Open(dir, new StderrLog());
        Assert.Equal(4, reader.GetInt("NoteBookIndex"));
    }

    [Fact]
    public void A_process_killed_after_a_flush_loses_nothing_it_flushed()
    {
        var dir = Temp();
        var probe = Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", "Caseboard.StoreProbe", "bin"), "Caseboard.StoreProbe.dll", SearchOption.AllDirectories).First();
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardOutput = true, UseShellExecute = false };
        psi.ArgumentList.Add(probe);
        psi.ArgumentList.Add(dir);
        // The number of entries the probe writes; the loop at the end must use the same count.
        psi.ArgumentList.Add("300");
        // A probe killed by SIGKILL cannot remove the runtime's diagnostic pipes from the temp folder.
        psi.Environment["DOTNET_EnableDiagnostics"] = "0";
        using var p = Process.Start(psi)!;
        // The kill may come only after this line, since the promise covers flushed writes alone.
        Assert.Equal("flushed", p.StandardOutput.ReadLine());
        Process.Start("kill", ["-KILL", p.Id.ToString()])!.WaitForExit();
        p.WaitForExit();
        using var s = PrefStore.Open(dir, new StderrLog());
        for (int i = 0; i < 300; i++)
        {
            Assert.Equal(i, s.GetInt("k" + i));
            // The lone surrogate has no valid UTF-8 form, so it survives only if texts are stored
            // as raw UTF-16 units.
            Assert.Equal("text \uD800 " + i, s.GetString("t" + i));
        }
    }

    /// <summary>
    /// The "random" bytes come from a formula (0, 138, 25 and so on), so they are the same in each
    /// run. The "truncated" row is empty here because the test cuts its bytes from a real store.
    /// </summary>
    public static TheoryData<string, byte[]> Broken => new()
    {
        { "empty", [] },
        { "random", Enumerable.Range(0, 5000).Select(i => (byte)(i * 7919 % 251)).ToArray() },
        { "truncated", [] },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_file_that_is_not_a_readable_store_is_moved_aside_and_the_game_starts_fresh(string kind, byte[] bytes)
    {
        var dir = Temp();
        var path = Path.Combine(dir, PrefStore.FileName);
        if (kind == "truncated")
        {
            using (var s = PrefStore.Open(dir, new StderrLog()))
            {
                // Enough rows to fill many pages, so that a third of the file is clearly an
                // incomplete database.
                for (int i = 0; i < 2000; i++) s.SetString("key" + i, new string('z', 200));
                s.Flush();
            }
            var full = File.ReadAllBytes(path);
            bytes = full[..(full.Length / 3)];
            // A log left beside the cut file could let SQLite restore the missing pages.
            // File.Delete doesn't mind if they are already gone.
            foreach (var side in new[] { "-wal", "-shm" }) File.Delete(path + side);
        }
        // SQLite itself accepts a file of zero length as a new database; the store has to treat it
        // as unreadable all the same.
        File.WriteAllBytes(path, bytes);
        using var game = new Game(dir);
        var moved = Directory.GetFiles(dir, PrefStore.FileName + ".unreadable-*").Where(f => !f.EndsWith("-wal") && !f.EndsWith("-shm")).ToArray();
        Assert.Single(moved);
        // Moving aside must keep the contents byte for byte, so that nothing of the player's file
        // is lost.
        Assert.Equal(bytes, File.ReadAllBytes(moved[0]));
        Assert.Equal(0, game.Prefs.GetInt("Node0"));
        Assert.True(game.View("StartupNotice").IsShown);
        Assert.Contains(game.Host.Log.Lines, l => l.StartsWith("error:") && l.Contains("could not be read"));
    }

    [Fact]
    public void An_unusable_data_folder_ends_with_one_clear_message()
    {
        var file = Path.Combine(Temp(), "afile");
        File.WriteAllText(file, "");
        // The path names an existing file, so no folder can be made there, and Resolve must say so
        // with its own exception type.
        var e = Assert.Throws<DataFolderException>(() => DataFolder.Resolve(file, "caseboard"));
        Assert.Contains("is a file", e.Message);
    }
}
