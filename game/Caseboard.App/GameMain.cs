using Caseboard.Desktop;
using Caseboard.Engine;
using Caseboard.Tools;

namespace Caseboard;

public static class GameMain
{
    private const string Usage = """
        Usage: Caseboard [options]
          --data-dir DIR         keep saved progress, settings and the log in DIR
          --exit-after SECONDS   close the game after this many seconds
          --screenshot FILE      save a PNG of the window just before --exit-after closes it
          --check-content        check every case and story panel, print a report, and exit
          --print-case NODE      print a case as the player meets it (no hints, no answers), and exit
          --help                 show this text
        """;

    private const string Title = "Caseboard";

    public static int Run(string[] args)
    {
        StartTrace.Mark("main");
        var flags = Flags.Parse(args, out var error);
        if (flags == null)
        {
            Console.Error.WriteLine(error);
            Console.Error.WriteLine(Usage);
            return ExitCode.Usage;
        }
        if (flags.Help)
        {
            Console.WriteLine(Usage);
            return ExitCode.Ok;
        }
        if (flags.CheckContent) return ContentCheck.Run(Console.Out);
        if (flags.PrintCase is int printNode) return CaseText.Run(printNode, Console.Out);

        AppDomain.CurrentDomain.UnhandledException += (_, e) =>
        {
            // A worker thread's exception: save, log, one line, and our own exit code rather than an abort.
            Environment.Exit(Crashed(e.ExceptionObject as Exception ?? new Exception(e.ExceptionObject?.ToString())));
        };

        string folder;
        try
        {
            folder = DataFolder.Resolve(flags.DataDir, CaseboardGame.Name.ToLowerInvariant());
            PrefStore.CheckPlace(folder);
        }
        catch (DataFolderException e) { return Stop(ExitCode.DataFolder, e.Message); }

        InstanceLock instance;
        try { instance = InstanceLock.Acquire(folder, CaseboardGame.Name); }
        catch (AlreadyRunningException e) { return Stop(ExitCode.AlreadyRunning, e.Message); }
        catch (DataFolderException e) { return Stop(ExitCode.DataFolder, e.Message); }
        using (instance)
        {
            StartupProfile(folder);
            if (CheckGameFiles(out var settings) is string broken) return Stop(ExitCode.GameFiles, broken + " Reinstall the game.");
            if (flags.Screenshot != null && CheckWritable(flags.Screenshot) is string why)
                return Stop(ExitCode.Screenshot, "The screenshot " + flags.Screenshot + " cannot be written: " + why, box: false);
            // The game is put together while the window is being made.
            var game = Task.Run(() => new CaseboardGame(settings));
            return RunWindow(flags, folder, game);
        }
    }

    /// Later starts compile on spare cores, ahead of the main thread, what this one compiled on it: the
    /// runtime keeps the list beside the saved progress and reads it back at the next start.
    private static void StartupProfile(string folder)
    {
        System.Runtime.ProfileOptimization.SetProfileRoot(folder);
        System.Runtime.ProfileOptimization.StartProfile("startup.jit");
    }

