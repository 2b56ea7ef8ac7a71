namespace Verdanta.Settings.Elements;

/// <summary>How a harvest is paid for.</summary>
public enum HarvestTypes
{
    Free,
    Ads,
    Gems,
    Coins,
}

/// <summary>
/// A location's harvest rule for a range of seasons. A harvest gives constant × (season's earnings / divisor) ^ power.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class LocationHarvestSetting
{
    [JsonProperty("locationID")]
    public string LocationID { get; set; } = "";

    /// <summary>The rule holds while the season is below this; the last rule holds for ever.</summary>
    [JsonProperty("index")]
    public int Index { get; set; }

    /// <summary>Plots in use before the market is available.</summary>
    [JsonProperty("harvestPlot")]
    public int HarvestPlot { get; set; }

    [JsonProperty("harvestDivisor")]
    public string HarvestDivisor { get; set; } = "";

    [JsonProperty("harvestPower")]
    public float HarvestPower { get; set; }

    [JsonProperty("harvestConstant")]
    public float HarvestConstant { get; set; }

    [JsonProperty("harvestType")]
    public HarvestTypes HarvestType { get; set; }

    [JsonProperty("harvestPrice")]
    public Currency? mHarvestPrice { get; set; }

    public Currency HarvestPrice
    {
        get => mHarvestPrice ??= Currency.ZERO;
        set => mHarvestPrice = value;
    }

    /// <summary>Seconds until the market opens.</summary>
    [JsonProperty("timer")]
    public float Timer { get; set; }

    /// <summary>How a harvest is paid for before the market has opened.</summary>
    [JsonProperty("timedHarvestType")]
    public HarvestTypes TimedHarvestType { get; set; }

    [JsonProperty("timedHarvestPrice")]
    public Currency? mTimedHarvestPrice { get; set; }

    public Currency TimedHarvestPrice
    {
        get => mTimedHarvestPrice ??= Currency.ZERO;
        set => mTimedHarvestPrice = value;
    }

    /// <summary>The rule's steps for an earning of <paramref name="coins"/>, before rounding, multipliers and bonuses.</summary>
    public (Currency Divisor, Currency Divided, Currency Powered, Currency Cash) Apply(Currency coins)
    {
        var divisor = (Currency)HarvestDivisor;
        var divided = coins / divisor;
        var powered = divided.Pow(HarvestPower);
        return (divisor, divided, powered, powered * HarvestConstant);
    }
}
