/*
 * Supplies the purple celebration: the template shelf calls View to build it once, and Show names
 * this class to the base, which finds the template by it and plays a clone.
 */
namespace Verdanta.Core;

/// <summary>Celebrates a bundle bought with gems.</summary>
public sealed class GemBundlePurchasedAnimationComponent : BasePurchasedAnimationComponent, IHasView
{
    public static Node View() =>
        new GemBundlePurchasedAnimationComponent().Stage(
            "GemBundlePurchased",
            Tone.Purple,
            new GemBundlePurchasedAnimationTrigger()
        );

    public static void Show(LocalizedTextParameters rewardText, Node rewardPreset, Action? onAnimationComplete) =>
        Show<GemBundlePurchasedAnimationComponent>(rewardText, rewardPreset, onAnimationComplete);
}

public sealed class GemBundlePurchasedAnimationTrigger : BasePurchasedAnimationTrigger;
