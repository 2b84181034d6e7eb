using System.Diagnostics;
using Caseboard.Engine;
using FontStashSharp;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using Microsoft.Xna.Framework.Input;
using EButton = Caseboard.Engine.Button;

namespace Caseboard.Desktop;

public sealed class DesktopOptions
{
    public required string DataFolder { get; init; }
    public double? ExitAfter { get; init; }
    public string? Screenshot { get; init; }
    public string AssetsFolder { get; init; } = Path.Combine(AppContext.BaseDirectory, "Assets");
}

/// The game in a native window: MonoGame draws the view tree, reads mouse and keyboard, plays sound.
public sealed class DesktopHost : Microsoft.Xna.Framework.Game
{
    private readonly IGame game;
    private readonly DesktopOptions options;
    private readonly GraphicsDeviceManager graphics;
    private GameRun run = null!;
    private SpriteBatch batch = null!;
    private Sprites sprites = null!;
    private Fonts fonts = null!;
    private AudioOutput? audio;
    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastTime;
    private int drawnVersion = -1;
    private Point drawnSize;
    private MouseState lastMouse;
    private KeyboardState lastKeys;
    private EButton? held;
    private EButton? hovered;
    private TextField? focused;
    private bool captureThenExit;
    private string? captureTo;
    private Keys repeatKey;
    private double repeatAt;
    private readonly Dictionary<TextLabel, LabelCache> labelCache = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<TextField, FieldCache> fieldCache = new(ReferenceEqualityComparer.Instance);
    private float scale = 1, offX, offY;
    private Rectangle currentClip;
    private bool batchOpen;

    private readonly List<System.Runtime.InteropServices.PosixSignalRegistration> signals = new();
    private volatile bool exitRequested;

    private double slowestUpdate, slowestDraw, lastInput;

    public long FramesDrawn { get; private set; }
    public long FramesUpdated { get; private set; }

