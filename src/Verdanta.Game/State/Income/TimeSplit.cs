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

public static class TimestepReasonExtensions
{
    /// <summary>
    /// Whether a step of this kind runs a boost's time down. The shows play only while the game does: the band's time
    /// and the DJ's run down in frames alone, and the DJ's not while it stands paused. A skip spends no boost.
    /// </summary>
    public static bool Spends(this TimestepReason reason, BoostState boost) =>
        boost.Key switch
        {
            BoostTypes.Music => reason == TimestepReason.Ticks,
            BoostTypes.Turntable => reason == TimestepReason.Ticks && !boost.IsPaused,
            _ => reason != TimestepReason.Boost,
        };

    /// <summary>
    /// Whether an active boost counts in a step of this kind, for the seconds it has left: in every step that spends
    /// it, and in the catch-up of the scene's start, which leaves the shows' time whole, as every catch-up does, and
    /// after which the start ends them. A resume's catch-up leaves them out, since they play on after it and would be
    /// paid for the same time twice.
    /// </summary>
    public static bool Pays(this TimestepReason reason, BoostState boost, IdleIncomeReason? catchUp) =>
        reason.Spends(boost) || (reason == TimestepReason.Sync && catchUp == IdleIncomeReason.Bootup);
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
