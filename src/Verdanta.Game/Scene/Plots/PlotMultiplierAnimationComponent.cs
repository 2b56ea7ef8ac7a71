/*
 * Plays a short flash at a world position and then removes itself. Show clones the template found
 * under TemplatePath into the active scene, and the clip's closing event calls
 * OnAnimationComplete, which destroys the clone.
 */
namespace Verdanta.Scene;

/// <summary>The flash over a plot whose multiplier has just been bought.</summary>
public sealed class PlotMultiplierAnimationComponent : BaseComponent
{
    public const string TemplatePath = "Prefabs/Elements/[Preset] Plot Multiplier Animation";

    public static Node View()
    {
        // The ring swells and is gone by 0.6 s. The emblem pops in by 0.4 s, keeps rising and
        // fades from 0.9 s.
        var flash = new Clip("Flash", 1.3)
            .Key("Ring", Channel.Scale, (0, 0.2), (0.6, 3, Ease.OutCubic))
            .Key("Ring", Channel.Opacity, (0.2, 1), (0.6, 0))
            .Key("Emblem", Channel.Scale, (0, 0), (0.4, 1, Ease.OutBack))
            .Key("Emblem", Channel.Y, (0, 0), (1.3, 110, Ease.OutCubic))
            .Key("Emblem", Channel.Opacity, (0.9, 1), (1.3, 0))
            .Event(1.3, nameof(OnAnimationComplete));
        return new Node("Plot Multiplier")
            .Sorted(Layers.Effects)
            .With(new PlotMultiplierAnimationComponent())
            .With(new Animator { Clips = [flash] })
            .Holding(
                Canvas.InWorld(
                    Icon("effects/Ring", 128),
                    Box(0, 0, Rays(320), Icon("icons/MultiplierLarge", 150)).Called("Emblem")
                )
            );
    }

    public static void Show(Vector2 position) =>
        Templates.Load(TemplatePath)!.Clone(Runtime.Current.Scenes.Active).WorldPosition = position;

    /// <summary>
    /// Called by name from the clip's event, which sits at its full length of 1.3 s so that the
    /// fade can finish.
    /// </summary>
    [ClipEvent]
    public void OnAnimationComplete() => Node.Destroy();
}
