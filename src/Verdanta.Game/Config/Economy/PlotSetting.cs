/*
 * Holds what one plot costs and the cards that belong to it. The three card lists may be absent
 * from the JSON, so the read-only properties put an empty list in place of a missing one.
 * PlotSettingConverter's Finish then walks the joined lists and gives each card a reference to its
 * plot.
 */
namespace Verdanta.Settings.Elements;

/// <summary>One plot of a location. Its index is its position in the location's list.</summary>
[JsonObject(MemberSerialization.OptIn)]
[JsonConverter(typeof(PlotSettingConverter))]
public sealed class PlotSetting
{
    [JsonProperty("index")]
    public int Index { get; set; }

    [JsonProperty("unlockPrice")]
    public Currency UnlockPrice { get; set; }

    /// <summary>For strains that have no milestones of their own.</summary>
    [JsonProperty("milestoneSettingCollection")]
    public MilestoneSettingCollection? MilestoneSettingCollection { get; set; }

    [JsonProperty("plotMoneyCardSettingCollection")]
    public BaseListCollection<PlotMoneyCardSetting>? mCoinCards { get; set; }

    [JsonProperty("plotSeedCardSettingCollection")]
    public BaseListCollection<PlotSeedCardSetting>? mCashCards { get; set; }

    [JsonProperty("plotGoldBarCards")]
    public BaseListCollection<PlotGoldBarCardSetting>? mGoldBarCards { get; set; }

    public BaseListCollection<PlotMoneyCardSetting> CoinCards => mCoinCards ??= [];
    public BaseListCollection<PlotSeedCardSetting> CashCards => mCashCards ??= [];
    public BaseListCollection<PlotGoldBarCardSetting> GoldBarCards => mGoldBarCards ??= [];
    /// <summary>
    /// Builds a new sequence on each read, in the order coin, cash, gold bar; adding a card means
    /// adding it to one of the three lists.
    /// </summary>
    public IEnumerable<BasePlotCardSetting> AllCards => [.. CoinCards, .. CashCards, .. GoldBarCards];
}

public sealed class PlotSettingCollection : BaseListCollection<PlotSetting>;

public sealed class PlotSettingConverter : RecordConverter<PlotSetting>
{
    protected override void Finish(PlotSetting plot)
    {
        // The JSON nests cards under their plot, so the link back to the plot has to be set here.
        foreach (var card in plot.AllCards)
            card.PlotSetting = plot;
    }
}
