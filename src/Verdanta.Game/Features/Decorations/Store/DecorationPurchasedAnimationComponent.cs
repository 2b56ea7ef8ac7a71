/*
 * Builds and starts the celebration that follows a purchase. View makes a gold stage with its own
 * trigger and confetti, and Show passes the text, the node to present and the completion callback
 * to the base class, naming this type.
 */
namespace Verdanta.ItemDecoration.Animations.Purchase;

/// <summary>Celebrates a decoration that has just been bought.</summary>
public sealed class DecorationPurchasedAnimationComponent : BasePurchasedAnimationComponent, IHasView
{
    public static Node View() =>
        new DecorationPurchasedAnimationComponent()
            .Stage("DecorationPurchased", Tone.Gold, new DecorationPurchasedAnimationTrigger())
            .Holding(new Node("Confetti").At(0, -300).With(Celebration.Confetti(70, 900)));

    public static void Show(LocalizedTextParameters rewardText, Node rewardPreset, Action? onAnimationComplete) =>
        Show<DecorationPurchasedAnimationComponent>(rewardText, rewardPreset, onAnimationComplete);
}

public sealed class DecorationPurchasedAnimationTrigger : BasePurchasedAnimationTrigger;
