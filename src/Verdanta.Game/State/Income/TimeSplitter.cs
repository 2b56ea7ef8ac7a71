namespace Verdanta.State;

/// <summary>
/// Cuts a time step where boosts run out: <c>foreach (var split in new TimeSplitter(...))</c>. It runs in every
/// frame, so it allocates nothing, and it changes no boost. Of the active boosts, those count that the step spends,
/// and the shows that end with it: a show that a catch-up or a paused desk leaves whole and that plays on afterwards is
/// paid when it plays, and counting it in that step as well would pay its time twice.
/// </summary>
/// <param name="ending">The shows that end with the step, whose seconds left no frame will play.</param>
internal struct TimeSplitter(
    GrowLocationState location,
    double seconds,
    TimestepReason reason,
    Shows ending = Shows.None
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

        var splitter = this;
        List<BoostState?> boosts = [.. location.Boosts, .. DecorationBoosts?.Values.AsEnumerable() ?? []];
        var copies = boosts
            .OfType<BoostState>()
            .Where(boost => splitter.Counts(boost, split.TimeFrom))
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

    private readonly bool Counts(BoostState boost, double from) =>
        boost.TimeLeft() > from && (reason.Spends(boost) || ending.Includes(boost));

    /// <summary>Profit boosts add up; speed boosts multiply.</summary>
    private void CountIn(BoostState? boost, double from)
    {
        if (boost is null || !Counts(boost, from))
            return;

        mEnd = Math.Min(mEnd, boost.TimeLeft());
        var (type, effect) = location.EffectOf(boost);
        if (type == BoosterTypes.Profit)
            mProfit += effect;
        else if (type == BoosterTypes.ProductionTime)
            mDuration *= effect;
    }
}
