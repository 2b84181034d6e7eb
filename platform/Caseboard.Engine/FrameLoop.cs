using System.Collections;

namespace Caseboard.Engine;

/// The one frame loop: clock, scene lifecycle, timers and routines, all on the loop thread.
/// Order of a frame: pending starts, updates, due timers, routines, then a finished scene load.
public sealed class FrameLoop
{
    private readonly IReadOnlyList<SceneBuilder> sceneList;
    private SceneLoad? pendingLoad;

    public Timers Timers { get; }
    public Routines Routines { get; }
    public Scene? Current { get; private set; }

    /// Seconds since the loop began, advanced only by <see cref="Tick"/>.
    public double Time { get; private set; }
    public long Frame { get; private set; }

    /// When true a background load is waited for at the end of the frame, which makes a manual clock repeatable.
    public bool WaitForLoads { get; set; }

    public event Action<Scene>? SceneActivated;

    /// The services of the run this loop belongs to.
    public RunServices Services { get; }

    /// Raised on the loader's thread once a background scene is built, before it can take over:
    /// the place for a host to prepare what the scene's first frame needs. It must not touch the running scene.
    public event Action<Scene>? SceneBuilt;

    public FrameLoop(IReadOnlyList<SceneBuilder> sceneList, RunServices? services = null)
    {
        this.sceneList = sceneList;
        Services = services ?? new RunServices();
        Timers = new Timers(this);
        Routines = new Routines(this);
    }

    /// Builds and activates a scene at once (the start scene at boot).
    public void LoadScene(int index)
    {
        var scene = new Scene(SceneName(index));
        sceneList[index](scene);
        Replace(scene);
    }

    /// Builds the scene in the background; it replaces the current scene once built and allowed.
    public SceneLoad LoadSceneAsync(int index)
    {
        var load = new SceneLoad(SceneName(index));
        var builder = sceneList[index];
        load.Task = Task.Run(() =>
        {
            var scene = new Scene(load.Name);
            builder(scene);
            SceneBuilt?.Invoke(scene);
            return scene;
        });
        pendingLoad = load;
        return load;
    }

    private static string SceneName(int index) => "scene" + index;

    public void Tick(double dt)
    {
        Time += dt;
        Frame++;
        var scene = Current;
        if (scene != null)
        {
            scene.RunStarts();
            scene.RunUpdates();
        }
        Timers.RunDue(Time);
        Routines.Step(Frame);
        CompleteLoad();
    }

    private void CompleteLoad()
    {
        var load = pendingLoad;
        if (load == null || !load.AllowSceneActivation) return;
        if (!load.Task!.IsCompleted)
        {
            if (!WaitForLoads) return;
            // A fault is rethrown below as itself, not wrapped.
            ((IAsyncResult)load.Task).AsyncWaitHandle.WaitOne();
        }
        pendingLoad = null;
        // A scene that cannot be built ends the run rather than leaving the old one on screen for good.
        if (load.Task.IsFaulted)
            System.Runtime.ExceptionServices.ExceptionDispatchInfo.Throw(load.Task.Exception!.GetBaseException());
        Replace(load.Task.Result);
        load.IsDone = true;
    }

    private void Replace(Scene scene)
    {
        var old = Current;
        if (old != null)
        {
            old.Deactivate();
            Timers.Drop(old);
            Routines.Drop(old);
        }
        Current = scene;
        scene.Activate(this);
        SceneActivated?.Invoke(scene);
    }

    // A component's exception is not swallowed: going on with a component half-way through a step
    // could save a state the game never meant. The run saves what is pending and ends (GameRun.Frame).
    internal void Call(Component c, Action<Component> hook) => hook(c);

    internal void Call(Action action, Component owner) => action();
}

/// The handle of a background scene load.
public sealed class SceneLoad : IAsyncStep
{
    internal SceneLoad(string name) => Name = name;
    public string Name { get; }
    internal Task<Scene>? Task;
    public bool AllowSceneActivation { get; set; } = true;
    public bool IsDone { get; internal set; }
}

/// Timed calls of components, on the loop thread.
public sealed class Timers
{
    private sealed class Entry
    {
        public Component Owner = null!;
        public Action Action = null!;
        public double Due;
        public float Period;
        public long Seq;
        public bool Dead;
    }

    private readonly FrameLoop loop;
    private readonly List<Entry> entries = new();
    private long seq;

    internal Timers(FrameLoop loop) => this.loop = loop;

    public int Count => entries.Count;

    internal void Add(Component owner, Action action, float delay, float period)
    {
        entries.Add(new Entry { Owner = owner, Action = action, Due = loop.Time + delay, Period = period, Seq = seq++ });
    }

    internal void CancelAll(Component owner)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Owner == owner)
            {
                entries[i].Dead = true;
                entries.RemoveAt(i);
            }
    }

    internal bool HasAny(Component owner)
    {
        foreach (var e in entries)
            if (e.Owner == owner) return true;
        return false;
    }

    internal void Drop(Scene scene)
    {
        for (int i = entries.Count - 1; i >= 0; i--)
            if (entries[i].Owner.View.Scene == scene)
            {
                entries[i].Dead = true;
                entries.RemoveAt(i);
            }
    }

    /// Fires every call that is due, earliest first; a repeating call fires once for each period passed.
    internal void RunDue(double now)
    {
        for (int guard = 0; guard < 100000; guard++)
        {
            Entry? next = null;
            for (int i = 0; i < entries.Count; i++)
            {
                var e = entries[i];
                if (e.Due <= now + 1e-9 && (next == null || e.Due < next.Due || (e.Due == next.Due && e.Seq < next.Seq)))
                    next = e;
            }
            if (next == null) return;
            if (next.Period >= 0)
                next.Due += next.Period > 0 ? next.Period : 1e-6;
            else
                entries.Remove(next);
            loop.Call(next.Action, next.Owner);
        }
    }
}

/// Multi-frame routines of components.
public sealed class Routines
{
    private readonly FrameLoop loop;
    private readonly List<Routine> running = new();

    internal Routines(FrameLoop loop) => this.loop = loop;

    public int Count => running.Count;

    internal Routine Start(Component owner, IEnumerator steps)
    {
        var r = new Routine(owner, steps);
        running.Add(r);
        Advance(r, loop.Frame);
        return r;
    }

    internal void Drop(Scene scene)
    {
        for (int i = running.Count - 1; i >= 0; i--)
            if (running[i].Owner.View.Scene == scene)
            {
                running[i].Finished = true;
                running.RemoveAt(i);
            }
    }

    internal void Step(long frame)
    {
        for (int i = 0; i < running.Count; i++)
        {
            var r = running[i];
            if (r.Finished) continue;
            if (r.ResumeFrame > frame) continue;
            if (r.Waiting is WaitUntil w && !w.Condition()) continue;
            if (r.Waiting is IAsyncStep a && !a.IsDone) continue;
            Advance(r, frame);
        }
        running.RemoveAll(static r => r.Finished);
    }

    private void Advance(Routine r, long frame)
    {
        bool more = false;
        loop.Call(() => more = r.Steps.MoveNext(), r.Owner);
        if (!more)
        {
            r.Finished = true;
            return;
        }
        r.Waiting = r.Steps.Current;
        r.ResumeFrame = frame + 1;
    }
}

public sealed class Routine
{
    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    internal Component Owner { get; }
    internal IEnumerator Steps { get; }
    internal object? Waiting;
    internal long ResumeFrame;
    public bool Finished { get; internal set; }
}
