/*
 * Starts the built game as a child process and judges it by its exit code, its output and the
 * files it leaves. All runs go through RunGame; the window tests first get a display from
 * XServer.Start and pass it on, while the tests of flags, folders and game files run with no
 * display. Tests that need a folder take a fresh path from TempFolder and remove it in a finally
 * block, so no run sees another's data. The game must be built in the same configuration as the
 * tests, and the helpers rely on Unix conventions and tools such as kill and Xvfb.
 */
using System.Diagnostics;
using Caseboard.Engine;
using StbImageSharp;
using Xunit;

namespace Caseboard.Tests;

/// The built game as a player starts it: its own process, its exit code, what it prints.
public class WindowSmokeTests
{
    /// <summary>
    /// Climbs from the test's output folder until a folder holds Caseboard.slnx. Past the file
    /// system's root the parent is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string RepoRoot()
    {
        var d = new DirectoryInfo(AppContext.BaseDirectory);
        while (d != null && !File.Exists(Path.Combine(d.FullName, "Caseboard.slnx"))) d = d.Parent;
        return d?.FullName ?? throw new DirectoryNotFoundException("the repository root was not found");
    }

    private static string GameDll()
    {
        // The output folder ends in configuration and framework, so for bin/Release/net10.0 the
        // parent's name is Release and the Release build of the game is run.
        var config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name;
        var exe = Path.Combine(RepoRoot(), "game", "Caseboard.App", "bin", config, "net10.0", "Caseboard.App.dll");
        Assert.True(File.Exists(exe), exe + " is built with the tests");
        return exe;
    }

    /// <summary>
    /// Looks for a file of that name in the PATH folders without running it. The colon is the Unix
    /// separator.
    /// </summary>
    private static bool OnPath(string tool) =>
        (Environment.GetEnvironmentVariable("PATH") ?? "").Split(':').Any(p => File.Exists(Path.Combine(p, tool)));

    private sealed record Result(int Code, string Err, string Out);

    /// Runs the game; with no display given it runs with none, so an error box can never wait for a click.
    private static Result RunGame(IEnumerable<string> args, string? display = null, string? dll = null, Action<Process>? whileRunning = null,
        IReadOnlyDictionary<string, string>? env = null)
    {
        // Without the shell, the streams can be redirected and the child's environment edited;
        // both are needed below.
        var psi = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        psi.ArgumentList.Add(dll ?? GameDll());
        foreach (var a in args) psi.ArgumentList.Add(a);
        // The child inherits the test's environment, so both display variables are removed first
        // and only the requested X display is put back. A Wayland session on the developer's
        // machine therefore cannot receive the window.
        psi.Environment.Remove("DISPLAY");
        psi.Environment.Remove("WAYLAND_DISPLAY");
        if (display != null) psi.Environment["DISPLAY"] = display;
        // Asks Mesa to render in software, so the window tests do not depend on a graphics card.
        psi.Environment["LIBGL_ALWAYS_SOFTWARE"] = "1";
        // Applied last, so a caller's value wins over the ones set above.
        foreach (var (k, v) in env ?? new Dictionary<string, string>()) psi.Environment[k] = v;
        using var p = Process.Start(psi)!;
        // Both streams are drained from the start. If they were read only after the exit, a child
        // that filled one pipe would block on writing and never exit.
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEndAsync();
        // Runs on this thread, so the minute allowed below starts only when the callback returns.
        // A callback that polls must therefore have its own end.
        whileRunning?.Invoke(p);
        if (!p.WaitForExit(60_000))
        {
            // Killing the whole process tree also closes the pipes, which lets err.Result finish
            // and supply the message. Assert.Fail throws, so no Result is returned for a killed
            // game.
            p.Kill(true);
            Assert.Fail("the game did not exit on its own: " + err.Result);
        }
        return new Result(p.ExitCode, err.Result, output.Result);
    }

