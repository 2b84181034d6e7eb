namespace Caseboard.Engine;

/// Diagnostics at two levels; every line also goes to the log file and standard error.
public interface IDebugLog
{
    void Info(string line);
    void Error(string line);
}

/// Opens an outside address (a web page or a store page). No result comes back.
public interface IAddressOpener
{
    void Open(string address);
}

/// Plays the music of a theme object while it is shown.
public interface IMusicPlayer
{
    /// Starts the theme from its beginning.
    void Play(string theme);

    /// Silences the theme if it is the one playing.
    void Stop(string theme);

    /// A short interface sound, fire and forget.
    void Effect(string name);

    string? Playing { get; }

    void SetVolumes(float music, float effects, bool muted);
}

/// Measures text for layout. The desktop host measures with its fonts; headless uses a fixed estimate.
public interface ITextMeasure
{
    /// Height of the text wrapped into the given width.
    float WrappedHeight(string text, FontFace face, float size, float width);
}

/// The game's window: whether it fills the screen. Hosts without a window keep the wish and nothing more.
public interface IWindowControl
{
    bool FullScreen { get; }
    void SetFullScreen(bool on);
}

public sealed class NoWindow : IWindowControl
{
    public bool FullScreen { get; private set; }
    public void SetFullScreen(bool on) => FullScreen = on;
}

/// The services of one run of the game. The host sets them before the first scene is built.
public static class Platform
{
    public static IDebugLog Log { get; set; } = new StderrLog();
    public static PrefStore Prefs { get; set; } = null!;
    public static IAddressOpener Addresses { get; set; } = new NoAddressOpener();
    public static IMusicPlayer Music { get; set; } = new SilentMusic();
    public static ITextMeasure Text { get; set; } = new EstimatedTextMeasure();
    public static IWindowControl Window { get; set; } = new NoWindow();
    public static string DataFolder { get; set; } = "";

    /// Closes the game as the window's close button would; each host sets its own.
    public static Action Quit { get; set; } = () => { };

    /// Asked when the player closes the window: true when the game puts a question first and the
    /// window stays open until the answer. Set by the game; null closes at once.
    public static Func<bool>? AskBeforeClosing { get; set; }

    /// Told when an address could not be opened, so the game can say so on screen; set by the game.
    public static Action<string>? AddressFailed { get; set; }

    /// Messages that the game must show the player (a store that was moved aside, for instance).
    public static List<string> Notices { get; } = new();
}

public sealed class StderrLog : IDebugLog
{
    public void Info(string line) => Console.Error.WriteLine("info: " + line);
    public void Error(string line) => Console.Error.WriteLine("error: " + line);
}

/// The debug log of a run: standard error, a file in the data folder, and the lines kept in memory.
/// A write the disk refuses is dropped, never thrown: the log must not be what ends the game.
public sealed class DebugLog : IDebugLog, IDisposable
{
    private static readonly TimeSpan Reopen = TimeSpan.FromSeconds(5);

    private readonly string? path;
    private StreamWriter? file;
    private long reopenAt;
    private bool closed;
    private readonly bool echo;
    private readonly object gate = new();
    public List<string> Lines { get; } = new();

    public DebugLog(string? path, bool echo = true)
    {
        this.echo = echo;
        this.path = path;
        if (path != null) file = OpenFile(path);
    }

    private static StreamWriter? OpenFile(string path)
    {
        try { return new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite)) { AutoFlush = true }; }
        catch (IOException) { return null; }
        catch (UnauthorizedAccessException) { return null; }
    }

    public void Info(string line) => Write("info", line, true);
    public void Error(string line) => Write("error", line, true);

    /// An error for the log file only, such as a stack trace the terminal should not show.
    public void ErrorToFile(string line) => Write("error", line, false);

    private void Write(string level, string line, bool toTerminal)
    {
        lock (gate)
        {
            Lines.Add(level + ": " + line);
            if (echo && toTerminal)
                try { Console.Error.WriteLine(level + ": " + line); }
                catch (IOException) { }
            WriteFile(DateTime.Now.ToString("yyyy-MM-dd HH:mm:ss") + " " + level + ": " + line);
        }
    }

    private void WriteFile(string stamped)
    {
        if (path == null || closed) return;
        if (file == null)
        {
            if (Environment.TickCount64 < reopenAt) return;
            file = OpenFile(path);
            if (file == null)
            {
                reopenAt = Environment.TickCount64 + (long)Reopen.TotalMilliseconds;
                return;
            }
        }
        try { file.WriteLine(stamped); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            // A full disk: drop this writer (its buffer holds the line that failed) and try a fresh one later.
            try { file.Dispose(); } catch (Exception x) when (x is IOException or UnauthorizedAccessException) { }
            file = null;
            reopenAt = Environment.TickCount64 + (long)Reopen.TotalMilliseconds;
        }
    }

    public void Dispose()
    {
        lock (gate)
        {
            try { file?.Dispose(); } catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
            file = null;
            closed = true;
        }
    }
}

public sealed class NoAddressOpener : IAddressOpener
{
    public List<string> Opened { get; } = new();
    public void Open(string address) => Opened.Add(address);
}

/// Keeps track of what would play, for runs without an audio device.
public sealed class SilentMusic : IMusicPlayer
{
    public string? Playing { get; private set; }
    public int Starts { get; private set; }
    public List<string> Effects { get; } = new();
    public List<string> History { get; } = new();
    public void Play(string theme) { Playing = theme; Starts++; History.Add(theme); }
    public void Stop(string theme) { if (Playing == theme) Playing = null; }
    public void Effect(string name) => Effects.Add(name);
    public void SetVolumes(float music, float effects, bool muted) { }
}

/// Heights for runs without fonts: every unit half the size wide, broken the way the window breaks lines.
public sealed class EstimatedTextMeasure : ITextMeasure
{
    private readonly Dictionary<float, GlyphAdvances> advances = new();

    public float WrappedHeight(string text, FontFace face, float size, float width)
    {
        if (!advances.TryGetValue(size, out var a)) advances[size] = a = new GlyphAdvances(_ => size * 0.5f);
        return Math.Max(1, LineBreaker.Lines(text, width, a).Count) * size * 1.3f;
    }
}
