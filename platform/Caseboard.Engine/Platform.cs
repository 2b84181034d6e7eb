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

public static class AddressRules
{
    /// Whether an address may be handed to the system's opener: https with a host, and nothing in it
    /// that a command line could take for a second argument.
    public static bool IsSafe(string address) =>
        Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.Scheme == Uri.UriSchemeHttps && !string.IsNullOrEmpty(uri.Host)
        && address.IndexOfAny(['\n', '\r', '\0', ' ']) < 0;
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

/// The services of one run of the game, made by the host when the run starts and dropped with it,
/// so nothing one game set is seen by the next.
public sealed class RunServices
{
    private static readonly AsyncLocal<RunServices?> current = new();

    public IDebugLog Log { get; init; } = new StderrLog();

    /// The saved progress; without a run, a store that holds nothing and keeps nothing.
    public PrefStore Prefs { get; init; } = PrefStore.Null;
    public IAddressOpener Addresses { get; set; } = new NoAddressOpener();
    public IMusicPlayer Music { get; init; } = new SilentMusic();
    public ITextMeasure Text { get; init; } = new EstimatedTextMeasure();
    public string DataFolder { get; init; } = "";
    public IClipboard Clipboard { get; set; } = new MemoryClipboard();
    public IWindowControl Window { get; set; } = new NoWindow();

    /// Closes the game as the window's close button would; each host sets its own.
    public Action Quit { get; set; } = () => { };

    /// Asked when the player closes the window: true when the game puts a question first and the
    /// window stays open until the answer. Set by the game; null closes at once.
    public Func<bool>? AskBeforeClosing { get; set; }

    /// Told when an address could not be opened, so the game can say so on screen; set by the game.
    public Action<string>? AddressFailed { get; set; }

    /// Messages that the game must show the player (a store that was moved aside, for instance).
    public List<string> Notices { get; } = new();

    // The game's own services of this run (its settings, its keys), one of each type.
    private readonly Dictionary<Type, object> own = new();

    /// The run's one <typeparamref name="T"/>, made by <paramref name="make"/> on first use.
    public T Get<T>(Func<T> make) where T : class
    {
        lock (own)
        {
            if (own.TryGetValue(typeof(T), out var v)) return (T)v;
        }
        // Made outside the lock: making one may read files or ask for another service.
        var made = make();
        lock (own)
        {
            if (own.TryGetValue(typeof(T), out var v)) return (T)v;
            own[typeof(T)] = made;
            return made;
        }
    }

    public void Set<T>(T value) where T : class
    {
        ArgumentNullException.ThrowIfNull(value);
        lock (own) own[typeof(T)] = value;
    }

    /// The services of the run this code belongs to. It follows the code onto the loop's background
    /// loads and the threads it starts, so games booted side by side each see their own. With no run,
    /// a fresh set of defaults that nobody else sees.
    public static RunServices Current => current.Value ?? new RunServices();

    /// Whether a run (or a test standing in for one) has made its services current here.
    public static bool HasCurrent => current.Value != null;

    /// Makes the services current for this thread of work until the scope is disposed, which puts
    /// back whatever was current before.
    public static IDisposable Enter(RunServices services)
    {
        ArgumentNullException.ThrowIfNull(services);
        var scope = new Scope(current.Value, services);
        current.Value = services;
        return scope;
    }

    private sealed class Scope(RunServices? previous, RunServices entered) : IDisposable
    {
        private bool done;

        public void Dispose()
        {
            if (done) return;
            done = true;
            if (current.Value == entered) current.Value = previous;
        }
    }
}

/// The running game's services, for code that has no component at hand. Everything here is read
/// from the current run; nothing is kept.
public static class Platform
{
    public static RunServices Services => RunServices.Current;
    public static IDebugLog Log => Services.Log;
    public static PrefStore Prefs => Services.Prefs;
    public static IAddressOpener Addresses => Services.Addresses;
    public static IMusicPlayer Music => Services.Music;
    public static ITextMeasure Text => Services.Text;
    public static string DataFolder => Services.DataFolder;
    public static IClipboard Clipboard => Services.Clipboard;
    public static Action Quit => Services.Quit;
    public static IWindowControl Window => Services.Window;

    public static Action<string>? AddressFailed
    {
        get => Services.AddressFailed;
        set => Services.AddressFailed = value;
    }

    public static Func<bool>? AskBeforeClosing
    {
        get => Services.AskBeforeClosing;
        set => Services.AskBeforeClosing = value;
    }

    public static List<string> Notices => Services.Notices;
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