    /// <summary>
    /// Only makes up a path and creates nothing; a test that needs a folder or a file there makes
    /// it itself.
    /// </summary>
    private static string TempFolder(string what) => Path.Combine(Path.GetTempPath(), "caseboard-" + what + "-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Accepts a folder, a file or a path where nothing exists, so a finally block can call it
    /// however far the test got.
    /// </summary>
    private static void Remove(string path)
    {
        if (Directory.Exists(path)) Directory.Delete(path, true);
        else if (File.Exists(path)) File.Delete(path);
    }

    /// An X server for the window: the one in DISPLAY, or a private Xvfb started here. Null and why when there is none.
    private sealed class XServer : IDisposable
    {
        public string Display { get; }
        /// <summary>
        /// Null when the display came from the environment. Dispose then does nothing, because that
        /// server belongs to someone else and must keep running.
        /// </summary>
        private readonly Process? own;

        private XServer(string display, Process? own)
        {
            Display = display;
            this.own = own;
        }

        public static XServer Start()
        {
            var given = Environment.GetEnvironmentVariable("DISPLAY");
            if (!string.IsNullOrEmpty(given)) return new XServer(given, null);
            if (!OnPath("Xvfb")) Assert.Fail("no X server: DISPLAY is not set and Xvfb is not installed, so no window can be proven");
            // Tries up to twenty neighbouring display numbers from a random start between 90 and
            // 489; a start of 90 tries :90 to :109. The random start makes it unlikely that two
            // test runs go for the same number.
            for (int n = 90 + Random.Shared.Next(400), tries = 0; tries < 20; n++, tries++)
            {
                // A socket or lock file marks the number as taken, and skipping it uses up one of
                // the twenty tries.
                if (File.Exists("/tmp/.X11-unix/X" + n) || File.Exists("/tmp/.X" + n + "-lock")) continue;
                var p = Process.Start(new ProcessStartInfo("Xvfb", [":" + n, "-screen", "0", "1280x720x24", "-nolisten", "tcp"]) { UseShellExecute = false, RedirectStandardError = true })!;
                // The socket file appears once the server is ready for clients. The wait lasts up
                // to 100 times 50 ms, about five seconds, and stops early if Xvfb exits, for
                // instance because another server took the number first; the loop then moves on.
                for (int i = 0; i < 100 && !p.HasExited && !File.Exists("/tmp/.X11-unix/X" + n); i++) Thread.Sleep(50);
                if (!p.HasExited) return new XServer(":" + n, p);
            }
            Assert.Fail("Xvfb could not be started");
            // Not reached, since Assert.Fail throws, but the compiler still demands a return value
            // here.
            return null!;
        }

        public void Dispose()
        {
            if (own == null) return;
            // SIGTERM, so that Xvfb removes its lock and socket files on the way out.
            Process.Start("kill", ["-TERM", own.Id.ToString()])!.WaitForExit();
            // A server that ignores the request for five seconds is killed outright. The second
            // wait makes sure it has gone before the Process object is disposed.
            if (!own.WaitForExit(5000)) own.Kill();
            own.WaitForExit();
            own.Dispose();
        }
    }

    /// Whether a window named Caseboard is mapped and viewable on the display, asked of the X server itself.
    private static bool WindowViewable(string display)
    {
        var psi = new ProcessStartInfo("xwininfo", ["-name", "Caseboard"]) { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        var text = p.StandardOutput.ReadToEnd();
        p.WaitForExit();
        // xwininfo fails when no window has that name, so false may just mean "not yet", and the
        // caller asks again.
        return p.ExitCode == 0 && text.Contains("Map State: IsViewable");
    }

    [Fact]
    public void The_real_window_opens_on_an_X_server_draws_the_board_and_writes_a_screenshot()
    {
        using var x = XServer.Start();
        var dir = TempFolder("window");
        var shot = Path.Combine(dir, "board.png");
        try
        {
            // Two flags, because a missing xwininfo is not a failure: asked stays false and the
            // check of the window's state is skipped, while the exit code, the log and the
            // screenshot are still checked.
            bool viewable = false, asked = false;
            var r = RunGame(["--data-dir", dir, "--exit-after", "4.5", "--screenshot", shot], x.Display, whileRunning: p =>
            {
                if (!OnPath("xwininfo")) return;
                asked = true;
                // Up to 80 questions with 50 ms between them, so at least four seconds if the
                // window never shows. The loop ends early once the window is seen or the game has
                // exited.
                for (int i = 0; i < 80 && !viewable && !p.HasExited; i++)
                {
                    viewable = WindowViewable(x.Display);
                    if (!viewable) Thread.Sleep(50);
                }
            });
            Assert.True(r.Code == 0, "exit code " + r.Code + ": " + r.Err);
            Assert.Contains("The window was shown on the x11 video driver: yes.", r.Err);
            if (asked) Assert.True(viewable, "the X server never had a viewable Caseboard window");
            Assert.True(File.Exists(shot), "no screenshot: " + r.Err);

            var image = ImageResult.FromMemory(File.ReadAllBytes(shot), ColorComponents.RedGreenBlue);
            Assert.True(image.Width >= 1280 && image.Height >= 720);
            var colours = new HashSet<int>();
            // Samples one pixel in 97, each packed into one int as red, green, blue. The step is a
            // multiple of three, so it always lands on a red byte, and as 97 shares no factor with
            // 1280 the samples drift across the columns. A 1280 by 720 picture gives 9502 samples.
            for (int i = 0; i < image.Data.Length; i += 3 * 97) colours.Add(image.Data[i] << 16 | image.Data[i + 1] << 8 | image.Data[i + 2]);
            Assert.True(colours.Count > 50, "the screenshot is nearly one flat colour");
            Assert.Contains("Ads Initialized.", r.Err);
        }
        finally { Remove(dir); }
    }

    /// The first frame on the window is the whole loading screen, words and pictures, the same as it
    /// looks a second later: nothing of it is left for a later frame.
    [Fact]
    public void The_first_frame_is_the_finished_loading_screen()
    {
        using var x = XServer.Start();
        var dir = TempFolder("first");
        try
        {
            // An exit time already past when the loop starts takes the picture of the very first frame.
            var first = Shot(dir, x.Display, "first.png", "0.001");
            var later = Shot(dir, x.Display, "later.png", "1.2");
            Assert.Equal(later.Width, first.Width);
            // Both counts are needed: two blank frames would not differ at all, so bright proves
            // that there is something on the first one.
            int differ = 0, bright = 0;
            for (int py = 0; py < first.Height; py++)
                for (int px = 0; px < first.Width; px++)
                {
                    // The wheel turns; everything else on the loading screen stands still.
                    if (px >= 590 && px < 690 && py >= 530 && py < 620) continue;
                    // Three bytes a pixel, row by row: pixel (2, 1) of a 1280 wide picture starts
                    // at (1280 + 2) * 3 = 3846. One index serves both pictures because Shot has
                    // checked that they are the same size.
                    int i = (py * first.Width + px) * 3;
                    int d = Math.Abs(first.Data[i] - later.Data[i]) + Math.Abs(first.Data[i + 1] - later.Data[i + 1]) + Math.Abs(first.Data[i + 2] - later.Data[i + 2]);
                    // The sum runs over three channels, so a drift of 2 in each gives 6 and is let
                    // through, while 7 or more counts as a different pixel.
                    if (d > 6) differ++;
                    if (first.Data[i] > 200 && first.Data[i + 1] > 200) bright++;
                }
            Assert.True(bright > 2000, "the first frame has no title on it (" + bright + " bright pixels)");
            Assert.True(differ < 200, differ + " pixels of the first frame differ from the loading screen a second later");
        }
        finally { Remove(dir); }
    }

    /// <summary>
    /// Each picture comes from a separate run with its own data folder inside dir, so the second
    /// start finds nothing saved by the first. The fixed size is checked here because the callers'
    /// pixel coordinates depend on it.
    /// </summary>
    private static ImageResult Shot(string dir, string display, string name, string exitAfter)
    {
        var path = Path.Combine(dir, name);
        var r = RunGame(["--data-dir", Path.Combine(dir, "data-" + name), "--exit-after", exitAfter, "--screenshot", path], display);
        Assert.True(r.Code == 0, "exit code " + r.Code + ": " + r.Err);
        var image = ImageResult.FromMemory(File.ReadAllBytes(path), ColorComponents.RedGreenBlue);
        Assert.True(image.Width == 1280 && image.Height == 720, "the window is " + image.Width + "x" + image.Height);
        return image;
    }

    /// <summary>
    /// Waits for xdotool to finish, so successive calls reach the window in the order they are
    /// written.
    /// </summary>
    private static void Xdo(string display, params string[] args)
    {
        var psi = new ProcessStartInfo("xdotool", args) { UseShellExecute = false, RedirectStandardError = true };
        psi.Environment["DISPLAY"] = display;
        using var p = Process.Start(psi)!;
        p.WaitForExit();
    }

    /// Every frame that redraws only a region is compared with a whole redraw of the same moment, while a
    /// player points over the board, opens the notebook and writes, wraps, selects and deletes in it:
    /// with the picture kept in the back buffer (shown in parts) and kept in a render target (swapped whole).
    [Theory]
    [InlineData("back buffer")]
    [InlineData("render target")]
    public void A_frame_that_redraws_only_what_changed_looks_like_a_whole_redraw(string keptIn)
    {
        // Fails where a missing xwininfo is let pass: without input there would be hardly any
        // partial frames to compare.
        if (!OnPath("xdotool")) Assert.Fail("xdotool is needed to play the window");
        using var x = XServer.Start();
        var dir = TempFolder("redraw");
        try
        {
            // Turns on the game's own comparison of partial and whole redraws; the test only reads
            // the summary it prints. The second variable selects the render target, and the log is
            // checked below to see that the choice took effect.
            var env = new Dictionary<string, string> { ["CASEBOARD_CHECK_REDRAW"] = "1" };
            if (keptIn == "render target") env["CASEBOARD_SWAP_PRESENT"] = "1";
            var r = RunGame(["--data-dir", dir, "--exit-after", "21"], x.Display, env: env, whileRunning: p =>
            {
                var d = x.Display;
                // Input sent while the game is still starting would miss the board, so nothing is
                // played for the first four seconds.
                Thread.Sleep(4000);
                // Across the pins, the bottom bar's links and the top bar's buttons.
                for (int px = 60; px < 1260; px += 30) Xdo(d, "mousemove", px.ToString(), "140");
                for (int px = 20; px < 1260; px += 30) Xdo(d, "mousemove", px.ToString(), "690");
                for (int px = 900; px < 1270; px += 20) Xdo(d, "mousemove", px.ToString(), "28");
                Xdo(d, "mousemove", "1182", "28", "click", "1");
                Thread.Sleep(600);
                Xdo(d, "mousemove", "640", "300", "click", "1");
                Thread.Sleep(300);
                // Long enough to wrap several times, so words move between rows.
                for (int i = 0; i < 2; i++) Xdo(d, "type", "--delay", "70", "the quick brown fox jumps over the lazy dog while the detective waits in the rain ");
                Xdo(d, "key", "Return", "Return");
                Xdo(d, "type", "--delay", "70", "second paragraph");
                // Grows a selection backwards over three characters and a row, deletes it, then
                // moves the caret up so that the next text lands between words already there and
                // pushes them along.
                Xdo(d, "key", "shift+Left", "shift+Left", "shift+Left", "shift+Up", "BackSpace", "Home", "End", "Up", "Up");
                Xdo(d, "type", "--delay", "70", "inserted in the middle of a wrapped line ");
                // Empties the whole text at once, so every row that was drawn has to be cleared
                // from the kept picture.
                Xdo(d, "key", "ctrl+a", "Delete");
                Xdo(d, "type", "--delay", "70", "again");
                for (int py = 560; py < 700; py += 20) Xdo(d, "mousemove", "320", py.ToString());
            });
            Assert.True(r.Code == 0, "exit code " + r.Code + ": " + r.Err);
            Assert.Contains(keptIn == "render target" ? "Frames are kept in a render target." : "Frames are kept in the back buffer", r.Err);
            // Single throws unless exactly one line matches, so a run in which the check never
            // reported fails here instead of passing unnoticed.
            var summary = r.Err.Split('\n').Single(l => l.Contains("redraw check:") && l.Contains("compared"));
            var m = System.Text.RegularExpressions.Regex.Match(summary, @"(\d+) partial frames compared, (\d+) differed");
            Assert.True(m.Success, summary);
            // No differences among no comparisons would prove nothing. "40 partial frames
            // compared, 0 differed" passes, while 12 compared and 0 differed does not.
            Assert.True(int.Parse(m.Groups[1].Value) >= 30, "too few frames redrew a region to prove anything: " + summary);
            Assert.True(m.Groups[2].Value == "0", string.Join("\n", r.Err.Split('\n').Where(l => l.Contains("redraw check")).Take(5)));
        }
        finally { Remove(dir); }
    }

    /// The list of what the runtime compiled at the start is the runtime's own file in the data folder; one
    /// cut short by a full disk or a crash, or overwritten, must not stop the next start.
    [Fact]
    public void A_damaged_list_of_what_the_start_compiled_does_not_stop_the_next_start()
    {
        using var x = XServer.Start();
        var dir = TempFolder("startlist");
        try
        {
            var first = RunGame(["--data-dir", dir, "--exit-after", "1.5"], x.Display);
            Assert.True(first.Code == 0, "exit code " + first.Code + ": " + first.Err);
            var list = Path.Combine(dir, "startup.jit");
            Assert.True(File.Exists(list), "the first start kept no list: " + string.Join(", ", Directory.GetFiles(dir).Select(Path.GetFileName)));
            // Kept in memory because a later start may write the file again; each kind of damage
            // is made from these first bytes, not from what the previous round left.
            var whole = File.ReadAllBytes(list);
            // Half the length, no bytes at all, and the full length with every seventh byte
            // altered from index 3 on (3, 10, 17 and so forth). XOR with a value other than zero
            // changes each byte it touches, so the last kind differs in content but not in length.
            var damages = new (string What, byte[] Bytes)[]
            {
                ("cut short", whole[..(whole.Length / 2)]),
                ("empty", []),
                ("overwritten", whole.Select((b, i) => i % 7 == 3 ? (byte)(b ^ 0x5A) : b).ToArray()),
            };
            foreach (var (what, bytes) in damages)
            {
                File.WriteAllBytes(list, bytes);
                var r = RunGame(["--data-dir", dir, "--exit-after", "1.2"], x.Display);
                Assert.True(r.Code == 0, what + ": exit code " + r.Code + ": " + r.Err);
                // An exit code of zero alone could hide a start that drew nothing; this line shows
                // that the first scene got onto the window.
                Assert.Contains("scene0 first drawn", r.Err);
            }
        }
        finally { Remove(dir); }
    }

    [Fact]
    public void With_no_X_server_answering_the_game_says_so_in_one_line_and_exits_non_zero()
    {
        var dir = TempFolder("nodisplay");
        try
        {
            // A display number nobody serves.
            var r = RunGame(["--data-dir", dir, "--exit-after", "3"], display: ":" + (5000 + Random.Shared.Next(1000)));
            Assert.Equal(ExitCode.NoDisplay, r.Code);
            // Other libraries may write to the error stream too, so only lines that begin with the
            // game's name are held to the rule of one message.
            var ours = r.Err.Split('\n').Where(l => l.StartsWith("Caseboard")).ToArray();
            Assert.Single(ours);
            Assert.Contains("No display could be opened", ours[0]);
            // Stack trace lines in .NET begin this way, so their absence shows that the failure
            // was reported and not thrown out of the program.
            Assert.DoesNotContain("   at ", r.Err);
        }
        finally { Remove(dir); }
    }

    /// <summary>
    /// The cases cover an unknown flag before and after a valid one, a flag with its value missing,
    /// times that are negative or not finite, and a screenshot asked for without an exit time. No
    /// case names a usable data folder, so the arguments must be refused before one is opened.
    /// </summary>
    [Theory]
    [InlineData("--bogus")]
    [InlineData("--exit-after")]
    [InlineData("--exit-after", "NaN")]
    [InlineData("--exit-after", "Infinity")]
    [InlineData("--exit-after", "-1")]
    [InlineData("--data-dir", "")]
    [InlineData("--bogus", "--check-content")]
    [InlineData("--check-content", "--bogus")]
    [InlineData("--screenshot", "x.png")]
    public void A_bad_flag_anywhere_prints_the_usage_and_exits_with_two(params string[] args)
    {
        var r = RunGame(args);
        Assert.Equal(ExitCode.Usage, r.Code);
        Assert.Contains("Usage: Caseboard", r.Err);
        Assert.Empty(r.Out);
    }

    [Fact]
    public void A_screenshot_that_cannot_be_written_is_refused_before_the_game_starts()
    {
        // A real file used as the parent folder makes the screenshot path impossible for any user,
        // root included, which withdrawn permissions would not. The run has no display either, so
        // getting the screenshot's code and not the display's shows which check comes first.
        var blocker = Path.GetTempFileName();
        try
        {
            var r = RunGame(["--data-dir", blocker + ".d", "--exit-after", "2", "--screenshot", Path.Combine(blocker, "shot.png")]);
            Assert.Equal(ExitCode.Screenshot, r.Code);
            Assert.Contains("cannot be written", r.Err);
        }
        finally
        {
            Remove(blocker);
            Remove(blocker + ".d");
        }
    }

    /// <summary>
    /// The first column is matched word for word by the switch in the test below. A row whose text
    /// has no case there ends up in the default branch and is tested as a held lock.
    /// </summary>
    public static TheoryData<string, int, string> UnusableFolders => new()
    {
        { "a file", ExitCode.DataFolder, "is a file" },
        { "progress.db is a folder", ExitCode.DataFolder, "holds a folder named progress.db" },
        { "held by a running game", ExitCode.AlreadyRunning, "already running with the data folder" },
    };

    [Theory]
    [MemberData(nameof(UnusableFolders))]
    public void A_data_folder_that_cannot_be_used_ends_the_game_with_one_line_and_its_own_code(string kind, int code, string says)
    {
        var dir = TempFolder("folder");
        // Declared outside the try so that the lock stays held for the whole run and is released
        // before the folder is removed.
        InstanceLock? held = null;
        try
        {
            switch (kind)
            {
                case "a file": File.WriteAllText(dir, ""); break;
                case "progress.db is a folder": Directory.CreateDirectory(Path.Combine(dir, PrefStore.FileName)); break;
                default:
                    Directory.CreateDirectory(dir);
                    // The test process takes the game's own lock and so plays the part of a game
                    // that is already running.
                    held = InstanceLock.Acquire(dir, CaseboardGame.Name);
                    break;
            }
            var r = RunGame(["--data-dir", dir, "--exit-after", "3"]);
            Assert.Equal(code, r.Code);
            // Assert.Single also returns the element, so this both demands exactly one line of
            // output and hands it over for the check of its wording.
            var line = Assert.Single(r.Err.Trim().Split('\n'));
            Assert.Contains(says, line);
        }
        finally
        {
            held?.Dispose();
            Remove(dir);
        }
    }

    /// A copy of the built game, with one of its own files damaged or gone. The game's own assemblies
    /// are copied (the host finds the game's folder through them); the rest are links.
    private static string BrokenInstall(string root, string file, string? content)
    {
        var built = Path.GetDirectoryName(GameDll())!;
        foreach (var f in Directory.EnumerateFiles(built, "*", SearchOption.AllDirectories))
        {
            var rel = Path.GetRelativePath(built, f);
            // A prefix test, so the name of a folder leaves out everything below it:
            // "Assets/Fonts" drops all the fonts. A file to be replaced must be skipped as well,
            // or the write below would go through its link and change the built game.
            if (rel.StartsWith(file, StringComparison.Ordinal)) continue;
            var to = Path.Combine(root, rel);
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            if (Path.GetFileName(rel).StartsWith("Caseboard", StringComparison.Ordinal)) File.Copy(f, to);
            else File.CreateSymbolicLink(to, f);
        }
        // Null leaves the file missing. Otherwise its folder must already exist, which holds as
        // long as the loop has placed some neighbouring file there.
        if (content != null) File.WriteAllText(Path.Combine(root, file), content);
        return Path.Combine(root, "Caseboard.App.dll");
    }

    /// <summary>
    /// Null content stands for a missing file, any other text for a damaged one. The rows go from
    /// text that is not complete JSON to valid JSON of the wrong shape or with a value of the wrong
    /// type, each with the words its message must contain.
    /// </summary>
    [Theory]
    [InlineData("Assets/settings.json", "{ \"links\": ", "is damaged")]
    [InlineData("Assets/settings.json", "", "is damaged")]
    [InlineData("Assets/settings.json", "[1, 2]", "holds no settings object")]
    [InlineData("Assets/settings.json", "{ \"ads\": { \"failLoads\": \"no\" } }", "\"failLoads\" is not true or false")]
    [InlineData("Assets/settings.json", null, "is missing")]
    [InlineData("Assets/scrambler.json", "{ \"offset1\": 1 }", "key file")]
    [InlineData("Assets/scrambler.json", null, "key file")]
    [InlineData("Assets/Fonts", null, "fonts are missing")]
    public void A_damaged_or_missing_game_file_stops_the_start_with_one_line(string file, string? content, string says)
    {
        var root = TempFolder("install");
        var dir = TempFolder("data");
        try
        {
            var dll = BrokenInstall(root, file, content);
            var r = RunGame(["--data-dir", dir, "--exit-after", "3"], dll: dll);
            Assert.Equal(ExitCode.GameFiles, r.Code);
            var line = Assert.Single(r.Err.Trim().Split('\n'));
            Assert.Contains(says, line);
        }
        finally
        {
            // Deleting the folder removes the links themselves and leaves the built files they
            // point to in place.
            Remove(root);
            Remove(dir);
        }
    }
}
