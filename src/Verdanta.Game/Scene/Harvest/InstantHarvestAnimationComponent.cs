/*
 * Spawns a canvas whose single clip plays the wave and times its callbacks. Show stores both
 * callbacks and the new instance in one record, which the static properties read. The clip's
 * events then call the instance: the first at the peak, the second at the end, where the node
 * destroys itself.
 */
namespace Verdanta.Scene;

/// <summary>A wave of golden light over the farm. At its brightest it calls back, so that something can appear under it.</summary>
public sealed class InstantHarvestAnimationComponent : BaseComponent
{
    public const string TemplatePath = "Prefabs/Elements/[Preset] Instant Harvest Animation";

    /// <summary>
    /// Flash and Light reach their highest opacity at this time and the first event fires at it, so
    /// all three move together. Confetti appears at half of it, 0.3 seconds.
    /// </summary>
    private const double Peak = 0.6;
    private const double Seconds = 2.2;

    public static Action? Triggered => Latest.Triggered;
    public static Action? Completed => Latest.Completed;
    public static bool IsAnimationPlaying => Latest.Animation.Exists();

    /// <summary>
    /// The record belongs to the current runtime instead of sitting in static fields.
    /// </summary>
    private static Showing Latest => Runtime.Current.Local<Showing>();

    public static Node View()
    {
        var wave = new Clip("Wave", Seconds)
            .Key("Flash", Channel.Opacity, (0, 0), (Peak, 0.45), (1.3, 0))
            .Key("Light", Channel.Opacity, (0, 0), (Peak, 1), (1.6, 0))
            .Key("Light", Channel.Scale, (0, 0.6), (1.6, 3.4, Ease.OutSine))
            .Key("Light", Channel.Turn, (0, 0), (1.6, -50, Ease.Linear))
            .Key("Wand", Channel.X, (0, -1100), (1.2, 1500, Ease.Linear), (Seconds, 4000, Ease.Linear))
            .Key("Confetti", Channel.Shown, (0, 0), (Peak / 2, 1))
            .Key("", Channel.Opacity, (Seconds - 0.4, 1), (Seconds, 0))
            .Event(Peak, nameof(OnAnimationTriggered))
            .Event(Seconds, nameof(OnAnimationCompleted));
        return Canvas
            .Of(
                "Golden Wave",
                Layers.Effects,
                Group("Flash").With(new Panel { Tint = Colour.Hex(0xFFF2B0) }),
                Icon("effects/Rays", 512).Called("Light").Set((Image rays) => rays.Tint = Palette.Gold),
                new Node("Wand").At(0, -60).With(Celebration.Glitter(260, new(260, 760))),
                new Node("Confetti").At(0, -260).With(Celebration.Confetti(90, 900)).Inactive()
            )
            .With(new InstantHarvestAnimationComponent())
            .With(new Animator { Clips = [wave] });
    }

    /// <summary>
    /// The instance is spawned before any of the three values is stored, so code that runs during
    /// the spawn still sees the previous callbacks.
    /// </summary>
    public static void Show(Action? triggered = null, Action? completed = null) =>
        (Latest.Triggered, Latest.Completed, Latest.Animation) = (
            triggered,
            completed,
            TemplateRegistry.Spawn<InstantHarvestAnimationComponent>(TemplatePath)
        );

    [ClipEvent]
    public void OnAnimationTriggered() => Triggered?.Invoke();

    [ClipEvent]
    public void OnAnimationCompleted()
    {
        // Cleared before the callback runs, so that the callback finds IsAnimationPlaying false
        // and can call Show again without its new instance being wiped.
        Latest.Animation = null;
        Node.Destroy();
        Completed?.Invoke();
    }

    private sealed class Showing
    {
        public Action? Triggered { get; set; }
        public Action? Completed { get; set; }
        public InstantHarvestAnimationComponent? Animation { get; set; }
    }
}
