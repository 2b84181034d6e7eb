/*
 * Turns mouse and keyboard snapshots into a single queue of WindowInput events. Poll compares the
 * current state with the one saved by the previous call, queues an event for each difference and
 * then saves the new state. Typed text takes another path: the window's TextInput handler puts it
 * straight into the same queue. TryTake removes events in the order they were queued and returns
 * false once the queue is empty.
 */
using Caseboard.Engine;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using XKeys = Microsoft.Xna.Framework.Input.Keys;

namespace Caseboard.Desktop;

/// The fallback when the window library's events cannot be had: the framework's mouse and keyboard
/// state, compared once an update, turned into the same events. A press shorter than an update can be missed.
internal sealed class PolledInput
{
    /// <summary>
    /// Keys missing from this table give no key events; for keys that change in the same poll,
    /// table order is event order.
    /// </summary>
    private static readonly (XKeys From, Key To)[] Keys =
    [
        (XKeys.Escape, Key.Escape), (XKeys.Enter, Key.Enter), (XKeys.Space, Key.Space), (XKeys.Tab, Key.Tab),
        (XKeys.Back, Key.Backspace), (XKeys.Delete, Key.Delete), (XKeys.Left, Key.Left), (XKeys.Right, Key.Right),
        (XKeys.Up, Key.Up), (XKeys.Down, Key.Down), (XKeys.Home, Key.Home), (XKeys.End, Key.End),
        (XKeys.PageUp, Key.PageUp), (XKeys.PageDown, Key.PageDown), (XKeys.A, Key.A), (XKeys.C, Key.C),
        (XKeys.V, Key.V), (XKeys.X, Key.X), (XKeys.F9, Key.F9), (XKeys.F11, Key.F11), (XKeys.F12, Key.F12),
    ];

    private readonly Queue<WindowInput> queue = new();
    private MouseState lastMouse;
    private KeyboardState lastKeys;
    /// <summary>
    /// Only the key pressed last repeats; pressing another takes the repeat over, even while the
    /// first stays held.
    /// </summary>
    private XKeys repeatKey;
    private double repeatAt;

    public PolledInput(GameWindow window) => window.TextInput += (_, e) =>
    {
        // Control characters are dropped so that Enter or Backspace arrives only as a key event,
        // not also as text.
        if (!char.IsControl(e.Character)) queue.Enqueue(new WindowInput(WindowEventKind.Text, Text: e.Character.ToString()));
    };

    public void Poll(double now)
    {
        var mouse = Mouse.GetState();
        var keys = Keyboard.GetState();
        if (mouse.Position != lastMouse.Position) queue.Enqueue(new WindowInput(WindowEventKind.Moved, mouse.X, mouse.Y));
        if (mouse.LeftButton != lastMouse.LeftButton)
            queue.Enqueue(new WindowInput(mouse.LeftButton == ButtonState.Pressed ? WindowEventKind.Down : WindowEventKind.Up, mouse.X, mouse.Y));
        int wheel = mouse.ScrollWheelValue - lastMouse.ScrollWheelValue;
        // The wheel value is a running total in steps of 120 a notch, so a change of -240 becomes
        // -2.
        if (wheel != 0) queue.Enqueue(new WindowInput(WindowEventKind.Wheel, 0, wheel / 120f));
        var mods = KeyMods.None;
        if (keys.IsKeyDown(XKeys.LeftShift) || keys.IsKeyDown(XKeys.RightShift)) mods |= KeyMods.Shift;
        if (keys.IsKeyDown(XKeys.LeftControl) || keys.IsKeyDown(XKeys.RightControl)) mods |= KeyMods.Ctrl;
        if (keys.IsKeyDown(XKeys.LeftAlt) || keys.IsKeyDown(XKeys.RightAlt)) mods |= KeyMods.Alt;
        foreach (var (from, to) in Keys)
        {
            bool down = keys.IsKeyDown(from), was = lastKeys.IsKeyDown(from);
            if (down && !was)
            {
                queue.Enqueue(new WindowInput(WindowEventKind.KeyDown, Key: to, Mods: mods));
                repeatKey = from;
                // A key pressed at 10.0 first repeats at the first poll from 10.45 on, then at
                // least 0.035 after each repeat; a late poll queues one repeat, not the missed
                // ones.
                repeatAt = now + 0.45;
            }
            else if (down && repeatKey == from && now >= repeatAt)
            {
                queue.Enqueue(new WindowInput(WindowEventKind.KeyDown, Key: to, Mods: mods, Repeat: true));
                repeatAt = now + 0.035;
            }
            else if (!down && was) queue.Enqueue(new WindowInput(WindowEventKind.KeyUp, Key: to, Mods: mods));
        }
        // Saved last, because every comparison above needs the previous state.
        lastMouse = mouse;
        lastKeys = keys;
    }

    public bool TryTake(out WindowInput e) => queue.TryDequeue(out e);
}
