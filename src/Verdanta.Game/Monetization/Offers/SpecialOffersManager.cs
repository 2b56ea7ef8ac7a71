/*
 * Publishes the current farm's offer in CurrentSpecialOffer. Refresh is the centre: it takes down
 * a bought offer, follows the farm's ActiveSpecialOffer, drops the cached list of available offers
 * and looks for an open window before it turns to the random draw. It runs after loads, purchases
 * and unlocked plots, and when OnGameTimeChanged finds a timer run out or a start reached. The
 * class also hands out the skin loaders, one for each skin id, to the popup and to its own
 * preloading.
 */
namespace Verdanta.SpecialOffers;

/// <summary>
/// Decides which offer is on at the current location, and runs the offers' timers. An offer whose window is open always
/// wins; otherwise one is drawn whenever the wait after the last has run out.
/// </summary>
public sealed class SpecialOffersManager : BasePersistingSubManager
{
    /// <summary>
    /// In seconds. Checks within the same second share one answer.
    /// </summary>
    private const long CheckInterval = 1;

    private readonly Dictionary<string, RemoteSpecialOfferLoader> OffersSkinProvider = [];
    /// <summary>
    /// Holds the subscription to the active offer of the farm that Refresh last dealt with.
    /// </summary>
    private readonly CompositeDisposable DisposableContainer = [];
    private DependencyManager mDependencyManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private SoundManager mSoundManager = null!;
    private List<SpecialOfferSetting>? mAvailableOffers;
    /// <summary>
    /// Zero stands for no check yet and forces a new one.
    /// </summary>
    private long LastChecked;
    private bool LastCheckResponse;

    public override int EventExecutionOrder => 13;

    public ReactiveProperty<SpecialOfferSetting?> CurrentSpecialOffer { get; } = new();

    /// <summary>
    /// The start of the first listed offer that lies ahead, so offers must be listed in order. Kept to the second: a
    /// single-precision clock is a minute or more out at today's dates.
    /// </summary>
    public long NextRefreshTime { get; private set; }

    public GrowLocationState CurrentLocationState => mPlayerStateManager.CurrentLocationState;
    public LocationGameSettings CurrentLocationSetting => mGameSettingsManager.CurrentLocationSettings;
    public SpecialOfferStates SpecialOfferStates => CurrentLocationState.SpecialOfferStates;

    /// <summary>
    /// Kept until Refresh drops it, so a purchase, a new plot or a change of farm shows up here
    /// only after that. FindAll keeps the order of the settings, on which NextRefreshTime depends.
    /// </summary>
    public IReadOnlyList<SpecialOfferSetting> AvailableOffers =>
        mAvailableOffers ??= CurrentLocationSetting.SpecialOffers.FindAll(offer =>
            IAPManager.IsValidIAP(offer)
            && !offer.OfferState.Purchased
            && IsOfferUnlocked(offer.ShowAfterPlot, offer.DependentKey)
        );

    [Inject]
    public void Construct(
        DependencyManager dependencyManager,
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        SoundManager soundManager
    ) =>
        (mDependencyManager, mGameSettingsManager, mPlayerStateManager, mSoundManager) = (
            dependencyManager,
            gameSettingsManager,
            playerStateManager,
            soundManager
        );

    public override void OnGameStarted() => mPlayerStateManager.SecondsAdded += OnGameTimeChanged;

    public override void OnGameSettingsLoaded() => StartOver();

    public override void OnGameStateLoaded() => StartOver();

    public override void OnGameSceneLoaded()
    {
        PreloadAssetBundles();
        StartOver();
    }

    /// <summary>Takes over, once, what older versions kept of the main farm's offers beside the save.</summary>
    public static string GetLegacySupportedCustomData(string key, GrowLocationState? locationState, string defaultValue)
    {
        var store = Runtime.Current.Store;
        if (locationState is not { IsDefault: true } || !store.Has(key))
            return defaultValue;
        var value = store.GetString(key, defaultValue);
        // Deleted once read, so the caller has to keep the value: a second call gets the default.
        store.Delete(key);
        return value;
    }

    /// <summary>
    /// The number is not needed, as IsOfferUnlocked reads the count from the farm itself.
    /// </summary>
    public void OnPlotUnlocked(int plotInUse) => Refresh();

    public bool OfferPurchased(SpecialOfferSetting purchasedOffer)
    {
        mSoundManager.TriggerEvent("OnSpecialOfferPurchased");
        // Sets Purchased before Refresh looks at it; the other way round, the bought offer would
        // stay on.
        purchasedOffer.GiveRewards();
        Refresh();
        return true;
    }

    /// <summary>
    /// The offer depended on must be listed at the current location and bought there. A key that
    /// matches no offer keeps this one locked.
    /// </summary>
    public bool IsOfferUnlocked(int showAfterPlot, string? dependentKey) =>
        CurrentLocationState.PlotsInUseCount >= showAfterPlot
        && (
            dependentKey.IsNullOrEmpty()
            || CurrentLocationSetting.SpecialOffers.Exists(offer =>
                offer.Key == dependentKey && offer.OfferState.Purchased
            )
        );

