/*
 * Carries the figures of one location in a save summary, under the JSON names that the marked
 * properties give. A summary is filled in one of two ways: from JSON, or from live state by a
 * derived class, which calls Summarise for the shared figures and then adds its own.
 */
namespace Verdanta.Backend;

/// <summary>The summary of one location, by which the player tells two saves apart.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class BaseConflictingStateLocationStats : IInjectable
{
    [JsonProperty("locationID")]
    public string? LocationID { get; set; }

    [JsonProperty("timeSpend")]
    public double TimeSpend { get; set; }

    [JsonProperty("season")]
    public int Season { get; set; }

    [JsonProperty("coins")]
    public Currency Coins { get; set; }

    [JsonProperty("cash")]
    public Currency Cash { get; set; }

    [JsonProperty("djBoost")]
    public Booster? DJBoost { get; set; }

    [JsonProperty("ledBoost")]
    public Booster? LEDBoost { get; set; }

    [JsonProperty("jars")]
    public Currency Jars { get; set; }

    [JsonProperty("goldJars")]
    public Currency GoldJars { get; set; }

    [JsonProperty("pps")]
    public Currency ProfitPerSecond { get; set; }

    [JsonProperty("strains")]
    public Dictionary<BusinessTreeTypes, int> StrainStatus
    {
        // A missing or null value becomes an empty dictionary on first read and is kept, so
        // entries added through the getter are not lost.
        get => field ??= [];
        set;
    }

    [JsonProperty("strainsCount")]
    public int StrainsCount { get; set; }

    /// <summary>
    /// Takes the player's main state, a boulder's or an event's alike, and overwrites all the
    /// shared figures.
    /// </summary>
    protected void Summarise(GrowLocationState location)
    {
        LocationID = location.LocationID;
        TimeSpend = location.TimeSpend;
        Season = location.Season;
        Coins = location.Money.Value;
        Cash = location.Cash.Value;
        // The turntable's boost comes first; the music boost counts only when the turntable is
        // absent or has no overriding boost.
        DJBoost =
            location.FindBoost(BoostTypes.Turntable)?.OverridenBoost
            ?? location.FindBoost(BoostTypes.Music)?.OverridenBoost;
        LEDBoost = location.FindBoost(BoostTypes.Lights)?.OverridenBoost;
        Jars = location.Jars.Value;
        GoldJars = location.GoldJars.Value;
        ProfitPerSecond = location.ProfitPerSecond;
        StrainStatus = location.StrainStatus;
        StrainsCount = location.StrainTotalCount;
    }
}
