namespace Caseboard.Engine;

/// Finds what a press at a point lands on: the last drawn view there that takes presses.
public static class HitTest
{
    public static ViewObject? TopmostAt(Scene scene, float x, float y) => Visit(scene.Root, x, y);

    private static ViewObject? Visit(ViewObject v, float x, float y)
    {
        if (!v.IsShown) return null;
        var kids = v.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var hit = Visit(kids[i], x, y);
            if (hit != null) return hit;
        }
        if (!v.Bounds.Contains(x, y) || !v.Clip.Contains(x, y)) return null;
        foreach (var c in v.Components)
        {
            if (c is Button b && b.Interactable) return v;
            if (c is ImageView { BlocksInput: true }) return v;
            if (c is TextField) return v;
        }
        return null;
    }

    /// The innermost scroll view under the point, for the mouse wheel.
    public static ScrollView? ScrollAt(Scene scene, float x, float y) => VisitScroll(scene.Root, x, y);

    private static ScrollView? VisitScroll(ViewObject v, float x, float y)
    {
        if (!v.IsShown) return null;
        var kids = v.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var hit = VisitScroll(kids[i], x, y);
            if (hit != null) return hit;
        }
        if (!v.Bounds.Contains(x, y) || !v.Clip.Contains(x, y)) return null;
        var s = v.GetComponent<ScrollView>();
        if (s != null && s.MaxOffset > 0) return s;
        if (v.GetComponent<ImageView>() is { BlocksInput: true }) return s ?? BlockedScroll;
        return s;
    }

    // A panel with no scrolling of its own stops the wheel from reaching what lies beneath it.
    private static readonly ScrollView BlockedScroll = new();
}

/// A panel that Escape closes when it is the topmost one on screen.
public sealed class Closable : Component
{
    public Action? OnClose;

    public void Close()
    {
        if (OnClose != null) OnClose();
        else View.Hide();
    }

    /// The last drawn closable panel that is on screen.
    public static Closable? Topmost(Scene scene) => Visit(scene.Root);

    private static Closable? Visit(ViewObject v)
    {
        if (!v.IsShown) return null;
        var kids = v.Children;
        for (int i = kids.Count - 1; i >= 0; i--)
        {
            var hit = Visit(kids[i]);
            if (hit != null) return hit;
        }
        return v.GetComponent<Closable>();
    }
}

/// A straight line between two points of the screen, for the threads of the board.
public sealed class LineView : Component
{
    public float X1, Y1, X2, Y2;
    public float Thickness = 2;
    public Rgba Color = Rgba.White;
}

/// Shows and hides its view when a key is pressed, for tools such as the ad service's console.
public sealed class KeyToggle : Component
{
    /// The key's name as the desktop names it ("F9").
    public string Key = "";

    public void Toggle() => View.SetShown(!View.IsShown);
}
