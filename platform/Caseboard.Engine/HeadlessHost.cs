namespace Caseboard.Engine;

/// Runs the real game with no window and a manual clock: boot, step frames, press buttons, type, read labels.
public sealed class HeadlessHost : IDisposable
{
    public const double FrameTime = 1.0 / 60.0;

    public GameRun Run { get; }
    public SilentMusic Music { get; } = new();
    public NoAddressOpener Addresses { get; } = new();

    public FrameLoop Loop => Run.Loop;
    public PrefStore Prefs => Run.Prefs;
    public DebugLog Log => Run.Log;
    public Scene Scene => Run.Loop.Current ?? throw new InvalidOperationException("no scene is loaded");
    public double Time => Run.Loop.Time;

    /// The input rules the window uses, fed here with plain events by the tests.
    public InputRouter Input { get; }

    /// Set when the game asked to close, as the window would.
    public bool QuitRequested { get; private set; }

    /// Boots the game's start scene with the data folder (created when missing).
    public HeadlessHost(IGame game, string dataFolder, bool autoFlush = false)
    {
        Directory.CreateDirectory(dataFolder);
        Run = new GameRun(game, dataFolder, strict: true, echoLog: false, Music, Addresses) { AutoFlush = autoFlush };
        Run.Services.Quit = () => QuitRequested = true;
        Input = new InputRouter(() => Run.Loop.Time);
        Run.Boot();
        Layout.UpdateAll(Scene);
    }

    public void Step(double dt = FrameTime) => Run.Frame(dt);

    public void Steps(int frames)
    {
        for (int i = 0; i < frames; i++) Step();
    }

    /// Runs frames of the usual length until the clock has moved on by the given seconds.
    public void RunFor(double seconds)
    {
        double end = Time + seconds - 1e-9;
        while (Time < end) Step(Math.Min(FrameTime, Math.Max(1e-6, end + 1e-9 - Time)));
    }

    /// Runs frames until the condition holds, failing after the given seconds of game time.
    public void RunUntil(Func<bool> condition, double timeout = 30)
    {
        double end = Time + timeout;
        while (!condition())
        {
            if (Time > end) throw new TimeoutException("the condition did not hold within " + timeout + " s of game time");
            Step();
        }
    }

    public ViewObject View(string name) => Scene.Root.Find(name) ?? throw new KeyNotFoundException("no view named " + name);

    /// Presses a button as a player would; a button that is not on screen cannot be pressed.
    public void Press(ViewObject view)
    {
        var button = view.GetComponent<Button>() ?? throw new InvalidOperationException(view.Path + " is not a button");
        if (!view.IsShownInHierarchy) throw new InvalidOperationException(view.Path + " is not shown, so it cannot be pressed");
        if (!button.Interactable) throw new InvalidOperationException(view.Path + " cannot be pressed now");
        Layout.UpdateIfDirty(Scene);
        ScrollIntoView(view);
        if (IsCovered(view))
        {
            var b = view.Bounds;
            var by = HitTest.TopmostAt(Scene, b.X + b.Width / 2, b.Y + b.Height / 2);
            throw new InvalidOperationException(view.Path + " is covered by " + by?.Path);
        }
        button.Press();
        Layout.UpdateIfDirty(Scene);
    }

    public void Press(string name) => Press(View(name));

    /// Scrolls the lists around a view until it is on screen, as a player would before pressing it.
    private void ScrollIntoView(ViewObject view)
    {
        for (var v = view.Parent; v != null; v = v.Parent)
        {
            var scroll = v.GetComponent<ScrollView>();
            if (scroll == null) continue;
            var b = view.Bounds;
            var frame = v.Bounds;
            if (b.Y < frame.Y) scroll.ScrollBy(b.Y - frame.Y);
            else if (b.Bottom > frame.Bottom) scroll.ScrollBy(Math.Min(b.Bottom - frame.Bottom, b.Y - frame.Y));
            Layout.UpdateIfDirty(Scene);
        }
    }

    /// Whether something drawn above the button takes its presses (an open panel or pop-up).
    public bool IsCovered(ViewObject view)
    {
        var b = view.Bounds;
        var hit = HitTest.TopmostAt(Scene, b.X + b.Width / 2, b.Y + b.Height / 2);
        for (var v = hit; v != null; v = v.Parent)
            if (v == view) return false;
        return hit != null;
    }

    /// The input router on the scene shown now, laid out, for feeding it events.
    public InputRouter Feed()
    {
        Input.Attach(Scene);
        Layout.UpdateIfDirty(Scene);
        return Input;
    }

    /// A click with no hold at the centre of the view, through the input rules: down and up at once.
    public void Click(ViewObject view)
    {
        var input = Feed();
        var b = view.Bounds;
        float x = b.X + b.Width / 2, y = b.Y + b.Height / 2;
        input.PointerDown(x, y);
        input.PointerUp(x, y);
        Layout.UpdateIfDirty(Scene);
    }

    public void Click(string name) => Click(View(name));

    /// A key pressed and released, through the input rules.
    public void Tap(Key key, KeyMods mods = KeyMods.None)
    {
        var input = Feed();
        input.KeyDown(key, mods);
        input.KeyUp(key);
        Layout.UpdateIfDirty(Scene);
    }

    /// Focuses the field and types into it.
    public void Type(TextField field, string text)
    {
        if (!field.View.IsShownInHierarchy) throw new InvalidOperationException(field.View.Path + " is not shown");
        field.Focus();
        field.Type(text);
    }

    public string Label(string name) => View(name).GetComponent<TextLabel>()?.Text ?? throw new InvalidOperationException(name + " has no label");

    public void Dispose() => Run.Dispose();
}
