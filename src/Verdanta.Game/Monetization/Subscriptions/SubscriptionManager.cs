/*
 * Moves the subscription states forward from two sides. OnAddSeconds credits elapsed time, which
 * uses up trials and adds claimable rewards, and FollowStore copies the store's status into the
 * states each time the store is up to date. Buttons and popup observe those states, so nothing
 * here calls them. It also hands out the skin loaders and starts their downloads once the settings
 * are loaded.
 */
namespace Verdanta.Subscriptions;

/// <summary>Keeps the subscriptions in step with the store, and turns game time into their rewards.</summary>
public sealed class SubscriptionManager : BasePersistingSubManager
{
    /// <summary>
    /// Keyed by SkinID, so cards with the same skin share one loader, even across locations.
    /// </summary>
    private readonly Dictionary<string, SubscriptionSkinLoader> BundleLoaders = [];
    private GameSettingsManager mGameSettingsManager = null!;
    private StageManager mStageManager = null!;
    private DiContainer mDiContainer = null!;
    private IAPManager mIAPManager = null!;

    public override int EventExecutionOrder => 13;

    public List<SubscriptionCardSetting> SubscriptionSettingCollection =>
        mGameSettingsManager.CurrentLocationSettings.SubscriptionSettings;

    /// <summary>
    /// Covers every location, unlike SubscriptionSettingCollection, because downloads and store
    /// status concern cards outside the current location too.
    /// </summary>
    private IEnumerable<SubscriptionCardSetting> AllCards =>
        mGameSettingsManager.Setting.LocationSettings.Values.SelectMany(location => location.SubscriptionSettings);

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        StageManager stageManager,
        DiContainer diContainer,
        IAPManager iapManager
    ) =>
        (mGameSettingsManager, mStageManager, mDiContainer, mIAPManager) = (
            gameSettingsManager,
            stageManager,
            diContainer,
            iapManager
        );

    public override void OnGameStarted() => mIAPManager.StoreUpToDate += FollowStore;

    public override void OnGameSettingsLoaded()
    {
        foreach (var card in AllCards)
            card.SkinLoader.DownloadBundles();
    }

    public SubscriptionSkinLoader GetSkinLoader(SubscriptionCardSetting setting) =>
        BundleLoaders.GetOrCreate(setting.SkinID, mDiContainer, Node);

    public void OnAddSeconds(double seconds, GrowLocationState locationState)
    {
        foreach (var card in locationState.LocationSettings.SubscriptionSettings)
            Accrue(card, locationState.GetSubscriptionState(card), seconds);
    }

    public void Purchased(SubscriptionCardSetting setting)
    {
        // The toast needs the skin's icon, so it waits for the skin, and the wait ends with the
        // scene.
        if (mStageManager.GameScene is { } scene)
            setting
                .LoadedSkin.Subscribe(skin => scene.ShowLevelUpToast(skin.Icon, mIAPManager.GetDescription(setting)))
                .WhileAlive(scene);
    }

    // Time counts even while not subscribed, and turns into rewards with the first step after subscribing.
    private static void Accrue(SubscriptionCardSetting card, SubscriptionState state, double seconds)
    {
        state.TimePassed.Value += seconds;
        if (!state.IsSubscribed.Value)
            return;
        if (state.IsTrial.Value)
        {
            // With a duration of 100, 95 already used and a step of 10, used is 105: the trial
            // ends and 100 is stored, which leaves TrialTimeLeft at 0.
            var used = state.TrialTimePassed.Value + seconds;
            if (used > card.TrialDuration)
                state.SetTrialStatus(false);
            state.TrialTimePassed.Value = Math.Min(used, card.TrialDuration);
        }
        // A cooldown of zero or less means no timed rewards, and it must not reach the division
        // below.
        if (card.RewardCooldownTimer <= 0 || state.TimePassed.Value <= card.RewardCooldownTimer)
            return;
        // One long step can earn several rewards. With a cooldown of 3600 and 9000 seconds passed,
        // 2 are earned and 1800 seconds stay towards the next.
        var earned = (int)(state.TimePassed.Value / card.RewardCooldownTimer);
        state.TimePassed.Value -= earned * card.RewardCooldownTimer;
        state.ClaimableCount.Value += earned;
    }

    // Only ever after waiting purchases are delivered: one that finds its flag already set forfeits the first reward.
    private void FollowStore()
    {
        foreach (var card in AllCards)
        {
            if (card.SubscriptionState is not { } state)
                continue;
            var status = mIAPManager.GetSubscription(card);
            // A store that knows nothing of the card leaves the last known ID in place, while the
            // next line then marks the card as not subscribed.
            state.OriginalTransactionID = status?.OriginalTransactionID ?? state.OriginalTransactionID;
            state.SetSubscribeStatus(status is { IsSubscribed: true });
            // The store may still call it a trial when the time counted here has run out. The
            // trial is then kept off.
            state.ConfigureTrial(status is { IsTrial: true } && state.TrialTimeLeft > 0);
        }
    }
}
