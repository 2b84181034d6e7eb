namespace Caseboard.Engine;

/// The keys the game reacts to, named as the desktop names them ("F9").
public enum Key
{
    None, Escape, Enter, Space, Tab, Backspace, Delete,
    Left, Right, Up, Down, Home, End, PageUp, PageDown,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
}

[Flags]
public enum KeyMods { None = 0, Shift = 1, Ctrl = 2, Alt = 4 }

/// A key that runs an operation while its view is the topmost panel on screen (Enter on a story panel).
public sealed class KeyShortcut : Component
{
    public Key Key;
    public Action? OnKey;
}

/// Applies every input rule to a scene: hover, a press on release over the same button, text-field
/// focus, keyboard focus, the order Escape closes things in, and key shortcuts. Hosts turn their
/// own input into these plain events, in the order they happened.
public sealed class InputRouter
{
    /// A panel ignores presses for this long after it comes on screen, so a double-click on the
    /// control that opened it does not land on it.
    public const double OpenGuard = 0.25;

    private readonly Func<double> clock;
    private Scene? scene;
    private float px = -1, py = -1;
    private Button? hovered, held;
    private double heldSince;
    private TextField? typing;
    private Button? focus;
    private bool dragging;
    private int hoverVersion = -1;

    public InputRouter(Func<double> clock) => this.clock = clock;

    /// Where a point lands in a text field's laid-out text; set by a host that draws fields.
    public Func<TextField, float, float, int?>? CaretAt { get; set; }

    /// Scrolls a text field's view by logical units; set by a host that draws fields.
    public Action<TextField, float>? ScrollField { get; set; }

    /// Told of every press and key the rules acted on, for a trace of the input.
    public event Action<string>? Handled;

    public double LastInput { get; private set; } = double.NegativeInfinity;

    /// Whether a pointer button is down, so a host keeps its pace up during a drag.
    public bool IsHeld => held != null || dragging;

    /// The button the keyboard focus is on, while the ring is to be drawn and the button can be pressed.
    /// A text field that takes the keys takes the focus from it.
    public Button? FocusedButton => focus != null && FocusedField == null && Available(focus) ? focus : null;

    public TextField? FocusedField => typing != null && typing.Focused && typing.View.IsShownInHierarchy ? typing : FindFocusedField();

    public Button? Hovered => hovered;

    /// Follows the scene the loop shows; a new scene starts with no hover, hold or focus.
    public void Attach(Scene? current)
    {
        if (current == scene) return;
        scene = current;
        hovered = held = focus = null;
        typing = null;
        dragging = false;
        hoverVersion = -1;
    }

    /// Brings hover up to date after the scene changed under a still pointer.
    public void Refresh()
    {
        if (scene == null || scene.Version == hoverVersion) return;
        Layout.UpdateIfDirty(scene);
        UpdateHover();
        hoverVersion = scene.Version;
    }

    public void PointerMoved(float x, float y)
    {
        px = x;
        py = y;
        Touch();
        if (scene == null) return;
        Layout.UpdateIfDirty(scene);
        UpdateHover();
        var f = FocusedField;
        if (dragging && f != null && CaretAt?.Invoke(f, x, y) is int at) f.SetCaret(at, true);
    }

    public void PointerDown(float x, float y, bool shift = false)
    {
        PointerMoved(x, y);
        if (scene == null) return;
        var hit = HitTest.TopmostAt(scene, x, y);
        held = ButtonOf(hit);
        heldSince = clock();
        if (focus != null)
        {
            // Pointing ends keyboard navigation; the ring goes until the next Tab.
            focus = null;
            scene.RequestRedraw();
        }
        var f = hit?.GetComponent<TextField>();
        if (f != typing) typing?.Blur();
        typing = f;
        dragging = false;
        if (f != null)
        {
            f.Focus();
            if (CaretAt?.Invoke(f, x, y) is int at) f.SetCaret(at, shift);
            dragging = held == null;
        }
        hovered?.SetHover(true, held == hovered);
    }

    public void PointerUp(float x, float y)
    {
        PointerMoved(x, y);
        var pressed = held;
        held = null;
        dragging = false;
        if (scene == null) return;
        var under = ButtonOf(HitTest.TopmostAt(scene, x, y));
        hovered?.SetHover(hovered == under, false);
        if (pressed == null || pressed != under || !pressed.View.IsShownInHierarchy) return;
        if (!SettledBefore(pressed.View, heldSince)) return;
        Handled?.Invoke("press " + pressed.View.Path);
        pressed.Press();
    }

    /// Mouse wheel notches, positive away from the player (scrolls up).
    public void Wheel(float notches)
    {
        Touch();
        if (scene == null || notches == 0) return;
        Layout.UpdateIfDirty(scene);
        float by = -notches * 60;
        var f = HitTest.TopmostAt(scene, px, py)?.GetComponent<TextField>();
        if (f != null)
        {
            ScrollField?.Invoke(f, by);
            scene.MarkDirty(f.View);
        }
        // A list that moves lays itself out again, which redraws it.
        else HitTest.ScrollAt(scene, px, py)?.ScrollBy(by);
    }

    /// The window lost focus: a held press is dropped rather than fired later.
    public void Cancel()
    {
        held?.SetHover(false, false);
        held = null;
        dragging = false;
    }

    public void KeyUp(Key key) => Touch();

