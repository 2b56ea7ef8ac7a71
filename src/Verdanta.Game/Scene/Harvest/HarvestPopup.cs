/*
 * Picks the kind of harvest and its price from the location's rule, and leads each offer to
 * Harvest_Clicked, which closes the popup and starts the swiping in the HarvestController. On
 * activation RefreshHarvestAvailableLayout comes first, because it sets the rule, type and price
 * that the subscriptions and IsMarketOpen read. While the popup is open, the market's time updates
 * the countdown and swaps the offer when the market opens, and the player's money enables or
 * disables the coin button.
 */
namespace Verdanta.Scene;

/// <summary>Shows what the season will fetch, and offers the harvest at the price that holds right now.</summary>
public sealed partial class HarvestPopup : BasePopup
{
    private const string WithBonus =
        "[#Popups.Harvest.Bonus.OriginalCash]\r\n[#Popups.Harvest.Bonus.BonusPercentage]\r\n[#Popups.Harvest.Bonus.TotalCash]";
    /// <summary>
    /// Part of the popup's scale given up for each row beyond the allowed number.
    /// </summary>
    private const float ShrinkPerExtraRow = 0.1f;

    private AnalyticsManager mAnalyticsManager = null!;
    private AdsManager mAdsManager = null!;
    private NotificationManager mNotificationManager = null!;
    private ItemDecorationManager mItemDecorationManager = null!;
    /// <summary>
    /// Null until the first RefreshHarvestAvailableLayout. IsMarketOpen and SecondsLeft read it, so
    /// neither may be used earlier.
    /// </summary>
    private LocationHarvestSetting CurrentHarvestSetting = null!;
    private HarvestTypes HarvestType;
    private Currency HarvestPrice;
    private bool ResolvedTextCompleted;
    /// <summary>
    /// Whether the market was open when the layout was last refreshed; a difference from
    /// IsMarketOpen calls for a new refresh.
    /// </summary>
    private bool WasHarvestAvailable;

    public override InventoryFlag HasInventory => InventoryFlag.All;
    public AdPlacement AdPlacement => AdPlacement.Harvest;

    private GrowLocationState Location => PlayerStateManager.CurrentLocationState;
    /// <summary>
    /// Despite its name, MarketOpenIn counts up. With a Timer of 300 the market is closed at 299.9
    /// and open from 300 on.
    /// </summary>
    private bool IsMarketOpen => Location.MarketOpenIn.Value >= CurrentHarvestSetting.Timer;
    private bool ShowPushNotification =>
        PlayerStateManager.State.MarketOpenIn.Value > 1 && !mNotificationManager.AreRemindersOn;

    [Inject]
    public void Construct(
        AnalyticsManager analyticsManager,
        AdsManager adsManager,
        ItemDecorationManager itemDecorationManager,
        NotificationManager notificationManager
    ) =>
        (mAnalyticsManager, mAdsManager, mItemDecorationManager, mNotificationManager) = (
            analyticsManager,
            adsManager,
            itemDecorationManager,
            notificationManager
        );

    public void Harvest_Clicked()
    {
        ManualHide();
        GameScene.ControllerSettings.HarvestController.Harvest_Clicked();
    }

    public void Free_Harvest_Clicked()
    {
        // Only a free harvest in the first season leads to registering for notifications.
        if (Location.Season <= 0)
            mNotificationManager.RegisterUnlessRegistered();
        Harvest_Clicked();
    }

    public void PN_Notify_Clicked()
    {
        ManualHide();
        mNotificationManager.RegisterUnlessRegistered();
        mNotificationManager.SetSubscription(true);
    }

    public void HarvestByAds_Clicked()
    {
        // Asked again because the video may have gone since the layout was made. The check also
        // swaps the button for the note, so the player sees why nothing happens.
        if (!CheckAdAvailableAndOnline())
            return;
        // The harvest starts only from the complete callback; a failed video leaves the popup open
        // and shows an error.
        mAdsManager.ShowRewardedVideo(
            AdPlacement,
            complete: () =>
            {
                mAdsManager.GiveJar();
                Harvest_Clicked();
            },
            fail: () => Popups.ShowVideoError(force: true)
        );
    }

