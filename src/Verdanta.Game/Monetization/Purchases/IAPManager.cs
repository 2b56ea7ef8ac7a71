/*
 * Builds the catalogue from the game settings, opens the store with it, and answers questions
 * about prices, titles and subscriptions. Loading the settings and loading the player state both
 * lead to InitializePurchasing, which needs the two of them; the store then reports back through
 * OnInitialized, and the controller kept there marks the manager as initialized. BuyProductID runs
 * the Buy routine, which notes the buyer's state and the chosen product before the store takes
 * over. The outcome comes back to the granting methods, which find both again by store id.
 */
namespace Verdanta.Purchases;

/// <summary>Gathers everything that is sold for real money, registers it with the store, and starts purchases.</summary>
public sealed partial class IAPManager : BasePersistingSubManager, IStoreListener
{
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private AttributionManager mAttributionManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private StageManager mStageManager = null!;
    /// <summary>
    /// Null until OnInitialized hands it over. Members that read it must cope with null, and most
    /// do so by returning null or doing nothing.
    /// </summary>
    private IStore? mStoreController;

    /// <summary>
    /// The moment to read <see cref="GetSubscription"/>: after the store's start, a resume or a purchase, once waiting
    /// purchases have been granted.
    /// </summary>
    public event Action? StoreUpToDate;

    public override int EventExecutionOrder => 11;
    public bool IsInitialized => mStoreController is not null;
    public IAPProductCollection ProductSettings { get; } = [];

    /// <summary>By store id, what the latest buyer passed along.</summary>
    public Dictionary<string, object?> ProductStates { get; } = [];

