namespace Verdanta.State;

/// <summary>The seconds and coins of one batch of a plot, with everything counted in.</summary>
internal readonly record struct Batch(double Duration, Currency Profit)
{
    /// <summary>The progress bar of a faster batch would only flicker.</summary>
    public bool IsSlowEnoughToShow => Duration > 0.5;

    public static Batch Of(BaseBonusMultiplier location, BaseBonusMultiplier plot, in TimeSplit split) =>
        new(
            location.DurationBonus * plot.DurationBonus * split.DurationMultiplier,
            location.ProfitBonus * plot.ProfitBonus * split.ProfitMultiplier
        );
}
