/*
 * Runs one celebration from Show to its end. Show hides the achievements popup, builds the view,
 * records it as the game's current show and fills in the reward before adding it to the active
 * scene. The clip's events then arrive through AchievementCompleteAnimationTrigger: the first
 * invokes the caller's onTrigger, the last tears the show down, brings the popup back and invokes
 * onComplete.
 */
namespace Verdanta.Achievements;

/// <summary>The full-screen celebration of a claimed tier or an earned truck. Its caller pays at the trigger point.</summary>
public sealed partial class AchievementCompleteAnimationComponent : BaseComponent
{
    /// <summary>
    /// Measured inside RewardContainer, which the view scales by 3.6, so a truck of 130 appears
    /// about 468 wide.
    /// </summary>
    private const float TruckSize = 130;

    public Label TitleText = null!;
    public Label RewardCountText = null!;
    public Node RewardContainer = null!;
    public Node ContainerAchievementCompleted = null!;
    public Node ContainerTruckEarned = null!;

    private Action? Completed;
    private Action? Triggered;

    /// <summary>
    /// Show sets the value and OnAnimationComplete clears it, so it holds from the building of the
    /// view until the clip's last event.
    /// </summary>
    public static bool IsAnimationPlaying => PerGame<AchievementCompleteAnimationComponent>.Value.Exists();

    private static AchievementsPopup Popup => GameScene.Instance!.ControllerSettings.PopupManager.AchievementsPopup;

    /// <summary>Shows a copy of <paramref name="rewardPreset"/> for an achievement, or the picture of a truck.</summary>
    public static void Show(
        LocalizedTextParameters achievementText,
        string rewardCount,
        Node? rewardPreset,
        Action? onComplete,
        Action? onTrigger,
        Picture? rewardPresetSprite
    )
    {
        Popup.Node.SetActive(false);
        var root = View().As(out AchievementCompleteAnimationComponent show);
        PerGame<AchievementCompleteAnimationComponent>.Value = show;
        (show.Completed, show.Triggered) = (onComplete, onTrigger);
        // The reward given decides the heading: a preset node shows the achievement's, a picture
        // the truck's. Each is tested by itself, so a caller passes one and leaves the other null.
        show.ContainerAchievementCompleted.SetActive(rewardPreset is not null);
        show.ContainerTruckEarned.SetActive(rewardPresetSprite is not null);
        show.RewardCountText.Text = rewardCount;
        show.RewardCountText.Node.SetActive(rewardCount.HasContent());
        show.RewardContainer.Holding(
            rewardPreset is null ? null : StillCopyOf(rewardPreset),
            rewardPresetSprite is null ? null : Icon(rewardPresetSprite, TruckSize).Called("[Preset] RewardTruck")
        );
        root.SetParent(Runtime.Current.Scenes.Active);
        show.TitleText.SetLocalText(achievementText);
    }

    public void OnAnimationTrigger() => Triggered?.Invoke();

    public void OnAnimationComplete()
    {
        // All of this comes before the callback, so that Completed finds no animation playing and
        // may start another show. Were the popup restored afterwards, it would undo the hiding
        // done by that new show.
        PerGame<AchievementCompleteAnimationComponent>.Value = null;
        Node.Destroy();
        // Show only deactivated the popup's node; IsVisible tells whether the popup should be on
        // screen now, so one that is not open stays hidden.
        Popup.Node.SetActive(Popup.IsVisible);
        Completed?.Invoke();
    }

    private static Node StillCopyOf(Node reward)
    {
        // Changes are made to the clone, so the buttons of the reward it was copied from keep
        // working. Inactive buttons are included, as they could be activated later.
        var copy = reward.Clone().Pinned(Align.Centre);
        copy.FindAll<Button>(includeInactive: true).ForEach(button => button.Enabled = false);
        // The mark that invites a tap on the crate.
        copy.Find<SkinnedCrateIcon>(includeInactive: true)?.Node.Children[^1].SetActive(false);
        return copy;
    }
}

/// <summary>Sits beside the celebration's animator and passes its events up.</summary>
public sealed class AchievementCompleteAnimationTrigger : BaseComponent
{
    public AchievementCompleteAnimationComponent ParentComponent = null!;

    [ClipEvent]
    public void OnAnimationTrigger() => ParentComponent.OnAnimationTrigger();

    [ClipEvent]
    public void OnAnimationCompleted() => ParentComponent.OnAnimationComplete();
}
