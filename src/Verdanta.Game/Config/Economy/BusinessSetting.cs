/*
 * Describes a strain's prices, profit, cards, pieces and look, and supplies substitutes for values
 * the document leaves out. The converter links each card back to its strain. Construct must run
 * before an icon is read, since both icon sources are injected. A strain counts as remote only
 * when it names a container and its template name contains "Skin"; its icon then comes from the
 * remote assets, which GetBusinessIcon loads when needed.
 */
namespace Verdanta.Settings.Elements;

/// <summary>One strain: a kind of plant or machine that a plot can carry.</summary>
[JsonObject(MemberSerialization.OptIn)]
[JsonConverter(typeof(BusinessSettingConverter))]
public sealed class BusinessSetting : IInjectable
{
    /// <summary>
    /// Marks an order that was not given; Order then uses PlotSupported.
    /// </summary>
    private const int OrderByPlot = -1;

    /// <summary>
    /// Null until Construct is called, whatever the null-forgiving initializer suggests.
    /// </summary>
    private RemoteAssetsManager mRemoteAssetsManager = null!;
    private AssetResources mAssetResources = null!;

    [JsonProperty("key")]
    public string Key { get; set; } = "";

    [JsonProperty("location")]
    public string LocationId { get; set; } = "";

    [JsonProperty("name")]
    public string Name { get; set; } = "";

    [JsonProperty("icon")]
    public string Icon { get; set; } = "";

    [JsonProperty("initPrice")]
    public Currency InitialPrice { get; set; }

    [JsonProperty("priceMultipler")]
    public float PriceMultipler { get; set; }

    [JsonProperty("initProfit")]
    public Currency InitialProfit { get; set; }

    /// <summary>Seconds for one batch.</summary>
    [JsonProperty("initDuration")]
    public float InitialDuration { get; set; }

    [JsonProperty("plotSupported")]
    public int PlotSupported { get; set; }

    /// <summary>
    /// Written even when it is 0: a 0 left out of the JSON would read back as -1 and sort the
    /// strain by its plot.
    /// </summary>
    [JsonProperty("order", DefaultValueHandling = DefaultValueHandling.Include)]
    public int mOrder { get; set; } = OrderByPlot;

    [JsonProperty("milestoneSettingCollection")]
    public MilestoneSettingCollection? MilestoneSettingCollection { get; set; }

    [JsonProperty("moneyCardSettingCollection")]
    public BaseListCollection<BusinessMoneyCardSetting>? mCoinCards { get; set; }

    [JsonProperty("seedCardSettingCollection")]
    public BaseListCollection<BusinessSeedCardSetting>? mCashCards { get; set; }

    [JsonProperty("goldBarCardSettingCollection")]
    public BaseListCollection<BusinessGoldBarCardSetting>? mGoldBarCards { get; set; }

    /// <summary>The plot's own coin cards are not offered while this strain grows on it.</summary>
    [JsonProperty("overridePlotMoneyCards")]
    public bool OverridePlotMoneyCards { get; set; }

    [JsonProperty("overridePlotSeedCards")]
    public bool OverridePlotSeedCards { get; set; }

    [JsonProperty("ignorePlotMoneyCards")]
    public List<string>? IgnorePlotMoneyCards { get; set; }

    [JsonProperty("ignorePlotSeedCards")]
    public List<string>? IgnorePlotSeedCards { get; set; }

    [JsonProperty("pieces")]
    public BusinessPiecesSetting? Pieces { get; set; }

    [JsonProperty("jarPoolChances")]
    public float JarPoolChances { get; set; }

    /// <summary>
    /// Nullable so that an explicit 0 stays 0; only a missing value falls back to JarPoolChances.
    /// </summary>
    [JsonProperty("goldJarPoolChances")]
    public float? mGoldJarPoolChances { get; set; }

    [JsonProperty("prefabName")]
    public string mTemplateName { get; set; } = "";

    [JsonProperty("businessType")]
    public string BusinessType { get; set; } = "";

    [JsonProperty("description")]
    public string Description { get; set; } = "";

    [JsonProperty("requiresUnlock")]
    public bool RequiresUnlock { get; set; }

    [JsonProperty("remotePrefab")]
    public string RemoteTemplateContainer { get; set; } = "";

    [JsonProperty("overrideRequiresUnlockVersion")]
    public string OverrideRequiresUnlockVersion { get; set; } = "";

    [JsonProperty("overrideRequiresUnlockValue")]
    public bool? OverrideRequiresUnlockValue { get; set; }

