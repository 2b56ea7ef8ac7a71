namespace Verdanta.Core;

/// <summary>Celebrates a bundle bought with gems: its title and contents shine over the whole screen, and go by themselves.</summary>
public sealed partial class GemBundlePurchasedAnimationComponent : Component, IHasView
{
    private const float FadeInSeconds = 1.2f;
    private const float HoldSeconds = 1;
    private const float FadeOutSeconds = 0.3f;

    public Label TitleText { get; set; } = null!;
    public Node RewardContainer { get; set; } = null!;
    public OpacityContainer RewardOpacityContainer { get; set; } = null!;

    public static void Show(LocalizedTextParameters rewardText, Node rewardPreset, Action? onAnimationComplete)
    {
        var template = AssetResources.Instance!.GetTemplate<GemBundlePurchasedAnimationComponent>()!;
        var shown = template.Node.Clone().Get<GemBundlePurchasedAnimationComponent>()!;
        shown.TitleText.SetLocalText(rewardText);
        rewardPreset.Clone(shown.RewardContainer).Pinned(Align.Centre).SetActive(true);
        var reward = shown.RewardOpacityContainer;
        reward.Initialize();
        reward.SetOpacity = 0;
        Tween
            .Sequence()
            .Append(reward.DOOpacity(1, FadeInSeconds))
            .Wait(HoldSeconds)
            .Append(reward.DOOpacity(0, FadeOutSeconds))
            .OnComplete(() =>
            {
                shown.RewardContainer.SetActive(false);
                onAnimationComplete.Trigger();
            });
        shown.Node.SetParent(Runtime.Current.Scenes.Active);
    }

    public void OnAnimationComplete() => Node.Destroy();
}

/// <summary>Receives the events of the celebration's clip.</summary>
public sealed class GemBundlePurchasedAnimationTrigger : Component
{
    public GemBundlePurchasedAnimationComponent ParentComponent { get; set; } = null!;

    [ClipEvent]
    public void OnAnimationCompleted() => ParentComponent.OnAnimationComplete();
}
