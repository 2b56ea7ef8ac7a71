namespace Verdanta.Settings.Elements;

public enum UnLockCurrency
{
    GoldBar,
    Gem,
    Coin,
    Cash,
}

/// <summary>One step of a plot's multiplier: a new base for the plot and more profit from it.</summary>
public sealed class PlotUpgradeSetting
{
    [JsonProperty("location")]
    public string LocationId { get; set; } = "";

    [JsonProperty("key")]
    public string Key { get; set; } = "";

    [JsonProperty("plot")]
    public int Plot { get; set; }

    [JsonProperty("level")]
    public int Level { get; set; }

    [JsonProperty("skin")]
    public string Skin { get; set; } = "";

    [JsonProperty("profitMultiplier")]
    public float ProfitMultiplier { get; set; }

    [JsonProperty("unlockPrice")]
    public Currency UnlockPrice { get; set; }

    [JsonProperty("title")]
    public string Title { get; set; } = "";

    /// <summary>The price is charged in gold bars whatever this says.</summary>
    [JsonProperty("unlockCurrency")]
    public UnLockCurrency UnlockCurrency { get; set; }
}