    public DesktopHost(IGame game, DesktopOptions options)
    {
        this.game = game;
        this.options = options;
        graphics = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = 1280,
            PreferredBackBufferHeight = 720,
            SynchronizeWithVerticalRetrace = true,
            PreferMultiSampling = false,
        };
        IsFixedTimeStep = true;
        TargetElapsedTime = TimeSpan.FromSeconds(1 / 60.0);
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.Title = game.Title;
        Content.RootDirectory = options.AssetsFolder;
    }

    protected override void Initialize()
    {
        base.Initialize();
        Window.TextInput += OnTextInput;
        Window.ClientSizeChanged += (_, _) => drawnVersion = -1;
    }

    protected override void LoadContent()
    {
        batch = new SpriteBatch(GraphicsDevice);
        sprites = new Sprites(GraphicsDevice);
        fonts = new Fonts(Path.Combine(options.AssetsFolder, "Fonts"));
        audio = AudioOutput.TryCreate();
        IMusicPlayer music = audio != null ? audio : new SilentMusic();
        run = new GameRun(game, options.DataFolder, strict: false, echoLog: true, music, new DesktopAddressOpener(), fonts);
        if (audio == null) run.Log.Info("No audio device could be opened; the game runs silently.");
        TextField.Clipboard = new SdlClipboard();
        // A polite kill closes the game as the window's close button would, so nothing is lost.
        foreach (var signal in new[] { System.Runtime.InteropServices.PosixSignal.SIGTERM, System.Runtime.InteropServices.PosixSignal.SIGINT, System.Runtime.InteropServices.PosixSignal.SIGHUP })
            signals.Add(System.Runtime.InteropServices.PosixSignalRegistration.Create(signal, ctx =>
            {
                ctx.Cancel = true;
                exitRequested = true;
            }));
        run.Loop.SceneActivated += QueueWarmup;
        run.Boot();
        lastTime = clock.Elapsed.TotalSeconds;
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        run.Log.Info("Frames: " + FramesUpdated + " updates, " + FramesDrawn + " drawn; slowest update " + slowestUpdate.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture)
            + " ms, slowest draw " + slowestDraw.ToString("0.0", System.Globalization.CultureInfo.InvariantCulture) + " ms (after the first second).");
        run.Dispose();
        audio?.Dispose();
        base.OnExiting(sender, args);
    }

    protected override void Update(GameTime gameTime)
    {
        if (exitRequested)
        {
            Exit();
            return;
        }
        double now = clock.Elapsed.TotalSeconds;
        double dt = Math.Min(0.25, now - lastTime);
        lastTime = now;
        FramesUpdated++;
        ComputeTransform();
        long t0 = Stopwatch.GetTimestamp();
        var scene = run.Loop.Current;
        if (scene != null && IsActive) HandleInput(scene, now);
        run.Frame(dt);
        if (warmup.Count > 0 && now - lastInput > 0.2) WarmSome();
        if (now > 1) slowestUpdate = Math.Max(slowestUpdate, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        audio?.Pump();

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

    private int idleVersion = -1;
    private double idleSince;
    private Point idleMouse;

    // A still screen with no input needs fewer updates; 30 a second still catches the quickest click.
    private void Throttle(Scene? scene, double now)
    {
        var mouse = lastMouse;
        bool busy = scene == null || scene.Version != idleVersion || mouse.Position != idleMouse
            || mouse.LeftButton == ButtonState.Pressed || lastKeys.GetPressedKeyCount() > 0;
        if (busy)
        {
            idleVersion = scene?.Version ?? -1;
            idleMouse = mouse.Position;
            idleSince = now;
        }
        var want = now - idleSince > 0.5 ? TimeSpan.FromSeconds(1 / 30.0) : TimeSpan.FromSeconds(1 / 60.0);
        if (TargetElapsedTime != want) TargetElapsedTime = want;
    }

    private readonly Queue<(FontFace Face, float Size)> warmup = new();
    private const string Printable = " !\"#$%&'()*+,-./0123456789:;<=>?@ABCDEFGHIJKLMNOPQRSTUVWXYZ[\\]^_`abcdefghijklmnopqrstuvwxyz{|}~\u2019\u201C\u201D\u2014\u00E9\u00F1";

    // Glyphs are drawn into the atlas the first time they are needed; doing that for every face and size
    // of a scene a few at a time, while nothing else happens, keeps the first opening of a panel smooth.
    private readonly List<KeyToggle> toggles = new();

    private void QueueWarmup(Scene scene)
    {
        toggles.Clear();
        toggles.AddRange(scene.FindAll<KeyToggle>());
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

    private void WarmSome()
    {
        for (int i = 0; i < 2 && warmup.Count > 0; i++)
        {
            var (face, size) = warmup.Dequeue();
            fonts.Get(face, size * scale).MeasureString(Printable);
        }
    }

    private void ComputeTransform()
    {
        var pp = GraphicsDevice.PresentationParameters;
        scale = MathF.Min(pp.BackBufferWidth / Layout.ScreenWidth, pp.BackBufferHeight / Layout.ScreenHeight);
        offX = MathF.Floor((pp.BackBufferWidth - Layout.ScreenWidth * scale) / 2);
        offY = MathF.Floor((pp.BackBufferHeight - Layout.ScreenHeight * scale) / 2);
    }

    private Vector2 ToLogical(Point p) => new((p.X - offX) / scale, (p.Y - offY) / scale);

    private Rectangle ToPhysical(RectF r)
    {
        int x0 = (int)MathF.Round(offX + r.X * scale), y0 = (int)MathF.Round(offY + r.Y * scale);
        int x1 = (int)MathF.Round(offX + r.Right * scale), y1 = (int)MathF.Round(offY + r.Bottom * scale);
        return new Rectangle(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
    }

    // ---- input ----

    private void HandleInput(Scene scene, double now)
    {
        var mouse = Mouse.GetState();
        var keys = Keyboard.GetState();
        var at = ToLogical(mouse.Position);
        var hit = HitTest.TopmostAt(scene, at.X, at.Y);
        var button = hit?.GetComponent<EButton>();
        if (button != null && !button.Interactable) button = null;

        if (hovered != button)
        {
            hovered?.SetHover(false, false);
            hovered = button;
        }
        bool down = mouse.LeftButton == ButtonState.Pressed, wasDown = lastMouse.LeftButton == ButtonState.Pressed;
        if (down || mouse.Position != lastMouse.Position || keys.GetPressedKeyCount() > 0) lastInput = now;
        if (down && !wasDown)
        {
            held = button;
            var field = hit?.GetComponent<TextField>();
            if (field != focused)
            {
                focused?.Blur();
                focused = field;
            }
            if (field != null)
            {
                field.Focus();
                PlaceCaret(field, at, keys.IsKeyDown(Keys.LeftShift) || keys.IsKeyDown(Keys.RightShift));
            }
        }
        else if (down && focused != null && held == null && hit?.GetComponent<TextField>() == focused)
            PlaceCaret(focused, at, true);
        hovered?.SetHover(true, down && held == hovered);
        if (!down && wasDown)
        {
            var pressed = held;
            held = null;
            if (pressed != null && pressed == button && pressed.View.IsShownInHierarchy) pressed.Press();
            hovered?.SetHover(hovered == button, false);
        }

        int wheel = mouse.ScrollWheelValue - lastMouse.ScrollWheelValue;
        if (wheel != 0)
        {
            var field = hit?.GetComponent<TextField>();
            if (field != null && fieldCache.TryGetValue(field, out var fc)) fc.ScrollBy(-wheel / 120f * 60);
            else
            {
                var scroll = HitTest.ScrollAt(scene, at.X, at.Y);
                if (scroll != null && scroll.View != null) scroll.ScrollBy(-wheel / 120f * 60);
            }
            scene.MarkDirty();
        }

        if (focused != null && !focused.View.IsShownInHierarchy) focused = null;
        bool ctrl = keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl);
        bool shift = keys.IsKeyDown(Keys.LeftShift) || keys.IsKeyDown(Keys.RightShift);
        bool alt = keys.IsKeyDown(Keys.LeftAlt) || keys.IsKeyDown(Keys.RightAlt);

        if (Pressed(keys, Keys.F11) || (alt && Pressed(keys, Keys.Enter)))
        {
            graphics.ToggleFullScreen();
            drawnVersion = -1;
        }
        if (Pressed(keys, Keys.F12))
        {
            captureTo = Path.Combine(run.DataFolderPath, "screenshot-" + DateTime.Now.ToString("yyyyMMdd-HHmmss") + ".png");
            drawnVersion = -1;
        }
        foreach (var toggle in toggles)
            if (Enum.TryParse<Keys>(toggle.Key, out var k) && Pressed(keys, k)) toggle.Toggle();
        if (Pressed(keys, Keys.Escape))
        {
            var list = scene.Root.Find("ChoiceList");
            if (list != null && list.IsShown) list.Hide();
            else if (focused != null) { focused.Blur(); focused = null; }
            else Closable.Topmost(scene)?.Close();
        }

        if (focused != null && !alt)
        {
            foreach (var (key, edit) in EditKeys)
                if (Repeated(keys, key, now)) focused.Key(edit, shift);
            if (ctrl)
            {
                if (Pressed(keys, Keys.A)) focused.Key(EditKey.SelectAll);
                if (Pressed(keys, Keys.C)) focused.Key(EditKey.Copy);
                if (Pressed(keys, Keys.X)) focused.Key(EditKey.Cut);
                if (Repeated(keys, Keys.V, now)) focused.Key(EditKey.Paste);
            }
        }
        lastMouse = mouse;
        lastKeys = keys;
    }

    private static readonly (Keys, EditKey)[] EditKeys =
    [
        (Keys.Left, EditKey.Left), (Keys.Right, EditKey.Right), (Keys.Up, EditKey.Up), (Keys.Down, EditKey.Down),
        (Keys.Home, EditKey.Home), (Keys.End, EditKey.End), (Keys.PageUp, EditKey.PageUp), (Keys.PageDown, EditKey.PageDown),
        (Keys.Delete, EditKey.Delete),
    ];

    private bool Pressed(KeyboardState keys, Keys k) => keys.IsKeyDown(k) && !lastKeys.IsKeyDown(k);

    private bool Repeated(KeyboardState keys, Keys k, double now)
    {
        if (!keys.IsKeyDown(k)) return false;
        if (!lastKeys.IsKeyDown(k))
        {
            repeatKey = k;
            repeatAt = now + 0.45;
            return true;
        }
        if (repeatKey == k && now >= repeatAt)
        {
            repeatAt = now + 0.035;
            return true;
        }
        return false;
    }

    private void OnTextInput(object? sender, TextInputEventArgs e)
    {
        if (focused == null) return;
        var keys = Keyboard.GetState();
        if (keys.IsKeyDown(Keys.LeftControl) || keys.IsKeyDown(Keys.RightControl)) return;
        switch (e.Character)
        {
            case '\b': focused.Key(EditKey.Backspace); break;
            case '\r' or '\n': focused.Key(EditKey.Enter); break;
            case '\t': focused.Type("    "); break;
            case (char)127: break;
            default:
                if (!char.IsControl(e.Character)) focused.Type(e.Character.ToString());
                break;
        }
    }

    private void PlaceCaret(TextField field, Vector2 at, bool extend)
    {
        if (!fieldCache.TryGetValue(field, out var fc)) return;
        field.SetCaret(fc.PositionAt(at.X, at.Y), extend);
    }

    // ---- drawing ----

    protected override void Draw(GameTime gameTime)
    {
        long t0 = Stopwatch.GetTimestamp();
        var scene = run.Loop.Current;
        GraphicsDevice.Clear(new Color(6, 8, 12));
        if (scene != null)
        {
            Layout.UpdateIfDirty(scene);
            currentClip = GraphicsDevice.Viewport.Bounds;
            Begin(currentClip);
            DrawView(scene.Root);
            End();
            drawnVersion = scene.Version;
        }
        drawnSize = new Point(GraphicsDevice.PresentationParameters.BackBufferWidth, GraphicsDevice.PresentationParameters.BackBufferHeight);
        FramesDrawn++;
        if (clock.Elapsed.TotalSeconds > 1) slowestDraw = Math.Max(slowestDraw, Stopwatch.GetElapsedTime(t0).TotalMilliseconds);
        base.Draw(gameTime);
        if (captureTo != null)
        {
            SaveScreenshot(captureTo);
            captureTo = null;
        }
        if (captureThenExit) Exit();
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

    private static readonly RasterizerState Scissor = new() { ScissorTestEnable = true, CullMode = CullMode.None };

    private void Begin(Rectangle clip)
    {
        GraphicsDevice.ScissorRectangle = clip;
        batch.Begin(SpriteSortMode.Deferred, BlendState.AlphaBlend, SamplerState.LinearClamp, DepthStencilState.None, Scissor);
        batchOpen = true;
    }

    private void End()
    {
        if (batchOpen) batch.End();
        batchOpen = false;
    }

    private void SetClip(RectF clip)
    {
        var r = Rectangle.Intersect(ToPhysical(clip), GraphicsDevice.Viewport.Bounds);
        if (r == currentClip) return;
        End();
        currentClip = r;
        Begin(r);
    }

    private void DrawView(ViewObject v)
    {
        if (!v.IsShown) return;
        var comps = v.Components;
        if (comps.Count > 0)
        {
            SetClip(v.Clip);
            for (int i = 0; i < comps.Count; i++)
            {
                switch (comps[i])
                {
                    case ImageView img: DrawImage(v, img); break;
                    case TextLabel label: DrawLabel(v, label); break;
                    case LineView line: DrawLine(line); break;
                    case TextField field: DrawField(v, field); break;
                    case ScrollView scroll: DrawScrollbar(v, scroll); break;
                }
            }
        }
        var kids = v.Children;
        for (int i = 0; i < kids.Count; i++) DrawView(kids[i]);
    }

    private static Color ToColor(Rgba c, float alphaScale = 1)
    {
        float a = Math.Clamp(c.A * alphaScale, 0, 1);
        return new Color(c.R * a, c.G * a, c.B * a, a);
    }

    private void DrawImage(ViewObject v, ImageView img)
    {
        if (img.Color.A <= 0.001f) return;
        var rgba = img.Color;
        var button = v.GetComponent<EButton>();
        if (button != null && button.Target == img && button.Interactable && button.ShowsHover)
        {
            if (button.Held) rgba = rgba.Scale(0.8f);
            else if (button.Hovered)
            {
                // Dark buttons lighten more than pale ones, so paper never turns white.
                float lift = (1 - (rgba.R + rgba.G + rgba.B) / 3) * 0.22f + 0.03f;
                rgba = new Rgba(MathF.Min(1, rgba.R + lift), MathF.Min(1, rgba.G + lift), MathF.Min(1, rgba.B + lift * 0.8f), rgba.A);
            }
        }
        var dest = ToPhysical(v.Bounds);
        var color = ToColor(rgba);
        string? name = img.Sprite;
        if (name == null && img.Corner > 0) name = "round";
        if (Sprites.IsNineSlice(name))
        {
            DrawNineSlice(sprites.Get(name)!, dest, img.Corner > 0 ? img.Corner * scale : 12 * scale, color);
            return;
        }
        var tex = sprites.Get(name) ?? sprites.Pixel;
        batch.Draw(tex, dest, color);
    }

    private void DrawNineSlice(Texture2D tex, Rectangle dest, float corner, Color color)
    {
        int c = (int)MathF.Min(MathF.Round(corner), MathF.Min(dest.Width, dest.Height) / 2f);
        int s = Sprites.RoundRadius;
        int t = Sprites.RoundSize;
        int[] dx = [dest.X, dest.X + c, dest.Right - c, dest.Right];
        int[] dy = [dest.Y, dest.Y + c, dest.Bottom - c, dest.Bottom];
        int[] sx = [0, s, t - s, t];
        for (int j = 0; j < 3; j++)
            for (int i = 0; i < 3; i++)
            {
                var d = new Rectangle(dx[i], dy[j], dx[i + 1] - dx[i], dy[j + 1] - dy[j]);
                if (d.Width <= 0 || d.Height <= 0) continue;
                batch.Draw(tex, d, new Rectangle(sx[i], sx[j], sx[i + 1] - sx[i], sx[j + 1] - sx[j]), color);
            }
    }

    private void DrawLine(LineView line)
    {
        var a = new Vector2(offX + line.X1 * scale, offY + line.Y1 * scale);
        var b = new Vector2(offX + line.X2 * scale, offY + line.Y2 * scale);
        var d = b - a;
        float len = d.Length();
        if (len < 0.5f) return;
        float angle = MathF.Atan2(d.Y, d.X);
        batch.Draw(sprites.Pixel, a, null, ToColor(line.Color), angle, new Vector2(0, 0.5f), new Vector2(len, MathF.Max(1, line.Thickness * scale)), SpriteEffects.None, 0);
    }

    private sealed class LabelCache
    {
        public string Text = "";
        public float Width;
        public float Size;
        public readonly List<string> Lines = new();
        public float[] Widths = [];
    }

    private void DrawLabel(ViewObject v, TextLabel label)
    {
        if (label.Text.Length == 0 || label.Color.A <= 0.001f) return;
        var b = v.Bounds;
        float innerW = b.Width - 2 * label.Padding;
        if (innerW <= 1) return;
        float size = label.Size;
        if (!labelCache.TryGetValue(label, out var cache))
        {
            cache = new LabelCache();
            labelCache[label] = cache;
            cache.Text = null!;
        }
        float px = size * scale;
        if (!ReferenceEquals(cache.Text, label.Text) || cache.Width != innerW * scale || cache.Size != px)
        {
            cache.Text = label.Text;
            cache.Width = innerW * scale;
            var font0 = fonts.Get(label.Face, px);
            if (label.ShrinkToFit)
            {
                while (px > 8 && font0.MeasureString(label.Text).X > cache.Width)
                {
                    px -= 1;
                    font0 = fonts.Get(label.Face, px);
                }
            }
            cache.Size = label.ShrinkToFit ? size * scale : px;
            if (label.Wrap && !label.ShrinkToFit) Fonts.Wrap(font0, label.Text, cache.Width, cache.Lines);
            else { cache.Lines.Clear(); cache.Lines.Add(label.Text.Replace('\n', ' ')); }
            cache.Widths = new float[cache.Lines.Count];
            for (int i = 0; i < cache.Lines.Count; i++) cache.Widths[i] = font0.MeasureString(cache.Lines[i]).X;
            shrunk[label] = px;
        }
        float drawPx = label.ShrinkToFit && shrunk.TryGetValue(label, out var sp) ? sp : px;
        var font = fonts.Get(label.Face, drawPx);
        float lineH = Fonts.LineHeight(drawPx);
        float totalH = cache.Lines.Count * lineH;
        float x0 = offX + (b.X + label.Padding) * scale;
        float y0 = offY + (b.Y + label.Padding) * scale;
        float boxW = innerW * scale, boxH = (b.Height - 2 * label.Padding) * scale;
        float top = label.Align switch
        {
            TextAlign.Left or TextAlign.Center or TextAlign.Right => y0 + MathF.Max(0, (boxH - totalH) / 2),
            _ => y0,
        };
        var color = ToColor(label.Color);
        var clip = currentClip;
        for (int i = 0; i < cache.Lines.Count; i++)
        {
            float y = top + i * lineH;
            if (y > clip.Bottom || y + lineH < clip.Top) continue;
            float w = cache.Widths[i];
            float x = label.Align switch
            {
                TextAlign.Center or TextAlign.TopCenter => x0 + (boxW - w) / 2,
                TextAlign.Right or TextAlign.TopRight => x0 + boxW - w,
                _ => x0,
            };
            batch.DrawString(font, cache.Lines[i], new Vector2(MathF.Round(x), MathF.Round(y + (lineH - drawPx) * 0.35f)), color);
        }
    }

    private readonly Dictionary<TextLabel, float> shrunk = new(ReferenceEqualityComparer.Instance);

    private void DrawScrollbar(ViewObject v, ScrollView scroll)
    {
        if (scroll.MaxOffset <= 0) return;
        var b = v.Bounds;
        float track = b.Height - 8;
        float thumb = MathF.Max(30, track * scroll.ViewHeight / scroll.ContentHeight);
        float y = b.Y + 4 + (track - thumb) * (scroll.Offset / scroll.MaxOffset);
        var r = ToPhysical(new RectF(b.Right - 7, y, 4, thumb));
        batch.Draw(sprites.Pixel, r, new Color(0.55f, 0.5f, 0.42f, 0.55f) * 0.8f);
    }

    /// The laid-out lines of a text field, kept until its text or width changes.
    private sealed class FieldCache
    {
        public int TextRevision = -1;
        public float Width, Px;
        public TextLines Lines = new(1, _ => 1);
        public List<int> Starts => Lines.Starts;
        public List<int> Lengths => Lines.Lengths;
        public string Text = "";
        public float Scroll;
        public float LineH;
        public float Top, Left, ViewH;
        public SpriteFontBase Font = null!;
        public int LastCaret = -1;

        public void ScrollBy(float logical) => Scroll = MathF.Max(0, Scroll + logical);

        public int PositionAt(float x, float y)
        {
            if (Starts.Count == 0) return 0;
            int line = (int)MathF.Floor((y - Top + Scroll) / LineH);
            line = Math.Clamp(line, 0, Starts.Count - 1);
            int start = Starts[line], len = Lengths[line];
            float target = (x - Left);
            int best = start;
            for (int i = 0; i <= len; i++)
            {
                float w = Font.MeasureString(Text.Substring(start, i)).X / PxScale;
                if (w > target) break;
                best = start + i;
            }
            return best;
        }

        public float PxScale = 1;
    }

    private void DrawField(ViewObject v, TextField field)
    {
        var b = v.Bounds;
        const float pad = 14;
        float innerW = (b.Width - 2 * pad) * scale;
        float px = field.Size * scale;
        if (!fieldCache.TryGetValue(field, out var fc))
        {
            fc = new FieldCache();
            fieldCache[field] = fc;
            var cache = fc;
            // Each edit re-wraps only its paragraph, as it happens, however many come in one frame.
            field.Edited += (start, removed, inserted) =>
            {
                if (cache.TextRevision != field.TextRevision - 1 || cache.Starts.Count == 0) return;
                cache.Text = field.Text;
                cache.Lines.Edit(cache.Text, start, removed, inserted);
                cache.TextRevision = field.TextRevision;
            };
        }
        var font = fonts.Get(field.Face, px);
        if (fc.TextRevision != field.TextRevision || fc.Width != innerW || fc.Px != px)
        {
            bool sameBox = fc.Width == innerW && fc.Px == px;
            if (!sameBox)
            {
                var measured = font;
                fc.Lines = new TextLines(innerW, unit => measured.MeasureString(char.ConvertFromUtf32(unit)).X);
            }
            fc.Lines.Wrap(field.Text);
            fc.Width = innerW;
            fc.Px = px;
            fc.Text = field.Text;
            fc.TextRevision = field.TextRevision;
        }
        fc.Font = font;
        fc.PxScale = scale;
        fc.LineH = Fonts.LineHeight(px) / scale;
        fc.Top = b.Y + pad;
        fc.Left = b.X + pad;
        fc.ViewH = b.Height - 2 * pad;

        // Keep the caret in view after it moves.
        int caretLine = LineOf(fc, field.Caret);
        if (fc.LastCaret != field.Caret && field.Focused)
        {
            float cy = caretLine * fc.LineH;
            if (cy < fc.Scroll) fc.Scroll = cy;
            if (cy + fc.LineH > fc.Scroll + fc.ViewH) fc.Scroll = cy + fc.LineH - fc.ViewH;
        }
        fc.LastCaret = field.Caret;
        float maxScroll = MathF.Max(0, fc.Starts.Count * fc.LineH - fc.ViewH);
        fc.Scroll = Math.Clamp(fc.Scroll, 0, maxScroll);

        var saved = currentClip;
        SetClip(new RectF(b.X + pad - 2, b.Y + pad - 2, b.Width - 2 * pad + 4, b.Height - 2 * pad + 4).Intersect(v.Clip));
        var color = ToColor(field.Color);
        int first = (int)MathF.Floor(fc.Scroll / fc.LineH);
        int last = Math.Min(fc.Starts.Count - 1, first + (int)MathF.Ceiling(fc.ViewH / fc.LineH) + 1);
        int selA = field.SelectionStart, selB = field.SelectionEnd;
        for (int i = Math.Max(0, first); i <= last; i++)
        {
            float y = offY + (fc.Top + i * fc.LineH - fc.Scroll) * scale;
            float x = offX + fc.Left * scale;
            int s = fc.Starts[i], len = fc.Lengths[i];
            if (selA != selB && selB > s && selA < s + len + 1)
            {
                int a0 = Math.Max(selA, s), a1 = Math.Min(selB, s + len);
                float xa = font.MeasureString(fc.Text.Substring(s, a0 - s)).X;
                float xb = font.MeasureString(fc.Text.Substring(s, a1 - s)).X + (selB > s + len ? 6 : 0);
                batch.Draw(sprites.Pixel, new Rectangle((int)(x + xa), (int)y, Math.Max(1, (int)(xb - xa)), (int)(fc.LineH * scale)), new Color(0.95f, 0.7f, 0.35f, 0.35f) * 0.6f);
            }
            if (len > 0) batch.DrawString(font, fc.Text.Substring(s, len), new Vector2(MathF.Round(x), MathF.Round(y + fc.LineH * scale * 0.12f)), color);
        }
        if (fc.Text.Length == 0 && field.Placeholder.Length > 0)
            batch.DrawString(font, field.Placeholder, new Vector2(offX + fc.Left * scale, offY + fc.Top * scale), color * 0.4f);
        if (field.Focused && caretLine >= 0 && fc.Starts.Count > 0)
        {
            int s = fc.Starts[caretLine];
            float cx = offX + fc.Left * scale + font.MeasureString(fc.Text.Substring(s, Math.Max(0, field.Caret - s))).X;
            float cy = offY + (fc.Top + caretLine * fc.LineH - fc.Scroll) * scale;
            batch.Draw(sprites.Pixel, new Rectangle((int)cx, (int)cy, Math.Max(1, (int)(2 * scale)), (int)(fc.LineH * scale)), new Color(0.75f, 0.35f, 0.1f));
        }
        SetClip(RectFromPhysical(saved));
    }

    private RectF RectFromPhysical(Rectangle r) => new((r.X - offX) / scale, (r.Y - offY) / scale, r.Width / scale, r.Height / scale);

    private static int LineOf(FieldCache fc, int caret)
    {
        if (fc.Starts.Count == 0) return 0;
        int lo = 0, hi = fc.Starts.Count - 1;
        while (lo < hi)
        {
            int mid = (lo + hi + 1) / 2;
            if (fc.Starts[mid] <= caret) lo = mid; else hi = mid - 1;
        }
        return lo;
    }

}
