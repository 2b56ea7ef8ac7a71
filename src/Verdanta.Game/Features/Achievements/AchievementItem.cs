/*
 * Fills an achievement's row from the player's records. Refresh picks the tier to show, and
 * SetReward, SetProgress and the star methods write it into the nodes that View stored. SetReward
 * also fixes the reward type and amount, which the claim code later pays from. View, Construct and
 * the AchievementSetting property must all have done their part before Refresh is called.
 */
namespace Verdanta.Achievements;

/// <summary>One achievement's row: the tier that waits to be claimed, or else the one being worked on.</summary>
public sealed partial class AchievementItem : BaseComponent, IInjectable
{
    public const float StarWidth = 30;

    /// <summary>
    /// The node fields down to ProgressText are filled by View while it builds the tree, and hold
    /// null until then.
    /// </summary>
    public Image Icon = null!;
    public Label Title = null!;
    public Node StarsFilled = null!;
    public Node StarsEmpty = null!;
    public Node ClaimContainer = null!;
    public Node ClaimHighlight = null!;
    public Node AllDone = null!;
    public Node NextReward_Container = null!;
    public Node NextReward_Placeholder = null!;
    public Image NextReward_Currency = null!;
    public SkinnedCrateIcon NextReward_Crate = null!;
    public Node NextReward_CrateButton = null!;
    public Label NextReward_Count = null!;
    public Slider ProgressHandle = null!;
    public Label ProgressText = null!;

    private PlayerStateManager mPlayerStateManager = null!;
    private AchievementManager mAchievementManager = null!;
    private SoundManager mSoundManager = null!;
    private GameScene mGameScene = null!;

    /// <summary>
    /// A finished claim refreshes the list through this, so it must be set before the button can be
    /// used.
    /// </summary>
    public AchievementsPopup ParentPopup { get; set; } = null!;
    public AchievementSetting AchievementSetting { get; set; } = null!;
    /// <summary>
    /// Null when no reached tier waits, in which case a click on the claim button does nothing.
    /// </summary>
    public AchievementTierSetting? UnclaimedTierSetting { get; private set; }
    public AchievementRewardType SelectedRewardType { get; private set; }

    /// <summary>Fixed when the row is drawn, so that a claim pays what the player saw.</summary>
    public Currency SelectedRewardCount { get; private set; }

    private bool IsCrateReward => AchievementManager.IsCrateReward(SelectedRewardType);
    /// <summary>
    /// Empty for a crate, so neither the row nor the celebration shows a number for it.
    /// </summary>
    private string RewardText => IsCrateReward ? "" : SelectedRewardCount.ToString(true);

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        AchievementManager achievementManager,
        SoundManager soundManager,
        GameScene gameScene
    )
    {
        mPlayerStateManager = playerStateManager;
        mAchievementManager = achievementManager;
        mSoundManager = soundManager;
        mGameScene = gameScene;
    }

    public void Refresh(int orderIndex)
    {
        var (records, tiers) = (mPlayerStateManager.State.AchievementsState, AchievementSetting.Tiers);
        // A waiting tier goes before the active one, so rewards already earned are offered before
        // further progress is shown.
        var unclaimed = UnclaimedTierSetting = records.GetAchievedUnclaimedTiers(AchievementSetting).FirstOrDefault();
        var shown = unclaimed ?? records.GetActiveTier(AchievementSetting);

        AllDone.SetActive(shown is null);
        if (shown is null)
        {
            RemoveReward();
            RemoveProgress();
        }
        else
        {
            SetReward(shown, isClaimable: unclaimed is not null);
            // A waiting tier is drawn with its own target as progress, so its bar is full even
            // when the total has moved far beyond it.
            SetProgress(unclaimed?.Target ?? mAchievementManager.Processor.GetCurrentValue(AchievementSetting), shown);
        }

        // With no tier left to show, the text of the last one is used, so an achievement needs at
        // least one tier.
        Title.SetLocalText(mAchievementManager.GetAchievementText(AchievementSetting, shown ?? tiers[^1]));
        // While a tier waits, the stars stop at that tier. With three tiers reached and the second
        // waiting, its index of 1 gives 2 stars, not 3.
        SetFillStars(
            unclaimed is null ? records.GetAchievedTiersCount(AchievementSetting) : tiers.IndexOf(unclaimed) + 1
        );
        SetMaxStars(tiers.Count);
        SetIcon(mAchievementManager.GetAchievementIcon(AchievementSetting), AchievementSetting.IconScale);
        Node.SiblingIndex = orderIndex;
    }

    /// <summary>
    /// At 10 coins a second, a RewardCount of 600 gives 6000, and a minimum of 8000 would raise
    /// that to 8000.
    /// </summary>
    public Currency GetRewardCount(AchievementTierSetting tier) =>
        tier.RewardAt(mPlayerStateManager.CurrentLocationState);

    private void SetReward(AchievementTierSetting tier, bool isClaimable)
    {
        NextReward_Container.SetActive(true);
        ShowClaim(isClaimable);
        (SelectedRewardType, SelectedRewardCount) = (tier.RewardType, GetRewardCount(tier));
        // IsCrateReward, RewardText and CurrencyKind all read SelectedRewardType, so it has to be
        // assigned before this point.
        NextReward_CrateButton.SetActive(IsCrateReward);
        NextReward_Currency.Node.SetActive(!IsCrateReward);
        NextReward_Count.Text = RewardText;
        if (!IsCrateReward)
            NextReward_Currency.Picture = Pictures.Get($"icons/{CurrencyKind}Large");
        else if (mAchievementManager.GetCrateSetting(SelectedRewardType) is { } crate)
            NextReward_Crate.Show(crate.CrateSkinType);
    }

    private void RemoveReward()
    {
        NextReward_Container.SetActive(false);
        ShowClaim(false);
    }

    private void ShowClaim(bool isShown)
    {
        ClaimContainer.SetActive(isShown);
        ClaimHighlight.SetActive(isShown);
    }

    private void SetProgress(double currentProgress, AchievementTierSetting tier)
    {
        ProgressHandle.Node.SetActive(true);
        // Capped at a full bar, while the text below shows the value as it is: 30 of 120 fills a
        // quarter.
        ProgressHandle.Value = (float)Math.Min(1, currentProgress / tier.Target);
        ProgressText.Text = $"{Readable(currentProgress)} / {Readable(tier.Target)}";
    }

    private void RemoveProgress() => ProgressHandle.Node.SetActive(false);

    /// <summary>
    /// The strip masks its icons, so its width sets the number seen: 4 stars make it 120 wide.
    /// </summary>
    private void SetFillStars(int stars) => StarsFilled.Wide(stars * StarWidth);

    private void SetMaxStars(int stars) => StarsEmpty.Wide(stars * StarWidth);

    private void SetIcon(Picture icon, float iconScale)
    {
        Icon.Picture = icon;
        // An icon scale left out of the settings reads as 0, and the node then keeps its present
        // scale.
        if (iconScale > 0)
            Icon.Node.Scaled(iconScale);
    }

    /// <summary>
    /// Play time is counted in hours and needs its decimals, so an hour and a half reads as 1.50.
    /// </summary>
    private string Readable(double value) =>
        AchievementSetting.GoalType == AchievementGoalType.PlayGame
            ? $"{value:n2}"
            : new Currency(value).ToString(true);
}