    public RemoteSpecialOfferLoader GetOfferProvider(SpecialOfferSetting offerSetting)
    {
        if (OffersSkinProvider.TryGetValue(offerSetting.SkinID, out var loader))
            return loader;
        OffersSkinProvider[offerSetting.SkinID] = loader = mDependencyManager.Create<RemoteSpecialOfferLoader>();
        // Load takes no argument, so the id has to be set before it. The loader is already in the
        // dictionary, and later requests for this skin get the same one.
        loader.SkinID = offerSetting.SkinID;
        loader.Load();
        return loader;
    }

    public void Refresh()
    {
        var active = SpecialOfferStates.ActiveSpecialOffer;
        // Without this, the farm looked at before could still write its offer into
        // CurrentSpecialOffer.
        DisposableContainer.Clear();
        // Done before subscribing, so that a bought offer is not published once more.
        if (active.Value is { OfferState.Purchased: true })
            active.Value = null;
        // Passes on the present value at once and later changes as they come, so an offer chosen
        // below gets through without a further step.
        DisposableContainer.Add(active.Subscribe(offer => CurrentSpecialOffer.Value = offer));
        // Must precede the steps below, which read AvailableOffers and so rebuild it with the
        // present purchases and plots.
        mAvailableOffers = null;
        UpdateNextRefreshTime();
        if (!CheckForTimeBasedEvents())
            RefreshActiveOffer();
    }

    protected override void OnDeactivate() => mPlayerStateManager.SecondsAdded -= OnGameTimeChanged;

    // The last check may have been of another farm, or from before the time away was taken off the timers.
    private void StartOver()
    {
        LastChecked = 0;
        // Settings or a scene can arrive while there is no state yet; nothing is refreshed then
        // until a later call.
        if (mPlayerStateManager.IsStateLoaded)
            Refresh();
    }

    /// <summary>
    /// With starts at 100 and 500 and the time at 200, the result is 500. Zero means that no start
    /// lies ahead, and OnGameTimeChanged then ignores it.
    /// </summary>
    private void UpdateNextRefreshTime() =>
        NextRefreshTime =
            AvailableOffers.FirstOrDefault(offer => offer.IsTimeBased && offer.StartTime > TimeManager.Time)?.StartTime
            ?? 0;

    private bool CheckForTimeBasedEvents()
    {
        var now = TimeManager.Time;
        if (LastChecked != 0 && now - LastChecked < CheckInterval)
            return LastCheckResponse;
        LastChecked = now;
        var open = AvailableOffers.FirstOrDefault(offer =>
            offer.IsTimeBased && offer.StartTime < now && now < offer.EndTime
        );
        // Replaces whatever offer was on. The time left is taken from the clock on each new check:
        // with the end at 5000 and the time at 4400 it is 600, however many seconds were counted
        // before.
        if (open is not null)
            SpecialOfferStates.SetActiveSpecialOffer(open, open.EndTime - now);
        return LastCheckResponse = open is not null;
    }

    private void RefreshActiveOffer()
    {
        var states = SpecialOfferStates;
        // An offer whose time is up goes even while the wait still runs, so for the length of the
        // cooldown there is none.
        if (states.ActiveSpecialOffer.Value is { OfferState.HasTimeLeft: false })
            states.ActiveSpecialOffer.Value = null;
        if (states.CoolDownTimeLeft.Value <= 0)
            RecycleOffers();
    }

    private void RecycleOffers()
    {
        // An offer that is still running is not replaced by a draw.
        if (SpecialOfferStates.ActiveSpecialOffer.Value is not null)
            return;
        // The pattern matches a list with at least one entry, so the draw never gets an empty
        // range. The index relies on the upper bound being exclusive.
        if (AvailableOffers.Where(offer => !offer.IsTimeBased).ToList() is [_, ..] candidates)
            SpecialOfferStates.SetActiveSpecialOffer(candidates[Chance.Range(0, candidates.Count)]);
    }

    private void PreloadAssetBundles()
    {
        // Skins of offers that unlock early are requested first. Bought and locked offers are
        // included, and skins that already have a loader are not loaded again.
        foreach (var offer in CurrentLocationSetting.SpecialOffers.OrderBy(offer => offer.ShowAfterPlot))
            GetOfferProvider(offer);
    }

    private void OnGameTimeChanged(double seconds, GrowLocationState locationState, TimestepReason reason)
    {
        // Seconds skipped by a boost, such as an offer's own TimeSkip, do not run down offers or
        // the wait.
        if (reason == TimestepReason.Boost)
            return;
        // The farm that gained the seconds need not be the current one. Its timers run on all the
        // same, while Refresh deals with the current farm.
        var states = locationState.SpecialOfferStates;
        // Strict like the window check: a start of 100 is due at 101, when the window counts as
        // open. Refresh then moves on to the next start or to zero.
        var isDue = NextRefreshTime > 0 && NextRefreshTime < TimeManager.Time;
        // |= evaluates its right side even when isDue is already true; with || the countdown would
        // be skipped and the timer would lose these seconds.
        isDue |= states.CoolDownTimeLeft.CountDown(seconds);
        if (states.ActiveSpecialOffer.Value is { } offer)
            isDue |= offer.OfferState.TimeLeft.CountDown(seconds);
        if (isDue)
            Refresh();
    }
}
