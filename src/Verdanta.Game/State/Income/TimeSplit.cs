namespace Verdanta.State;

/// <summary>Why time is added to a location.</summary>
public enum TimestepReason
{
    /// <summary>A frame of the running game.</summary>
    Ticks,

    /// <summary>As <see cref="Sync"/>, but the location's simulated time stays where it is.</summary>
    Reopen,

    /// <summary>A time skip: plots produce, and no timer runs.</summary>
    Boost,

    /// <summary>Catching up on the time that the player was away.</summary>
    Sync,
}

/// <summary>A stretch of a time step in which the same boosts are active, and what they do to production.</summary>
public readonly record struct TimeSplit(
    double TimeFrom,
    double TimeTo,
    double ProfitMultiplier,
    float DurationMultiplier
)
{
    public double Seconds => TimeTo - TimeFrom;

    /// <summary>Copies of the boosts that are active in this stretch, with the seconds they have left after it.</summary>
    public IReadOnlyList<BoostStateClone> Boosts { get; init; } = [];

    public override string ToString() => $"Split ({Seconds:n2}) [{TimeFrom:n0}>{TimeTo:n0}]";
}
