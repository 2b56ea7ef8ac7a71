/*
 * Draws one milestone of an event and pays out its prize. The owner calls Setup after injection,
 * which stores the reward and draws the whole card; RefreshOptimized later swaps the reward and
 * background alone. A tap goes through OnClick to the popup that explains the prize.
 * AnimateCollect runs Do_Collect, which pays through Grant, sends icons flying if Grant names any,
 * and then plays the closing animation. The event comes from the popup above the card or, failing
 * that, from the event being visited, and the event's state and skin are read through it.
 */
namespace Verdanta.Events;

/// <summary>The card of one milestone. It grants its own prize when it is collected.</summary>
public sealed partial class DestinationEventRewardCard : BaseComponent, IInjectable
{
    /// <summary>
    /// Upper limit on the icons that fly out of the card, however large the prize.
    /// </summary>
    private const int FlyingIcons = 3;

    public Label CashRequirementLabel = null!;
    public Label TitleLabel = null!;
    public Label ValueLabel = null!;
    public Label TextIcon = null!;
    public Image IconImage = null!;
    public Image BackgroundImage = null!;
    public Node HelpIcon = null!;
    public Button HelpButton = null!;
    public Node CashRequirementRoot = null!;
    public Node IconLoader = null!;

    /// <summary>
    /// Only false has an effect, by hiding the help; null and true both leave the choice to
    /// HasHelp.
    /// </summary>
    private bool? OverrideHasHelp;
    private GameScene mGameScene = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private ItemDecorationManager mDecorations = null!;
    private LocationManager mLocationManager = null!;
    private DestinationEventManager mEvents = null!;

    /// <summary>
    /// Null until Setup runs, so HasHelp, IsReached and the refresh methods must not be used before
    /// it.
    /// </summary>
    public DestinationEventReward Reward { get; private set; } = null!;

    /// <summary>The popup that opens the card's crates.</summary>
    public DestinationEventProgressPopup? Container { get; set; }

    public bool HasHelp => Reward.IsStrain || Reward.CrateSkin is not null || Reward.RewardType == RewardType.Credit;
    /// <summary>
    /// With no event state the comparison is against null and gives false. A requirement of 500 is
    /// met at exactly 500.
    /// </summary>
    public bool IsReached => EventState?.LifeTimeCashEarning >= Reward.CashRequirement;

    // The join popup shows cards of an event that is not being visited yet.
    private DestinationEventSetting? EventSetting =>
        Node.FindAbove<BaseDestinationEventPopup>()?.EventSetting ?? mLocationManager.VisitingEventSetting;

    private DestinationEventState? EventState => EventSetting?.EventState;
    private DestinationEventSkin? Skin => EventSetting?.SkinBundle.Skin.Value;
    private GamePopupManager Popups => mGameScene.ControllerSettings.PopupManager;
    /// <summary>
    /// Worked out from the balance stored as JoinedCashBalance, or from zero without an event
    /// state, so the card shows and Grant pays by the same formula.
    /// </summary>
    private Currency CashAmount => Reward.CashFor(EventState?.JoinedCashBalance ?? Currency.ZERO);

    [Inject]
    public void Construct(
        GameScene gameScene,
        PlayerStateManager playerStateManager,
        GameSettingsManager gameSettingsManager,
        ItemDecorationManager decorations,
        LocationManager locationManager,
        DestinationEventManager events
    )
    {
        mGameScene = gameScene;
        mPlayerStateManager = playerStateManager;
        mGameSettingsManager = gameSettingsManager;
        mDecorations = decorations;
        mLocationManager = locationManager;
        mEvents = events;
    }

    public void Setup(DestinationEventReward reward, bool? overrideHasHelp = null)
    {
        (Reward, OverrideHasHelp) = (reward, overrideHasHelp);
        Refresh();
    }

    public void Refresh()
    {
        // The inner assignment passes one value to both, so the info icon shows exactly when the
        // button can be pressed.
        HelpIcon.SetActive(HelpButton.Interactable = HasHelp && OverrideHasHelp != false);
        TitleLabel.SetLocalText(Reward.Title);
        CashRequirementLabel.Text = Reward.CashRequirement.ToString(true);
        TextIcon.SetLocalText(Reward.IconText);
        TextIcon.Node.SetActive(!Reward.IconText.IsNullOrEmpty());
        // Strains and decorations are told by their picture alone. Cash shows the computed amount,
        // because its RewardValue is not what is paid; the rest show RewardValue as it stands.
        ValueLabel.Text = Reward.RewardType switch
        {
            RewardType.Business or RewardType.ItemDecoration => "",
            RewardType.Cash => CashAmount.ToString(true),
            _ => Reward.RewardValue,
        };
        RefreshIcon();
        RefreshOptimized(Reward);
    }

    /// <summary>Redraws only what changes as the event goes on.</summary>
    public void RefreshOptimized(DestinationEventReward reward)
    {
        Reward = reward;
        // A card without an event state gets the same picture as a reached one; "Reward-Card-BW"
        // needs a state whose earnings are still below the requirement. Without a skin the picture
        // becomes null.
        BackgroundImage.Picture = Skin?.FindSprite(IsReached || EventState is null ? "Reward-Card" : "Reward-Card-BW");
    }

