namespace Caseboard.Engine;

/// Fills a fresh scene with its view tree. Runs off the loop thread when a scene loads in the
/// background, so it must only build views and set fields, never touch the running scene.
public delegate void SceneBuilder(Scene scene);

/// One engine scene: a view tree and the components on it.
public sealed class Scene
{
    private readonly List<Component> all = new();
    private readonly List<Component> updatable = new();
    private readonly List<Component> pendingStart = new();

    public string Name { get; }
    public ViewObject Root { get; }
    public FrameLoop? Loop { get; private set; }
    public bool IsActive { get; private set; }
    public IReadOnlyList<Component> Components => all;

    /// Bumped whenever something that is drawn changes, so a host can skip drawing a still screen.
    public int Version { get; private set; }
    public bool LayoutDirty { get; private set; } = true;

    /// The effect a button of this scene plays on a press unless it names its own; set by the layout.
    public string? PressSound { get; set; }

    /// How the open lists of this scene's drop-downs look unless a box has its own; set by the layout.
    public ChoiceStyle ChoiceStyle { get; set; } = ChoiceStyle.Plain;

    public Scene(string name)
    {
        Name = name;
        Root = new ViewObject(this, name, null, true);
    }

    /// More changed views than this in one frame redraw the whole screen; it also bounds the list
    /// when no host takes it (headless).
    public const int MaxDirtyViews = 64;

    private readonly List<ViewObject> dirtyViews = new(MaxDirtyViews);

    /// Whether the whole screen must be drawn again, rather than only the views in <see cref="DirtyViews"/>.
    public bool FullyDirty { get; private set; } = true;

    /// The views whose own look changed since the host last drew; their old and new places are redrawn.
    public IReadOnlyList<ViewObject> DirtyViews => dirtyViews;

    /// Something drawn changed somewhere: the whole screen is drawn again.
    public void MarkDirty()
    {
        Version++;
        FullyDirty = true;
        dirtyViews.Clear();
    }

    /// Only this view's own look changed (a colour, a text, a hover), not where anything sits.
    public void MarkDirty(ViewObject view)
    {
        Version++;
        if (FullyDirty || dirtyViews.Contains(view)) return;
        if (dirtyViews.Count >= MaxDirtyViews)
        {
            FullyDirty = true;
            dirtyViews.Clear();
            return;
        }
        dirtyViews.Add(view);
    }

    /// Nothing in the tree changed, only what a host draws over it (the keyboard's focus ring).
    public void RequestRedraw() => Version++;

    /// Called by a host once it has drawn every change so far.
    public void ClearDirty()
    {
        FullyDirty = false;
        dirtyViews.Clear();
    }

    public void MarkLayoutDirty()
    {
        LayoutDirty = true;
        MarkDirty();
    }

    internal void LayoutDone() => LayoutDirty = false;

    internal void Register(Component c)
    {
        all.Add(c);
        if (Component.TypeOverridesUpdate(c.GetType())) updatable.Add(c);
        if (!IsActive) return;
        // Added while the scene runs: it wakes at once and starts before its first frame.
        Loop!.Call(c, static x => x.Awake());
        c.awoken = true;
        if (c.View.IsShownInHierarchy) RunShowSteps(c);
        pendingStart.Add(c);
    }

    /// Creation, then the show steps of every shown component, then (on the first frame) every start.
    internal void Activate(FrameLoop loop)
    {
        Loop = loop;
        for (int i = 0; i < all.Count; i++)
        {
            loop.Call(all[i], static x => x.Awake());
            all[i].awoken = true;
        }
        IsActive = true;
        ShowSubtree(Root);
        pendingStart.AddRange(all);
        MarkLayoutDirty();
    }

    internal void Deactivate()
    {
        if (!IsActive) return;
        if (Root.IsShown) HideSubtree(Root);
        IsActive = false;
        foreach (var c in all) c.removed = true;
    }

    internal void RunStarts()
    {
        // A start may add components; those start in the same pass.
        for (int i = 0; i < pendingStart.Count; i++)
        {
            var c = pendingStart[i];
            if (c.started || c.removed) continue;
            c.started = true;
            Loop!.Call(c, static x => x.Start());
        }
        pendingStart.Clear();
    }

    internal void RunUpdates()
    {
        for (int i = 0; i < updatable.Count; i++)
        {
            var c = updatable[i];
            if (!c.started || c.removed || !c.View.IsShownInHierarchy) continue;
            Loop!.Call(c, static x => x.Update());
        }
    }

    internal void NotifyShown(ViewObject v) => ShowSubtree(v);

    internal void NotifyHidden(ViewObject v) => HideSubtree(v);

    private void ShowSubtree(ViewObject v)
    {
        var comps = v.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            // A show step may hide its own view again; the rest of it is then off screen.
            if (!v.IsShownInHierarchy) return;
            // A show step that shows a hidden child has already run that child's show steps.
            if (!comps[i].showStepsRun) RunShowSteps(comps[i]);
        }
        var kids = v.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].IsShown && v.IsShownInHierarchy) ShowSubtree(kids[i]);
    }

    private void RunShowSteps(Component c)
    {
        c.showStepsRun = true;
        Loop!.Call(c, static x => x.OnShow());
    }

    private void HideSubtree(ViewObject v)
    {
        var comps = v.Components;
        for (int i = 0; i < comps.Count; i++)
        {
            comps[i].showStepsRun = false;
            Loop!.Call(comps[i], static x => x.OnHide());
        }
        var kids = v.Children;
        for (int i = 0; i < kids.Count; i++)
            if (kids[i].IsShown) HideSubtree(kids[i]);
    }

    public IEnumerable<T> FindAll<T>() where T : class
    {
        foreach (var c in all)
            if (c is T t) yield return t;
    }

    public T? Find<T>() where T : class
    {
        foreach (var c in all)
            if (c is T t) return t;
        return null;
    }
}