    public Dictionary<string, LocationGameSettings>? LocationSettings =>
        mGameSettingsManager.IsConfigLoaded ? mGameSettingsManager.Setting.LocationSettings : null;

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        AttributionManager attributionManager,
        AnalyticsManager analyticsManager,
        StageManager stageManager
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mAttributionManager = attributionManager;
        mAnalyticsManager = analyticsManager;
        mStageManager = stageManager;
    }

    /// <summary>
    /// The one key shared by the catalogue, ProductStates, the remembered choice and the store
    /// definitions. They must all go through here, or a finished purchase would not be matched to
    /// its product.
    /// </summary>
    public static string GetActiveID(IAPProduct product) => product.GoogleID;

    public static bool IsValidIAP(IAPProduct product) => !string.IsNullOrEmpty(GetActiveID(product));

    /// <summary>
    /// Registration comes before InitializePurchasing because the definitions are copied from the
    /// catalogue when the store is started. Where two products have the same store id and unique
    /// id, the one registered later replaces the earlier, so the order of these calls matters.
    /// </summary>
    public override void OnGameSettingsLoaded()
    {
        var settings = mGameSettingsManager.Setting;
        var locations = settings.LocationSettings.Values;
        ProductSettings.Register(settings.IAPCardSettingCollection ?? []);
        ProductSettings.Register(locations.SelectMany(location => location.SpecialOffers));
        ProductSettings.Register(locations.SelectMany(location => location.IAPCardSettingCollection));
        ProductSettings.Register(settings.AlbumSettings);
        ProductSettings.Register(settings.BoulderSettings);
        ProductSettings.Register(settings.DestinationEvents.SelectMany(setting => setting.TimeExtensions));
        ProductSettings.Register(locations.SelectMany(location => location.SubscriptionSettings));
        InitializePurchasing();
    }

    /// <summary>
    /// Settings and state may finish loading in either order; whichever comes second finds the
    /// conditions met and starts the store.
    /// </summary>
    public override void OnGameStateLoaded() => InitializePurchasing();

    public void OnInitialized(IStore store) => mStoreController = store;

    // The next purchase tries again.
    public void OnInitializeFailed(string reason) { }

    public void OnUpToDate() => StoreUpToDate?.Invoke();

    public void BuyProductID(IAPProduct product, object? state = null)
    {
        if (!mPlayerStateManager.PromptIfOffline())
            StartRoutine(Buy(product, state));
    }

    /// <summary>Only the Apple store needs to be asked.</summary>
    public void RestorePurchases()
    {
        // Starts the store if it is not open yet. Unless the controller has arrived by the next
        // line, this request ends there and the player has to ask again.
        InitializePurchasing();
        if (mStoreController is not { Kind: StoreKind.Apple } store)
            return;
        store.RestoreTransactions(succeeded =>
        {
            if (succeeded)
                mStageManager.GameScene?.ShowLevelUpToast(null, "[#Popups.Settings.Restored]");
        });
    }

    public SubscriptionStatus? GetSubscription(IAPProduct product) =>
        mStoreController?.GetSubscription(GetActiveID(product));

    public void ShowSubscriptions() => mStoreController?.ShowSubscriptions();

    public StoreProduct? GetProduct(string productID) => mStoreController?.FindProduct(productID);

    public ProductMetadata? GetProductMetaData(string productID) => GetProduct(productID)?.Metadata;

    /// <summary>
    /// The fallback serves when the product has no store id, the store does not list it, or the
    /// listed text is null or empty. The other getters below work the same way.
    /// </summary>
    public string GetPrice(IAPProduct product) =>
        GetProductMetaProperty(product, product.DefaultPriceString, listed => listed.PriceString);

    /// <summary>
    /// Asked for as a nullable so that it fits the null test in the helper. The fallback is never
    /// null, so Value always has something to give. A listed price of 0 counts as an answer and
    /// does not bring back the default.
    /// </summary>
    public decimal GetPriceDecimal(IAPProduct product) =>
        GetProductMetaProperty<decimal?>(product, (decimal)product.DefaultPrice, listed => listed.Price)!.Value;

    /// <summary>Another amount of the product's currency, written the way the store writes its price.</summary>
    public string GetPriceOf(IAPProduct product, decimal amount) =>
        PriceText.Restate(GetPrice(product), GetPriceDecimal(product), amount, GetPriceISOCode(product));

    /// <summary>
    /// US dollars, to agree with DefaultPrice, which is the amount returned when the store has no
    /// listing.
    /// </summary>
    public string GetPriceISOCode(IAPProduct product) =>
        GetProductMetaProperty(product, "USD", listed => listed.IsoCurrencyCode);

    public string GetTitle(IAPProduct product) =>
        GetProductMetaProperty(product, product.DefaultTitle, listed => listed.Title);

    public string GetDescription(IAPProduct product) =>
        GetProductMetaProperty(product, product.DefaultDescription, listed => listed.Description);

    /// <summary>
    /// The trial is configured in seconds: 259200 becomes three days. Products that are not
    /// subscriptions, and subscriptions without a duration, get zero.
    /// </summary>
    private static ProductDefinition Define(IAPProduct product) =>
        new(GetActiveID(product), product.ProductType)
        {
            SuggestedTitle = product.DefaultTitle,
            SuggestedPrice = product.DefaultPrice,
            SuggestedTrial = TimeSpan.FromSeconds((product as SubscriptionCardSetting)?.TrialDuration ?? 0),
        };

    /// <summary>What the store says of a product, unless it says nothing.</summary>
    private T GetProductMetaProperty<T>(IAPProduct product, T fallback, Func<ProductMetadata, T?> fromStore) =>
        IsValidIAP(product)
        && GetProductMetaData(GetActiveID(product)) is { } listed
        && fromStore(listed) is { } value and not ""
            ? value
            : fallback;

    /// <summary>
    /// Can be called at any time: it does nothing until the state is loaded and the catalogue has
    /// products, nor once a controller is held. Until then each call asks the platform again, which
    /// is how a failed start gets retried. A platform without a store is passed over.
    /// </summary>
    private void InitializePurchasing()
    {
        if (mPlayerStateManager.IsStateLoaded && !IsInitialized && ProductSettings.Count > 0)
            PlatformServices.Current.Store?.Initialize(ProductSettings.ConvertAll(Define), this);
    }

    /// <summary>
    /// A store that is not open gets one more start and a single frame to answer. If there is still
    /// no controller, the player is told to be online and nothing is recorded.
    /// </summary>
    private IEnumerator<WaitFor> Buy(IAPProduct product, object? state)
    {
        if (!IsInitialized)
        {
            InitializePurchasing();
            yield return WaitFor.EndOfFrame;
        }
        if (mStoreController is not { } store)
        {
            mStageManager.GameScene?.ControllerSettings.PopupManager.ShowMustBeOnline();
            yield break;
        }

        // Written before the purchase starts, because ProcessPurchase reads it by the same id. A
        // null state is written too, so it clears what an earlier buyer left.
        ProductStates[GetActiveID(product)] = state;
        // Ends without a message when the store does not list the product or does not offer it at
        // present.
        if (store.FindProduct(GetActiveID(product)) is not { AvailableToPurchase: true } listed)
            yield break;
        // Has to precede InitiatePurchase: when several products share the store id, this note is
        // what tells GetPurchasedProduct which one to grant.
        IAPProductCollection.PurchaseInitiated(product);
        mPlayerStateManager.LastPausedReason = PlayerStatePauseReason.IAP;
        store.InitiatePurchase(listed);
    }
}
