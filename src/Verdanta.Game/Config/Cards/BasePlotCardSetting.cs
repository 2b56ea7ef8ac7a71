/*
 * Resolves a plot card's icon and description through the strain now assigned to its plot. The
 * lookup runs on each read, so the card follows a change of strain without being updated.
 * PlotSetting must be set before either is read.
 */
namespace Verdanta.Settings.Elements.Cards;

/// <summary>A card that improves one plot. It wears the name and icon of whatever grows there now.</summary>
public abstract class BasePlotCardSetting : BaseCardSetting
{
    public PlotSetting PlotSetting { get; set; } = null!;

    /// <summary>
    /// Gives null when no plot has that index, or when it is locked or unassigned; the icon is then
    /// missing and the description empty.
    /// </summary>
    public BusinessSetting? BusinessSetting =>
        PlayerStateManager.CurrentLocationState.Plots.GetByIndex(PlotSetting.Index) is { } plot
        && plot.IsUnlockedAndAssigned()
            ? plot.PlotBusinessState?.BusinessSetting
            : null;

    public override CardTypes CardType => CardTypes.Plot;
    public override Picture? IconSprite => BusinessSetting?.IconSprite;

    public override LocalizedTextParameters LocalizedDescription =>
        Booster is not null && BusinessSetting is { } strain ? Booster.Describe(strain) : "";
}

public sealed class PlotMoneyCardSetting : BasePlotCardSetting
{
    public override CurrencyTypes CurrencyType => CurrencyTypes.Money;
}

public sealed class PlotSeedCardSetting : BasePlotCardSetting
{
    public override CurrencyTypes CurrencyType => CurrencyTypes.Seed;
}

public sealed class PlotGoldBarCardSetting : BasePlotCardSetting
{
    public override CurrencyTypes CurrencyType => CurrencyTypes.Metacurrency;
}
