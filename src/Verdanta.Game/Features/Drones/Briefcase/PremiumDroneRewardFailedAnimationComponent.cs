namespace Verdanta.Drones;

/// <summary>A puff of dust for a briefcase that stayed aboard. The premium drone does without it.</summary>
public sealed class PremiumDroneRewardFailedAnimationComponent : BaseComponent
{
    public const string TemplatePath = "Prefabs/Elements/[Preset] Drone Failed Reward";

    public static Node View() =>
        PuffAnimationComponent.View().Sorted(Layers.Signs, 40).With(new PremiumDroneRewardFailedAnimationComponent());

    public static void Show(DiContainer container, Vector2 position)
    {
        if (PerGame<PremiumDroneRewardFailedAnimationComponent>.Value is not { IsDestroyed: false } puff)
            PerGame<PremiumDroneRewardFailedAnimationComponent>.Value = puff =
                container.InstantiateTemplateResourceForComponent<PremiumDroneRewardFailedAnimationComponent>(
                    TemplatePath
                );
        puff.Node.WorldPosition = position;
        puff.Node.SetActive(true);
    }

    /// <summary>It is kept for the next time.</summary>
    public new void Destroy() => Node.SetActive(false);
}
