namespace Verdanta.State;

/// <summary>A copy of a boost's countdowns that can be run down without touching the boost.</summary>
public sealed class BoostStateClone
{
    public required BoostState BoostState { get; init; }
    public double SecondsLeft { get; set; }
    public double SecondsLeftBeforeForceEnd { get; set; }

    public BoostStateClone Clone() => (BoostStateClone)MemberwiseClone();
}