    [JsonProperty("truckTier")]
    public int? TruckTier { get; set; }

    [JsonProperty("unlockMonth")]
    public string UnlockMonth { get; set; } = "";

    /// <summary>
    /// With PlotSupported 3, an order of -1 gives 3, while an order of 0 gives 0.
    /// </summary>
    public int Order => mOrder == OrderByPlot ? PlotSupported : mOrder;
    /// <summary>
    /// A missing list is created on first read and kept, so later reads return the same list and
    /// callers need no null check.
    /// </summary>
    public BaseListCollection<BusinessMoneyCardSetting> CoinCards => mCoinCards ??= [];
    public BaseListCollection<BusinessSeedCardSetting> CashCards => mCashCards ??= [];
    public BaseListCollection<BusinessGoldBarCardSetting> GoldBarCards => mGoldBarCards ??= [];
    /// <summary>
    /// Builds a new sequence on each read, coin cards first, then cash, then gold bar cards. The
    /// cards in it are the strain's own objects, but adding a card has to be done on its own list.
    /// </summary>
    public IEnumerable<BaseBusinessCardSetting> AllCards => [.. CoinCards, .. CashCards, .. GoldBarCards];
    public float GoldJarPoolChances => mGoldJarPoolChances ?? JarPoolChances;
    /// <summary>
    /// The substitute is also stored in mTemplateName, so reading this property can change what is
    /// serialized later.
    /// </summary>
    public string TemplateName =>
        string.IsNullOrEmpty(mTemplateName) ? mTemplateName = "[Prefab] Plant1" : mTemplateName;
    public bool IsMachine => BusinessType == BusinessTypes.Machine;

    /// <summary>The strain's look comes from a bundle, not from the build.</summary>
    public bool IsRemote => !string.IsNullOrEmpty(RemoteTemplateContainer) && TemplateName.Contains("Skin");

    /// <summary>Missing for a remote strain until its bundle has arrived.</summary>
    public Picture? IconSprite => IsRemote ? RemoteIcon : mAssetResources.GetBusinessIcon(Icon);

    /// <summary>
    /// A RemoteProduct brings its own icon; any other container is searched for a sprite named by
    /// Icon. The product arm must come first because the var arm matches everything, including null
    /// for a container that is not loaded.
    /// </summary>
    private Picture? RemoteIcon =>
        mRemoteAssetsManager.GetTemplate<AssetContainer>(RemoteTemplateContainer) switch
        {
            RemoteProduct product => product.Icon,
            var container => container?.FindSprite(Icon),
        };

    [Inject]
    public void Construct(RemoteAssetsManager remoteAssetsManager, AssetResources assetResources) =>
        (mRemoteAssetsManager, mAssetResources) = (remoteAssetsManager, assetResources);

    /// <summary>
    /// Level 1 has exponent 0 and costs InitialPrice. With a price of 100 and a multiplier of 1.5,
    /// level 3 comes to 100 × 1.5² = 225 before rounding.
    /// </summary>
    public Currency GetUpgradePriceForLevel(int level) =>
        (InitialPrice * ((Currency)PriceMultipler).Pow(level - 1)).Round(200);

    /// <summary>
    /// Hands the icon to the callback, at once if it is available or the strain is not remote,
    /// otherwise after the load. Callers must not count on being called: without an icon the
    /// callback is skipped.
    /// </summary>
    public void GetBusinessIcon(Component context, Action<Picture>? callback)
    {
        if (IsRemote && IconSprite is null)
            mRemoteAssetsManager.LoadTemplate(
                context,
                RemoteTemplateContainer,
                RemoteAssetsManager.Priorities.Strains,
                _ => HandOver()
            );
        else
            HandOver();

        // Reads IconSprite again, because after a load it can give the icon that was missing
        // before.
        void HandOver()
        {
            if (IconSprite is { } icon)
                callback?.Invoke(icon);
        }
    }

    /// <summary>
    /// The values BusinessType is compared with; the match is exact, so "machine" would not make
    /// IsMachine true.
    /// </summary>
    public static class BusinessTypes
    {
        public const string Plant = "Plant";
        public const string Machine = "Machine";
    }
}

public sealed class BusinessSettingConverter : RecordConverter<BusinessSetting>
{
    /// <summary>
    /// Sets the link from card to strain, which the nested JSON does not carry by itself. Reading
    /// AllCards here also creates lists that were missing.
    /// </summary>
    protected override void Finish(BusinessSetting strain)
    {
        foreach (var card in strain.AllCards)
            card.BusinessSetting = strain;
    }
}
