namespace Verdanta.Engine;

/// <summary>A value at a moment of a clip, and the ease by which it is reached.</summary>
public readonly record struct Keyframe(float Time, float Value, Ease Ease = Ease.InOutSine)
{
    public static implicit operator Keyframe((double Time, double Value) key) => new((float)key.Time, (float)key.Value);

    public static implicit operator Keyframe((double Time, double Value, Ease Ease) key) =>
        new((float)key.Time, (float)key.Value, key.Ease);
}

/// <summary>Marks a method that waits for the clip event of its name. An animator whose clips lack it logs an error.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ClipEventAttribute : Attribute;

/// <summary>
/// One state of an <see cref="Animator"/>: <c>new Clip("Open", 0.6).Key("lid", Channel.Y, (0, 0), (0.6, 90, Ease.OutBack))</c>.
/// Nodes are named, not referenced, so clones share their clips.
/// </summary>
public sealed class Clip(string name, double seconds = 0)
{
    public string Name => name;
    public float Length => (float)seconds;
    public bool Loops { get; init; }

    /// <summary>The clip that follows by itself; without one the last pose is held.</summary>
    public string? Next { get; init; }

    internal List<Track> Tracks { get; } = [];
    internal List<(float Time, string Name)> Events { get; } = [];

    /// <summary>Moves the first node of that name at or below the animator; "" is the animator's own.</summary>
    public Clip Key(string node, Channel channel, params Keyframe[] keys)
    {
        Tracks.Add(new(node, channel, keys));
        return this;
    }

    /// <summary>Calls the <see cref="ClipEventAttribute"/> methods of this name on the animator's node.</summary>
    public Clip Event(double time, string method)
    {
        Events.Add((Math.Min((float)time, Length), method));
        return this;
    }

    internal sealed record Track(string Node, Channel Channel, Keyframe[] Keys)
    {
        /// <summary>Whether the value has begun to change by this moment and changes still after it.</summary>
        public bool MovesAt(float time) =>
            time >= Keys[0].Time && Array.Exists(Keys, key => key.Time > time && key.Value != ValueAt(time));

        public float ValueAt(float time)
        {
            var next = 0;
            while (next < Keys.Length && Keys[next].Time <= time)
                next++;
            if (next == 0)
                return Keys[0].Value;
            var from = Keys[next - 1];
            if (next == Keys.Length || Channel == Channel.Shown)
                return from.Value;
            var to = Keys[next];
            return float.Lerp(from.Value, to.Value, to.Ease.At((time - from.Time) / (to.Time - from.Time)));
        }
    }
}
