/*
 * Holds the configuration of one location's subscription and applies its purchase. Serialization
 * is opt-in, so the computed properties stay out of the JSON. The injected managers supply the
 * player's state, the decorations and the skin, so Construct must run before those properties are
 * read. The running state lives in the SubscriptionState reached through LocationState, not here;
 * both are null until the player state is loaded, and the button properties are then false.
 */
namespace Verdanta.Settings.Elements.Cards;

/// <summary>A location's subscription: more profit while it runs, and a reward at a steady beat.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SubscriptionCardSetting : IInjectable, IAPProduct, IAPProductSimple
{
    private ItemDecorationSetting[]? mBundledDecorations;
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private SoundManager mSoundManager = null!;
    private SubscriptionManager mSubscriptionManager = null!;

    [JsonProperty("locationID")]
    public string LocationID { get; set; } = "";

    [JsonProperty("key")]
    public string Key { get; set; } = "";

    [JsonProperty("skinID")]
    public string SkinID { get; set; } = "";

    [JsonProperty("IAPPrice")]
    public double DefaultPrice { get; set; }

    [JsonProperty("gems")]
    public double Gems { get; set; }

    [JsonProperty("goldJars")]
    public double GoldJars { get; set; }

    [JsonProperty("profitMultiplier")]
    public double ProfitMultiplier { get; set; }

    [JsonProperty("idleIncomeMultiplier")]
    public float IdleIncomeMultiplier { get; set; }

    /// <summary>Seconds between rewards.</summary>
    [JsonProperty("rewardCooldownTimer")]
    public double RewardCooldownTimer { get; set; }

    [JsonProperty("googleID")]
    public string GoogleID { get; set; } = "";

    [JsonProperty("appleID")]
    public string AppleID { get; set; } = "";

    /// <summary>
    /// Item ids as they stand in the JSON; BundledDecorations turns them into settings. Null when
    /// the key is missing.
    /// </summary>
    [JsonProperty("bundledDecorations")]
    public string[]? _mBundledDecorations { get; set; }

    [JsonProperty("description")]
    public string DefaultDescription { get; set; } = "";

    [JsonProperty("title")]
    public string DefaultTitle { get; set; } = "";

    [JsonProperty("freeTrialDuration")]
    public double TrialDuration { get; set; }

    /// <summary>
    /// May be null after loading; UserGroup replaces null with an empty list, which it stores here.
    /// </summary>
    [JsonProperty("userGroup")]
    public List<string>? mUserGroup { get; set; }

    public ProductType ProductType => ProductType.Subscription;
    public string DefaultPriceString => IAPProduct.InDollars(DefaultPrice);
    public string UniqueID => Key;

    /// <summary>The groups of players to whom it is offered.</summary>
    public List<string> UserGroup => mUserGroup ??= [];
    /// <summary>
    /// The loaded check comes first because the player's group is read from the state. An empty
    /// group list matches no player, so the subscription is then offered to nobody.
    /// </summary>
    public bool IsValid => mPlayerStateManager.IsStateLoaded && UserGroup.Contains(mPlayerStateManager.State.UserGroup);
    /// <summary>
    /// Needs both the right player group and the state's consent; a null state fails the pattern
    /// and gives false.
    /// </summary>
    public bool IsButtonVisible => IsValid && SubscriptionState is { IsButtonVisible: true };
    /// <summary>
    /// Asks the state alone; unlike IsButtonVisible it does not check the player's group itself.
    /// </summary>
    public bool IsTrialButtonVisible => SubscriptionState is { IsTrialButtonVisible: true };

    /// <summary>
    /// Looked up afresh on each read, so it follows the player state once that is loaded instead of
    /// holding on to an early null.
    /// </summary>
    public GrowLocationState? LocationState =>
        mPlayerStateManager.IsStateLoaded ? mPlayerStateManager.GetLocationState(LocationID) : null;
    public SubscriptionState? SubscriptionState => LocationState?.GetSubscriptionState(this);

    /// <summary>
    /// Requested from the manager on first read and then kept, so LoadedSkin observes the same
    /// loader each time.
    /// </summary>
    public SubscriptionSkinLoader SkinLoader => field ??= mSubscriptionManager.GetSkinLoader(this);

    /// <summary>Gives the skin once, when it is there.</summary>
    public Observable<RemoteSubscription> LoadedSkin => SkinLoader.Skin.WhereNotNull().Take(1);

    /// <summary>
    /// Built on first read and kept, so later changes to the ids have no effect. The order is that
    /// of the decoration settings, not of the id list; ids without a matching item are dropped, and
    /// a null id list gives an empty array.
    /// </summary>
    public ItemDecorationSetting[] BundledDecorations =>
        mBundledDecorations ??= [
            .. mGameSettingsManager.Setting.ItemDecorationsSetting.Where(item =>
                _mBundledDecorations?.Contains(item.ItemID) == true
            ),
        ];

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        SoundManager soundManager,
        SubscriptionManager subscriptionManager
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mSoundManager = soundManager;
        mSubscriptionManager = subscriptionManager;
    }

    public void OnPurchasedComplete()
    {
        // Stops when there is no state yet or when SetSubscribeStatus returns false. The sound,
        // the manager's notice and the extra reward below therefore depend on the status call
        // returning true.
        if (SubscriptionState is not { } state || !state.SetSubscribeStatus(true))
            return;
        mSoundManager.TriggerEvent("OnIAPCardPurchased");
        mSubscriptionManager.Purchased(this);
        // Makes one more reward claimable on purchase, without waiting for RewardCooldownTimer: a
        // count of 0 becomes 1.
        state.ClaimableCount.Value++;
    }

    public void OnPurchasedFailed(PurchaseFailureReason reason) { }
}
