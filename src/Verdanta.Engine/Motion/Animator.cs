using System.Collections.Concurrent;
using System.Reflection;

namespace Verdanta.Engine;

/// <summary>
/// Goes to clip <paramref name="To"/> when a trigger is set or a bool has <paramref name="Value"/>; only from clip
/// <paramref name="From"/> if that is given. A trigger waits until a transition can take it.
/// </summary>
public sealed record Transition(string Parameter, string To, string? From = null, bool Value = true);

/// <summary>
/// Plays one of its clips at a time, starting with the first at every activation. What a clip moved goes back to rest
/// when the clip is left.
/// </summary>
public sealed class Animator : Component
{
    private static readonly ConcurrentDictionary<Type, MethodInfo[]> mEventMethods = [];

    private readonly Dictionary<string, (Node Node, Pose AtRest)> mTargets = [];
    private readonly HashSet<string> mTriggers = [];
    private readonly HashSet<string> mTrueBools = [];
    private float mEventsUpTo;
    private int mPlayCount;

    public Clip[] Clips { get; set; } = [];
    public Transition[] Transitions { get; set; } = [];
    public float Speed { get; set; } = 1;

    /// <summary>Off: nothing plays until <see cref="Play"/>.</summary>
    public bool PlaysOnActivate { get; set; } = true;

    public Clip? Current { get; private set; }
    public float Time { get; private set; }
    public bool IsPlaying => Current is { } clip && (clip.Loops || mEventsUpTo < clip.Length);

    public void Play(string clip) =>
        Enter(
            Array.Find(Clips, candidate => candidate.Name == clip)
                ?? throw new ArgumentException($"{Node.Path} has no clip \"{clip}\".")
        );

    public void Stop() => Enter(null);

    public void SetTrigger(string name) => mTriggers.Add(name);

    public void ResetTrigger(string name) => mTriggers.Remove(name);

    public void SetBool(string name, bool value) => _ = value ? mTrueBools.Add(name) : mTrueBools.Remove(name);

    public bool GetBool(string name) => mTrueBools.Contains(name);

    /// <summary>
    /// The nodes that the clip playing now is carrying across: it has begun to move them along x or y, and has some of
    /// that way still to go. A clip that loops only rocks them in place.
    /// </summary>
    public IEnumerable<Node> Carrying =>
        Current is { Loops: false } clip
            ? clip
                .Tracks.Where(track => track.Channel is Channel.X or Channel.Y && track.MovesAt(Time))
                .Select(track => TargetOf(track).Node)
            : [];

    /// <summary>Takes the current clip's last pose and raises the events that were still to come.</summary>
    public void JumpToEnd()
    {
        if (Current is { } clip)
            AdvanceTo(clip, clip.Length);
    }

    protected override void OnInit()
    {
        var raised = Clips.SelectMany(clip => clip.Events).Select(raising => raising.Name).ToHashSet();
        var awaited = Receivers().Select(receiver => receiver.Method.Name).ToHashSet();
        foreach (var name in awaited.Except(raised))
            Log.Error($"No clip of {Node.Path} raises {name}, so whatever waits for it would wait for ever.");
        foreach (var name in raised.Except(awaited))
            Log.Error($"Nothing on {Node.Path} receives the clip event {name}.");
    }

    protected override void OnActivate()
    {
        if (PlaysOnActivate && Current is null && Clips.Length > 0)
            Enter(Clips[0]);
    }

    protected override void OnDeactivate()
    {
        mTriggers.Clear();
        Stop();
    }

    protected override void OnFrame()
    {
        FollowTransitions();
        if (Current is { } clip && IsPlaying)
            AdvanceTo(clip, Time + Node.Runtime.Time.Delta * Speed);
    }

    private void FollowTransitions()
    {
        foreach (var (parameter, to, from, value) in Transitions)
        {
            if (from is not null && from != Current?.Name)
                continue;
            if (!mTriggers.Remove(parameter) && (GetBool(parameter) != value || to == Current?.Name))
                continue;
            Play(to);
            return;
        }
    }

    private void Enter(Clip? clip)
    {
        if (Current is { } left)
        {
            foreach (var track in left.Tracks)
            {
                var (node, rest) = TargetOf(track);
                rest.Restore(node, track.Channel);
            }
        }
        (Current, Time, mEventsUpTo) = (clip, 0, -1);
        mPlayCount++;
        if (clip is not null)
            Sample(clip);
    }

    private void AdvanceTo(Clip clip, float time)
    {
        var (after, playCount) = (mEventsUpTo, mPlayCount);
        mEventsUpTo = Time = Math.Min(time, clip.Length);
        Sample(clip);
        foreach (var (at, name) in clip.Events)
        {
            if (at > after && at <= time && playCount == mPlayCount)
                Raise(name);
        }
        if (time < clip.Length || playCount != mPlayCount)
            return;
        if (clip.Loops)
            (Time, mEventsUpTo) = (clip.Length > 0 ? time % clip.Length : 0, -1);
        else if (clip.Next is { } next)
            Play(next);
    }

    private void Sample(Clip clip)
    {
        foreach (var track in clip.Tracks)
        {
            var (node, rest) = TargetOf(track);
            rest.Apply(node, track.Channel, track.ValueAt(Time));
        }
    }

    private (Node Node, Pose AtRest) TargetOf(Clip.Track track)
    {
        if (mTargets.TryGetValue(track.Node, out var target) && !target.Node.IsDestroyed)
            return target;
        var node = track.Node == "" ? Node : Node.Named(track.Node);
        if (node is null && !Node.IsDestroyed)
            Log.Error($"A clip of {Node.Path} moves \"{track.Node}\", which is not there.");
        node ??= new Node();
        return mTargets[track.Node] = (node, Pose.Of(node));
    }

    private void Raise(string name)
    {
        foreach (var (component, method) in Receivers().Where(receiver => receiver.Method.Name == name).ToList())
            Log.Guard(method.CreateDelegate<Action>(component));
    }

    private IEnumerable<(Component Component, MethodInfo Method)> Receivers() =>
        from component in Node.Components
        from method in mEventMethods.GetOrAdd(component.GetType(), EventMethodsOf)
        select (component, method);

    private static MethodInfo[] EventMethodsOf(Type type) =>
        Array.FindAll(
            type.GetMethods(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic),
            method => method.IsDefined(typeof(ClipEventAttribute))
        );
}
