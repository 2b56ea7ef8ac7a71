/*
 * Proves that each settings check catches its mistake and reports it once. A small sound farm is
 * kept as texts by path; each case swaps one fragment for a mistaken one, writes the tree to a
 * temporary folder and packs it with the settings checks. The packer must refuse with a single
 * complaint naming the place.
 */
namespace Verdanta.Packer.Tests;

public sealed class SettingsChecksTests : IDisposable
{
    /// <summary>
    /// Shared by the cases and only read; the swap is made on the text as it is written out. The
    /// entries lean on each other: the strain's name needs its English text, its icon the drawing,
    /// and the event its location and reward group. A change here can therefore raise a second
    /// complaint in unrelated cases.
    /// </summary>
    private static readonly Dictionary<string, string> mSoundFarm = new()
    {
        ["art/strains/Pal.svg"] = "<svg/>",
        ["text/English/Strains.json"] = """{"Strains": {"Pal": "Porch Pal"}}""",
        ["config/Defaults.json"] = """{"defaults": {"maxTimeDeltaFromUpdate": 10, "tutorialCoins2": 500}}""",
        ["config/locations/Default/Plots.json"] = """
            {"locationId": "Default", "plots": [{"index": 0, "unlockPrice": "0",
              "milestoneSettingCollection": [{"l": 1}, {"l": 10, "b": "profitX2"}],
              "plotMoneyCardSettingCollection": [{"key": "Auto", "price": 500, "booster": "automateProductionX1"}]}]}
            """,
        ["config/locations/Default/Strains.json"] = """
            {"businesses": [{"key": "Pal", "location": "Default", "name": "[#Strains.Pal]", "icon": "Pal",
              "initPrice": "4", "priceMultipler": 1.1, "initProfit": 2, "initDuration": 1}]}
            """,
        ["config/Prizes.json"] = """{"destinationLeaderboardRewards": [{"rewardGroup": "All ranks"}]}""",
        ["config/locations/Fair/Fair.json"] = """
            {"locationId": "Fair", "plots": [{"index": 0, "unlockPrice": 0, "milestoneSettingCollection": [{"l": 1}]}],
             "businesses": [{"key": "Floss", "location": "Fair", "name": "Floss", "icon":"Pal",
               "initPrice": "4", "priceMultipler": 1.1, "initProfit": 3, "initDuration": 1}]}
            """,
        ["calendar/Fair.json"] = """
            {"addTo": "Settings/destinationEvents", "turns": {"prize": ["Pal"]},
             "template": {"eventId": "fair-${date}", "locationID": "Fair", "timeExtensions": [{"eventID": "fair-${date}"}],
               "tier1Reward": "All ranks", "tier2Reward": "All ranks", "tier3Reward": "All ranks", "tier4Reward": "All ranks",
               "rewards": [{"ID": "a", "dropType": 2, "fallbackID": "b"}, {"ID": "b", "dropType": 3}, {"ID": "c", "dropType": 1},
                 {"ID": "d", "dropType": 13, "dropValue": "2"}]}}
            """,
        ["config/locations/Default/Cards.json"] = """
            {"moneyCardSettingCollection": [{"key": "All", "price": "1E9", "booster": "profitX3"}],
             "gemCardSettings": [{"title": "Soil", "price": 9, "booster": "profitX2"}],
             "iapCardSettings": [{"cardID": "Soil", "price": 0.99}]}
            """,
    };

    private readonly string mFolder = Directory.CreateTempSubdirectory("verdanta-checks-").FullName;

    public void Dispose() => Directory.Delete(mFolder, recursive: true);

