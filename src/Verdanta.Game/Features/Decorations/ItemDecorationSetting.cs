/*
 * Holds the configuration of one decoration and joins it to two things kept elsewhere: the
 * player's saved state for it, found by its id, and the loader of its look, found by its template
 * name. Both are reached through the injected manager, so injection has to come before either is
 * read. The saved state is cached on first read, and the manager drops that cache whenever a game
 * state has been loaded.
 */
namespace Verdanta.ItemDecoration.Settings;

/// <summary>One decoration: its slot, its price and the bonus it carries.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ItemDecorationSetting : IInjectable
{
    private ItemState? mItemState;
    private ItemDecorationManager mItemDecorationManager = null!;

    [JsonProperty("itemID")]
    public string ItemID { get; set; } = "";

    [JsonProperty("itemType")]
    public ItemDecorationType ItemType { get; set; }

    [JsonProperty("cost")]
    public Currency? mCost { get; set; }

    public Currency GoldBars => mCost ?? Currency.ZERO;

    [JsonProperty("gems")]
    public Currency? mGems { get; set; }

    public Currency Gems => mGems ?? Currency.ZERO;

    [JsonProperty("coins")]
    public Currency? mCoins { get; set; }

    public Currency Coins => mCoins ?? Currency.ZERO;

    /// <summary>
    /// In seconds. The manager copies it into the item's saved state when a cool-down starts and
    /// counts it down there, so this value itself stays as configured.
    /// </summary>
    [JsonProperty("cooldownTimer")]
    public long CooldownTimer { get; set; }

    [JsonProperty("boostType")]
    public ItemDecorationBoostTypes BoostType { get; set; }

    [JsonProperty("boostTime")]
    public long BoostTime { get; set; }

    [JsonProperty("boostEffect")]
    public float BoostEffect { get; set; }

    /// <summary>The share that one use adds to this season's harvest.</summary>
    [JsonProperty("harvestBonus")]
    public double HarvestBonus { get; set; }

    /// <summary>The share that owning it adds to every harvest.</summary>
    [JsonProperty("permanentHarvestBonus")]
    public double PermanentHarvestBonus { get; set; }

    [JsonProperty("rarity")]
    public ItemDecorationRarity Rarity { get; set; }

    [JsonProperty("name")]
    public string Name { get; set; } = "";

    [JsonProperty("desc-short")]
    public string DescriptionShort { get; set; } = "";

    [JsonProperty("desc-long")]
    public string DescriptionLong { get; set; } = "";

    [JsonProperty("order")]
    public int Order { get; set; }

    [JsonProperty("prefab")]
    public string TemplateName { get; set; } = "";

    /// <summary>Listed in the store only once it is owned.</summary>
    [JsonProperty("hidden")]
    public bool Hidden { get; set; }

    [JsonProperty("message")]
    public string Message { get; set; } = "";

    /// <summary>
    /// The first price above zero decides, in the order coins, gems, gold bars. With 50 coins and 5
    /// gems the item costs 50 coins and the gems are ignored. An item without any price counts as
    /// gold bars at zero.
    /// </summary>
    public CurrencyTypes CurrencyType =>
        Coins > Currency.ZERO ? CurrencyTypes.Money
        : Gems > Currency.ZERO ? CurrencyTypes.Gem
        : CurrencyTypes.Metacurrency;

    /// <summary>In <see cref="CurrencyType"/>.</summary>
    public Currency Price =>
        CurrencyType switch
        {
            CurrencyTypes.Money => Coins,
            CurrencyTypes.Gem => Gems,
            _ => GoldBars,
        };

    /// <summary>
    /// The first read may add an entry to the save, since the lookup creates a state for an unknown
    /// id.
    /// </summary>
    public ItemState ItemState => mItemState ??= mItemDecorationManager.ItemDecorationState.GetItemState2(ItemID);

    /// <summary>A hidden item comes as a reward, so its look does not wait for the store to open.</summary>
    public ItemSkinLoader SkinBundle
    {
        get
        {
            var loader = mItemDecorationManager.GetItemSkinLoader(this);
            // Items with the same template share this loader, so the flag is only ever switched on
            // here: a listed item must not take back what a hidden one has allowed.
            loader.HasOverrideAllowed |= Hidden;
            return loader;
        }
    }

    [Inject]
    public void Construct(ItemDecorationManager itemDecorationManager) =>
        mItemDecorationManager = itemDecorationManager;

    /// <summary>
    /// Without this, purchases and cool-downs would go on being written to the state object of the
    /// previously loaded game.
    /// </summary>
    public void ClearStateCache() => mItemState = null;

    public Booster BoosterTransformed() => new() { BoosterType = BoosterTypes.Profit, BoosterEffect = BoostEffect };
}

public sealed class ItemCollectionSetting : BaseListCollection<ItemDecorationSetting>;