    /// <summary>
    /// Picks the popup by the first match: credit, then strain, then a crate whose type is found in
    /// the settings. A prize that matches none opens nothing.
    /// </summary>
    public void OnClick()
    {
        if (EventSetting is not { } setting)
            return;

        if (Reward.RewardType == RewardType.Credit)
            Popups.MetacurrencyDescriptionPopup.Show(forceShow: true);
        else if (Reward.RewardBusinessSetting is { } strain)
            Popups.CropInfoPopup.ShowForCrop(strain, ComeBack);
        else if (Reward.CrateSkin is { } skin && mGameSettingsManager.Setting.Crates.FindByType(skin) is { } crate)
            Popups.CrateInfoPopup.ShowForCrate(
                crate,
                mPlayerStateManager.State,
                false,
                CrateInfoPopup.FromEventRewardCard,
                ComeBack
            );

        // Uses the setting captured at the tap, so the player returns to the same event even if
        // EventSetting has changed by then.
        void ComeBack() => mEvents.ShowEventProgressPopup(setting, DestinationEventProgressPopup.FromProgress);
    }

    public void AnimateAppear()
    {
        // Children[0] is the Body node that both clips scale. Disappear leaves it at 0.001, so it
        // is put back to 1 before Appear is triggered.
        Node.Children[0].Scaled(1);
        Node.Get<Animator>()!.SetTrigger("Appear");
    }

    /// <summary>
    /// Each call pays the prize, so it is to be called once per collected milestone.
    /// </summary>
    public void AnimateCollect() => StartRoutine(Do_Collect());

    /// <summary>
    /// A null item is ignored, which leaves the picture hidden until a real one arrives.
    /// </summary>
    public void OnItemDecorationChanged(RemoteDecorationItem? item)
    {
        if (item is not null)
            ShowIcon(item.Icon);
    }

    private void RefreshIcon()
    {
        var strain = Reward.RewardBusinessSetting;
        // The loader is set before the icon is requested, because ShowIcon turns it off; in the
        // other order an icon delivered at once would be left with a spinner over it.
        IconLoader.SetActive(strain is not null);
        IconImage.Node.SetActive(false);
        if (strain is not null)
            strain.GetBusinessIcon(this, ShowIcon);
        else if (Reward.RewardType == RewardType.ItemDecoration)
            mGameSettingsManager
                .Setting.ItemDecorationsSetting.Find(item => item.ItemID == Reward.RewardValue)
                ?.SkinBundle.Skin.Subscribe(OnItemDecorationChanged)
                .WhileAlive(this);
        else
            ShowIcon(Skin?.PrizeIcon(Reward.IconName));
    }

    /// <summary>
    /// Ends every path of RefreshIcon that yields a picture, and also serves as the callback for
    /// strain icons.
    /// </summary>
    private void ShowIcon(Picture? icon)
    {
        IconImage.Picture = icon;
        IconImage.Node.SetActive(true);
        IconLoader.SetActive(false);
    }

    private IEnumerator<WaitFor> Do_Collect()
    {
        // Payment comes before the wait, so it does not depend on the animation finishing.
        if (Grant() is { } icons)
        {
            // Gold jars fly one for one up to the limit: 2 jars send 2 icons, 5 send 3. Other
            // prizes send 3 whatever their amount.
            var count = icons == FlyingReward.GoldJar ? Math.Min(Reward.Count, FlyingIcons) : FlyingIcons;
            mGameScene.ControllerSettings.FlyingCoinController.DOAnimate(
                icons,
                new() { StartPosition = IconImage.Node.WorldPosition, Count = count }
            );
        }

        yield return WaitFor.Seconds(0.1);
        Node.Get<Animator>()!.SetTrigger("Disappear");
    }

    /// <returns>The icons that fly for it, if any do.</returns>
    private FlyingReward? Grant()
    {
        // The prize goes to the location named by the reward, or to the player's general state
        // when it names none.
        var receiver = Reward.LocationState ?? mPlayerStateManager.State;
        switch (Reward.RewardType)
        {
            case RewardType.Gems or RewardType.Jars or RewardType.GoldJar:
                return mPlayerStateManager.Pay(Reward.RewardType, Reward.RewardQuantity, receiver, doSave: true);
            case RewardType.Cash:
                // Both totals grow: Cash is the balance, while LifeTimeCashEarning is the kind of
                // total that IsReached compares, so a cash prize paid to the event's state also
                // counts towards later milestones.
                receiver.LifeTimeCashEarning += CashAmount;
                receiver.Cash.Value += CashAmount;
                receiver.CalculateTotalCashBonus();
                return FlyingReward.MainFarmCash;
            case RewardType.Business:
                receiver.UnlockBusiness(Reward.RewardValue, UnlockedBusinessFrom.EventReward);
                break;
            case RewardType.ItemDecoration:
                mDecorations.Unlock(Reward.RewardValue);
                break;
            // Matches by CrateSkin instead of by type, so it must stay below the named types. The
            // crates are handed to Container, and no icons fly.
            case var _ when Reward.CrateSkin is { } skin:
                Container?.AddCrateReward(skin, Reward.Count);
                break;
        }

        return null;
    }
}
