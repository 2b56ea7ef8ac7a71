namespace Verdanta.Locations;

/// <summary>The gem price of skipping a boulder's wait while the seconds left lie in a range.</summary>
public sealed class BoulderSpeedupCardSetting
{
    [JsonProperty("boulderID")]
    public string BoulderID { get; set; } = "";

    [JsonProperty("timeLeftRangeMin")]
    public double TimeLeftRangeMin { get; set; }

    [JsonProperty("timeLeftRangeMax")]
    public double TimeLeftRangeMax { get; set; }

    [JsonProperty("skipInterval")]
    public double SkipInterval { get; set; }

    /// <summary>The price of a fixed skip; otherwise the price of each minute left.</summary>
    [JsonProperty("gems")]
    public double Gems { get; set; }

    /// <summary>Skips <see cref="SkipInterval"/> seconds instead of the whole wait.</summary>
    [JsonProperty("isFixedValue")]
    public bool IsFixedValue { get; set; }
}
