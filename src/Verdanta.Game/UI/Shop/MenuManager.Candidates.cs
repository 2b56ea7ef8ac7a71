/*
 * Works out which cards the shop can offer for the current location. The three public methods, one
 * for each currency, pass their lists to Available, which gathers the cards of plots, strains and
 * location and drops those that no longer apply. The plots and strains come from two lists that
 * are built on first use and then kept. The remaining helpers decide which gem cards and real
 * money offers are listed.
 */
namespace Verdanta.UI;

/// <summary>
/// PlotSetting is null when the location has no setting with the plot's index; Available then skips
/// the plot's own cards.
/// </summary>
public sealed record PlotSettingState(PlotSetting? PlotSetting, PlotState PlotState);

public sealed record BusinessSettingState(BusinessSetting BusinessSetting, BusinessState BusinessState);

// Which cards are on offer. An upgrade is, for as long as what it improves can still take it.
public sealed partial class MenuManager
{
    private const int CardsInARow = 10;

    /// <summary>
    /// Both lists are built at the first read and kept until the field is set to null, so a plot
    /// planted in the meantime is missing until then.
    /// </summary>
    private List<PlotSettingState>? mPlotsSettingState;
    private List<BusinessSettingState>? mBusinessesSettingState;

    public List<PlotSettingState> PlotsSettingState =>
        mPlotsSettingState ??= [
            .. PlantedPlots.Select(plot => new PlotSettingState(
                LocationSettings.Plots.Find(setting => setting.Index == plot.Index),
                plot
            )),
        ];

    /// <summary>
    /// Has one entry for each planted plot, so a strain grown on two plots appears twice here.
    /// </summary>
    public List<BusinessSettingState> BusinessesSettingState =>
        mBusinessesSettingState ??= [
            .. PlantedPlots
                .Select(plot => plot.PlotBusinessState!)
                .Where(planted => planted.BusinessSetting is not null)
                .Select(planted => new BusinessSettingState(planted.BusinessSetting!, planted.BusinessState)),
        ];

    private IEnumerable<PlotState> PlantedPlots => Location.Plots.Where(plot => plot.IsUnlockedAndAssigned());

    public IEnumerable<BaseCardSetting> GetAvailableCoinsCard() =>
        Available(
            (plot, strain) => Except(plot.CoinCards, strain.OverridePlotMoneyCards, strain.IgnorePlotMoneyCards),
            strain => strain.CoinCards,
            LocationSettings.CoinCards
        );

    public IEnumerable<BaseCardSetting> GetAvailableSeedCard() =>
        Available(
            (plot, strain) => Except(plot.CashCards, strain.OverridePlotSeedCards, strain.IgnorePlotSeedCards),
            strain => strain.CashCards,
            LocationSettings.CashCards
        );

    public IEnumerable<BaseCardSetting> GetAvailableGoldBarCard() =>
        Available((plot, _) => plot.GoldBarCards, strain => strain.GoldBarCards, LocationSettings.GoldBarCards);

    /// <summary>
    /// A strain can set aside all of its plot's cards, or just those whose keys it lists. Without a
    /// list, every card stays.
    /// </summary>
    private static IEnumerable<BaseCardSetting> Except(
        IEnumerable<BaseCardSetting> cards,
        bool all,
        List<string>? keys
    ) => all ? [] : cards.Where(card => keys?.Contains(card.Key) != true);

    /// <summary>
    /// A card without a price counts as free and comes first. Cards of equal price keep their
    /// order, and at most ten are returned.
    /// </summary>
    private static List<BaseCardSetting> Cheapest(IEnumerable<BaseCardSetting> cards) =>
        [.. cards.OrderBy(card => card.Price ?? Currency.ZERO).Take(CardsInARow)];

    private static bool IsBundle(GlobalGemCardSetting card) => card.Booster?.BoosterType == BoosterTypes.GemOfferBundle;

    /// <summary>
    /// Returns plot cards, then strain cards, then those of the location, not sorted by price.
    /// </summary>
    private List<BaseCardSetting> Available(
        Func<PlotSetting, BusinessSetting, IEnumerable<BaseCardSetting>> ofPlot,
        Func<BusinessSetting, IEnumerable<BaseCardSetting>> ofStrain,
        IEnumerable<BaseCardSetting> ofLocation
    )
    {
        List<BaseCardSetting> cards = [];
        foreach (var (setting, plot) in PlotsSettingState)
        {
            if (setting is not null && plot.PlotBusinessState?.BusinessSetting is { } strain)
                cards.AddRange(ofPlot(setting, strain).Where(plot.IsCardSupported));
        }
        // Each strain is taken once, however many plots grow it, or its cards would be listed
        // twice. The state of the first such plot is the one asked.
        foreach (var (setting, strain) in BusinessesSettingState.DistinctBy(pair => pair.BusinessSetting))
            cards.AddRange(ofStrain(setting).Where(strain.IsCardSupported));
        cards.AddRange(ofLocation.Where(Location.IsCardSupported));
        return cards;
    }

    /// <summary>
    /// A limit of zero or less never runs out. With a limit of 1, a single purchase reaches it.
    /// </summary>
    private bool IsWithinLimit(GlobalGemCardSetting card) =>
        card.LimitPlayers <= 0 || Location.GetGemCardPurchaseCount(card) < card.LimitPlayers;

    /// <summary>
    /// A card at its limit stays listed, to be shown as maxed out, unless its setting hides it.
    /// </summary>
    private bool IsListed(GlobalGemCardSetting card) => !card.HideWhenLimitReached || IsWithinLimit(card);

    private bool IsListedBundle(GlobalGemCardSetting card) => IsBundle(card) && IsListed(card);

    /// <summary>
    /// Leaves out bundles and plot gem cards. Instant cash is also left out during the tutorial, or
    /// while the harvest would bring less than 1 cash.
    /// </summary>
    private bool IsListedSingly(GlobalGemCardSetting card) =>
        !IsBundle(card)
        && !card.IsPlotGemCard
        && IsListed(card)
        && (
            card.Booster?.BoosterType != BoosterTypes.InstantCash
            || !Location.IsTutorialActive && card.HarvestInformation.Cash >= 1
        );

    // Skipped time pays only on automated plots.
    private bool WouldPay(GlobalGemCardSetting card) =>
        card.Booster?.BoosterType != BoosterTypes.MoveTime || Location.PlotsAutomated > 0;

    /// <summary>
    /// Picks the valid store offers that are tied to a gem card, and lets the caller's rule for
    /// that gem card decide. Offers without one are dropped.
    /// </summary>
    private IEnumerable<BaseCardSetting> RealMoneyOverrides(Func<GlobalGemCardSetting, bool> isListed) =>
        LocationSettings.IAPCardSettingCollection.Where(offer =>
            IAPManager.IsValidIAP(offer) && offer.CardSetting is { } card && isListed(card)
        );
}
