namespace Verdanta.UI;

/// <summary>
/// What an upgrade card is called. The cards of one family, those that a location, a plot or a strain lists for one
/// currency and that do one kind of thing, are rungs of a ladder: the texts under "Shop.Upgrades.{Farm|Strain}.{kind}"
/// hold a name for each rung, numbered from 1, and a currency whose cards read apart from the others' holds a ladder of
/// its own under its name ("Shop.Upgrades.Farm.Profit.Cash.1"). Each card takes the rung of its place by price among
/// its family, as the shop lays them out, so that no two upgrades of one farm, or of one plot or strain, share a name,
/// nor the cheapest of each currency on the front shelf, and the names climb the ladder along a row. Cards of two
/// plots may share one, as their words name the strain that each grows. Past the top of its ladder a family starts
/// again from the first name, with a numeral ("Word of Mouth II").
/// </summary>
public static class UpgradeNames
{
    private const string Upgrades = "Shop.Upgrades";

    /// <summary>The kind of thing that an upgrade does, which also names its ladder.</summary>
    public static string KindOf(Booster booster) =>
        booster switch
        {
            { RaisesProfit: true } => "Profit",
            { ShortensTime: true } => "Speed",
            { BoosterType: BoosterTypes.AutoCollect } => "Automation",
            { BoosterType: BoosterTypes.AddProductLevel } => "Levels",
            _ => "Cash",
        };

    /// <summary>The name of an upgrade of <paramref name="location"/>, of a plot or of a strain there.</summary>
    public static LocalizedTextParameters NameOf(
        BaseCardSetting card,
        Booster booster,
        LocationGameSettings location,
        LocalizationManager texts
    )
    {
        var kind = $"{Upgrades}.{(card.CardType == CardTypes.Global ? "Farm" : "Strain")}.{KindOf(booster)}";
        var own = card.CurrencyType switch
        {
            CurrencyTypes.Seed => $"{kind}.Cash",
            CurrencyTypes.Metacurrency => $"{kind}.GoldBar",
            _ => kind,
        };
        var ladder = texts.CountOf(own) > 0 ? own : kind;
        var rungs = Math.Max(1, texts.CountOf(ladder));
        var below = Family(card, booster, location).TakeWhile(sibling => sibling != card).Count();
        var name = $"[#{ladder}.{below % rungs + 1}]";
        return below < rungs
            ? name
            : LocalizedTextParameters
                .Create($"[#{Upgrades}.Again]")
                .SetParameter("name", name)
                .SetParameter("round", Numeral(below / rungs + 1));
    }

    /// <summary>
    /// The cards listed with this one that are paid alike and do the same kind of thing, from the cheapest, those of one
    /// price in the order they are listed.
    /// </summary>
    private static IEnumerable<BaseCardSetting> Family(
        BaseCardSetting card,
        Booster booster,
        LocationGameSettings location
    )
    {
        IEnumerable<BaseCardSetting> listed = card switch
        {
            BasePlotCardSetting plot => plot.PlotSetting.AllCards,
            BaseBusinessCardSetting strain => strain.BusinessSetting.AllCards,
            _ => [.. location.CoinCards, .. location.CashCards, .. location.GoldBarCards],
        };
        var kind = KindOf(booster);
        return listed
            .Where(sibling =>
                sibling == card
                || sibling.CurrencyType == card.CurrencyType && sibling.Booster is { } other && KindOf(other) == kind
            )
            .OrderBy(sibling => sibling.Price ?? Currency.ZERO);
    }

    /// <summary>"II" for 2: the rounds of a ladder read as the sequels of a name.</summary>
    private static string Numeral(int number)
    {
        (int Value, string Letters)[] numerals = [(10, "X"), (9, "IX"), (5, "V"), (4, "IV"), (1, "I")];
        var written = "";
        foreach (var (value, letters) in numerals)
        {
            for (; number >= value; number -= value)
                written += letters;
        }
        return written;
    }
}