    private static int RunWindow(Flags flags, string folder, Task<CaseboardGame> game)
    {
        var started = DateTime.UtcNow;
        DesktopHost host;
        try { host = new DesktopHost(() => game.GetAwaiter().GetResult(), new DesktopOptions { DataFolder = folder, ExitAfter = flags.ExitAfter, Screenshot = flags.Screenshot }); }
        catch (Exception e) { return Stop(ExitCode.NoDisplay, "No window could be opened: " + e.Message, box: false); }
        using (host)
        {
            var driver = NativeWindow.VideoDriver();
            if (NativeWindow.IsOffscreen(driver))
            {
                var display = Environment.GetEnvironmentVariable("DISPLAY");
                return Stop(ExitCode.NoDisplay, "No display could be opened (DISPLAY is " + (string.IsNullOrEmpty(display) ? "not set" : "\"" + display + "\"")
                    + "): Caseboard needs a desktop session, or a virtual display such as xvfb-run.", box: false);
            }
            bool shown = false;
            host.Exiting += (_, _) => shown = NativeWindow.IsShown(host.Window.Handle);
            // The start is over once the board is on the window; what is compiled after it is not kept for the next start.
            int scenesShown = 0;
            host.FirstShown += _ =>
            {
                if (++scenesShown == 2) Task.Run(() => System.Runtime.ProfileOptimization.StartProfile(null));
            };
            try { host.Run(); }
            catch (StoreUnavailableException e) { return Stop(ExitCode.ProgressUnavailable, e.Message); }
            catch (DataFolderException e) { return Stop(ExitCode.DataFolder, e.Message); }
            catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException && GameRun.Current?.Loop.Current == null)
            {
                return Stop(ExitCode.GameFiles, "A file of the game is missing: " + e.Message + " Reinstall the game.");
            }
            catch (Exception e) { return Crashed(e); }
            Console.Error.WriteLine("info: The window was shown on the " + driver + " video driver: " + (shown ? "yes" : "no") + ".");
            if (flags.Screenshot != null && (!File.Exists(flags.Screenshot) || File.GetLastWriteTimeUtc(flags.Screenshot) < started.AddSeconds(-1)))
                return Stop(ExitCode.Screenshot, "The screenshot " + flags.Screenshot + " could not be written; the log in " + folder + " says why.", box: false);
        }
        return ExitCode.Ok;
    }

    /// The files the game ships with that it cannot start without, read now so that a broken
    /// installation stops with one line instead of a loading screen that never ends.
    private static string? CheckGameFiles(out BuildSettings? settings)
    {
        settings = null;
        try { settings = BuildSettings.Load(BuildSettings.ShippedPath); }
        catch (InvalidDataException e) { return e.Message; }
        try { ScramblerKey.Load(ScramblerKey.ShippedPath); }
        catch (Exception e) when (e is FileNotFoundException or DirectoryNotFoundException)
        {
            return "The game's key file " + ScramblerKey.ShippedPath + " is missing.";
        }
        catch (Exception e) when (e is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            return "The game's key file " + ScramblerKey.ShippedPath + " is damaged: " + e.Message;
        }
        var fonts = Path.Combine(AppContext.BaseDirectory, "Assets", "Fonts");
        if (!Directory.Exists(fonts) || Directory.GetFiles(fonts, "*.?tf").Length == 0) return "The game's fonts are missing from " + fonts + ".";
        return null;
    }

    /// Whether a file can be written at the path; null when it can, else why not. Leaves no file behind.
    private static string? CheckWritable(string path)
    {
        try
        {
            var full = Path.GetFullPath(path);
            if (Directory.Exists(full)) return "it is a folder.";
            var dir = Path.GetDirectoryName(full);
            if (dir != null) Directory.CreateDirectory(dir);
            bool existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return e.Message;
        }
    }

    /// The end of an unexpected exception: the run saves and logs the stack, the player gets one line.
    private static int Crashed(Exception e)
    {
        var run = GameRun.Current;
        run?.Crash(e);
        var where = run != null ? " Details are in " + Path.Combine(run.DataFolderPath, "caseboard.log") + "." : "";
        string saved = run == null ? "" : run.Prefs.SaveProblem == null ? " Your progress was saved." : " Progress since the last save could not be kept (" + run.Prefs.SaveProblem + ").";
        return Stop(ExitCode.Unexpected, "Caseboard stopped after an unexpected error (" + e.GetType().Name + ": " + e.Message + ")." + saved + where, prefix: "");
    }

    /// One line on standard error and, where there is a display, the same words in a message box.
    private static int Stop(int code, string message, bool box = true, string prefix = "Caseboard cannot start: ")
    {
        try { Console.Error.WriteLine(prefix + message); }
        catch (IOException) { }
        if (box) NativeWindow.ShowError(Title, message);
        return code;
    }
}
