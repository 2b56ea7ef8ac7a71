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

/// <summary>
/// The shows that end with a time step. A step that leaves a show's time whole still counts the show for the seconds it
/// has left when the show ends with it, since no frame will play them afterwards: the scene's start ends every show,
/// and the desk ends the DJ's set once its hard stop runs out.
/// </summary>
[Flags]
internal enum Shows
{
    None = 0,
    Band = 1,
    Dj = 2,
    All = Band | Dj,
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

    /// <summary>Whether the boost is one of these shows.</summary>
    internal static bool Includes(this Shows shows, BoostState boost) =>
        boost.Key switch
        {
            BoostTypes.Music => (shows & Shows.Band) != 0,
            BoostTypes.Turntable => (shows & Shows.Dj) != 0,
            _ => false,
        };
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
