using System.Collections;

namespace Starspire.Engine;

/// <summary>
/// Code carried by a scene object. The hooks come in this order: create (at the first activation), enable,
/// start (before the first frame), fixed step and frame, disable, destroy. Children go before their parents.
/// </summary>
public abstract class Behaviour : INode
{
    SceneObject? owner;
    bool isCreated;
    bool isStarted;

    /// <summary>The object that carries it. A behaviour not yet attached gets an object of its own.</summary>
    public SceneObject Object => owner ?? new SceneObject().Attach(this).owner!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Sync();
        }
    } = true;

    /// <summary>Enabled, on an active object.</summary>
    public bool IsRunning { get; private set; }

    public bool IsDestroyed => owner?.IsDestroyed == true;

    /// <summary>Its start hook has run: what it wires there is in place.</summary>
    public bool IsStarted => isStarted;

    internal bool IsScheduled { get; set; }

    /// <summary>Runs a timed routine, up to its first wait at once. It ends when the object is deactivated.</summary>
    public Routine Run(IEnumerator steps) => Routine.Start(this, steps);

    public Routine After(float seconds, Action action) => Run(WaitThen(Wait.Seconds(seconds), action));

    public Routine NextFrame(Action action) => Run(WaitThen(null, action));

    public void StopRoutines() => Routine.StopAll(this);

    protected virtual void OnCreate() { }

    protected virtual void OnEnable() { }

    protected virtual void OnStart() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal void Bind(SceneObject carrier) =>
        owner = owner == null ? carrier : throw new InvalidOperationException($"This {GetType().Name} is already on an object.");

    internal void Wake()
    {
        if (isCreated || owner?.IsActive != true)
            return;
        isCreated = true;
        Call(static self => self.OnCreate());
    }

    internal void Sync()
    {
        var shouldRun = isCreated && Enabled && owner!.IsActive;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
            Scheduler.Add(this);
        Call(shouldRun ? static self => self.OnEnable() : static self => self.OnDisable());
    }

    internal void Start()
    {
        if (isStarted || !IsRunning)
            return;
        isStarted = true;
        Call(static self => self.OnStart());
    }

    internal void FixedStep() => CallIfStarted(static self => self.OnFixedStep());

    internal void Frame() => CallIfStarted(static self => self.OnFrame());

    internal void Pause(bool paused) => CallIfStarted(self => self.OnPause(paused));

    internal void Quit() => CallIfStarted(static self => self.OnQuit());

    internal void End()
    {
        if (isCreated)
            Call(static self => self.OnDestroy());
        isCreated = false;
    }

    static IEnumerator WaitThen(Wait? wait, Action action)
    {
        yield return wait;
        action();
    }

    void CallIfStarted(Action<Behaviour> hook)
    {
        Start();
        if (IsRunning)
            Call(hook);
    }

    void Call(Action<Behaviour> hook)
    {
        try
        {
            hook(this);
        }
        catch (Exception fault)
        {
            Faults.Report(fault);
        }
    }
}
