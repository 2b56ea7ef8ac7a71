/*
 * Builds falling things that burst on landing, for this drop and for other PooledFlourish types
 * that call Falling with their own pictures.
 */
namespace Verdanta.Scene;

/// <summary>A drop that falls on a watered plant and splashes.</summary>
public sealed class WaterDropAnimation : PooledFlourish
{
    protected override bool Spins => false;

    public static Node View() => Falling(new WaterDropAnimation(), "effects/WaterDrop", "effects/WaterDrop");

    /// <summary>The view of anything that falls on the soil and bursts into smaller things.</summary>
    internal static Node Falling(PooledFlourish drop, string picture, string spray)
    {
        (drop.MinOffset, drop.MaxOffset) = (new(-0.42f, 0.06f), new(0.42f, 0.3f));
        // The drop lands and hides at 0.28 s, just as the splash appears. The finishing event at
        // 0.7 s leaves 0.42 s for particles that live at most 0.4 s, so shortening the clip would
        // cut them off.
        var fall = new Clip("Fall", 0.7)
            .Key("Drop", Channel.Y, (0, 0.85), (0.28, 0, Ease.InQuad))
            .Key("Drop", Channel.Scale, (0, 0.3), (0.1, 1))
            .Key("Drop", Channel.Shown, (0, 1), (0.28, 0))
            .Key("Splash", Channel.Shown, (0, 0), (0.28, 1))
            .Event(0.7, nameof(OnAnimationFinished));
        var splash = new Particles
        {
            Pictures = [Pictures.Get(spray)],
            Burst = 5,
            Seconds = (0.25, 0.4),
            Speed = (140, 280),
            Direction = (25, 155),
            Size = (0.25, 0.4),
            Gravity = 1100,
        };
        // The children's names must match the clip's keys, \"Drop\" and \"Splash\".
        return new Node(drop.GetType().Name)
            .Sorted(Layers.Signs, 1)
            .With(drop)
            .With(new Animator { Clips = [fall] })
            .Holding(Sprite.Of(picture).Called("Drop"), new Node("Splash").With(splash).Inactive())
            .Inactive();
    }
}
