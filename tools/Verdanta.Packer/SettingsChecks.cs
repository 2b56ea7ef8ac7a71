/*
 * Checks the joined settings and collects one sentence for each broken rule. Mistakes builds an
 * instance and Run calls the checks in turn: first a pass over all entries for amounts, boosters
 * and text keys, then rules that tie tables to one another, such as levels, crates, goals and the
 * tutorial. The checks end in Require, directly or through the small Require helpers, and it
 * appends to the list that Run returns. A broken rule does not stop the run, so one run can report
 * many mistakes.
 */
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Verdanta.Packer;

/// <summary>Finds the mistakes in the configuration that the game would read without complaint and trip over later.</summary>
public sealed partial class SettingsChecks(AuthoredContent content)
{
    /// <summary>
    /// Under these keys a value must pass IsAmount wherever it stands in the document. The match is
    /// exact, case included. "price" is left out because CheckValue has to look at its neighbours
    /// first.
    /// </summary>
    private static readonly HashSet<string> mAmountKeys =
    [
        "initPrice",
        "initProfit",
        "unlockPrice",
        "harvestDivisor",
        "harvestPrice",
        "timedHarvestPrice",
        "cost",
        "gemsCost",
        "default",
        "cashRequirement",
        "minDropValue",
        "minQuantity",
        "minimumCoins",
        "minimumCash",
        "minimumHarvestCoins",
    ];

    private readonly Entry mSettings = new(content.Settings.Document, null, "");
    private readonly List<string> mMistakes = [];

    /// <summary>Set while a rule of the calendar is checked, which is no part of the joined configuration.</summary>
    private string? mRuleFile;

    private List<Entry> Locations => mSettings["locationSettings"].Children;

    public static IEnumerable<string> Mistakes(AuthoredContent content) => new SettingsChecks(content).Run();

    private List<string> Run()
    {
        // Without locations nothing at all is checked, since rules such as the tutorial's demand
        // content and would complain about a farm that is not there.
        if (Locations is [])
            return [];
        foreach (var entry in mSettings.Descendants)
            CheckValue(entry, [entry.Text]);
        foreach (var location in Locations)
            CheckLocation(location);
        // The lists are joined before the check, so a business key must be unique across all
        // locations, not just within its own.
        RequireUnique(Locations.SelectMany(location => location["businesses"].Children), "key");
        // This is the longest frame. Playthrough.Spend subtracts it in a loop that would not end
        // with zero or less, and throws instead.
        RequirePositive(mSettings["defaults"]["maxTimeDeltaFromUpdate"]);
        CheckPlayerLevels();
        CheckCrates();
        CheckEvents();
        CheckGoals();
        CheckTutorial(mSettings["locationSettings"]["Default"]);
        return mMistakes;
    }

    /// <summary>
    /// The texts come separately from the entry, so a mistake in any of them is reported at the
    /// entry's path. The root's key is empty, so an entry called "price" has a parent to ask.
    /// </summary>
    private void CheckValue(Entry entry, IEnumerable<string> texts)
    {
        // Elsewhere a "price" is in dollars and may have a fraction.
        var isCardPrice = entry.Key == "price" && (entry.Parent!["booster"].Exists || entry.Parent["bonus"].Exists);
        if (isCardPrice || mAmountKeys.Contains(entry.Key))
            Require(IsAmount(entry), entry, "must be a whole number, or a text such as \"1.5E9\" below 1E308");
        if (entry.Key is "booster" or "b")
            Require(BoosterText().IsMatch(entry.Text), entry, "must be a booster such as \"profitX2\"");
        // In "Buy [#shop.title]" the group is "shop.title", which is looked up, while the message
        // shows the whole match with its brackets.
        foreach (var key in texts.SelectMany(text => TextKey().Matches(text)))
            Require(HasEnglishText(key.Groups[1].Value), entry, $"names {key}, which has no English text");
    }

    private void CheckPlayerLevels()
    {
        var levels = mSettings["expSettingCollection"];
        RequireAscending(levels, "l");
        // The last row counts as the highest level because the rows must ascend. Without rows it
        // is 0, and any level above 0 is then out of reach.
        var highest = levels.Children.LastOrDefault()?["l"].Number ?? 0;
        var targets = mSettings["achievements"]
            .Children.Where(achievement => achievement["goalType"].Text == "ReachLevel")
            .SelectMany(achievement => achievement["tiers"].Children, (_, tier) => tier["target"]);
        // The comparison is negated so that a number that is null passes; only a level known to be
        // above the highest is a mistake.
        foreach (var needed in mSettings["vipPark"].Children.Select(step => step["minPlayerLevel"]).Concat(targets))
            Require(!(needed.Number > highest), needed, "must be a level that a player can reach");
    }

