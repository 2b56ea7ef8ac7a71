namespace Verdanta.Drones;

/// <summary>One drone's counters at one location, and the wait for its next flight.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class DroneState
{
    [JsonProperty("tapCount")]
    public int TapCount { get; set; }

    [JsonProperty("views")]
    public int Views { get; set; }

    /// <summary>Flights in which it was tapped at all.</summary>
    [JsonProperty("uniqueTaps")]
    public int UniqueTaps { get; set; }

    /// <summary>The wait drawn for the next flight; null until one is drawn.</summary>
    [JsonProperty("trigger")]
    public double? TriggerTime { get; set; }

    [JsonProperty("time")]
    public double TimePassed { get; set; }

    /// <summary>Taps towards the premium drone's briefcase.</summary>
    public int RewardTaps { get; set; }
    public int RequiredRewardTaps { get; set; }

    public void OnAddSeconds(double seconds) => TimePassed += seconds;
}
