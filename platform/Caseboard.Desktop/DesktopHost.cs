using System.Diagnostics;
using Caseboard.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

namespace Caseboard.Desktop;

public sealed class DesktopOptions
{
    public required string DataFolder { get; init; }
    public double? ExitAfter { get; init; }
    public string? Screenshot { get; init; }
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Assets");
}

/// The game in a native window: the window and its pacing, the input events, screenshots.
/// Drawing is the renderer's; every input rule is the engine's input router.
public sealed class DesktopHost : Microsoft.Xna.Framework.Game
{
    private readonly IGame game;
    private readonly DesktopOptions options;
    private readonly GraphicsDeviceManager graphics;
    private GameRun run = null!;
    private ViewRenderer renderer = null!;
    private Fonts fonts = null!;
    private AudioOutput? audio;
    private readonly LateAudio music = new();
    private readonly Task<Fonts> warmFonts;
    private readonly Task warmStart;
    private List<string>? startPictures;
    private Task? paintStart;
    private InputRouter input = null!;
    private SdlInput? events;
    private PolledInput? polled;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastTime;
    private int drawnVersion = -1;
    private Point drawnSize;
    private bool captureThenExit;
    private string? captureTo;

    private readonly List<System.Runtime.InteropServices.PosixSignalRegistration> signals = new();
    private volatile bool exitRequested;
    private bool leaving;

    private double slowestUpdate, slowestDraw;
    private Scene? firstDrawnOf, firstShowing;
    private readonly bool traceDraw = Environment.GetEnvironmentVariable("CASEBOARD_TRACE_DRAW") == "1";

    /// Once for each scene, when its first frame is on the window.
    public event Action<Scene>? FirstShown;

    public long FramesDrawn { get; private set; }
    public long FramesUpdated { get; private set; }

    public DesktopHost(IGame game, DesktopOptions options)
        : this(() => game, options)
    {
    }

    /// The game is asked for once the window exists, so that it can be put together while the window is made.
    /// When it cannot be, the window is closed unshown and the fault passed on.
    public DesktopHost(Func<IGame> game, DesktopOptions options)
    {
        StartTrace.Mark("window made");
        try { this.game = game(); }
        catch (Exception)
        {
            Dispose();
            throw;
        }
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
        };
        // The back buffer may hold the kept picture; a switch back from a render target must not clear it.
        graphics.PreparingDeviceSettings += (_, e) => e.GraphicsDeviceInformation.PresentationParameters.RenderTargetUsage = RenderTargetUsage.PreserveContents;
        // The first frame is drawn as soon as it can be, not a frame's wait after the first update;
        // the steady 60 Hz pacing starts once it is on the window.
        IsFixedTimeStep = false;
        TargetElapsedTime = TimeSpan.FromSeconds(1 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = this.game.Title;
        Content.RootDirectory = options.AssetsFolder;
        // While the window and its GL context are made on this thread: the fonts are read, and the
        // store's library and the code that builds and lays out a scene are loaded and compiled.
        string fontFolder = Path.Combine(options.AssetsFolder, "Fonts");
        warmFonts = Task.Run(() => new Fonts(fontFolder));
        var starter = this.game.Scenes[0];
        warmStart = Task.Run(() =>
        {
            try
            {
                PrefStore.Warm();
                var scene = new Scene("warm-up");
                starter(scene);
                Layout.UpdateIfDirty(scene);
                startPictures = Sprites.NamesIn(scene).ToList();
            }
            catch (Exception) { }
        });
    }

    protected override void Initialize()
    {
        StartTrace.Mark("device made");
        base.Initialize();
        Window.ClientSizeChanged += (_, _) => drawnVersion = -1;
    }