    /// <summary>Only books the price: the harvest itself takes it.</summary>
    public void Gem_Harvest_Clicked()
    {
        if (HarvestType != HarvestTypes.Gems || !RequireGems(HarvestPrice))
            return;
        // Booked before the harvest starts, and only after RequireGems has passed, so a player
        // short of gems leaves no price behind.
        PlayerStateManager.PendingHarvestGems = HarvestPrice;
        Harvest_Clicked();
        mAnalyticsManager.SendEvent("Harvest With Gems", new() { ["GemCost"] = HarvestPrice });
    }

    // By now a skin has had its chance to put its own vehicle in.
    public override void OnPopupShowed()
    {
        base.OnPopupShowed();
        DefaultTruck.SetActive(ImageBoostIcon.Picture is null);
    }

    protected override void OnActivate()
    {
        RefreshHarvestAvailableLayout();
        // The dialogue that leads here insists on the harvest, but not on one that takes a video or a price.
        if (!GameScene.LocationManager.IsVisiting)
            IsManualHideTriggerAllowed.Value =
                !GameScene.LayoutReferences.NarrativeController.IsActive || HarvestType != HarvestTypes.Free;
        // The key limits updates to one for each rounded second. IsMarketOpen is part of it
        // because with a Timer of 300 both 299.6 and 300 round to 0 seconds left, and the opening
        // would otherwise go unnoticed.
        Location
            .MarketOpenIn.DistinctUntilChangedBy(elapsed => (SecondsLeft(elapsed), IsMarketOpen))
            .Subscribe(OnMarketOpenInChanged)
            .WhileActive(this);
        // The price is read from the field at each change of money, so it is the current one even
        // after the offer has been swapped.
        Location
            .Money.Subscribe(coins => MinimumHarvestCoinsButton.Interactable = coins.Covers(HarvestPrice))
            .WhileActive(this);
        CalculateValues();
        SetupTextElements();
        FollowRide();
        // Last, because the calls before it decide which summary rows are active.
        ShrinkIfCrowded();
    }

    private void FollowRide()
    {
        if (GameScene.LocationManager.IsVisiting)
            return;

        // Clears the picture of an earlier opening, so a ride that has been taken off does not
        // linger. With no ride equipped the subscription is skipped and the plain truck stays.
        ShowRide(null);
        mItemDecorationManager
            .GetEquippedItemSetting(ItemDecorationType.Ride)
            ?.SkinBundle.Skin.Subscribe(item => ShowRide((item as RemoteRideDecorationItem)?.PopupIcon))
            .WhileActive(this);
    }

    private void ShowRide(Picture? icon)
    {
        ImageBoostIcon.Picture = icon;
        DefaultTruck.SetActive(icon is null);
    }

    /// <summary>
    /// Never below 0, and rounded to whole seconds: a Timer of 300 with 297.6 elapsed leaves 2.4,
    /// shown as 2.
    /// </summary>
    private double SecondsLeft(double elapsed) => Math.Round(Math.Max(0, CurrentHarvestSetting.Timer - elapsed));

    private void OnMarketOpenInChanged(double elapsed)
    {
        if (!IsMarketOpen)
            MarketOpenInText.Text = TimeSpan.FromSeconds(SecondsLeft(elapsed)).ToReadableString();
        if (IsMarketOpen != WasHarvestAvailable)
            RefreshHarvestAvailableLayout();
    }

