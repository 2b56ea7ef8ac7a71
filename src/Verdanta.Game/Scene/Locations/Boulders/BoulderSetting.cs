/*
 * Describes one farm for sale, read from JSON, and presents it to the store as a product. The
 * setting keeps no progress: BoulderState and HasPlayerJoined look into the player's state by
 * BoulderID each time they are read. A completed store purchase is handed to BoulderManager, which
 * creates that state. Construct has to run first, since prices and state both go through the
 * injected managers.
 */
namespace Verdanta.Locations;

public enum BoulderPurchaseMethod
{
    /// <summary>
    /// Joined without a payment, as TravelTo does. Of these values only Coins can start a wait.
    /// </summary>
    None,
    IAP,
    Cash,
    Gems,
    Coins,
}

public sealed class BoulderSkin : GameSkin;

/// <summary>An extra farm that is unlocked once. Its prices in cash and coins depend on the player's group.</summary>
public sealed class BoulderSetting : BaseSkinnedLocationSetting<BoulderSkin>, IAPProduct, IAPProductSimple
{
    private PlayerStateManager mPlayerStateManager = null!;
    private BoulderManager mBoulderManager = null!;
    private IAPManager mIAPManager = null!;

    /// <summary>
    /// Ties the setting to the player's saved state and to the store product. If it changes, a farm
    /// already unlocked is no longer found and counts as not joined.
    /// </summary>
    [JsonProperty("boulderID")]
    public string BoulderID { get; set; } = "";

    [JsonProperty("title")]
    public string Title { get; set; } = "";

    [JsonProperty("cash_A")]
    public Currency mCash_A { get; set; }

    [JsonProperty("cash_B")]
    public Currency mCash_B { get; set; }

    [JsonProperty("cash_C")]
    public Currency mCash_C { get; set; }

    [JsonProperty("cash_D")]
    public Currency mCash_D { get; set; }

    /// <summary>0 when it is not sold for gems.</summary>
    [JsonProperty("gems")]
    public int Gems { get; set; }

    [JsonProperty("price")]
    public double DefaultPrice { get; set; }

    [JsonProperty("googleID")]
    public string GoogleID { get; set; } = "";

    [JsonProperty("appleID")]
    public string AppleID { get; set; } = "";

    [JsonProperty("comingSoon")]
    public bool ComingSoon { get; set; }

    [JsonProperty("coins_A")]
    public Currency mCoins_A { get; set; }

    [JsonProperty("coins_B")]
    public Currency mCoins_B { get; set; }

    [JsonProperty("coins_C")]
    public Currency mCoins_C { get; set; }

    [JsonProperty("coins_D")]
    public Currency mCoins_D { get; set; }

    /// <summary>Seconds to wait after paying with coins.</summary>
    [JsonProperty("unlockCoolDownTime")]
    public double UnlockCoolDownTime { get; set; }

    [JsonProperty("speedUpCardSettings")]
    public List<BoulderSpeedupCardSetting>? mSpeedUpCardSettings { get; set; }

    public override int AssetBundlePriorty => 25;
    public override string ID => BoulderID;

    /// <summary>
    /// A list missing from the JSON becomes an empty one on first read, so the pricing of a skip
    /// can search it without a null check.
    /// </summary>
    public List<BoulderSpeedupCardSetting> SpeedUpCardSettings => mSpeedUpCardSettings ??= [];
    /// <summary>
    /// Follows the player's group at the moment of reading; nothing is cached, so a changed group
    /// shows at once.
    /// </summary>
    public Currency Cash => PriceForGroup(mCash_A, mCash_B, mCash_C, mCash_D);
    public Currency Coins => PriceForGroup(mCoins_A, mCoins_B, mCoins_C, mCoins_D);
    /// <summary>
    /// Null until the boulder is joined, which is what HasPlayerJoined tests.
    /// </summary>
    public BoulderState? BoulderState => mPlayerStateManager.State.BoulderState.GetBoulderStateByID(BoulderID);
    public bool HasPlayerJoined => BoulderState is not null;
    public bool UnlockableWithIAP => IAPManager.IsValidIAP(this);

    /// <summary>As the store words it.</summary>
    public string Price => mIAPManager.GetPrice(this);

    public ProductType ProductType => ProductType.NonConsumable;
    public string DefaultDescription => Title;
    public string DefaultTitle => Title;
    public string DefaultPriceString => IAPProduct.InDollars(DefaultPrice);
    public string UniqueID => BoulderID;

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        BoulderManager boulderManager,
        IAPManager iapManager
    ) => (mPlayerStateManager, mBoulderManager, mIAPManager) = (playerStateManager, boulderManager, iapManager);

    /// <summary>
    /// Unlocking by IAP starts no wait, so the player travels there directly when a game scene is
    /// loaded.
    /// </summary>
    public void OnPurchasedComplete() => mBoulderManager.UnlockBoulder(this, BoulderPurchaseMethod.IAP);

    /// <summary>
    /// The state is created only on completion, so a failed purchase leaves nothing to undo.
    /// </summary>
    public void OnPurchasedFailed(PurchaseFailureReason reason) { }

    /// <summary>
    /// The match is exact and case-sensitive: group "B" takes the second price, while any other
    /// text than the four letters yields Currency.ZERO.
    /// </summary>
    private Currency PriceForGroup(Currency a, Currency b, Currency c, Currency d) =>
        mPlayerStateManager.State.UserGroup switch
        {
            "A" => a,
            "B" => b,
            "C" => c,
            "D" => d,
            _ => Currency.ZERO,
        };
}
