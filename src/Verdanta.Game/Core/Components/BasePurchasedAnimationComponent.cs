/*
 * Plays a celebration on a clone of a shelf template, along two timelines. The tween in Show fades
 * the reward in and out and then calls the caller back; the clip made by Stage fades the whole
 * screen, and its closing event reaches OnAnimationComplete through the trigger and destroys the
 * clone. Both are timed from the same three constants, which keeps them in step.
 */
namespace Verdanta.Core;

/// <summary>Celebrates a purchase: its title and contents shine over the whole screen, and go by themselves.</summary>
public abstract partial class BasePurchasedAnimationComponent : Component
{
    private const float FadeInSeconds = 1.2f;
    private const float HoldSeconds = 1;
    private const float FadeOutSeconds = 0.3f;

    public Label TitleText { get; set; } = null!;
    public Node RewardContainer { get; set; } = null!;
    public OpacityContainer RewardOpacityContainer { get; set; } = null!;

    protected static void Show<T>(LocalizedTextParameters rewardText, Node rewardPreset, Action? onAnimationComplete)
        where T : BasePurchasedAnimationComponent, IHasView
    {
        var template = AssetResources.Instance!.GetTemplate<T>()!;
        var shown = template.Node.Clone().Get<T>()!;
        shown.TitleText.SetLocalText(rewardText);
        rewardPreset.Clone(shown.RewardContainer).Pinned(Align.Centre).SetActive(true);
        var reward = shown.RewardOpacityContainer;
        // Has to follow the cloning of the reward: renderers are collected only once, and their
        // alpha at that moment is what the fade returns to, so it must also precede the zero
        // below.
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
public abstract class BasePurchasedAnimationTrigger : Component
{
    public BasePurchasedAnimationComponent ParentComponent { get; set; } = null!;

    [ClipEvent]
    public void OnAnimationCompleted() => ParentComponent.OnAnimationComplete();
}