    /// <summary>
    /// Each row gives a fragment of the sound farm, its replacement and part of the expected
    /// complaint. The fragment must match the text above exactly, spaces and quotes included. The
    /// icon row reaches only the Default strain because Fair's icon is written without a space
    /// after the colon, and the unlock price row only the Default plot because Fair's price has no
    /// quotes. Some rows break a relation between values, not a value alone: 499 falls below the
    /// 500 found elsewhere in the farm, and "Auto" is already a plot card's key.
    /// </summary>
    [Theory]
    [InlineData("\"maxTimeDeltaFromUpdate\": 10,", "", "Defaults.json: defaults.maxTimeDeltaFromUpdate")]
    [InlineData("\"tutorialCoins2\": 500", "\"tutorialCoins2\": 499", "Defaults.json: defaults.tutorialCoins2")]
    [InlineData(
        "\"initProfit\": 2",
        "\"initProfit\": 2.5",
        "Strains.json: locationSettings.Default.businesses.0.initProfit"
    )]
    [InlineData("\"1E9\"", "\"1E400\"", "Cards.json: locationSettings.Default.moneyCardSettingCollection.0.price")]
    [InlineData("\"1E9\"", "\"499\"", "cheapest coin card")]
    [InlineData(
        "\"defaults\": {",
        "\"vipPark\": [{\"minPlayerLevel\": 61}], \"defaults\": {",
        "vipPark.0.minPlayerLevel"
    )]
    [InlineData("profitX3", "profitx3", "moneyCardSettingCollection.0.booster")]
    [InlineData("\"All\"", "\"Auto\"", "\"Auto\", which is empty or already taken")]
    [InlineData(
        "\"unlockPrice\": \"0\"",
        "\"unlockPrice\": \"1\"",
        "Plots.json: locationSettings.Default.plots.0.unlockPrice"
    )]
    [InlineData("\"l\": 10", "\"l\": 1", "milestoneSettingCollection.1.l")]
    [InlineData("\"icon\": \"Pal\"", "\"icon\": \"Pal\", \"requiresUnlock\": true", "plots.0 needs a strain")]
    [InlineData("\"cardID\": \"Soil\"", "\"cardID\": \"Sand\"", "iapCardSettings.0.cardID")]
    [InlineData("[#Strains.Pal]", "[#Strains.Foe]", "[#Strains.Foe], which has no English text")]
    [InlineData(
        "\"dropType\": 1}",
        "\"dropType\": 1, \"fallbackID\": \"c\"}",
        "Fair.json: template.rewards.2.fallbackID leads round"
    )]
    [InlineData("\"ID\": \"c\"", "\"ID\": \"a\"", "template.rewards.2.ID")]
    [InlineData("{\"ID\": \"d\", ", "{", "template.rewards.3.ID is \"\", which is empty")]
    [InlineData(
        "\"dropValue\": \"2\"",
        "\"dropValue\": \"2.5\"",
        "template.rewards.3.dropValue must be a whole number"
    )]
    [InlineData("\"dropType\": 3", "\"dropType\": 4, \"dropValue\": \"${prize}\"", "\"requiresUnlock\" strain")]
    [InlineData("\"dropType\": 3", "\"dropType\": 3, \"location\": \"Fair\"", "must not be an event's location")]
    [InlineData("\"eventID\": \"fair-${date}\"", "\"eventID\": \"fair\"", "timeExtensions.0.eventID")]
    public void OneMistakeInASoundFarmIsRefusedByFileAndKey(string sound, string mistaken, string complaint)
    {
        // The replacement runs over every file, so a fragment that occurs twice would plant two
        // mistakes. One that occurs nowhere leaves the farm sound, nothing is thrown and the case
        // fails.
        foreach (var (path, text) in mSoundFarm)
        {
            var file = new FileInfo(Path.Combine(mFolder, "in", path));
            file.Directory!.Create();
            File.WriteAllText(file.FullName, text.Replace(sound, mistaken));
        }

        // Only the settings checks are passed in, so the picture and language checks do not run
        // here and the bare drawing needs no size.
        var refusal = Assert.Throws<ContentException>(() =>
            ContentPacker.Pack(Path.Combine(mFolder, "in"), Path.Combine(mFolder, "out"), SettingsChecks.Mistakes)
        );

        // The message holds one complaint per line. Requiring exactly one shows that the rest of
        // the farm is accepted and that the mistake sets off no follow-up complaints.
        Assert.Contains(complaint, Assert.Single(refusal.Message.Split('\n')));
    }
}
