/*
 * Offers a reward for connecting and pays it out at most once per player state. A caller hands
 * over the reward with SetReward and then calls Show. While the player is not connected the popup
 * offers the connect button, and a successful login closes it. IsRewardPending then tells whether
 * the reward is still due, and when shown again the popup offers the claim button. Reward and paid
 * flag live in the player state, not in the popup.
 */
namespace Verdanta.Social;

/// <summary>Promises a drone's load for connecting an account, and pays it once.</summary>
public sealed class FacebookPromotionalDronePopup : BasePopup, IHasView
{
    public Label CaptionLabel = null!;
    public Label TextTitle = null!;
    public Image ImageIcon = null!;
    public Label TextQuantity = null!;
    public Node FacebookIncentiveContainer = null!;
    public Node FacebookConnectedContainer = null!;

    private AnalyticsManager mAnalyticsManager = null!;
    private FacebookManager mFacebookManager = null!;
    private AssetResources mAssetResources = null!;

    public override GameInterfaceType? FixedLeftInterfaceType => GameInterfaceType.Gameplay;

    public FacebookIncentiveReward? RewardState
    {
        get => PlayerStateManager.State.FacebookIncentiveReward;
        private set => PlayerStateManager.State.FacebookIncentiveReward = value;
    }

    /// <summary>
    /// Once the paid flag is set, SetReward ignores new rewards and Show does nothing.
    /// </summary>
    public bool CanRewardUser => !PlayerStateManager.State.FacebookIncentiveRewarded;

    /// <summary>
    /// Needs an unpaid reward, a connected player and an age within the limit, which is inclusive.
    /// With a limit of 3600 seconds, a reward 3600 seconds old is still pending and one of 3601 is
    /// not. Age is measured by device time.
    /// </summary>
    public bool IsRewardPending =>
        CanRewardUser
        && RewardState is { } reward
        && TimeManager.DeviceTime - reward.AssignedAt <= KeptFor
        && mFacebookManager.IsConnected;

    /// <summary>
    /// The limit is given in seconds by the current location's defaults, so it can differ between
    /// locations. The caption shows the same value.
    /// </summary>
    private TimeSpan KeptFor => TimeSpan.FromSeconds(GameScene.CurrentLocationSetting.Defaults.DroneRewardExpireTime);

    public static Node View()
    {
        var popup = new FacebookPromotionalDronePopup();
        var load = Tile(
            Tone.Purple,
            300,
            280,
            Icon((Picture?)null, 220).As(out popup.ImageIcon),
            Title("", 52, Palette.Gold).Docked(Align.BottomRight, -20, 12).As(out popup.TextQuantity)
        );
        return popup.Frame(
            "[#Popups.FacebookPromotionalDrone.Title]",
            Row(
                40,
                Figure("drones/Social", 220),
                Column(8, load, Title("", 38).Localised().Wide(300).As(out popup.TextTitle))
            ),
            Column(
                    24,
                    Body("", 820).Localised().As(out popup.CaptionLabel),
                    FacebookConnectPopup.ConnectButton(popup.Connect_Clicked)
                )
                .As(out popup.FacebookIncentiveContainer),
            Column(
                    24,
                    Body("[#Popups.FacebookPromotionalDrone.Thanks]", 820),
                    TextButton(Tone.Green, "[#Popups.Gifts.Claim]", popup.Claim_Clicked)
                )
                .As(out popup.FacebookConnectedContainer)
        );
    }

    [Inject]
    public void Construct(
        AnalyticsManager analyticsManager,
        FacebookManager facebookManager,
        AssetResources assetResources
    ) => (mAnalyticsManager, mFacebookManager, mAssetResources) = (analyticsManager, facebookManager, assetResources);

    /// <summary>
    /// Returns the popup so that Show can be chained. A player who was already paid keeps the state
    /// unchanged.
    /// </summary>
    public FacebookPromotionalDronePopup SetReward(FacebookIncentiveReward reward)
    {
        if (CanRewardUser)
            RewardState = reward;
        return this;
    }

    public override void Show(bool forceShow = false, bool? overrideHidePreviousPopup = null)
    {
        if (CanRewardUser)
            base.Show(forceShow, overrideHidePreviousPopup);
    }

    /// <summary>
    /// Success hides this popup through ManualHide; it does not switch to the claim view by itself.
    /// </summary>
    public void Connect_Clicked() => mFacebookManager.ConnectFrom(this);

    /// <summary>Marks the reward as paid at once, under the same lock, so that nothing can come between the two.</summary>
    public void Claim_Clicked()
    {
        using var saveLock = PlayerStateManager.PlayerStateSaveManager.Pause();
        // Kept in a local, because the state is cleared before the payout that still needs it.
        var reward = RewardState;
        RewardState = null;
        PlayerStateManager.State.FacebookIncentiveRewarded = true;
        ManualHide();
        // A repeated click finds the reward gone and ends here, without a second payout or event.
        if (reward is null)
            return;
        GameScene.ControllerSettings.DoopersController.GiveReward(
            GameScene.LayoutReferences.CenterScreenPosition,
            reward.Type,
            reward.Value,
            forceShowCratePopup: true
        );
        SendEvent(reward);
    }

    public void SendEvent(FacebookIncentiveReward reward) =>
        mAnalyticsManager.SendEvent(
            "FacebookIncentiveReceived",
            new() { ["RewardType"] = reward.Type, ["RewardValue"] = reward.Value.ToString(true) }
        );

    protected override void OnActivate()
    {
        var isConnected = mFacebookManager.IsConnected;
        FacebookIncentiveContainer.SetActive(!isConnected);
        FacebookConnectedContainer.SetActive(isConnected);
        // A connected player cannot dismiss the popup by hand and leaves it by claiming; one who
        // is not connected may close it.
        IsManualHideTriggerAllowed.Value = !isConnected;
        CaptionLabel.SetLocalText(
            "[#Popups.FacebookPromotionalDrone.Caption]",
            new() { ["time"] = KeptFor.ToReadableString() }
        );
        // Without a reward, the picture, title and quantity are left as they are.
        if (RewardState is not { } reward)
            return;
        // A single item shows no number: a value of 1 hides the label, 3 shows it.
        TextQuantity.Node.SetActive(reward.Value > 1);
        TextQuantity.Text = reward.Value.ToString(true);
        TextTitle.SetLocalText(mAssetResources.GetRewardTitle(reward.Type));
        ImageIcon.Picture = mAssetResources.GetIcon(reward.Type, supportDestinations: true);
    }
}
