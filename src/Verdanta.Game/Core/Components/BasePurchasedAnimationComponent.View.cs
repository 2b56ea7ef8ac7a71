/*
 * Builds the screen and the clip for a purchase celebration. Stage puts the component, its trigger
 * and the animator on one top node, and stores the parts that Show later fills on a clone.
 */
namespace Verdanta.Core;

public abstract partial class BasePurchasedAnimationComponent
{
    protected Node Stage(string name, Tone tone, BasePurchasedAnimationTrigger trigger)
    {
        // Comes to 1.2 + 1 + 0.3 = 2.5 seconds, the length of the tween in Show. The clip's event
        // follows at 2.7, leaving the tween time to finish before the node is destroyed.
        const double gone = FadeInSeconds + HoldSeconds + FadeOutSeconds;
        var celebrate = new Clip("Celebrate", gone + 0.2)
            .Key("", Channel.Opacity, (0, 0), (0.25, 1), (gone - FadeOutSeconds, 1), (gone + 0.2, 0))
            .Key("Light", Channel.Scale, (0, 0.2), (0.7, 1, Ease.OutBack))
            .Key("Reward", Channel.Scale, (0, 0.4), (0.8, 1, Ease.OutBack))
            .Key("Heading", Channel.Y, (0, 300), (0.5, 0, Ease.OutBack))
            .Event(gone + 0.2, nameof(trigger.OnAnimationCompleted));
        var view = Canvas.Of(
            name,
            Layers.Popup,
            Dimmer(),
            Box(0, 0, Rays(1100)).Called("Light"),
            Box(0, 0).Called("Reward").With(new OpacityContainer()).As(out var reward).As(out OpacityContainer opacity),
            Ribbon(Title(size: 60).Localised().As(out Label title), tone).Called("Heading").Pinned(Align.Centre, 0, 360)
        );
        view.SortingOrder = 1000;
        (TitleText, RewardContainer, RewardOpacityContainer, trigger.ParentComponent) = (title, reward, opacity, this);
        return view.With(this).With(trigger).With(new Animator { Clips = [celebrate] });
    }
}