    private void CheckCrates()
    {
        var offers = mSettings["crateStore"];
        foreach (var giver in offers.Children.Concat(mSettings["growGoals"].Children))
            RequireOneOf(giver["crateId"], mSettings["crates"], "id");
        // The free crate names an offer in the store by the offer's id, not a crate. Without a
        // store there is nothing to name, and the rule is skipped.
        if (offers.Exists)
            RequireOneOf(mSettings["defaults"]["freeCrateId"], offers, "id");
    }

    private void CheckGoals()
    {
        var goals = mSettings["growGoals"].Children;
        RequireUnique(goals, "id");
        foreach (var goal in goals)
        {
            RequirePositive(goal["roundToNearest"]);
            RequirePositive(goal["xpRoundToNearest"]);
        }
        foreach (var tiers in mSettings["achievements"].Children.Select(achievement => achievement["tiers"]))
        {
            // RequireUnique is content with an empty list, so an achievement without tiers needs
            // this rule of its own. Tier ids need to be unique only within their achievement.
            Require(tiers.Children.Count > 0, tiers, "must hold a tier");
            RequireUnique(tiers.Children, "id");
        }
    }

    private void CheckTutorial(Entry farm)
    {
        var cheapest = CardsOf(farm, mCoinCardLists).MinBy(card => card["price"].Number);
        // A card's parent is its list, and the list's parent is the plot. The card must therefore
        // sit in a list of the entry "0" under "plots", and its booster must automate.
        var automatesFirstPlot =
            cheapest?.Parent?.Parent is { Key: "0", Parent.Key: "plots" }
            && cheapest["booster"].Text.StartsWith("automateProduction", StringComparison.OrdinalIgnoreCase);
        Require(
            automatesFirstPlot,
            cheapest ?? farm,
            "must have the first plot's automation as the cheapest coin card, for the tutorial"
        );
        var savings = mSettings["defaults"]["tutorialCoins2"];
        // Without any coin card the rule above has already complained, so this one holds.
        Require(
            cheapest is null || cheapest["price"].Number <= savings.Number,
            savings,
            "must pay for the cheapest coin card"
        );
    }

    /// <summary>
    /// Follows the dots down the tables: "shop.title" is "title" within "shop". An empty text
    /// counts as none, and without an English language every key fails.
    /// </summary>
    private bool HasEnglishText(string key) =>
        content.Languages.TryGetValue("English", out var english)
        && key.Split('.').Aggregate(new Entry(english.Document, null, ""), (table, name) => table[name]).Text != "";

    /// <summary>
    /// A quoted number only has to lie in the range, so "1.5E9" passes. An unquoted one must also
    /// fit a long: 1500 passes, while 2.5 and 10000000000000000000 do not.
    /// </summary>
    private static bool IsAmount(Entry entry) =>
        entry.Number is >= 0 and < 1E308
        && (entry.Node?.GetValueKind() == JsonValueKind.String || long.TryParse(entry.Text, out _));

    private void Require(bool holds, Entry entry, string rule)
    {
        if (!holds)
            mMistakes.Add($"{mRuleFile ?? content.Settings.FileOf(entry.Nearest)}: {entry.Path} {rule}.");
    }

    /// <summary>
    /// A null number is not above 0 either, so it counts as a mistake.
    /// </summary>
    private void RequirePositive(Entry entry) => Require(entry.Number > 0, entry, "must be above 0");

    private void RequireOneOf(Entry reference, Entry list, string key) =>
        Require(
            list.Children.Any(row => row[key].Text == reference.Text),
            reference,
            $"must be a \"{key}\" of {list.Path}"
        );

    private void RequireUnique(IEnumerable<Entry> rows, string key)
    {
        // Starting with the empty text makes Add refuse an empty key just as it refuses a repeated
        // one. Of "a", "" and "a", the second and third are reported.
        HashSet<string> seen = [""];
        foreach (var row in rows)
            Require(seen.Add(row[key].Text), row[key], $"is \"{row[key].Text}\", which is empty or already taken");
    }

    /// <summary>
    /// Compares each row with its predecessor, and equal values fail. Of 1, 3, 3, 4 only the second
    /// 3 is reported; a list of one row or none passes.
    /// </summary>
    private void RequireAscending(Entry list, string key)
    {
        foreach (var (before, row) in list.Children.Zip(list.Children.Skip(1)))
            Require(row[key].Number > before[key].Number, row[key], "must be above the one before it");
    }

    [GeneratedRegex(@"\[#([^\]]*)\]")]
    private static partial Regex TextKey();

    /// <summary>
    /// Case is ignored in the name only, so "PROFITX2" passes and "profitx2" fails. "permanent" may
    /// precede just profit and reduceTime, and the number may have a fraction, as in
    /// "permanentProfitX1.5".
    /// </summary>
    [GeneratedRegex(
        "^(?i:(permanent)?(profit|reduceTime)|automateProduction|cashBoost|addProductLevel|instantCash|moveTime|cashEarned|gemOfferBundle)"
            + @"X\d+(\.\d+)?$"
    )]
    private static partial Regex BoosterText();
}