    private void RefreshHarvestAvailableLayout()
    {
        // The rule is stored before IsMarketOpen is read, since that compares against its Timer.
        // An open market uses the normal type and price, a closed one the timed pair.
        var rule = CurrentHarvestSetting = Location.HarvestSetting;
        WasHarvestAvailable = IsMarketOpen;
        (HarvestType, HarvestPrice) = IsMarketOpen
            ? (rule.HarvestType, rule.HarvestPrice)
            : (rule.TimedHarvestType, rule.TimedHarvestPrice);

        ContainerTimer.SetActive(!IsMarketOpen);
        ContainerPushNotification.SetActive(!IsMarketOpen && ShowPushNotification);
        ContainerFree.SetActive(HarvestType == HarvestTypes.Free);
        ContainerGems.SetActive(HarvestType == HarvestTypes.Gems);
        ContainerCoins.SetActive(HarvestType == HarvestTypes.Coins);
        // Called for its effect on the two video containers; the result is not needed here.
        CheckAdAvailableAndOnline();
        GemHarvestGemCostText.Text = MininumHarvestCoinsText.Text = HarvestPrice.ToString(true);
        // Needed besides the subscription to money, because here the price may change while the
        // money does not.
        MinimumHarvestCoinsButton.Interactable = Location.Money.Value.Covers(HarvestPrice);
    }

    /// <summary>
    /// Returns true only for a harvest by video with a video ready. For any other type both
    /// containers are hidden and the answer is false.
    /// </summary>
    private bool CheckAdAvailableAndOnline()
    {
        var isWanted = HarvestType == HarvestTypes.Ads;
        var isAvailable = isWanted && mAdsManager.AdAvailable(AdPlacement);
        ContainerAdAvailable.SetActive(isAvailable);
        ContainerAdNotAvailable.SetActive(isWanted && !isAvailable);
        return isAvailable;
    }

    private void CalculateValues()
    {
        var harvest = PlayerStateManager.CalculateCashFromCurrentSeason(Location);
        // A Bonus of 0.25 is shown as 25 and selects the three-line text; without a bonus a single
        // text is used.
        AccumulatedSeeds.SetLocalText(
            harvest.Bonus > 0 ? WithBonus : "[#Popups.Harvest.NoBonus.Text_v2]",
            new()
            {
                ["originalCash"] = harvest.OriginalCash.ToString(true),
                ["bonusCash"] = harvest.BonusCash.ToString(true),
                ["totalCash"] = harvest.Cash.ToString(true),
                ["bonus"] = $"{harvest.Bonus * 100:n0}",
            }
        );

        var settings = Location.LocationSettings;
        // Turns a factor into whole percent, so 1.05 gives 5. Rounding comes before the cast,
        // which would cut a result such as 14.999 down to 14.
        var percentEach = (int)Math.Round((settings.Defaults.StartingPerSeedBonus - 1) * 100);
        // Counts the cash already held as well as the harvest's: 1000 in all at 5 percent each
        // makes 5000. When the result is zero the line is hidden.
        var extraProfit = (harvest.Cash + Location.Cash.Value) * percentEach;
        ContainerBonusOnCash.SetActive(extraProfit > Currency.ZERO);
        TextBonusOnCash.SetLocalText(
            "[#Popups.New.Harvest.Bonus.Cashing]",
            new() { ["bonus"] = extraProfit.ToString(true), ["cash.1"] = settings.CashOneKey }
        );
    }

    private void SetupTextElements()
    {
        if (ResolvedTextCompleted)
            return;
        ResolvedTextCompleted = true;
        // As a key, so that the name follows a change of language.
        var name = Location.LocationSettings.GetCurrencyKey("[#Names.Currency.{Location}Cash.Many]");
        // Inactive texts are included, since offers hidden now may appear while the popup is open
        // and this runs only once for each popup object.
        foreach (var text in Node.FindAll<LocalizedText>(includeInactive: true))
            text.SetParameter("cash.many", name);
    }

    private void ShrinkIfCrowded()
    {
        var extraRows = BodyContainer.Children.Count(row => row.IsActive) - AllowedActiveContainer;
        // One extra row takes the scale from 1 to 0.9. The test for at least 1 keeps the next
        // opening from shrinking it again, and an iPad keeps the full size.
        if (!IsIPad && extraRows > 0 && Container.Scale.Y >= 1)
            Container.Scale -= new Vector2(ShrinkPerExtraRow * extraRows);
    }
}
