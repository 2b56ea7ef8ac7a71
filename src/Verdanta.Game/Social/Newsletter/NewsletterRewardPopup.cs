/*
 * Activation shows the configured reward, and the claim button pays it in a routine that runs on
 * the game scene, not on the popup. Saving is paused before anything is given. The routine then
 * gives the reward, waits until the crate popup is no longer busy, sends the event, sets the mark,
 * lets saving resume and hides the popup.
 */
namespace Verdanta.Social;

/// <summary>Pays the newsletter's one reward. The reward and the mark that it was given reach the disk together.</summary>
public sealed class NewsletterRewardPopup : BasePopup, IHasView
{
    private const int FlyingIcons = 6;

    public Image RewardIcon = null!;
    public Label IconText = null!;

    private AnalyticsManager mAnalyticsManager = null!;
    private AssetResources mAssetResources = null!;
    private DiContainer mDiContainer = null!;
    /// <summary>
    /// Raised by the first click and never lowered here, so further clicks while the routine is
    /// waiting pay nothing.
    /// </summary>
    private bool mIsClaimed;

    public override InventoryFlag HasInventory => InventoryFlag.All;

    private NewsletterReward Reward => NewsletterReward.Of(GameScene.GameSettingsManager.DefaultLocationDefaults);
    /// <summary>
    /// Where the configured location has no state, the manager's own State receives the reward.
    /// </summary>
    private GrowLocationState Location =>
        PlayerStateManager.GetLocationState(Reward.RewardLocation) ?? PlayerStateManager.State;

    public static Node View()
    {
        var popup = new NewsletterRewardPopup();
        var prize = Column(
            0,
            Idle.Around(Icon((Picture?)null, 190).As(out popup.RewardIcon), "turn -4 4 2.2; scale 1 1.06 1.1"),
            Title("", 60).Wide(300).Localised().As(out popup.IconText)
        );
        return popup.Frame(
            "[#Popups.Newsletter.Title]",
            Row(40, Figure("popups/Newsletter", 340), Tile(Tone.Purple, 340, 320, Showcase(prize))),
            Body("[#Popups.Newsletter.Message]"),
            TextButton(Tone.Green, "[#Popups.Newsletter.Claim]", popup.OnClaimClicked)
        );
    }

    [Inject]
    public void Construct(AnalyticsManager analyticsManager, AssetResources assetResources, DiContainer diContainer) =>
        (mAnalyticsManager, mAssetResources, mDiContainer) = (analyticsManager, assetResources, diContainer);

    public void OnClaimClicked()
    {
        if (mIsClaimed)
            return;
        mIsClaimed = true;
        // The pause has to begin before the routine does, since the reward changes the state at
        // its first step. Its release is handed over as the callback.
        var saveLock = PlayerStateManager.PlayerStateSaveManager.Pause().WhileAlive(GameScene);
        GameScene.StartRoutine(ClaimRewardAsync(saveLock.Dispose));
    }

    protected override void OnActivate()
    {
        IsManualHideTriggerAllowed.Value = false;
        // A business shows its strain's icon and name. With an unknown key it falls through to the
        // general icon and the amount.
        if (
            Reward.RewardType == RewardType.Business
            && Location.LocationSettings.Businesses.GetByKey(Reward.RewardValue) is { } strain
        )
        {
            StrainIcon.Create(mDiContainer, mAssetResources, RewardIcon).LoadIcon(strain);
            IconText.SetLocalText(strain.Name);
            return;
        }
        RewardIcon.Picture = mAssetResources.GetIcon(Reward.RewardType);
        IconText.SetLocalText(Reward.AmountText);
    }

    private IEnumerator<WaitFor> ClaimRewardAsync(Action callBack)
    {
        GiveReward();
        // Lets the frame in which a crate may have been opened come to its end before the crate
        // popup is asked whether it is busy.
        yield return WaitFor.EndOfFrame;
        while (Popups.CrateOpenPopup.IsBusy)
            yield return WaitFor.Frame;
        SendEvent();
        // The mark must be set before the callback lets saving resume. The other way round, a save
        // could hold the reward without the mark, and the player could claim it again.
        PlayerStateManager.State.NewsletterRewardAwarded = true;
        callBack();
        ManualHide();
    }

    private void GiveReward()
    {
        // Halves round away from zero, so 2.5 pays 3, where the default rounding would pay 2. The
        // icons follow the rounded amount within limits: 3 sends three, 250 sends six, and 0 still
        // sends one if Pay returns icons.
        var (kind, amount) = (Reward.RewardType, Math.Round(Reward.Amount, MidpointRounding.AwayFromZero));
        if (kind == RewardType.Business)
            Location.UnlockBusiness(Reward.RewardValue, UnlockedBusinessFrom.NewsletterSubscription);
        else if (kind.CrateSkin is { } skin)
            Popups.CrateOpenPopup.OpenCrate(
                GameScene.GameSettingsManager.Setting.Crates.FindByType(skin),
                overrideHidePreviousPopup: false,
                locationState: Location
            );
        else if (PlayerStateManager.Pay(kind, amount, Location, doSave: false) is { } icons)
            GameScene.ControllerSettings.FlyingCoinController.DOAnimate(
                icons,
                new()
                {
                    StartPosition = GameScene.LayoutReferences.CenterScreenPosition,
                    Count = (int)Math.Clamp(amount, 1, FlyingIcons),
                }
            );
    }

    /// <summary>
    /// An amount of 1 sends the configured value itself, so a business is reported by its key;
    /// other amounts send the formatted text.
    /// </summary>
    private void SendEvent() =>
        mAnalyticsManager.SendEvent(
            "Newsletter Reward Received",
            new()
            {
                ["RewardType"] = $"{Reward.RewardType}",
                ["RewardValue"] = Reward.Amount == 1 ? Reward.RewardValue : Reward.AmountText,
            }
        );
}
