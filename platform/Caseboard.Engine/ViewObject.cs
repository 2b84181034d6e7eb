namespace Caseboard.Engine;

/// A rectangle in logical units (the screen is 1280x720, y grows downwards).
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;
    public float Bottom => Y + Height;
    public bool Contains(float px, float py) => px >= X && px < Right && py >= Y && py < Bottom;

    public RectF Intersect(RectF o)
    {
        float x = MathF.Max(X, o.X), y = MathF.Max(Y, o.Y);
        float r = MathF.Min(Right, o.Right), b = MathF.Min(Bottom, o.Bottom);
        return new RectF(x, y, MathF.Max(0, r - x), MathF.Max(0, b - y));
    }
}

/// Where a view sits inside its parent: anchors as fractions of the parent's rectangle,
/// plus offsets in logical units from those anchors (left, top, right, bottom).
public struct Placement
{
    public float MinX, MinY, MaxX, MaxY;
    public float Left, Top, Right, Bottom;

    public static Placement Fill(float inset = 0) => new() { MaxX = 1, MaxY = 1, Left = inset, Top = inset, Right = -inset, Bottom = -inset };

    /// A fixed box at (x, y) with the given size, measured from the parent's top left.
    public static Placement Box(float x, float y, float w, float h) => new() { Left = x, Top = y, Right = x + w, Bottom = y + h };

    /// A box of fixed size centred on a point given as fractions of the parent.
    public static Placement Centered(float fx, float fy, float w, float h) =>
        new() { MinX = fx, MaxX = fx, MinY = fy, MaxY = fy, Left = -w / 2, Right = w / 2, Top = -h / 2, Bottom = h / 2 };

    /// Full width of the parent, at a fixed top offset and height.
    public static Placement Row(float top, float height, float inset = 0) => new() { MaxX = 1, Left = inset, Right = -inset, Top = top, Bottom = top + height };

    public readonly float Height => Bottom - Top;
}

/// A node of the view tree. Its own shown flag is <see cref="IsShown"/>; it is on screen only
/// when it and every ancestor are shown (<see cref="IsShownInHierarchy"/>).
public sealed class ViewObject
{
    private readonly List<ViewObject> children = new();
    private readonly List<Component> components = new();
    private bool shown;
    private Placement placement = Placement.Fill();

    public string Name { get; }
    public ViewObject? Parent { get; private set; }
    public IReadOnlyList<ViewObject> Children => children;
    public IReadOnlyList<Component> Components => components;
    public Scene Scene { get; }

    /// The rectangle computed by the last layout pass, in logical screen units.
    public RectF Bounds { get; internal set; }

    /// The visible part of this view after clipping by scrolling ancestors.
    public RectF Clip { get; internal set; } = new(0, 0, 100000, 100000);

    internal ViewObject(Scene scene, string name, ViewObject? parent, bool shown)
    {
        Scene = scene;
        Name = name;
        Parent = parent;
        this.shown = shown;
    }

    public ViewObject AddChild(string name, bool shown = true)
    {
        var child = new ViewObject(Scene, name, this, shown);
        children.Add(child);
        Scene.MarkLayoutDirty();
        if (Scene.IsActive && child.shown && IsShownInHierarchy)
            Scene.NotifyShown(child);
        return child;
    }

    public Placement Placement
    {
        get => placement;
        set { placement = value; Scene.MarkLayoutDirty(); }
    }

    public bool IsShown => shown;

    /// The loop time of the last show of this view's own flag; views shown from the start never were.
    public double ShownAt { get; private set; } = double.NegativeInfinity;

    /// When this view last came on screen: the latest show along its chain of ancestors.
    public double OnScreenSince
    {
        get
        {
            double at = double.NegativeInfinity;
            for (var v = this; v != null; v = v.Parent)
                if (v.ShownAt > at) at = v.ShownAt;
            return at;
        }
    }

    public bool IsShownInHierarchy
    {
        get
        {
            for (var v = this; v != null; v = v.Parent)
                if (!v.shown) return false;
            return true;
        }
    }

    /// Shows the view. Showing a shown view runs nothing.
    public void Show()
    {
        if (shown) return;
        shown = true;
        ShownAt = Scene.Loop?.Time ?? double.NegativeInfinity;
        // Views under a hidden one are not laid out, so a show needs a layout pass.
        Scene.MarkLayoutDirty();
        if (Scene.IsActive && (Parent == null || Parent.IsShownInHierarchy))
            Scene.NotifyShown(this);
    }

    /// Hides the view. Hiding a hidden view runs nothing.
    public void Hide()
    {
        if (!shown) return;
        bool wasOnScreen = IsShownInHierarchy;
        shown = false;
        Scene.MarkLayoutDirty();
        if (Scene.IsActive && wasOnScreen)
            Scene.NotifyHidden(this);
    }

    public void SetShown(bool value)
    {
        if (value) Show(); else Hide();
    }

    public T AddComponent<T>() where T : Component, new() => (T)AttachComponent(new T());

    public Component AddComponent(Type type) => AttachComponent((Component)Activator.CreateInstance(type)!);

    private Component AttachComponent(Component c)
    {
        c.View = this;
        components.Add(c);
        Scene.Register(c);
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in components)
            if (c is T t) return t;
        return null;
    }

    /// This view's component of the type, else the first one found depth-first among its descendants.
    public T? GetComponentInChildren<T>() where T : class
    {
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in children)
        {
            var found = child.GetComponentInChildren<T>();
            if (found != null) return found;
        }
        return null;
    }

    public ViewObject? Find(string name)
    {
        if (Name == name) return this;
        foreach (var child in children)
        {
            var found = child.Find(name);
            if (found != null) return found;
        }
        return null;
    }

    public string Path => Parent == null ? Name : Parent.Path + "/" + Name;

    public override string ToString() => Path;
}
