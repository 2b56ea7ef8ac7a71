/*
 * Checks one location's tables: its plots, then its strains, harvests and cards. Plots and strains
 * are checked against each other, because a plot needs a strain to start with and a strain needs
 * an existing plot, from which it may also take its milestones. Card lists are gathered from
 * wherever they lie in the location and checked together with the gem cards that they refer to. An
 * absent number reads as 0, so a required positive value also catches a missing one.
 */
namespace Verdanta.Packer;

public sealed partial class SettingsChecks
{
    private const string Milestones = "milestoneSettingCollection";

    private static readonly string[] mTiers = ["common", "uncommon", "rare", "elite", "legendary"];
    private static readonly string[] mCoinCardLists = ["moneyCardSettingCollection", "plotMoneyCardSettingCollection"];

    private static readonly string[] mCardLists =
    [
        .. mCoinCardLists,
        "seedCardSettingCollection",
        "plotSeedCardSettingCollection",
        "plotGoldBarCards",
        "goldBarCardSettingCollection",
    ];

    /// <summary>
    /// Lists are found by name at any depth below the location, so one nested inside another table
    /// is covered without naming its path.
    /// </summary>
    private static IEnumerable<Entry> CardsOf(Entry location, string[] lists) =>
        location.Descendants.Where(entry => lists.Contains(entry.Key)).SelectMany(list => list.Children);

    private void CheckLocation(Entry location)
    {
        Require(location["locationId"].Text == location.Key, location["locationId"], $"must be \"{location.Key}\"");
        Require(location["plots"].Children is not [], location["plots"], "must list a plot");
        foreach (var plot in location["plots"].Children)
            CheckPlot(plot, location);
        foreach (var strain in location["businesses"].Children)
            CheckStrain(strain, location);
        RequireAscending(location["harvests"], "index");
        foreach (var rule in location["harvests"].Children)
            RequirePositive(rule["harvestDivisor"]);
        CheckCards(location);
    }

    private void CheckPlot(Entry plot, Entry location)
    {
        // The key of a list item is its position, so the third plot must have index 2. An absent
        // index reads as 0 and passes only for the first plot.
        Require($"{plot["index"].Number}" == plot.Key, plot["index"], "must be the plot's position in the list");
        if (plot.Key == "0")
            Require(plot["unlockPrice"].Number == 0, plot["unlockPrice"], "must be 0: a season starts without coins");
        RequireAscending(plot[Milestones], "l");
        // Absent fields count in the strain's favour: without "requiresUnlock" it is open, and
        // without "pieces" it needs 0 common pieces.
        var hasStarter = location["businesses"]
            .Children.Any(strain =>
                strain["plotSupported"].Number == plot["index"].Number
                && strain["requiresUnlock"].Text != "true"
                && strain["pieces"]["common"]["pieces"].Number == 0
            );
        Require(hasStarter, plot, "needs a strain that is open from the start, with 0 common pieces");
    }

    private void CheckStrain(Entry strain, Entry location)
    {
        Require(strain["location"].Text == location.Key, strain["location"], $"must be \"{location.Key}\"");
        foreach (var key in (string[])["initPrice", "priceMultipler", "initProfit", "initDuration"])
            RequirePositive(strain[key]);

        // Compared as numbers, so an index written as text matches as well. An unknown plot gives
        // null.
        var plot = location["plots"].Children.Find(plot => plot["index"].Number == strain["plotSupported"].Number);
        Require(plot is not null, strain["plotSupported"], "must be the index of a plot");
        // A null plot also satisfies "is not []", so a strain with a wrong plot index is reported
        // for the index alone and not for milestones too.
        Require(
            strain[Milestones].Children is not [] || plot?[Milestones].Children is not [],
            strain[Milestones],
            "must list a milestone, since the plot lists none"
        );
        RequireAscending(strain[Milestones], "l");

        // An empty tier counts as complete, so any but the first would skip the tiers below it.
        foreach (var tier in mTiers.Where(_ => strain["pieces"].Exists))
        {
            // A strain without "pieces" skips this loop. Once it has them, all five tiers are
            // needed, since an absent tier reads as 0 and only "common" may be 0.
            var pieces = strain["pieces"][tier]["pieces"];
            Require(
                pieces.Number is 4 or 9 or 16 || (pieces.Number == 0 && tier == "common"),
                pieces,
                "must be 4, 9 or 16"
            );
        }

        var picture = $"art/strains/{strain["icon"].Text}.svg";
        // Only strains of the Default location need a picture in the art folder, and a
        // "remotePrefab" lifts that need.
        if (location.Key == "Default" && !strain["remotePrefab"].Exists)
            Require(File.Exists(Path.Combine(content.Folder, picture)), strain["icon"], $"needs {picture}");
    }

    private void CheckCards(Entry location)
    {
        var cards = CardsOf(location, mCardLists).ToList();
        var gemCards = location["gemCardSettings"];
        // Keys must differ across all card lists of the location together, not just within each
        // list.
        RequireUnique(cards, "key");
        RequireUnique(gemCards.Children, "title");
        // Gem cards obey the same rules as the others, and what a card bundles must be the booster
        // of a gem card in this same location.
        foreach (var card in cards.Concat(gemCards.Children))
        {
            RequirePositive(card["price"]);
            Require(card["booster"].Exists, card["booster"], "is missing");
            foreach (var bundled in card["bundledBoosters"].Children)
                RequireOneOf(bundled, gemCards, "booster");
        }
        // Offers refer to a gem card by its title, which is why titles have to be unique above.
        foreach (var offer in location["iapCardSettings"].Children)
            RequireOneOf(offer["cardID"], gemCards, "title");
    }
}
