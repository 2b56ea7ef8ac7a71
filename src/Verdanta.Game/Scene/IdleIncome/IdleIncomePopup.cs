/*
 * Presents one offer and pays out at most one of its two multiples. Show stores the offer and
 * fills the labels, then activation lets RefreshLayout choose what to display. A video or a gem
 * purchase ends in Take, which performs the chosen sink, refreshes the layout to Continue and
 * starts the count. Whether something was taken is read from the offer's sinks, and that guards
 * against a second payout and decides whether closing rains coins. An offer must be stored before
 * the popup is activated.
 */
namespace Verdanta.Scene;

/// <summary>Tells what the farm made while the player was away, and offers to multiply that once, for a video or for gems.</summary>
public sealed partial class IdleIncomePopup : BasePopup
{
    /// <summary>
    /// One step is shown per frame, so the length follows the frame rate: about 0.8 seconds at 60
    /// frames a second.
    /// </summary>
    private const int CountUpFrames = 50;
    /// <summary>
    /// Polls are a second apart, so the wait for a video lasts up to 11 seconds.
    /// </summary>
    private const int VideoPolls = 11;

    private FreeAdRewardManager mFreeAdRewardManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private AdsManager mAdsManager = null!;
    private IdleIncomeResult IdleIncomeOptions = null!;
    private Routine? RefreshLayoutAsyncRoutine;
    private Routine? mCountUp;
    /// <summary>
    /// The sink that mCountUp is counting towards, kept so that Land can jump to its final figure.
    /// </summary>
    private IdleIncomeResult.IdleIncomeDouble? mCounted;

    public override bool IsAutoHideTriggerAllowed => false;
    public override InventoryFlag HasInventory => InventoryFlag.Basic;
    public AdPlacement AdPlacement => AdPlacement.DailyDouble;

    /// <summary>Read from the offer, which outlasts the popup's stepping aside for another.</summary>
    private bool DidDouble => IdleIncomeOptions is { AdSink.DidPerformed: true } or { GemSink.DidPerformed: true };

    /// <summary>Counts an income up to its multiple, to the sound of coins.</summary>
    public static IEnumerator<WaitFor> CountUp(
        IdleIncomeResult.IdleIncomeDouble sink,
        SoundManager sound,
        Action<Currency> show
    )
    {
        sound.TriggerEvent("OnCoinsDoubleStarted");
        for (var frame = 0d; frame < CountUpFrames; frame++)
        {
            // The share runs from 0 to 0.98: with an income of 1000 and a difference of 1000,
            // frame 25 gives 1500 before rounding. The exact total is shown only after the loop.
            show((sink.Container.IdleIncome + sink.Difference * (frame / CountUpFrames)).Round(200));
            yield return WaitFor.Frame;
        }
        sound.TriggerEvent("OnCoinsDoubleFinished");
        show(sink.DoubledIncome);
    }

    [Inject]
    public void Construct(
        FreeAdRewardManager freeAdRewardManager,
        AnalyticsManager analyticsManager,
        AdsManager adsManager
    ) => (mFreeAdRewardManager, mAnalyticsManager, mAdsManager) = (freeAdRewardManager, analyticsManager, adsManager);

    public void Show(PopupTrigger trigger, IdleIncomeResult? offer)
    {
        if (offer is null)
            return;
        IdleIncomeOptions = offer;
        // The count runs on the scene and can outlive the popup, so one left from an earlier offer
        // would overwrite the new income.
        mCountUp?.Stop();
        TimeAwayText.Text = TimeSpan.FromSeconds(offer.IdleTime).ToReadableString().Trim();
        ShowIncome(offer.IdleIncome);
        Describe(offer.AdSink, AdsMultiplierText, AdsIncomeText);
        Describe(offer.GemSink, GemsMultiplierText, GemsIncomeText);
        GemsPriceText.Text = $"{offer.GemSink?.Price}";
        Report(offer);
        // Comes last because activation reads the stored offer to lay out the choices.
        Show(trigger);
    }

