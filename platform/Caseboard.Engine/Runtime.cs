namespace Caseboard.Engine;

/// What a host needs of a game: its scene list and a way to start from a fresh process's state.
public interface IGame
{
    string Title { get; }
    IReadOnlyList<SceneBuilder> Scenes { get; }

    /// Puts every static field of the game back to the value a fresh process would have.
    void ResetStatics();
}

/// Raised when the data folder cannot be used; the host prints the message and exits.
public sealed class DataFolderException(string message) : Exception(message);

/// Raised when another running game already holds the data folder.
public sealed class AlreadyRunningException(string folder)
    : Exception("Caseboard is already running with the data folder " + folder + ". Switch to that window, or close it before starting another.");

/// One running game per data folder: a lock file held open with an OS lock for the whole run.
/// The lock dies with its process, so a lock left by a crash is simply taken over.
public sealed class InstanceLock : IDisposable
{
    public const string FileName = "caseboard.lock";

    private readonly FileStream stream;

    private InstanceLock(FileStream stream) => this.stream = stream;

    public static InstanceLock Acquire(string folder)
    {
        var path = System.IO.Path.Combine(folder, FileName);
        FileStream fs;
        try { fs = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
        catch (IOException e) when (HeldByAnother(e)) { throw new AlreadyRunningException(folder); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder {folder} cannot be used: {e.Message}");
        }
        try
        {
            // Who holds it, for whoever looks; the lock itself is what counts, so a full disk is no matter.
            fs.SetLength(0);
            var pid = System.Text.Encoding.ASCII.GetBytes(Environment.ProcessId + "\n");
            fs.Write(pid);
            fs.Flush();
        }
        catch (IOException) { }
        return new InstanceLock(fs);
    }

    // EWOULDBLOCK from the lock, which .NET reports as a sharing violation.
    private static bool HeldByAnother(IOException e) => (e.HResult & 0xFFFF) is 32 or 33 or 11
        || e.Message.Contains("being used by another process", StringComparison.Ordinal);

    public void Dispose() => stream.Dispose();
}

public static class DataFolder
{
    /// The folder given on the command line, else $XDG_DATA_HOME/caseboard, else ~/.local/share/caseboard.
    /// It is created when missing and must be writable.
    public static string Resolve(string? given)
    {
        string folder;
        if (!string.IsNullOrEmpty(given)) folder = given;
        else
        {
            var xdg = Environment.GetEnvironmentVariable("XDG_DATA_HOME");
            if (!string.IsNullOrEmpty(xdg) && System.IO.Path.IsPathRooted(xdg)) folder = System.IO.Path.Combine(xdg, "caseboard");
            else folder = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share", "caseboard");
        }
        folder = System.IO.Path.GetFullPath(folder);
        try
        {
            if (File.Exists(folder)) throw new DataFolderException($"The data folder {folder} is a file, not a folder.");
            Directory.CreateDirectory(folder);
            var probe = System.IO.Path.Combine(folder, ".write-test-" + Environment.ProcessId);
            File.WriteAllText(probe, "");
            File.Delete(probe);
        }
        catch (DataFolderException) { throw; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new DataFolderException($"The data folder {folder} cannot be used: {e.Message}");
        }
        return folder;
    }
}

/// One run of the game: the services, the store and the loop, shared by the headless and the desktop host.
public sealed class GameRun : IDisposable
{
    /// The run of this process, for the last-resort handlers that must save before the game ends.
    public static GameRun? Current { get; private set; }

    /// Set once an unexpected exception has ended the run.
    public Exception? Crashed { get; private set; }

    public IGame Game { get; }
    public FrameLoop Loop { get; }
    public PrefStore Prefs { get; }
    public DebugLog Log { get; }
    public string DataFolderPath { get; }

    /// Commit pending writes about a second after they are made.
    public bool AutoFlush { get; set; } = true;

    public GameRun(IGame game, string dataFolder, bool strict, bool echoLog, IMusicPlayer? music = null, IAddressOpener? opener = null, ITextMeasure? text = null)
    {
        Game = game;
        DataFolderPath = dataFolder;
        Log = new DebugLog(System.IO.Path.Combine(dataFolder, "caseboard.log"), echoLog);
        Platform.Log = Log;
        Platform.DataFolder = dataFolder;
        Platform.Music = music ?? new SilentMusic();
        Platform.Addresses = opener ?? new NoAddressOpener();
        Platform.Text = text ?? new EstimatedTextMeasure();
        Platform.Window = new NoWindow();
        Platform.AddressFailed = null;
        Platform.Notices.Clear();
        Prefs = PrefStore.Open(dataFolder, Log);
        Platform.Prefs = Prefs;
        if (Prefs.MovedAside != null)
            Platform.Notices.Add("Your saved progress could not be read, so a fresh record was started. The old file was kept as " + System.IO.Path.GetFileName(Prefs.MovedAside) + " in " + dataFolder + ".");
        game.ResetStatics();
        Loop = new FrameLoop(game.Scenes) { WaitForLoads = strict };
        Current = this;
    }

    public void Boot() => Loop.LoadScene(0);

    /// One frame: the loop, then the layout, then the store's background commit.
    /// An exception from a component ends the run: the progress is saved first (see <see cref="Crash"/>)
    /// and the exception goes on to the host, which ends the game.
    public void Frame(double dt)
    {
        try
        {
            Loop.Tick(dt);
            if (Loop.Current != null) Layout.UpdateIfDirty(Loop.Current);
            if (AutoFlush) Prefs.AutoFlush();
        }
        catch (Exception e)
        {
            Crash(e);
            throw;
        }
    }

    /// What an unexpected exception does before the game ends: commit the pending writes, then write
    /// the stack to the log file (not to the terminal, which gets one line from the host). Never throws.
    public void Crash(Exception e)
    {
        lock (this)
        {
            if (Crashed != null) return;
            Crashed = e;
        }
        bool saved;
        try { saved = Prefs.Flush(); }
        catch (Exception) { saved = false; }
        Log.ErrorToFile("Unexpected error; " + (saved ? "the progress was saved" : "the progress since the last save could not be saved") + ": " + e);
    }

    public void Dispose()
    {
        try { Loop.Current?.Deactivate(); }
        catch (Exception e) { Crash(e); }
        Prefs.Dispose();
        Log.Dispose();
        if (Current == this) Current = null;
    }
}
