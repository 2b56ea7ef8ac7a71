namespace Verdanta.VipPark;

/// <summary>One level of the VIP park. Its prices and its player level are those of the upgrade to the next.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class VipParkSetting
{
    [JsonProperty("vipParkLevel")]
    public int VipParkLevel { get; set; }

    [JsonProperty("vipParkTier")]
    public int VipParkTier { get; set; }

    [JsonProperty("minPlayerLevel")]
    public int MinPlayerLevel { get; set; }

    /// <summary>The extra seconds that the upgrade popup advertises.</summary>
    [JsonProperty("idleTime")]
    public double IdleTime { get; set; }

    /// <summary>The seconds of the main farm's income that the park pays.</summary>
    [JsonProperty("totalTime")]
    public double TotalTime { get; set; }

    [JsonProperty("gemsCost")]
    public Currency GemsCost { get; set; }

    [JsonProperty("cashCost")]
    public double mCashCost { get; set; }

    public Currency CashCost => mCashCost;
}
