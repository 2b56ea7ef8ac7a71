namespace Verdanta.State;

/// <summary>
/// Cuts a time step where boosts run out: <c>foreach (var split in new TimeSplitter(...))</c>. It runs in every
/// frame, so it allocates nothing, and it changes no boost. Of the active boosts, only those that the step pays count
/// (<see cref="TimestepReasonExtensions.Pays"/>): a show that a resume or a paused desk leaves whole is paid when it
/// plays, and counting it in that step as well would pay its time twice.
/// </summary>
/// <param name="catchUp">What the catch-up is for, when the step is one.</param>
internal struct TimeSplitter(
    GrowLocationState location,
    double seconds,
    TimestepReason reason,
    IdleIncomeReason? catchUp = null
)
{
    private double mEnd;
    private double mProfit;
    private float mDuration;

    public TimeSplit Current { get; private set; }

    /// <summary>Decorations stand on the main farm only.</summary>
    private readonly Dictionary<ItemDecorationBoostTypes, ItemDecorationBoostState>? DecorationBoosts =>
        (location as PlayerState)?.ItemDecorationState.ItemsBoosts;

    public readonly TimeSplitter GetEnumerator() => this;

    public bool MoveNext()
    {
        var from = Current.TimeTo;
        if (!(from < seconds))
            return false;
        Current = reason == TimestepReason.Boost ? WholeSkip() : UntilABoostEnds(from);
        return true;
    }

    /// <summary>The split with copies of the boosts that are active in it, shortest first.</summary>
    public readonly TimeSplit WithBoosts(TimeSplit split)
    {
        if (reason == TimestepReason.Boost)
            return split;

        var (step, stepCatchUp) = (reason, catchUp);
        List<BoostState?> boosts = [.. location.Boosts, .. DecorationBoosts?.Values.AsEnumerable() ?? []];
        var copies = boosts
            .OfType<BoostState>()
            .Where(boost => Counts(boost, split.TimeFrom, step, stepCatchUp))
            .OrderBy(boost => boost.TimeLeft())
            .Select(boost => boost.Clone())
            .ToList();
        copies.ForEach(copy => copy.SecondsLeft -= split.TimeTo);
        return split with { Boosts = copies };
    }

    /// <summary>A skip uses up no boost, and only the lights count in it.</summary>
    private readonly TimeSplit WholeSkip()
    {
        var lights = location.FindBoost(BoostTypes.Lights) is { IsActive: true } boost
            ? location.EffectOf(boost)
            : default;
        return new(0, seconds, lights.Type == BoosterTypes.Profit ? lights.Effect : 1, 1);
    }

    private TimeSplit UntilABoostEnds(double from)
    {
        (mEnd, mProfit, mDuration) = (seconds, 0, 1);
        foreach (var boost in location.Boosts)
            CountIn(boost, from);
        if (DecorationBoosts is { } decorations)
        {
            foreach (var (_, boost) in decorations)
                CountIn(boost, from);
        }
        return new(from, mEnd, Math.Clamp(mProfit, 1, float.MaxValue), Math.Clamp(mDuration, float.Epsilon, 1));
    }

    private static bool Counts(BoostState boost, double from, TimestepReason step, IdleIncomeReason? catchUp) =>
        boost.TimeLeft() > from && step.Pays(boost, catchUp);

    /// <summary>Profit boosts add up; speed boosts multiply.</summary>
    private void CountIn(BoostState? boost, double from)
    {
        if (boost is null || !Counts(boost, from, reason, catchUp))
            return;

        mEnd = Math.Min(mEnd, boost.TimeLeft());
        var (type, effect) = location.EffectOf(boost);
        if (type == BoosterTypes.Profit)
            mProfit += effect;
        else if (type == BoosterTypes.ProductionTime)
            mDuration *= effect;
    }
}
