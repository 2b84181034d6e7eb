using System.Collections;
using System.Reflection;

namespace Caseboard.Engine;

/// Base of everything that sits on a view. The loop calls the hooks in a fixed order:
/// Awake when the scene is created, OnShow when the view becomes shown in the hierarchy,
/// Start once before the first frame, Update every frame while shown, OnHide.
public abstract class Component
{
    public ViewObject View { get; internal set; } = null!;
    internal bool awoken;
    internal bool started;
    internal bool removed;

    // Set while its show steps have run for the current stay on screen, so one showing runs them once.
    internal bool showStepsRun;

    public FrameLoop Loop => View.Scene.Loop ?? throw new InvalidOperationException("the view is not in a running scene");

    /// The services of the run this component belongs to; before its scene runs, the current run's.
    public RunServices Run => View?.Scene.Loop?.Services ?? RunServices.Current;

    public virtual void Awake() { }
    public virtual void OnShow() { }
    public virtual void Start() { }
    public virtual void Update() { }
    public virtual void OnHide() { }

    /// Calls an operation of this component once, after a delay in seconds.
    public void Invoke(Action action, float delay) => Loop.Timers.Add(this, action, delay, -1f);

    /// Calls an operation after a first delay and then every period seconds, until cancelled.
    public void InvokeRepeating(Action action, float firstDelay, float period) => Loop.Timers.Add(this, action, firstDelay, period);

    /// Cancels every pending timed call of this component.
    public void CancelInvoke() => View.Scene.Loop?.Timers.CancelAll(this);

    public bool IsInvoking() => View.Scene.Loop?.Timers.HasAny(this) ?? false;

    /// Starts a multi-frame routine. A step that yields null waits one frame; a step that yields
    /// a <see cref="WaitUntil"/> or an <see cref="IAsyncStep"/> waits until it is done.
    public Routine StartRoutine(IEnumerator steps) => Loop.Routines.Start(this, steps);

    private static readonly Dictionary<Type, bool> updatesByType = new();

    internal static bool TypeOverridesUpdate(Type t)
    {
        lock (updatesByType)
        {
            if (!updatesByType.TryGetValue(t, out bool v))
            {
                var m = t.GetMethod(nameof(Update), BindingFlags.Instance | BindingFlags.Public);
                v = m != null && m.DeclaringType != typeof(Component);
                updatesByType[t] = v;
            }
            return v;
        }
    }
}

/// A step of a routine that waits until a condition holds.
public sealed class WaitUntil(Func<bool> condition)
{
    public Func<bool> Condition { get; } = condition;
}

/// An operation that completes over several frames (a scene load, for instance).
public interface IAsyncStep
{
    bool IsDone { get; }
}
