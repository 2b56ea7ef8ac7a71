/*
 * Describes a gem-priced offer for one location, and turns its raw document texts into typed
 * limits, flags and plot targets whenever they are read. Location is the key by which it finds its
 * player state and settings, through the managers that the base class receives by injection.
 * LocalizedDescription combines these, choosing the parameters by booster type and plot target.
 */
using System.Globalization;

namespace Verdanta.Settings.Elements.Cards;

/// <summary>A location's offer for gems. It can be bought again and again, up to its limit.</summary>
public sealed class GlobalGemCardSetting : BaseCardSetting
{
    [JsonProperty("location")]
    public string Location { get; set; } = "";

    /// <summary>A text key, and also the id by which purchases are counted and real-money offers name the card.</summary>
    [JsonProperty("title")]
    public string Title { get; set; } = "";

    /// <summary>
    /// Shown only when Text_v2 is empty; read Text to get the right one of the two.
    /// </summary>
    [JsonProperty("text")]
    public string mText { get; set; } = "";

    [JsonProperty("text_v2")]
    public string Text_v2 { get; set; } = "";

    [JsonProperty("iconKey")]
    public string IconKey { get; set; } = "";

    [JsonProperty("iconText")]
    public string IconText { get; set; } = "";

    [JsonProperty("iconFooterText")]
    public string IconFooterText { get; set; } = "";

    /// <summary>The boosters, as texts, of the gem cards that a bundle grants.</summary>
    [JsonProperty("bundledBoosters")]
    public List<string>? BundledBoosters { get; set; }

    [JsonProperty("limitPlayers")]
    public string mLimitPlayers { get; set; } = "";

    [JsonProperty("doNotShowCard")]
    public bool Excluded { get; set; }

    [JsonProperty("hideWhenLimitReached")]
    public string mHideWhenLimitReached { get; set; } = "";

    [JsonProperty("cardData")]
    public string mCardData { get; set; } = "";

    [JsonProperty("isBestValue")]
    public bool IsBestValue { get; set; }

    public override CurrencyTypes CurrencyType => CurrencyTypes.Gem;
    public override CardTypes CardType => CardTypes.Global;
    /// <summary>
    /// The visited location's skin may replace the icon; otherwise the shared gem icon of the same
    /// key is used.
    /// </summary>
    public override Picture? IconSprite => SkinSprite(IconKey) ?? AssetResources.GetGemIcon(IconKey);

    public string Text => string.IsNullOrEmpty(Text_v2) ? mText : Text_v2;

    /// <summary>
    /// Only the display text gets the location's word for cash; Title itself must stay unchanged
    /// because it also serves as the id.
    /// </summary>
    public LocalizedTextParameters TitleTransformed =>
        new LocalizedTextParameters().SetText(Title).SetParameter("cash.many", LocationSetting.CashManyKey);

    /// <summary>Purchases allowed to one player; 0 is no limit.</summary>
    public int LimitPlayers => int.TryParse(mLimitPlayers, CultureInfo.InvariantCulture, out var limit) ? limit : 0;
    /// <summary>
    /// Empty or unreadable text counts as false.
    /// </summary>
    public bool HideWhenLimitReached => bool.TryParse(mHideWhenLimitReached, out var hide) && hide;
    /// <summary>
    /// Parsed again on each read through the conversion in GemCardData, so malformed text logs an
    /// error each time and gives null.
    /// </summary>
    public GemCardData? CardData => string.IsNullOrEmpty(mCardData) ? null : (GemCardData?)mCardData;
    public bool IsPlotGemCard => CardData?.DataType == GemCardDataTypes.Plot;
    /// <summary>
    /// A card without a plot also gives 0, so check IsPlotGemCard before using the result as an
    /// index.
    /// </summary>
    public int GetAppliedPlotIndex => CardData is { DataType: GemCardDataTypes.Plot } data ? data.Data : 0;

    /// <summary>
    /// Location must name a known location: the null-forgiving mark here and on LocationSetting
    /// only quiets the compiler, and members that use the result would throw on null.
    /// </summary>
    public GrowLocationState LocationState => PlayerStateManager.GetLocationState(Location)!;
    public LocationGameSettings LocationSetting => GameSettingsManager.GetLocationSetting(Location)!;
    public HarvestInformation HarvestInformation => PlayerStateManager.CalculateCashFromCurrentSeason(LocationState);

    /// <summary>
    /// Empty both for a card without a plot target and for an index at which the location has no
    /// plot.
    /// </summary>
    public string GemPlotProfitMultiplierText =>
        IsPlotGemCard ? LocationState.Plots.GetByIndex(GetAppliedPlotIndex)?.GemProfitMultiplierText ?? "" : "";

    public override LocalizedTextParameters LocalizedDescription
    {
        get
        {
            var description = new LocalizedTextParameters().SetText(Text);
            if (Booster?.BoosterType == BoosterTypes.Profit)
            {
                // A multiplier of 12.5 becomes 1250 and is written "1,250", with the same
                // separators in every culture.
                var percent = Math.Round(LocationState.GemCashEarnedMultiplier * 100);
                description.SetParameter(
                    "gemCashEarnedMultiplier",
                    percent.ToString("n0", CultureInfo.InvariantCulture)
                );
                description.SetParameter("gemProfitMultiplier", LocationState.GemProfitMultiplierText);
            }
            // Independent of the booster type, so a profit card aimed at a plot gets the
            // location's multipliers and the plot's.
            if (IsPlotGemCard)
                description.SetParameter("gemPlotMultiplier", GemPlotProfitMultiplierText);
            // The harvest is calculated only for instant cash cards, the one kind whose text
            // receives the amount.
            if (Booster?.BoosterType == BoosterTypes.InstantCash)
            {
                description.SetParameter("cash.1", LocationSetting.CashOneKey);
                description.SetParameter("cash.many", LocationSetting.CashManyKey);
                description.SetParameter("harvestCash", HarvestInformation.Cash.ToString(true));
            }
            return description;
        }
    }
}
