/*
 * Maps a channel's value onto a node, relative to a remembered rest state. Animator takes a Pose
 * of each target, applies track values through it and calls Restore when it leaves a clip; Idle
 * applies its motions through Neutral instead.
 */
namespace Verdanta.Engine;

/// <summary>A node's values at rest, from which the channels count.</summary>
internal readonly record struct Pose(Vector2 Position, float Rotation, Vector2 Scale, float Opacity, bool IsActive)
{
    /// <summary>
    /// With zero offsets and unit scale, channel values become the node's local values outright.
    /// </summary>
    public static Pose Neutral => new(default, 0, Vector2.One, 1, true);

    public static Pose Of(Node node) => new(node.Position, node.Rotation, node.Scale, node.Opacity, node.IsSwitchedOn);

    /// <summary>
    /// Position and rotation add to rest, scale multiplies it, and opacity and visibility replace
    /// it. With a rest Y of 50, a value of 90 gives 140.
    /// </summary>
    public void Apply(Node node, Channel channel, float value)
    {
        switch (channel)
        {
            case Channel.X:
                node.Position = node.Position with { X = Position.X + value };
                break;
            case Channel.Y:
                node.Position = node.Position with { Y = Position.Y + value };
                break;
            case Channel.Turn:
                node.Rotation = Rotation + value;
                break;
            case Channel.Scale:
                // Sets both axes, so it overwrites a ScaleX or ScaleY applied earlier in the same
                // pass.
                node.Scale = Scale * value;
                break;
            case Channel.ScaleX:
                node.Scale = node.Scale with { X = Scale.X * value };
                break;
            case Channel.ScaleY:
                node.Scale = node.Scale with { Y = Scale.Y * value };
                break;
            case Channel.Opacity:
                node.Opacity = value;
                break;
            case Channel.Shown:
                node.SetActive(value >= 1);
                break;
        }
    }

    /// <summary>
    /// Feeds Apply the value that yields rest again: 0 where it adds, 1 where it multiplies, the
    /// stored value where it replaces. Other channels stay untouched.
    /// </summary>
    public void Restore(Node node, Channel channel) =>
        Apply(
            node,
            channel,
            channel switch
            {
                Channel.X or Channel.Y or Channel.Turn => 0,
                Channel.Opacity => Opacity,
                Channel.Shown => IsActive ? 1 : 0,
                _ => 1,
            }
        );
}
