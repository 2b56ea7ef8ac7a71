/*
 * Shows the income left by the park's guests, lets a video multiply it once, and pays coins on
 * collect. View builds the nodes and fills the label and container fields; OnActivate then fetches
 * an offer through TakeProfit, and RefreshLayout picks the visible buttons. Both success callbacks
 * of the video lead to DoDoubleIdleIncome, which performs the offer's ad sink and counts the
 * amount up. IdleIncomeOptions carries that offer through all these steps.
 */
namespace Verdanta.VipPark;

/// <summary>Pays what the park's guests left, multiplied for a video. Showing it uses the profit up, collected or not.</summary>
public sealed class VipParkProfitPopup : BasePopup, IHasView
{
    public Label IncomeText = null!;
    public Label MultiplierText = null!;
    public Node ContainerAdAvailable = null!;
    public Node ContainerCollect = null!;
    public Node ContainerLoader = null!;

    private AnalyticsManager mAnalyticsManager = null!;
    /// <summary>
    /// Null when TakeProfit found nothing to pay; the income label is then empty and OnFrame closes
    /// the popup.
    /// </summary>
    private IdleIncomeResult? IdleIncomeOptions;
    private Routine? mCountUp;
    private bool mIsComingBack;

    public AdPlacement AdPlacement => AdPlacement.VipPark;

    /// <summary>
    /// False as well without an offer or without an ad sink, so a true value proves that AdSink is
    /// not null.
    /// </summary>
    private bool DidDouble => IdleIncomeOptions is { AdSink.DidPerformed: true };
    private PlayerState Farm => PlayerStateManager.State;
    private VipParkComponent Park => GameScene.ControllerSettings.VipParkComponent!;

    public static Node View()
    {
        var popup = new VipParkProfitPopup();
        var profit = Row(20, Icon("icons/CoinStack4Large", 160), Title("", 92, Palette.Gold).Wide(380))
            .As(out popup.IncomeText)
            .Padded(new(28, 16))
            .InWell();
        return popup.Frame(
            "[#Popups.VipPark.Profit.Title]",
            Row(36, Figure("vip/Guest2Large", 330), Column(20, Body("[#Popups.VipPark.Profit.Message]", 600), profit)),
            Row(
                    32,
                    TextButton(Tone.Green, "[#Popups.VipPark.Profit.Collect]", popup.OnCollect_Clicked, 380)
                        .As(out popup.ContainerCollect),
                    IconButton(Tone.Blue, "icons/Video", "", popup.OnDoDouble_Clicked, 380)
                        .Called("Double")
                        .Set((Label label) => label.Node.Localised())
                        .As(out popup.MultiplierText)
                        .As(out popup.ContainerAdAvailable),
                    Spinner().As(out popup.ContainerLoader)
                )
                .Tall(100)
        );
    }

    [Inject]
    public void Construct(AnalyticsManager analyticsManager) => mAnalyticsManager = analyticsManager;

    public void OnDoDouble_Clicked()
    {
        // A callback may have run before OfferVideo returns. DidDouble is then already true and
        // the loader stays off; otherwise the loader replaces the buttons until a callback
        // refreshes the layout.
        if (GameScene.OfferVideo(AdPlacement, DoDoubleIdleIncome, DoDoubleIdleIncomeViaFreeAdReward, AdFailedCallBack))
            RefreshLayout(isLoading: !DidDouble);
    }

    public void OnCollect_Clicked()
    {
        // Hidden before the check, so a click with no offer still closes the popup but pays and
        // reports nothing.
        ManualHide();
        if (IdleIncomeOptions is not { IdleIncome: var income } offer)
            return;

        DoCollectCoins(income);
        var (name, field, amount) = DidDouble
            ? ("VipPark2xProfitCollected", "2xProfit", offer.AdSink!.DoubledIncome)
            : ("VipParkProfitCollected", "Profit", income);
        mAnalyticsManager.SendEvent(
            name,
            new() { ["VIP Park Tier Level"] = Farm.VipParkTierLevel.Value, [field] = amount.ToString(true) }
        );
    }

    protected override void OnActivate()
    {
        // Back from the free reward it keeps its offer, which could otherwise be multiplied again.
        if (!mIsComingBack)
            TakeProfit();
        mIsComingBack = false;
        RefreshLayout();
    }

    // Not at activation: the queue cannot take down a popup that it is still putting up.
    protected override void OnFrame()
    {
        if (IdleIncomeOptions is null)
            ManualHide();
    }

    private void DoCollectCoins(Currency coins) =>
        GameScene.ControllerSettings.DoopersController.Pay(
            RewardType.Coins,
            coins,
            new() { StartPosition = GameScene.LayoutReferences.CenterScreenPosition, Count = 3 }
        );

    private void TakeProfit()
    {
        Farm.HasVipParkProfitExist = false;
        Park.RefreshVipParkStatus();
        // A count-up still running from the last offer would go on writing its amounts over the
        // new income text.
        mCountUp?.Stop();
        IdleIncomeOptions = IdleIncomeResult.IsAvailable(
            Park.CurrentVipParkSettingByLevel?.TotalTime ?? 0,
            Farm,
            Farm.LocationSettings,
            PlayerStateManager,
            byPassIdleIncomeChecks: true
        );
        IncomeText.Text = IdleIncomeOptions?.IdleIncome.ToString(true) ?? "";
        MultiplierText.SetLocalText(
            "[#Popups.VipPark.Profit.Double]",
            new() { ["multiplier"] = $"{IdleIncomeOptions?.AdSink?.Multiplier:0.##}" }
        );
    }

    private void RefreshLayout(bool isLoading = false)
    {
        var canDouble = IdleIncomeOptions is { HasAdSink: true } && !DidDouble;
        ContainerAdAvailable.SetActive(!isLoading && canDouble && GameScene.CanOfferVideo(AdPlacement));
        ContainerCollect.SetActive(!isLoading);
        ContainerLoader.SetActive(isLoading);
    }

    private void AdFailedCallBack()
    {
        // Brings the collect button back before the error popup is asked for, so the plain income
        // can still be collected after a failed video.
        RefreshLayout();
        Popups.ShowVideoError(force: true, DoDoubleIdleIncome);
    }

    private void DoDoubleIdleIncomeViaFreeAdReward()
    {
        // Must come before Show: an activation without it would call TakeProfit and replace the
        // offer that is about to be multiplied.
        mIsComingBack = true;
        Show();
        DoDoubleIdleIncome();
    }

    private void DoDoubleIdleIncome()
    {
        // Returns without an offer, without a sink or once the sink has performed, so a second
        // callback cannot multiply the income again.
        if (IdleIncomeOptions?.AdSink is not { DidPerformed: false } sink)
            return;
        sink.Perform();
        RefreshLayout();
        mCountUp = GameScene.StartRoutine(
            IdleIncomePopup.CountUp(sink, SoundManager, coins => IncomeText.Text = coins.ToString(true))
        );
    }
}