    protected override void LoadContent()
    {
        fonts = warmFonts.GetAwaiter().GetResult();
        renderer = new ViewRenderer(GraphicsDevice, fonts);
        // The start scene's pictures are painted beside the rest of the loading, so its first frame only uploads them.
        var startSprites = renderer.Sprites;
        paintStart = warmStart.ContinueWith(_ =>
        {
            if (startPictures is { } names) startSprites.PaintAhead(names);
        }, TaskScheduler.Default);
        run = new GameRun(game, options.DataFolder, strict: false, echoLog: true, music, new DesktopAddressOpener(), fonts);
        run.Log.Info(renderer.KeepsBackBuffer ? "Frames are kept in the back buffer and shown where they change." : "Frames are kept in a render target.");
        run.Services.Clipboard = new SdlClipboard(run.Log);
        run.Services.Quit = () => exitRequested = true;
        run.Services.Window = new WindowControl(this);
        input = new InputRouter(() => run.Loop.Time)
        {
            CaretAt = (f, x, y) => renderer.Fields.PositionAt(f, x, y),
            ScrollField = (f, by) => renderer.Fields.ScrollBy(f, by),
        };
        // Named after the game, so each game built on the host has its own switch.
        if (Environment.GetEnvironmentVariable(game.Title.ToUpperInvariant() + "_TRACE_INPUT") == "1") input.Handled += line => run.Log.Info("input: " + line);
        events = SdlInput.TryStart(run.Log);
        if (events == null)
        {
            polled = new PolledInput(Window);
            run.Log.Error("The window library's input events are not available (" + (Sdl.LoadedFrom == null ? "library not found" : Sdl.LastError()) + "); input is read once an update, so a very short press can be missed.");
        }
        // A polite kill closes the game as the window's close button would, so nothing is lost.
        foreach (var signal in new[] { System.Runtime.InteropServices.PosixSignal.SIGTERM, System.Runtime.InteropServices.PosixSignal.SIGINT, System.Runtime.InteropServices.PosixSignal.SIGHUP })
            signals.Add(System.Runtime.InteropServices.PosixSignalRegistration.Create(signal, ctx =>
            {
                ctx.Cancel = true;
                exitRequested = true;
            }));
        run.Loop.SceneActivated += QueueWarmup;
        // Pictures are painted while the loading screen still shows, so the first frame of a scene only uploads them.
        var sprites = renderer.Sprites;
        run.Loop.SceneBuilt += scene => sprites.PaintAhead(Sprites.NamesIn(scene));
        run.Boot();
        // The driver learns the window's size at a swap, and the window was made at the framework's default
        // size: one swap of the ground while the window is still hidden, so its first frame is drawn whole.
        GraphicsDevice.Clear(new Color(6, 8, 12));
        GraphicsDevice.Present();
        lastTime = clock.Elapsed.TotalSeconds;
        StartTrace.Mark("content loaded");
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        // The window's close button asks as the pause menu's quit does; the game's own exits do not.
        if (!leaving && !captureThenExit && run.Services.AskBeforeClosing?.Invoke() == true)
        {
            args.Cancel = true;
            drawnVersion = -1;
            return;
        }
        run.Log.Info("Frames: " + FramesUpdated + " updates, " + FramesDrawn + " drawn; slowest update " + slowestUpdate.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)
            + " ms, slowest draw " + slowestDraw.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " ms (after the first second).");
        if (ViewRenderer.CheckRedraw) run.Log.Info(renderer.CheckSummary);
        events?.Dispose();
        run.Dispose();
        audio?.Dispose();
        base.OnExiting(sender, args);
    }

    protected override void Update(GameTime gameTime)
    {
        if (exitRequested)
        {
            leaving = true;
            Exit();
            return;
        }
        if (FramesUpdated == 0) StartTrace.Mark("first update");
        double now = clock.Elapsed.TotalSeconds;
        double dt = Math.Min(0.25, now - lastTime);
        lastTime = now;
        FramesUpdated++;
        renderer.ComputeTransform();
        long t0 = Stopwatch.GetTimestamp();
        var scene = run.Loop.Current;
        input.Attach(scene);
        DeliverInput();
        input.Refresh();
        run.Frame(dt);
        if (run.Loop.Current is { } shown) renderer.RedrawPainted(shown);
        if (warmup.Count > 0 && run.Loop.Time - input.LastInput > 0.2) WarmSome();
        else TrimWhenIdle();
        if (now > 1) slowestUpdate = Math.Max(slowestUpdate, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        audio?.Pump();
        // The audio device is opened once the loading screen is on the window, not before it.
        if (!music.Attached && FramesDrawn > 0)
        {
            audio = AudioOutput.TryCreate();
            if (audio == null) run.Log.Info("No audio device could be opened; the game runs silently.");
            music.Attach(audio != null ? audio : new SilentMusic());
        }

        if (options.ExitAfter is double limit && now >= limit && !captureThenExit)
        {
            captureThenExit = true;
            captureTo = options.Screenshot;
            drawnVersion = -1;
        }
        scene = run.Loop.Current;
        Throttle(scene, now);
        var size = new Point(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        // A still screen is not drawn again: only a change of the scene or the window costs a frame.
        if (scene != null && scene.Version == drawnVersion && size == drawnSize && captureTo == null && !captureThenExit)
            SuppressDraw();
        base.Update(gameTime);
    }

    // Every event since the last update, in the order it happened; window keys first, the rest to the router.
    private void DeliverInput()
    {
        polled?.Poll(clock.Elapsed.TotalSeconds);
        while (events != null ? events.TryTake(out var e) : polled!.TryTake(out e))
        {
            var at = renderer.ToLogical(e.X, e.Y);
            switch (e.Kind)
            {
                case WindowEventKind.Moved: input.PointerMoved(at.X, at.Y); break;
                case WindowEventKind.Down: input.PointerDown(at.X, at.Y, shiftHeld); break;
                case WindowEventKind.Up: input.PointerUp(at.X, at.Y); break;
                case WindowEventKind.Wheel: input.Wheel(e.Y); break;
                case WindowEventKind.Text: if (!ctrlHeld) input.Text(e.Text!); break;
                case WindowEventKind.FocusLost: input.Cancel(); shiftHeld = ctrlHeld = false; break;
                case WindowEventKind.KeyUp: Modifiers(e.Mods); input.KeyUp(e.Key); break;
                case WindowEventKind.KeyDown:
                    Modifiers(e.Mods);
                    if (!e.Repeat && WindowKey(e.Key, e.Mods)) break;
                    input.KeyDown(e.Key, e.Mods, e.Repeat);
                    break;
            }
        }
    }

    private bool shiftHeld, ctrlHeld;

    private void Modifiers(KeyMods mods)
    {
        shiftHeld = (mods & KeyMods.Shift) != 0;
        ctrlHeld = (mods & KeyMods.Ctrl) != 0;
    }

    // Full screen on the game's request, the same switch as F11.
    private sealed class WindowControl(DesktopHost host) : IWindowControl
    {
        public bool FullScreen => host.graphics.IsFullScreen;

        public void SetFullScreen(bool on)
        {
            if (host.graphics.IsFullScreen == on) return;
            host.graphics.ToggleFullScreen();
            host.drawnVersion = -1;
        }
    }

    /// Keys that belong to the window, not the game: full screen and a screenshot.
    private bool WindowKey(Key key, KeyMods mods)
    {
        if (key == Key.F11 || (key == Key.Enter && (mods & KeyMods.Alt) != 0))
        {
            graphics.ToggleFullScreen();
            drawnVersion = -1;
            return true;
        }
        if (key == Key.F12)
        {
            captureTo = Path.Combine(run.DataFolderPath, "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss") + ".png");
            drawnVersion = -1;
            return true;
        }
        return false;
    }

    private int idleVersion = -1;
    private double idleSince;

    // A still screen with no input needs fewer updates; events are queued as they happen, so none is lost.
    private void Throttle(Scene? scene, double now)
    {
        bool busy = scene == null || scene.Version != idleVersion || input.IsHeld || run.Loop.Time - input.LastInput < 0.5;
        if (busy)
        {
            idleVersion = scene?.Version ?? -1;
            idleSince = now;
        }
        var want = now - idleSince > 0.5 ? TimeSpan.FromSeconds(1 / 30.0) : TimeSpan.FromSeconds(1 / 60.0);
        if (TargetElapsedTime != want) TargetElapsedTime = want;
    }

    private readonly Queue<(FontFace Face, float Size)> warmup = new();
    private const string Printable = " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~\u2019\u201C\u201D\u2014\u00E9\u00F1";

    // Glyphs are drawn into the atlas the first time they are needed; doing that for every face and size
    // of a scene a few at a time, while nothing else happens, keeps the first opening of a panel smooth.
    private void QueueWarmup(Scene scene)
    {
        warmup.Clear();
        var seen = new HashSet<(FontFace, float)>();
        foreach (var c in scene.Components)
        {
            (FontFace, float)? key = c switch
            {
                TextLabel l => (l.Face, l.Size),
                TextField f => (f.Face, f.Size),
                _ => null,
            };
            if (key is { } k && seen.Add(k)) warmup.Enqueue(k);
        }
    }

    private long allocatedAtTrim;
    private volatile bool trimC = true;

    [System.Runtime.InteropServices.DllImport("libc")]
    private static extern int malloc_trim(nuint pad);

    private long allocatedAtBusyTrim;
    private double busyTrimAt;
    private Task? busyTrim;

    // What a new screen left behind (its build, its pictures' paint) is handed back to the system:
    // while the player moves, the C heap's free pages from a worker, since a collection would pause the
    // frame; once the player has been still for a second, the managed heap's too, rather than kept as
    // garbage the heap may never reuse.
    private void TrimWhenIdle()
    {
        double now = run.Loop.Time;
        if (now - input.LastInput < 1)
        {
            if (OperatingSystem.IsLinux() && trimC && now - busyTrimAt > 0.5 && GC.GetTotalAllocatedBytes() - allocatedAtBusyTrim > 1 << 20 && busyTrim is null or { IsCompleted: true })
            {
                busyTrimAt = now;
                allocatedAtBusyTrim = GC.GetTotalAllocatedBytes();
                busyTrim = Task.Run(TrimC);
            }
            return;
        }
        if (GC.GetTotalAllocatedBytes() - allocatedAtTrim < 2 << 20) return;
        long t0 = Stopwatch.GetTimestamp();
        GC.Collect(2, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        if (OperatingSystem.IsLinux() && trimC) TrimC();
        allocatedAtTrim = GC.GetTotalAllocatedBytes();
        if (traceDraw) run.Log.Info("trim: " + Stopwatch.GetElapsedTime(t0).TotalMilliseconds.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " ms");
    }

    // The C heap keeps what the drivers freed (a redraw's bins, a picture's staging) unless asked.
    private void TrimC()
    {
        try { malloc_trim(0); }
        catch (Exception e) when (e is EntryPointNotFoundException or DllNotFoundException) { trimC = false; }
    }

    private void WarmSome()
    {
        for (int i = 0; i < 2 && warmup.Count > 0; i++)
        {
            var (face, size) = warmup.Dequeue();
            fonts.Get(face, size * renderer.Scale).MeasureString(Printable);
        }
    }

    protected override void Draw(GameTime gameTime)
    {
        if (FramesDrawn == 0) StartTrace.Mark("first draw");
        long t0 = Stopwatch.GetTimestamp();
        var scene = run.Loop.Current;
        if (scene != null && scene != firstDrawnOf)
        {
            firstDrawnOf = scene;
            firstShowing = scene;
        }
        if (paintStart != null)
        {
            // A picture that failed to paint ahead is painted, and its fault seen, when it is drawn.
            try { paintStart.Wait(); }
            catch (AggregateException) { }
            paintStart = null;
        }
        if (scene == null)
        {
            GraphicsDevice.Clear(new Color(6, 8, 12));
            renderer.Invalidate();
        }
        else
        {
            renderer.Draw(scene, input.FocusedButton);
            drawnVersion = scene.Version;
        }
        drawnSize = new Point(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        FramesDrawn++;
        double ms = Stopwatch.GetElapsedTime(t0).TotalMilliseconds;
        if (clock.Elapsed.TotalSeconds > 1) slowestDraw = Math.Max(slowestDraw, ms);
        if (traceDraw && scene != null)
            run.Log.Info("draw: " + ms.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " ms, " + (renderer.LastWasWhole ? "whole" : renderer.LastPixels + " px") + " at " + clock.Elapsed.TotalSeconds.ToString("0.00", System.Globalization.CultureInfo.InvariantCulture) + " s");
        base.Draw(gameTime);
        if (captureTo != null)
        {
            SaveScreenshot(captureTo);
            captureTo = null;
        }
        if (captureThenExit) Exit();
    }

    // Where the renderer keeps its picture in the back buffer, only the regions it drew are shown.
    protected override void EndDraw()
    {
        if (run.Loop.Current == null || !renderer.Present()) base.EndDraw();
        if (firstShowing != null)
        {
            StartTrace.Mark("first frame shown");
            // For the benchmark beside a bare window: when the loading screen, and then the board, were first on the window.
            run.Log.Info(firstShowing.Name + " first drawn " + StartTrace.MsSinceProcessStart().ToString("0", System.Globalization.CultureInfo.InvariantCulture) + " ms after process start");
            var scene = firstShowing;
            firstShowing = null;
            FirstShown?.Invoke(scene);
        }
        IsFixedTimeStep = true;
    }

    private void SaveScreenshot(string path)
    {
        try
        {
            int w = GraphicsDevice.PresentationParameters.BackBufferWidth, h = GraphicsDevice.PresentationParameters.BackBufferHeight;
            var data = new Color[w * h];
            GraphicsDevice.GetBackBufferData(data);
            for (int i = 0; i < data.Length; i++) data[i].A = 255;
            using var tex = new Texture2D(GraphicsDevice, w, h);
            tex.SetData(data);
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null) Directory.CreateDirectory(dir);
            using var f = File.Create(path);
            tex.SaveAsPng(f, w, h);
            run.Log.Info("Screenshot saved to " + path);
        }
        catch (Exception e)
        {
            run.Log.Error("The screenshot could not be saved: " + e.Message);
        }
    }
}
