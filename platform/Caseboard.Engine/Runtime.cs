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
        Platform.Notices.Clear();
        Prefs = PrefStore.Open(dataFolder, Log);
        Platform.Prefs = Prefs;
        if (Prefs.MovedAside != null)
            Platform.Notices.Add("Your saved progress could not be read, so a fresh record was started. The old file was kept as " + System.IO.Path.GetFileName(Prefs.MovedAside) + " in " + dataFolder + ".");
        game.ResetStatics();
        Loop = new FrameLoop(game.Scenes) { Strict = strict, WaitForLoads = strict };
    }

    public void Boot() => Loop.LoadScene(0);

    /// One frame: the loop, then the layout, then the store's background commit.
    public void Frame(double dt)
    {
        Loop.Tick(dt);
        if (Loop.Current != null) Layout.UpdateIfDirty(Loop.Current);
        if (AutoFlush) Prefs.AutoFlush();
    }

    public void Dispose()
    {
        Loop.Current?.Deactivate();
        Prefs.Dispose();
        Log.Dispose();
    }
}
