/*
 * Builds an initially inactive node with a burst of smoke and an animator whose only clip raises
 * an event at its end. That event switches the node off, so it can be activated again for the next
 * puff.
 */
namespace Verdanta.Scene;

/// <summary>A puff of smoke that plays once each time it is activated, and then switches itself off.</summary>
public sealed class PuffAnimationComponent : BaseComponent, IHasView
{
    /// <summary>
    /// Both the clip's length and the longest life of a particle, so the node is not switched off
    /// while smoke still shows.
    /// </summary>
    private const double Seconds = 0.8;

    public static Node View() =>
        new Node("Puff")
            .With(new PuffAnimationComponent())
            .With(new Animator { Clips = [new Clip("Puff", Seconds).Event(Seconds, nameof(OnAnimationCompleted))] })
            .With(
                new Particles
                {
                    Pictures = [Pictures.Get("effects/Smoke")],
                    Burst = 12,
                    Area = new(120, 50),
                    Seconds = (0.45, Seconds),
                    Speed = (120, 380),
                    Size = (0.6, 1.2),
                    Growth = 1.6f,
                    Spin = (-90, 90),
                    Drag = 4,
                }
            )
            .Inactive();

    [ClipEvent]
    public void OnAnimationCompleted() => Node.SetActive(false);
}