    public void DoDoubleClicked()
    {
        if (PlayerStateManager.PromptIfOffline())
            return;
        if (mAdsManager.AdAvailable(AdPlacement))
        {
            ShowChoices(loader: true);
            mAdsManager.ShowRewardedVideo(AdPlacement, DoDoubleIdleIncome, OnVideoFailed);
        }
        else if (mFreeAdRewardManager.IsAvailable)
        {
            // Steps aside for the reward popup. Nothing has been taken yet, so DOHide gives no jar
            // and no coins. The callback shows this popup again before it takes the sink, so the
            // new layout and the count are seen.
            ManualHide();
            GameScene.ShowFreeAdRewardPopup(() =>
            {
                Show();
                DoDoubleIdleIncome();
            });
        }
    }

    public void DoTripleClicked()
    {
        // Spending comes last in the condition, so a tap after a payout, or on an offer without a
        // gem sink, costs nothing.
        if (DidDouble || IdleIncomeOptions.GemSink is not { } sink || !TrySpendGems(sink.Price))
            return;
        Take(sink);
        mAnalyticsManager.SendEvent(
            "Idle Income Gem Sink",
            new() { ["GemCost"] = sink.Price, ["Multiplier"] = sink.Multiplier }
        );
    }

    public override void DOHide()
    {
        base.DOHide();
        if (!DidDouble)
            return;
        // Settles the figure first, in case the count is still running.
        Land();
        mAdsManager.GiveJar();
        RainCoins();
    }

    protected override void OnActivate()
    {
        BannerSprite.OnImageChanged += SetBannerSize;
        // Too few gems greys the price, and a tap then leads to the offer of more.
        PlayerStateManager
            .State.Gems.Subscribe(_ =>
                GemsButton.LookEnabled(
                    IdleIncomeOptions.GemSink is not { } sink || PlayerStateManager.HasGems(sink.Price)
                )
            )
            .WhileActive(this);
        // Runs at each activation, so a popup that returns after stepping aside shows choices that
        // match what was taken meanwhile.
        RefreshLayout();
    }

    protected override void OnDeactivate()
    {
        BannerSprite.OnImageChanged -= SetBannerSize;
        base.OnDeactivate();
    }

    /// <summary>
    /// Without a picture the node keeps its size.
    /// </summary>
    private static void SetBannerSize(Image banner) => banner.Node.Size = banner.Picture?.Size ?? banner.Node.Size;

    /// <summary>
    /// A missing sink leaves the multiplier and the income blank; RefreshLayout keeps its card
    /// hidden.
    /// </summary>
    private static void Describe(IdleIncomeResult.IdleIncomeDouble? sink, Label multiplier, Label income)
    {
        multiplier.SetLocalText(
            "[#Popups.IdleIncome.Multiplier]",
            new() { ["multiplier"] = $"{sink?.Multiplier:0.##}" }
        );
        income.Text = sink?.DoubledIncome.ToString(true) ?? "";
    }

    private void Report(IdleIncomeResult offer)
    {
        Dictionary<string, object?> fields = [];
        if (offer.GemSink is { } gems)
            AnalyticsManager.AddCurrencyField(fields, "GemsIncome", gems.DoubledIncome);
        AnalyticsManager.AddSecondsField(fields, "TimeAway", offer.IdleTime);
        AnalyticsManager.AddCurrencyField(fields, "AwayIncome", offer.IdleIncome);
        AnalyticsManager.AddCurrencyField(fields, "AdsIncome", offer.AdSink?.DoubledIncome);
        mAnalyticsManager.SendEvent("Idle Income Shown", fields);
    }

    private void RefreshLayout()
    {
        // A poll still waiting from an earlier layout would otherwise switch the choices back
        // later.
        RefreshLayoutAsyncRoutine?.Stop();
        ShowChoices(gems: IdleIncomeOptions.HasGemSink && !DidDouble, carryOn: DidDouble);
        // Polling is needed only while a video could still be taken; after a payout the line above
        // has already left Continue alone.
        if (IsActiveInHierarchy && IdleIncomeOptions.HasAdSink && !DidDouble)
            RefreshLayoutAsyncRoutine = StartRoutine(RefreshLayoutAsync());
    }

