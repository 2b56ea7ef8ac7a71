/*
 * Checks the calendar's rules, and that nothing outside an event pays into the event's location.
 * The rules are read first and the events among them picked out, since the set of event locations
 * has to be complete before any rule can be held against it. Each event is then checked along with
 * its milestones, and each rule's rewards and destination are tested against that set. The gifts,
 * offers and subscriptions of the joined configuration follow.
 */
namespace Verdanta.Packer;

// The events of the calendar, each of whose turns is checked against the configuration that it will be added to.
public sealed partial class SettingsChecks
{
    private const int StrainPrize = 4;
    private const int TruckPiecePrize = 13;

    private static readonly string[] mRewardTiers = ["tier1Reward", "tier2Reward", "tier3Reward", "tier4Reward"];

    private void CheckEvents()
    {
        var rules = ContentPacker
            .FilesIn(Path.Combine(content.Folder, "calendar"), "*.json")
            .Select(file => (File: file, Rule: new Entry(JsonMerger.Read(file), null, "")))
            .ToList();
        var events = rules.FindAll(each => each.Rule["addTo"].Text == "Settings/destinationEvents");
        var places = events.Select(each => each.Rule["template"]["locationID"].Text).ToHashSet();

        foreach (var (file, rule) in rules)
        {
            // Set while a calendar rule is checked and cleared before the joined configuration is,
            // so it must change along with the rule in hand.
            mRuleFile = file;
            if (events.Contains((file, rule)))
                CheckEvent(rule);
            // An event's template has to name its own location, so only its rewards are searched.
            // The template of any other rule is searched whole.
            CheckNothingTargets(places, events.Contains((file, rule)) ? rule["template"]["rewards"] : rule["template"]);
            // The slashes on both sides make the name match a whole step of the path, not part of
            // a longer name.
            Require(
                !places.Any(place => rule["addTo"].Text.Contains($"/{place}/")),
                rule["addTo"],
                "must not be an event's location"
            );
        }

        mRuleFile = null;
        CheckNothingTargets(places, mSettings["globalGifts"]);
        foreach (var location in Locations)
        foreach (var list in new[] { location["specialOffers"], location["subscriptions"] })
        {
            // An empty or absent list is fine in an event's location; only one with content is a
            // mistake.
            Require(list.Children is [] || !places.Contains(location.Key), list, "must not be in an event's location");
            CheckNothingTargets(places, list);
        }
    }

    // An event's state is thrown away when it ends, and with it whatever was paid into it.
    private void CheckNothingTargets(HashSet<string> places, Entry rewards)
    {
        // Looks at any depth, since a reward can hold others. Where no location is named, nothing
        // is required.
        foreach (var entry in rewards.Descendants.Where(entry => entry.Key is "location" or "locationID"))
            Require(!places.Contains(entry.Text), entry, "must not be an event's location");
    }

    private void CheckEvent(Entry rule)
    {
        var (run, milestones) = (rule["template"], rule["template"]["rewards"].Children);
        Require(run["eventId"].Text.Contains("${date}"), run["eventId"], "must differ between occurrences, by ${date}");
        RequireOneOf(run["locationID"], mSettings["locationSettings"], "locationId");
        foreach (var tier in mRewardTiers)
            RequireOneOf(run[tier], mSettings["destinationLeaderboardRewards"], "rewardGroup");
        // An extension that names another event would not belong to this one. The unreplaced texts
        // are compared, so both must use the same placeholders.
        foreach (var id in run["timeExtensions"].Children.Select(offer => offer["eventID"]))
            Require(id.Text == run["eventId"].Text, id, "must be the \"eventId\"");
        // Each value is checked in all the forms that its turns give it: if x turns through 1 and
        // 2, "${x}" is checked as 1 and as 2. With a second placeholder of three turns, one text
        // can become six.
        foreach (var entry in run.Descendants)
            CheckValue(entry, Turns(rule, entry));

        RequireUnique(milestones, "ID");
        foreach (var milestone in milestones)
        {
            Require(FallbacksEnd(milestone, milestones), milestone["fallbackID"], "leads round in a circle");
            // A number written as text counts too. The piece count must be whole, so 1.5 fails, as
            // do 0 and an absent value.
            if (milestone["dropType"].Number == TruckPiecePrize)
                Require(
                    milestone["dropValue"].Number is >= 1 and var pieces && pieces == Math.Floor(pieces),
                    milestone["dropValue"],
                    "must be a whole number of pieces, at least 1"
                );
            // The last milestone is recognised by its node's identity, not by its content.
            if (milestone["dropType"].Number == StrainPrize)
                CheckStrainPrize(rule, milestone, isLast: milestone.Node == milestones[^1].Node);
        }
    }

    private void CheckStrainPrize(Entry rule, Entry milestone, bool isLast)
    {
        var strains = mSettings["locationSettings"]["Default"]["businesses"].Children;
        // Each turn's text has to be the key of such a strain, as one bad turn would only show
        // when its date came.
        Require(
            Turns(rule, milestone["dropValue"])
                .All(key =>
                    strains.Exists(strain => strain["key"].Text == key && strain["requiresUnlock"].Text == "true")
                ),
            milestone["dropValue"],
            "must be a \"requiresUnlock\" strain of the main farm"
        );
        Require(
            !isLast,
            milestone["dropType"],
            "must not be a strain in the last milestone, as an owned one pays nothing"
        );
    }

    /// <summary>
    /// Follows the fallbacks until one is empty or names no milestone. Three milestones allow at
    /// most three steps before the end, so a walk that still has a milestone after four must be
    /// going round: A to B to A never reaches null.
    /// </summary>
    private static bool FallbacksEnd(Entry milestone, List<Entry> milestones)
    {
        var next = milestone;
        for (var hops = 0; next is not null && hops <= milestones.Count; hops++)
        {
            var fallback = next["fallbackID"].Text;
            next = fallback == "" ? null : milestones.Find(other => other["ID"].Text == fallback);
        }

        return next is null;
    }

    /// <summary>Every text that a value of the template becomes.</summary>
    private static IEnumerable<string> Turns(Entry rule, Entry value) =>
        rule["turns"]
            .Children.Aggregate(
                new[] { value.Text }.AsEnumerable(),
                (texts, turn) =>
                    texts
                        .SelectMany(text => turn.Children.Select(each => text.Replace($"${{{turn.Key}}}", each.Text)))
                        .Distinct()
            );
}
