/*
 * Keeps the lists from which the per-frame hooks are called, plus queues for first frames and
 * delayed destruction. Component.Settle calls Add on activation; nothing is removed on
 * deactivation, and Run drops a stopped component when it next meets it. Component.Queued mirrors
 * which lists a component is in, so both sides must change together.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Verdanta.Engine;

/// <summary>
/// Flags, so that Queued can hold a set. FindOverridden builds method names from the recurring
/// members: Frame must match OnFrame.
/// </summary>
[Flags]
internal enum Hook
{
    Init = 1 << 0,
    Activate = 1 << 1,
    FirstFrame = 1 << 2,
    FixedStep = 1 << 3,
    Frame = 1 << 4,
    EndOfFrame = 1 << 5,
    Deactivate = 1 << 6,
    Teardown = 1 << 7,
    Pause = 1 << 8,
    Resume = 1 << 9,
    Quit = 1 << 10,
}

/// <summary>Who wants which per-frame hook. A component that overrides none of them costs a frame nothing.</summary>
internal sealed class HookQueue
{
    private static readonly Hook[] mRecurring = [Hook.FixedStep, Hook.Frame, Hook.EndOfFrame];
    private static readonly ConcurrentDictionary<Type, Hook> mOverridden = [];

    private readonly Dictionary<Hook, List<Component>> mListeners = mRecurring.ToDictionary(
        hook => hook,
        _ => new List<Component>()
    );
    private readonly Queue<Component> mNewcomers = [];
    private readonly Queue<Action> mDoomed = [];

    public void Add(Component component)
    {
        if (!component.HasHadFirstFrame)
            mNewcomers.Enqueue(component);
        // A component switched off and on between two runs is still listed; masking with Queued
        // prevents a second entry.
        var wanted = mOverridden.GetOrAdd(component.GetType(), FindOverridden) & ~component.Queued;
        component.Queued |= wanted;
        foreach (var hook in mRecurring)
        {
            if ((wanted & hook) != 0)
                mListeners[hook].Add(component);
        }
    }

    public void RunFirstFrames()
    {
        while (mNewcomers.TryDequeue(out var component))
        {
            // One that stopped before its first frame is dropped here and queued again by Add when
            // it next activates. That can also queue it twice, hence the second check.
            if (!component.IsRunning || component.HasHadFirstFrame)
                continue;
            component.HasHadFirstFrame = true;
            component.Invoke(Hook.FirstFrame);
        }
    }

    public void Run(Hook hook)
    {
        var listeners = mListeners[hook];
        // Components added by a hook land beyond count and wait for the next run.
        var (count, kept) = (listeners.Count, 0);
        for (var i = 0; i < count; i++)
        {
            var component = listeners[i];
            if (!component.IsRunning)
            {
                component.Queued &= ~hook;
                continue;
            }
            // Closes gaps in place: with the second of four stopped, kept ends at 3 and one slot
            // is removed below.
            listeners[kept++] = component;
            if (component.HasHadFirstFrame)
                component.Invoke(hook);
        }
        listeners.RemoveRange(kept, count - kept);
    }

    public void Doom(Action destroy) => mDoomed.Enqueue(destroy);

    public void DestroyDoomed()
    {
        // Also drains what is doomed during the destruction itself. Dooming a component twice is
        // harmless, as DestroyNow returns at once the second time.
        while (mDoomed.TryDequeue(out var destroy))
            destroy();
    }

    /// <summary>
    /// A hook counts as overridden when its most derived version is declared outside Component.
    /// </summary>
    private static Hook FindOverridden(Type type) =>
        mRecurring
            .Where(hook =>
                type.GetMethod($"On{hook}", BindingFlags.Instance | BindingFlags.NonPublic, [])!.DeclaringType
                != typeof(Component)
            )
            .Aggregate(default(Hook), (all, hook) => all | hook);
}
