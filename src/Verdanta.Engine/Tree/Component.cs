namespace Verdanta.Engine;

/// <summary>
/// Behaviour on a <see cref="Engine.Node"/>. Hooks run in this order: <see cref="OnInit"/> once, when the node first
/// becomes active; <see cref="OnActivate"/> at every off-and-on; <see cref="OnFirstFrame"/> once; then in each frame
/// <see cref="OnFixedStep"/>, <see cref="OnFrame"/> and <see cref="OnEndOfFrame"/>; <see cref="OnDeactivate"/>; and
/// <see cref="OnTeardown"/> if it was ever initialised. A hook that throws is logged, and the frame goes on.
/// </summary>
public abstract class Component
{
    private List<IDisposable>? mWhileActive;
    private List<IDisposable>? mWhileAlive;
    private bool mIsInitialised;

    public Node Node { get; internal set; } = null!;

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            if (Node is not null)
                Settle();
        }
    } = true;

    /// <summary>Between <see cref="OnActivate"/> and <see cref="OnDeactivate"/>.</summary>
    public bool IsRunning { get; private set; }
    public bool IsDestroyed { get; private set; }

    internal bool HasHadFirstFrame { get; set; }
    internal Hook Queued { get; set; }

    /// <summary>Routines started under an earlier epoch are dead.</summary>
    internal int RoutineEpoch { get; private set; }

    /// <summary>Runs the first step at once. On an inactive node nothing runs.</summary>
    public Routine StartRoutine(IEnumerator<WaitFor> steps)
    {
        var routine = new Routine(this, steps);
        if (IsDestroyed || !Node.IsActiveInTree)
        {
            Log.Warning($"A routine of {GetType().Name} was not started: {Node.Path} is inactive.");
            routine.Stop();
            return routine;
        }
        Node.Runtime.Routines.Add(routine);
        routine.Resume(Node.Runtime.Time);
        return routine;
    }

    public void StopRoutines() => RoutineEpoch++;

    /// <summary>Removes this component from its node at the end of the frame.</summary>
    public void Destroy() => Node.Runtime.Hooks.Doom(DestroyNow);

    public void DestroyNow()
    {
        if (IsDestroyed)
            return;
        IsDestroyed = true;
        StopRoutines();
        Settle();
        if (mIsInitialised)
            Invoke(Hook.Teardown);
        Release(ref mWhileActive);
        Release(ref mWhileAlive);
        Node.Detach(this);
    }

    protected virtual void OnInit() { }

    protected virtual void OnActivate() { }

    protected virtual void OnFirstFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnFrame() { }

    protected virtual void OnEndOfFrame() { }

    protected virtual void OnDeactivate() { }

    protected virtual void OnTeardown() { }

    protected virtual void OnPause(bool paused) { }

    protected virtual void OnQuit() { }

    internal void HoldWhileActive(IDisposable disposable) => Hold(ref mWhileActive, disposable);

    internal void HoldWhileAlive(IDisposable disposable) => Hold(ref mWhileAlive, disposable);

    internal void Initialise()
    {
        if (mIsInitialised || IsDestroyed || !Node.IsActiveInTree)
            return;
        mIsInitialised = true;
        Invoke(Hook.Init);
    }

    /// <summary>Runs whichever hook brings this component in line with its node. Safe to call from within hooks.</summary>
    internal void Settle()
    {
        Initialise();
        var shouldRun = Enabled && Node.IsActiveInTree && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;
        IsRunning = shouldRun;
        if (shouldRun)
        {
            Node.Runtime.Hooks.Add(this);
            Invoke(Hook.Activate);
            // The hook may have switched its own node off and then gone on subscribing.
            if (!IsRunning)
                Release(ref mWhileActive);
        }
        else
        {
            Release(ref mWhileActive);
            Invoke(Hook.Deactivate);
        }
    }

    internal void Invoke(Hook hook)
    {
        try
        {
            switch (hook)
            {
                case Hook.Frame:
                    OnFrame();
                    break;
                case Hook.FixedStep:
                    OnFixedStep();
                    break;
                case Hook.EndOfFrame:
                    OnEndOfFrame();
                    break;
                case Hook.Init:
                    OnInit();
                    break;
                case Hook.Activate:
                    OnActivate();
                    break;
                case Hook.FirstFrame:
                    OnFirstFrame();
                    break;
                case Hook.Deactivate:
                    OnDeactivate();
                    break;
                case Hook.Teardown:
                    OnTeardown();
                    break;
                case Hook.Pause or Hook.Resume:
                    OnPause(hook == Hook.Pause);
                    break;
                case Hook.Quit:
                    OnQuit();
                    break;
            }
        }
        catch (Exception error)
        {
            Log.Error(error);
        }
    }

    private void Hold(ref List<IDisposable>? held, IDisposable disposable)
    {
        if (IsDestroyed)
            disposable.Dispose();
        else
            (held ??= []).Add(disposable);
    }

    private static void Release(ref List<IDisposable>? held)
    {
        if (held is not { } disposables)
            return;
        held = null;
        foreach (var disposable in disposables)
            Log.Guard(disposable.Dispose);
    }
}
