/*
 * Describes one album as the game settings define it and derives its sale and purchase status from
 * the clock and the player's state. The plain properties compute afresh on each read, while their
 * Reactive twins change only when AlbumManager calls Refresh. As a store product it passes a
 * completed purchase on to the manager. Construct must have run before the purchase status, the
 * skin or the decorations are read.
 */
namespace Verdanta.Albums;

/// <summary>A record on sale for real money during a window, with the decorations that come with it.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AlbumSetting : IInjectable, IAPProduct, IAPProductWithReceipt
{
    private PlayerStateManager mPlayerStateManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private AlbumManager mAlbumManager = null!;

    /// <summary>
    /// Ties the setting to the player's saved AlbumState and is also the product's UniqueID; with a
    /// changed ID, earlier purchases would no longer be found.
    /// </summary>
    [JsonProperty("id")]
    public string AlbumID { get; set; } = "";

    [JsonProperty("title")]
    public string Title { get; set; } = "";

    [JsonProperty("description")]
    public string Description { get; set; } = "";

    [JsonProperty("price")]
    public double DefaultPrice { get; set; }

    [JsonProperty("skin")]
    public string SkinID { get; set; } = "";

    [JsonProperty("startAt")]
    public long StartTime { get; set; }

    [JsonProperty("duration")]
    public long Duration { get; set; }

    /// <summary>Empty when the album is bought at <see cref="PurchaseURL"/> instead.</summary>
    [JsonProperty("googleID")]
    public string GoogleID { get; set; } = "";

    [JsonProperty("appleID")]
    public string AppleID { get; set; } = "";

    [JsonProperty("bundledDecorations")]
    public string[] BundledDecorations { get; set; } = [];

    [JsonProperty("purchaseURL")]
    public string PurchaseURL { get; set; } = "";

    /// <summary>Empty when the server hands each buyer a link of their own.</summary>
    [JsonProperty("downloadURL")]
    public string DownloadURL { get; set; } = "";

    [JsonProperty("showPurchaseCoolDownTimer")]
    public bool ShowPurchaseCoolDownTimer { get; set; }

    /// <summary>Seconds for which a bought album stays on the HUD.</summary>
    [JsonProperty("purchaseCoolDownTime")]
    public long PurchaseCoolDownTime { get; set; }

    public long EndTime => StartTime + Duration;
    /// <summary>
    /// Both ends are exclusive: with a start of 1000 and a duration of 500 the album is active from
    /// 1001 to 1499.
    /// </summary>
    public bool IsActive => StartTime < TimeManager.Time && TimeManager.Time < EndTime;
    /// <summary>
    /// Counts to the end of the window even before it opens: for the window from 1000 to 1500 it
    /// gives 600 at 900, and 0 from 1500 on.
    /// </summary>
    public long TimeRemaining => Math.Max(0, EndTime - TimeManager.Time);
    public long TimeComing => Math.Max(0, StartTime - TimeManager.Time);
    public bool HasPurchaseCoolDownTimer => PurchaseCoolDownTime > 0;
    /// <summary>
    /// Searched by ID on each read, so a new purchase shows at once; null means not bought.
    /// </summary>
    public AlbumState? AlbumState =>
        mPlayerStateManager.State.AlbumCollectionState.ItemState.Find(state => state.AlbumID == AlbumID);
    public bool IsPurchased => AlbumState is not null;

    /// <summary>
    /// Each of these three is created on first read with the value of that moment, so a subscriber
    /// that comes before the first Refresh still gets a current value.
    /// </summary>
    public ReactiveProperty<bool> IsActiveReactive => field ??= new(IsActive);
    public ReactiveProperty<long> TimeRemainingReactive => field ??= new(TimeRemaining);
    public ReactiveProperty<long> TimeComingReactive => field ??= new(TimeComing);

    public ProductType ProductType => ProductType.NonConsumable;
    public string DefaultDescription => Description;
    public string DefaultTitle => Title;
    public string DefaultPriceString => IAPProduct.InDollars(DefaultPrice);
    public string UniqueID => AlbumID;

    /// <summary>
    /// The manager owns the loader and hands out the same one for each album with this SkinID.
    /// </summary>
    public AlbumBundleSkinLoader SkinBundle => mAlbumManager.GetAlbumBundleSkinLoader(this);

    /// <summary>Those of <see cref="BundledDecorations"/> that exist.</summary>
    public IEnumerable<ItemDecorationSetting> Decorations =>
        BundledDecorations
            .Select(id => mGameSettingsManager.Setting.ItemDecorationsSetting.Find(item => item.ItemID == id))
            .OfType<ItemDecorationSetting>();

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        GameSettingsManager gameSettingsManager,
        AlbumManager albumManager
    ) =>
        (mPlayerStateManager, mGameSettingsManager, mAlbumManager) = (
            playerStateManager,
            gameSettingsManager,
            albumManager
        );

    /// <summary>
    /// The record may be null, in which case the manager stores an empty transaction ID.
    /// </summary>
    public void OnPurchasedComplete(IReceiptValidationResponse? record) => mAlbumManager.Purchase(this, record);

    /// <summary>
    /// Pushes the computed values to subscribers. The AlbumState needs this setting for the length
    /// of its cool-down, and is skipped while the album is not bought.
    /// </summary>
    public void Refresh()
    {
        IsActiveReactive.Value = IsActive;
        TimeRemainingReactive.Value = TimeRemaining;
        TimeComingReactive.Value = TimeComing;
        AlbumState?.Refresh(this);
    }

    public void OnPurchasedFailed(PurchaseFailureReason reason) { }
}
