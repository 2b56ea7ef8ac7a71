/*
 * Handles the waiting half of a goal slot: the countdown, the gem price and the video that takes
 * time off. Gems go through a confirmation to Rush, which ends the wait, while a video leads to
 * ActivateSkipCoolDown, which moves the slot's clock forward and may bring a goal at once. Both
 * finish with Refresh, so the card changes to the goal side if the slot has been filled. The video
 * button has three faces, switched by ShowVideoState.
 */
namespace Verdanta.Scenes.Game.Popups.GrowGoal;

// The wait for the next goal, which gems end and a video shortens.
public sealed partial class GrowGoalCard
{
    public Node GoalCooldownRoot = null!;
    public Label CountdownLabel = null!;
    public Label SkipGemCostLabel = null!;
    public Label VideoSkipCooldownLabel = null!;
    public Node VideoReadyRoot = null!;
    public Node VideoErrorRoot = null!;
    public Node VideoLoadingRoot = null!;

    private AdsManager mAdsManager = null!;
    private FreeAdRewardManager mFreeAdRewardManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;

    public static AdPlacement AdPlacement => AdPlacement.GrowGoalSkipCooldown;

    /// <summary>
    /// Zero once the wait is over or a goal is assigned, unlike GemPrice, which does not go below
    /// 1.
    /// </summary>
    public int GemCostToSkipCooldown => IsCooling ? GemPrice : 0;
    public int CooldownSkipSecondsFromVideo => Defaults.GrowGoalCooldownVideoSeconds;

    private DefaultSettings Defaults => mGameScene.GameSettingsManager.DefaultLocationDefaults;
    /// <summary>
    /// TimePassedPercent is a fraction where 1 means the wait is over, not a number up to 100.
    /// </summary>
    private bool IsCooling => GrowGoalSlot is { IsAssigned: false, TimePassedPercent: < 1 };
    /// <summary>
    /// Rounded to whole seconds, so Showing changes about once a second and not on every frame.
    /// With a cooldown of 3600 and 3800 passed, the result is 0 rather than -200.
    /// </summary>
    private double SecondsLeft => Math.Max(0, Math.Round(GrowGoalSlot.Cooldown - GrowGoalSlot.TimePassed));
    /// <summary>
    /// The price falls with the share of the wait that is left. With a full cost of 20, three
    /// quarters passed gives 0.25 * 20 = 5, and at 0.99 the 0.2 rounds to 0 and is raised to 1.
    /// </summary>
    private int GemPrice =>
        Math.Max(1, (int)MathF.Round((1 - GrowGoalSlot.TimePassedPercent) * Defaults.GrowGoalSlotCooldownGemCost));

    [Inject]
    public void Construct(
        AdsManager adsManager,
        FreeAdRewardManager freeAdRewardManager,
        AnalyticsManager analyticsManager
    ) => (mAdsManager, mFreeAdRewardManager, mAnalyticsManager) = (adsManager, freeAdRewardManager, analyticsManager);

    public void SkipCooldown_WithGems()
    {
        // Read once, so the player pays the price shown in the confirmation even if it has dropped
        // by the time they accept.
        var cost = GemCostToSkipCooldown;
        if (mPlayerStateManager.HasGems(cost))
        {
            Popups
                .CurrencyConfirmationPopup.SetAcceptCallBack(() => Rush(cost))
                .Show("[#Popups.GrowGoal.SkipCooldownItem]", cost, CurrencyTypes.Gem);
            return;
        }
        Popups.GrowGoalPopup.ManualHide();
        Popups.NeedMoreGemsPopup.Offer(comeBack: Popups.ShowGrowGoalPopup);
    }

    public void AdButtonClicked()
    {
        // The error face uses this same handler. A press there just checks again whether a video
        // can be offered and does not start one.
        if (VideoErrorRoot.IsActive)
        {
            Refresh_AdAvailable();
            return;
        }
        ShowVideoState(VideoLoadingRoot);
        // False means that no video was started, so the spinner is replaced by whatever is
        // available now.
        if (!mGameScene.OfferVideo(AdPlacement, ActivateSkipCoolDown, SkipForFree, OnVideoFailed))
            Refresh_AdAvailable();
    }

    private void ShowCooldown()
    {
        CountdownLabel.Text = TimeSpan.FromSeconds(SecondsLeft).ToReadableString();
        SkipGemCostLabel.Text = $"{GemPrice}";
    }

    /// <summary>
    /// The order of the test matters: gems are deducted only if the slot is still cooling, and a
    /// failed deduction leaves the wait as it was.
    /// </summary>
    private void Rush(int cost)
    {
        // The wait may have run out while the player made up their mind.
        if (!IsCooling || !mPlayerStateManager.DeductGems(cost))
            return;
        mSoundManager.TriggerEvent("OnGrowGoalRushed");
        GrowGoalSlot.SkipCooldown();
        mAnalyticsManager.SendEvent("Grow Goal Skip Cooldown", new() { ["Currency"] = "Gems", ["GemCost"] = cost });
        Refresh();
    }

    private void ActivateSkipCoolDown()
    {
        // Moving the clock may or may not finish the wait. AssignAvailableGoals has to follow,
        // since it fills the slot if the wait is now over, and Refresh then draws either the goal
        // or the shorter countdown.
        GrowGoalSlot.TimePassed += CooldownSkipSecondsFromVideo;
        mGrowGoalManager.AssignAvailableGoals();
        Refresh();
        Refresh_AdAvailable();
        mAdsManager.GiveJar();
    }

    private void SkipForFree()
    {
        ActivateSkipCoolDown();
        Popups.ShowGrowGoalPopup();
    }

    /// <summary>
    /// When a free reward is available the player is offered the skip without a video; otherwise
    /// the button turns into its error face, which can be pressed to check again.
    /// </summary>
    private void OnVideoFailed()
    {
        if (mFreeAdRewardManager.IsAvailable)
            Popups.ShowVideoError(force: true, SkipForFree);
        else
            ShowVideoState(VideoErrorRoot);
    }

    private void Refresh_AdAvailable()
    {
        var time = TimeSpan.FromSeconds(CooldownSkipSecondsFromVideo).ToReadableString();
        VideoSkipCooldownLabel.SetLocalText(
            LocalizedTextParameters.Create("[#GrowGoal.VideoSkipCooldown]").SetParameter("time", time)
        );
        ShowVideoState(mGameScene.CanOfferVideo(AdPlacement) ? VideoReadyRoot : null);
    }

    /// <summary>
    /// Shows the given root and hides the other two. Null matches none of them, so all three are
    /// hidden when no video can be offered.
    /// </summary>
    private void ShowVideoState(Node? state)
    {
        foreach (var root in (Node[])[VideoReadyRoot, VideoLoadingRoot, VideoErrorRoot])
            root.SetActive(root == state);
    }
}