    // A paying video is worth some seconds' wait; only then will a house ad do.
    private IEnumerator<WaitFor> RefreshLayoutAsync()
    {
        var hasGemOffer = IdleIncomeOptions.HasGemSink;
        var isOnline = PlayerStateManager.IsConnectedToInternet;
        // The gem card can be used during the wait; the spinner stands in only when there is none.
        ShowChoices(gems: hasGemOffer, loader: !hasGemOffer);
        // When offline, the loop is skipped and isReady is false, which leaves the free reward as
        // the only way to the video card.
        for (var poll = 0; isOnline && poll < VideoPolls && !HasVideo([typeof(NativeAdsAdapter)]); poll++)
            yield return WaitFor.Seconds(1);

        var isReady = isOnline && HasVideo([]);
        // Continue appears when neither a video nor a gem offer exists. With only a free reward
        // available, the video card and Continue stand side by side.
        ShowChoices(
            video: isReady || mFreeAdRewardManager.IsAvailable,
            gems: hasGemOffer,
            carryOn: !isReady && !hasGemOffer
        );
    }

    private bool HasVideo(Type[] apartFrom) => mAdsManager.AdAvailable(AdPlacement, apartFrom, excludeAnalytics: true);

    private void OnVideoFailed()
    {
        // DoDoubleClicked left nothing but the spinner, so the choices have to be restored.
        RefreshLayout();
        Popups.ShowVideoError(force: true, DoDoubleIdleIncome);
    }

    private void DoDoubleIdleIncome()
    {
        // Several paths lead here, the video, the free reward and the error popup, so the check
        // keeps a second call from paying again.
        if (!DidDouble && IdleIncomeOptions.AdSink is { } sink)
            Take(sink);
    }

    /// <summary>
    /// Sets all four containers, so whatever a caller leaves out is hidden.
    /// </summary>
    private void ShowChoices(bool video = false, bool gems = false, bool carryOn = false, bool loader = false)
    {
        ContainerAdAvailable.SetActive(video);
        ContainerGemAvailable.SetActive(gems);
        ContainerContinue.SetActive(carryOn);
        ContainerLoader.SetActive(loader);
    }

    private void Take(IdleIncomeResult.IdleIncomeDouble sink)
    {
        // Performed before the refresh, because RefreshLayout reads DidDouble to leave only
        // Continue.
        sink.Perform();
        RefreshLayout();
        mCounted = sink;
        // Started on the scene, so closing the popup does not end the count; Land does that.
        mCountUp = GameScene.StartRoutine(DoDoubleAnimation(sink));
    }

    /// <summary>
    /// A popup closed while its figure still counts leaves on what was paid, not on the frame the close came in:
    /// Continue is offered from the count's first frame.
    /// </summary>
    private void Land()
    {
        // Does nothing when no count was started or the last one has finished.
        if (mCountUp is not { IsRunning: true } countUp || mCounted is not { } sink)
            return;
        countUp.Stop();
        SoundManager.TriggerEvent("OnCoinsDoubleFinished");
        ShowIncome(sink.DoubledIncome);
    }

    /// <summary>
    /// Stopping this routine in Land also skips the confetti.
    /// </summary>
    private IEnumerator<WaitFor> DoDoubleAnimation(IdleIncomeResult.IdleIncomeDouble sink)
    {
        yield return WaitFor.Steps(CountUp(sink, SoundManager, ShowIncome));
        Confetti.Play();
    }

    private void ShowIncome(Currency coins) => IncomeText.Text = FinalIncomeText.Text = coins.ToString(true);

    private void RainCoins()
    {
        var flying = GameScene.ControllerSettings.FlyingCoinController;
        // One unit above the visible area, so the coins enter from outside the screen.
        var top = Camera.Main.View.Max.Y + 1;
        foreach (
            var (turn, plot) in GameScene.Plots.Where(plot => plot.IsUnlocked && plot.PlotState.AutoProduce).Index()
        )
        {
            var bed = plot.Node.WorldPosition;
            // Each plot's coin starts 0.1 seconds after the one before: the third plot has turn 2
            // and a delay of 0.25. The random offset keeps landings from looking uniform.
            flying.DOAnimateCoin(
                new()
                {
                    StartPosition = bed with { Y = top },
                    EndPosition = bed + new Vector2(Chance.Range(-0.3f, 0.3f), Chance.Range(-0.2f, 0.2f)),
                    Easing = Ease.OutBack,
                    Speed = 0.2f,
                    Delay = 0.05f + 0.1f * turn,
                    ProcessCompiledAnimation = (flight, coin) => flight.Append(coin.ScaleTo(0, 0.2)),
                }
            );
        }
        // Added whether or not any plot produces by itself, so a doubled income always ends with
        // some coins.
        flying.DOAnimateCoin(new() { StartPosition = Camera.Main.Position, Count = 3 });
    }
}