    public void KeyDown(Key key, KeyMods mods = KeyMods.None, bool repeat = false)
    {
        Touch();
        if (scene == null || key == Key.None) return;
        Layout.UpdateIfDirty(scene);
        bool shift = (mods & KeyMods.Shift) != 0, ctrl = (mods & KeyMods.Ctrl) != 0, alt = (mods & KeyMods.Alt) != 0;
        if (!repeat)
            foreach (var toggle in scene.FindAll<KeyToggle>())
                if (toggle.Key == key.ToString())
                {
                    toggle.Toggle();
                    Handled?.Invoke("toggle " + toggle.View.Path);
                }

        if (key == Key.Escape)
        {
            if (!repeat) Escape();
            return;
        }
        if (key == Key.Tab)
        {
            MoveFocus(shift ? -1 : 1);
            return;
        }
        var f = FocusedField;
        if (f != null && !alt && EditKeyOf(key, ctrl) is EditKey edit)
        {
            f.Key(edit, shift);
            return;
        }
        if (repeat || ctrl || alt) return;
        if ((key == Key.Enter || key == Key.Space) && FocusedButton is { } b)
        {
            if (!SettledBefore(b.View, clock())) return;
            Handled?.Invoke("key " + key + " press " + b.View.Path);
            b.Press();
            return;
        }
        if (f != null) return;
        var top = Closable.Topmost(scene);
        if (top == null || !SettledBefore(top.View, clock())) return;
        foreach (var c in top.View.Components)
            if (c is KeyShortcut s && s.Key == key && s.OnKey != null)
            {
                Handled?.Invoke("key " + key + " on " + top.View.Path);
                s.OnKey();
                return;
            }
    }

    /// Typed text, as the window's text events deliver it.
    public void Text(string text)
    {
        Touch();
        FocusedField?.Type(text);
    }

    // An open drop-down first, then the topmost panel; with nothing to close, a focused field lets go.
    private void Escape()
    {
        foreach (var box in scene!.FindAll<ChoiceBox>())
            if (box.Popup != null)
            {
                box.Close();
                Handled?.Invoke("key Escape closed the list of " + box.View.Path);
                return;
            }
        var top = Closable.Topmost(scene);
        if (top != null)
        {
            Handled?.Invoke("key Escape on " + top.View.Path);
            top.Close();
            return;
        }
        var f = FocusedField;
        if (f != null)
        {
            f.Blur();
            Handled?.Invoke("key Escape left " + f.View.Path);
        }
    }

    private void MoveFocus(int step)
    {
        var list = new List<Button>();
        Collect(scene!.Root, list);
        FocusedField?.Blur();
        typing = null;
        if (list.Count == 0)
        {
            focus = null;
            return;
        }
        int at = focus == null ? -1 : list.IndexOf(focus);
        int next = at < 0 ? (step > 0 ? 0 : list.Count - 1) : ((at + step) % list.Count + list.Count) % list.Count;
        focus = list[next];
        scene.RequestRedraw();
        Handled?.Invoke("focus " + focus.View.Path);
    }

    // Drawing order, which is the order each screen is built in: top to bottom as the player reads it.
    private void Collect(ViewObject v, List<Button> into)
    {
        if (!v.IsShown) return;
        var b = v.GetComponent<Button>();
        if (b != null && b.ShowsHover && Available(b)) into.Add(b);
        foreach (var child in v.Children) Collect(child, into);
    }

    /// Shown, pressable and not under a panel: what a pointer could press at the button's centre.
    private bool Available(Button b)
    {
        if (scene == null || !b.Interactable || !b.View.IsShownInHierarchy) return false;
        var r = b.View.Bounds;
        if (r.Width <= 0 || r.Height <= 0) return false;
        for (var v = HitTest.TopmostAt(scene, r.X + r.Width / 2, r.Y + r.Height / 2); v != null; v = v.Parent)
            if (v == b.View) return true;
        return false;
    }

    // A press counts only on a screen that was there before it began, and for a moment longer.
    private static bool SettledBefore(ViewObject view, double pressedAt) => pressedAt >= view.OnScreenSince + OpenGuard;

    private static Button? ButtonOf(ViewObject? hit)
    {
        var b = hit?.GetComponent<Button>();
        return b != null && b.Interactable ? b : null;
    }

    private void UpdateHover()
    {
        var b = ButtonOf(HitTest.TopmostAt(scene!, px, py));
        if (b == hovered) return;
        hovered?.SetHover(false, false);
        hovered = b;
        hovered?.SetHover(true, held != null && held == hovered);
    }

    private TextField? FindFocusedField()
    {
        if (scene == null) return null;
        foreach (var f in scene.FindAll<TextField>())
            if (f.Focused && f.View.IsShownInHierarchy) return typing = f;
        return null;
    }

    private void Touch() => LastInput = clock();

    private static EditKey? EditKeyOf(Key key, bool ctrl)
    {
        if (ctrl)
            return key switch
            {
                Key.A => EditKey.SelectAll,
                Key.C => EditKey.Copy,
                Key.X => EditKey.Cut,
                Key.V => EditKey.Paste,
                _ => null,
            };
        return key switch
        {
            Key.Left => EditKey.Left,
            Key.Right => EditKey.Right,
            Key.Up => EditKey.Up,
            Key.Down => EditKey.Down,
            Key.Home => EditKey.Home,
            Key.End => EditKey.End,
            Key.PageUp => EditKey.PageUp,
            Key.PageDown => EditKey.PageDown,
            Key.Delete => EditKey.Delete,
            Key.Backspace => EditKey.Backspace,
            Key.Enter => EditKey.Enter,
            _ => null,
        };
    }
}
