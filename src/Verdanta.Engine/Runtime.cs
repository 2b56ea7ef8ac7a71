using System.Collections.Concurrent;
using Microsoft.Extensions.Logging;
using Microsoft.Extensions.Logging.Abstractions;

namespace Verdanta.Engine;

/// <summary>What the host (a window, a test, a tool) gives a game to run on.</summary>
public sealed record RuntimeOptions
{
    public ContentFolder Content { get; init; } = ContentFolder.Shipped;
    public TimeProvider DeviceTime { get; init; } = TimeProvider.System;
    public ILogger Logger { get; init; } = NullLogger.Instance;
    public int? Seed { get; init; }

    /// <summary>Where the game keeps its files. Without one it gets a temporary folder that goes with it.</summary>
    public string? DataFolder { get; init; }

    /// <summary>Without one the game gets an empty store in memory.</summary>
    public KeyValueStore? Store { get; init; }

    /// <summary>Carries the game's web requests. Without one the game is offline.</summary>
    public HttpMessageHandler? Transport { get; init; }
}

/// <summary>
/// One running game: its scene tree, clocks, random source and main-thread queue. Static members such as
/// <see cref="Clock"/> forward to <see cref="Current"/>, so several games can run side by side in one process.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> mCurrent = new();

    private readonly ConcurrentDictionary<Type, object> mLocals = [];
    private readonly ConcurrentQueue<Action> mPosted = [];
    private readonly CancellationTokenSource mStopping = new();
    private readonly string? mGivenFolder;
    private readonly Lazy<DirectoryInfo> mTemporaryFolder = new(() => Directory.CreateTempSubdirectory("verdanta-"));
    private int mFrameThread = Environment.CurrentManagedThreadId;
    private int mPendingWork;
    private int mInterruptions;
    private bool mIsHostPaused;

    /// <summary>The shape of the screen that the layout last followed.</summary>
    private (Vector2 Screen, float View) mLaidOutFor;

    static Runtime() => ReactiveDefaults.Install();

    public Runtime(RuntimeOptions options)
    {
        Content = options.Content;
        Logger = options.Logger;
        Time = new FrameTime(options.DeviceTime);
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Scenes = new Scenes(this);
        Input = new Input(this);
        Mixer = new Mixer(new SoundBank(Content), () => Time.Unscaled.Now);
        Store = options.Store ?? KeyValueStore.InMemory();
        Web = new Web(this, options.Transport);
        mGivenFolder = options.DataFolder;
    }

    public static Runtime Current =>
        mCurrent.Value ?? throw new InvalidOperationException("No game is current here. Use Runtime.Enter().");

    public static Runtime? CurrentOrNull => mCurrent.Value;

    public ContentFolder Content { get; }
    public ILogger Logger { get; }
    public Scenes Scenes { get; }
    public Mixer Mixer { get; }
    public KeyValueStore Store { get; }
    public Web Web { get; }
    public string DataFolder => mGivenFolder ?? mTemporaryFolder.Value.FullName;
    public Input Input { get; }
    public Camera Camera { get; } = new();
    public DrawList DrawList { get; } = new();

    /// <summary>The game has asked its host to close it.</summary>
    public bool QuitRequested { get; private set; }

    /// <summary>Cancelled when the game is disposed, so that no worker waits for a frame that never comes.</summary>
    public CancellationToken Stopping => mStopping.Token;

    public bool IsMainThread => Environment.CurrentManagedThreadId == mFrameThread;

    /// <summary>Nothing runs in the background and nothing waits to be handed back to the main thread.</summary>
    public bool IsSettled => Volatile.Read(ref mPendingWork) <= 0 && mPosted.IsEmpty;

    internal FrameTime Time { get; }
    internal Random Random { get; }
    internal HookQueue Hooks { get; } = new();
    internal RoutineScheduler Routines { get; } = new();
    internal TweenPlayer Tweens { get; } = new();
    internal ReactiveFrames ReactiveFrames { get; } = new();

    /// <summary>Makes this the current game until the scope is disposed.</summary>
    public Scope Enter()
    {
        var scope = new Scope(mCurrent.Value);
        mCurrent.Value = this;
        return scope;
    }

    /// <summary>This game's one instance of <typeparamref name="T"/>: the home of what would otherwise be static.</summary>
    public T Local<T>()
        where T : class, new() => (T)mLocals.GetOrAdd(typeof(T), static _ => new T());

    /// <summary>Runs one frame, <paramref name="seconds"/> of real time after the last.</summary>
    public void Step(double seconds)
    {
        using var scope = Enter();
        Time.Advance(seconds);
        RunPosted();
        Scenes.FinishLoad();
        Input.BeginFrame();
        FollowANewShape();
        Hooks.RunFirstFrames();
        while (Time.TakeFixedStep())
            Hooks.Run(Hook.FixedStep);
        Hooks.Run(Hook.Frame);
        Input.Dispatch();
        Time.FireTimers();
        ReactiveFrames.Run();
        Routines.RunFrame(Time);
        Tweens.Run(Time);
        Hooks.Run(Hook.EndOfFrame);
        Routines.RunEndOfFrame(Time);
        Hooks.DestroyDoomed();
        Routines.Sweep();
        Layout.Refresh(Scenes.Root);
        Store.Commit();
    }

    /// <summary>
    /// Lays the screen out anew as soon as the window has changed its shape, before the frame reads where anything stands,
    /// so that what follows the layout in the frame, as a hand that stands on what it points at, follows the new shape in
    /// the frame that first shows it.
    /// </summary>
    private void FollowANewShape()
    {
        var shape = (Camera.ScreenSize, Camera.ViewSize);
        if (shape == mLaidOutFor)
            return;
        mLaidOutFor = shape;
        Layout.Refresh(Scenes.Root);
    }

    /// <summary>Queues an action for the start of the next frame. Any thread may call it.</summary>
    public void Post(Action action) => mPosted.Enqueue(action);

    public void RunPosted()
    {
        using var scope = Enter();
        mFrameThread = Environment.CurrentManagedThreadId;
        for (var left = mPosted.Count; left > 0 && mPosted.TryDequeue(out var action); left--)
            Log.Guard(action);
    }

    /// <summary>Runs work on the thread pool with this game current. The game is not settled until it ends.</summary>
    public void RunInBackground(Func<Task> work)
    {
        Interlocked.Increment(ref mPendingWork);
        _ = Task.Run(async () =>
        {
            using var scope = Enter();
            try
            {
                await work();
            }
            catch (OperationCanceledException) when (mStopping.IsCancellationRequested) { }
            catch (Exception error)
            {
                Log.Error(error);
            }
            finally
            {
                Interlocked.Decrement(ref mPendingWork);
            }
        });
    }

    /// <summary>Lets the game count as settled although one background job waits, until the result is disposed.</summary>
    public IDisposable HoldWork()
    {
        Interlocked.Decrement(ref mPendingWork);
        return R3.Disposable.Create(() => Interlocked.Increment(ref mPendingWork));
    }

    /// <summary>Serves the background work, without running a frame, until it has ended; false if it takes too long.</summary>
    public bool Settle(TimeSpan patience) =>
        SpinWait.SpinUntil(
            () =>
            {
                RunPosted();
                return IsSettled;
            },
            patience
        );

    /// <summary>Lets real time go by without a frame, as it does while the game is paused.</summary>
    public void PassTime(double seconds) => Time.Unscaled.Now += seconds;

    /// <summary>The host's pause. During an interruption the game is paused already, and hears of neither change.</summary>
    public void SetPaused(bool paused)
    {
        mIsHostPaused = paused;
        if (mInterruptions == 0)
            Broadcast(paused ? Hook.Pause : Hook.Resume);
    }

    /// <summary>Tells the game that it is paused, while its frames go on, until the result is disposed.</summary>
    public IDisposable Interrupt()
    {
        if (mInterruptions++ == 0 && !mIsHostPaused)
            Broadcast(Hook.Pause);
        return R3.Disposable.Create(() =>
        {
            if (--mInterruptions == 0 && !mIsHostPaused)
                Broadcast(Hook.Resume);
        });
    }

    public void RequestQuit() => QuitRequested = true;

    public void Quit() => Broadcast(Hook.Quit);

    /// <summary>Stops the game where it stands, as a power cut would: no hook runs.</summary>
    public void Dispose()
    {
        Store.Dispose();
        mStopping.Cancel();
        if (mTemporaryFolder.IsValueCreated && Directory.Exists(DataFolder))
            Directory.Delete(DataFolder, recursive: true);
    }

    private void Broadcast(Hook hook)
    {
        using var scope = Enter();
        foreach (var component in Scenes.Root.FindAll<Component>())
        {
            if (component.IsRunning)
                component.Invoke(hook);
        }
        Store.Commit();
    }

    public readonly struct Scope(Runtime? previous) : IDisposable
    {
        public void Dispose() => mCurrent.Value = previous;
    }
}
