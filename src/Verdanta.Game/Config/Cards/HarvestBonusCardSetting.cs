namespace Verdanta.Settings.Elements.Cards;

/// <summary>One step of the harvest bonus. Its price is the cash a location must hold; buying spends none of it.</summary>
public sealed class HarvestBonusCardSetting : BaseCardSetting
{
    [JsonProperty("index")]
    public int Index { get; set; }

    [JsonProperty("bonus")]
    public double Bonus { get; set; }

    public override CurrencyTypes CurrencyType => CurrencyTypes.Seed;
    public override CardTypes CardType => CardTypes.Global;
    public override Picture? IconSprite => null;
    public override LocalizedTextParameters LocalizedDescription => "";
}
