/*
 * Drives the settings manager through whole downloads and launches against a test server whose
 * reply is Server.Text. A case sets the reply, runs Download, which starts the request and lets
 * Settle finish it, and then reads Settings again or calls Restart to begin another launch on what
 * was stored. Server.Downloads tells a fetch from a reuse of the cache. Later cases install
 * documents directly to check per-location overrides, names that depend on language or on a farm,
 * and the support mail.
 */
using System.Globalization;
using Newtonsoft.Json.Linq;

namespace Verdanta.Tests.Config;

public sealed class GameSettingsManagerTests : ConfiguredGame
{
    /// <summary>
    /// A fragment that ShippedWith turns into a full document. The number 777 marks a downloaded
    /// table, so it has to differ from the shipped value for the assertions to prove anything.
    /// </summary>
    private const string RicherLevels = """{"defaults": {"levelUpGems": 777}}""";

    [Fact]
    public void ADownloadIsInstalledAndServesTheNextLaunchWithoutBeingFetchedAgain()
    {
        Server.Text = ShippedWith(RicherLevels);
        Assert.Equal("complete", Download());
        Assert.Equal(777, Settings.Setting.Defaults.LevelUpGems);

        Restart();
        // This launch asks again, but the count below must stay at 1: the stored copy answers the
        // request.
        Download();

        Assert.Equal(777, Settings.Setting.Defaults.LevelUpGems);
        Assert.Equal(1, Server.Downloads);
    }

    /// <summary>
    /// The rows run from no reply and text that is not JSON to documents that lack a section, have
    /// an English table with nothing in it, or carry a $type entry.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("<html>")]
    [InlineData("null")]
    [InlineData("""{"Settings": {}}""")]
    [InlineData("""{"Languages": {}}""")]
    [InlineData("""{"Settings": {}, "Languages": {"English": {}}}""")]
    [InlineData("""{"Settings": {"$type": "System.IO.FileInfo, System.Private.CoreLib"}, "Languages": {}}""")]
    public void ABadDownloadFailsAndLeavesTheHeldDocument(string? text)
    {
        var held = Settings.Config;
        Server.Text = text;

        Assert.Equal("failed", Download());
        // Compares references, so swapping in an equal copy after a failure would fail too. The
        // cache must stay unwritten as well, or the next launch would begin from rejected text.
        Assert.Same(held, Settings.Config);
        Assert.Equal("", Settings.CacheConfigJson);
    }

    [Theory]
    [InlineData("{ torn")]
    [InlineData("null")]
    [InlineData("{}")]
    public void ACorruptCacheIsDroppedForTheBuiltInCopy(string text)
    {
        Settings.CacheConfigJson = text;
        // The date is stored beside the text and has to be dropped with it; left behind, it would
        // describe a document that is no longer held.
        PlayerStateMeta.SetCacheLastModified("ConfigData", new DateTime(2031, 1, 1, 0, 0, 0, DateTimeKind.Utc));
        Restart();

        Assert.Equal(9, Settings.DefaultLocationSettings.Plots.Count);
        Assert.Equal("", Settings.CacheConfigJson);
        Assert.Equal(DateTime.MinValue, PlayerStateMeta.GetCachedLastModified("ConfigData"));
    }

    [Fact]
    public void AnotherServersDocumentIsFetchedHoweverOldItIs()
    {
        Server.Text = ShippedWith(RicherLevels);
        Download();

        // Nothing but the server's address and key changes here. An ordinary restart leaves the
        // count at 1, as the first test shows, so the second fetch comes from that change.
        Restart(new() { Server = new("http://elsewhere.test", "secret") });
        Download();

        Assert.Equal(2, Server.Downloads);
    }

    [Fact]
    public void AfterAnUpdateTheBuiltInTablesAndTextsWinButTheServersEventsStay()
    {
        // Read before the download replaces the tables, to have the built-in value for comparison.
        var shipped = Settings.Setting.Defaults.LevelUpGems;
        var earlier = JObject.Parse(
            ShippedWith("""{"defaults": {"levelUpGems": 777}, "destinationEvents": [{"eventID": "Lodge-1"}]}""")
        );
        // SelectToken returns the value, and Json.NET cannot take a value out of its property, so
        // the parent property is removed. With the text missing from the download, the "OK" below
        // can come only from the built-in texts.
        earlier.SelectToken("Languages.English.Popups.Ok")!.Parent!.Remove();
        Server.Text = earlier.ToString();
        Download();
        // A stored build name that differs from the running one makes the next launch count as the
        // first after an update.
        Game.Store.SetString("ConfigDataBuild", "the build before");

        Restart();

        Assert.Equal(shipped, Settings.Setting.Defaults.LevelUpGems);
        Assert.Equal("OK", Container.Resolve<LocalizationManager>().Resolve("[#Popups.Ok]"));
        Assert.Equal("Lodge-1", Assert.Single(Settings.Setting.DestinationEvents).EventID);

        // Downloading under the current build ends the precedence of the built-in tables: 777 is
        // back and outlasts another restart.
        Download();
        Restart();

        Assert.Equal(777, Settings.Setting.Defaults.LevelUpGems);
    }

    [Fact]
    public void AReturnSoonAfterADownloadAsksForNothing()
    {
        Server.Text = ShippedWith(RicherLevels);
        Download();
        Server.Text = ShippedWith("{}");

        Settings.OnGameResuming();
        // Lets a request that resuming might have started run to its end; without this the count
        // could be read too early.
        Settle();

        Assert.Equal(1, Server.Downloads);
    }

    [Fact]
    public void WhoeverHearsOfANewDocumentGetsItsOverrides()
    {
        Install(Overrides(("MusicBoostTime", "1")));
        List<float> seen = [];
        // Subscribing reports the current document at once, which gives the first 1. The overrides
        // are read inside the callback because they must be rebuilt before subscribers hear of the
        // document; otherwise the second entry would be 1 again.
        using var _ = Settings.SettingsReactive.Subscribe(_ =>
            seen.Add(Settings.GetLocationDefaults("Default").MusicBoostTime)
        );

        Install(Overrides(("MusicBoostTime", "2")));

        Assert.Equal([1f, 2f], seen);
    }

    [Fact]
    public void OverridesReadAlikeInEveryCultureAndABadOneIsSkipped()
    {
        // The invariant culture is read-only, hence the clone. With the comma as decimal sign and
        // the dot as group sign, a culture-bound float.Parse would read "1.5" as 15.
        var commas = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        (commas.NumberFormat.NumberDecimalSeparator, commas.NumberFormat.NumberGroupSeparator) = (",", ".");
        CultureInfo.CurrentCulture = commas;
        Install(
            Overrides(
                ("musicBoostTime", "3"),
                ("LocalSaveInterval", "30"),
                ("LocationButtonEnabledType", "1"),
                ("MusicBoostTime", "1.5"),
                ("mLocalSaveInterval", "31"),
                ("MinimumHarvestCoins", "1E6"),
                ("AutomatedIncomeSecondsMax", "30")
            )
        );

        // Of the seven entries four take effect and three warn, in the order they were given:
        // musicBoostTime fails on its case, LocalSaveInterval is refused while mLocalSaveInterval
        // sets 31, and LocationButtonEnabledType cannot be converted from 1.
        var own = Settings.GetLocationDefaults("Default");

        Assert.Equal((1.5f, 31f, 30f), (own.MusicBoostTime, own.LocalSaveInterval, own.AutomatedIncomeSecondsMax));
        Assert.Equal((Currency)1_000_000, own.MinimumHarvestCoins);
        // Overrides belong to the location; the shared defaults must not be changed through it.
        Assert.NotEqual(1.5f, Settings.DefaultLocationDefaults.MusicBoostTime);
        Assert.Collection(
            Warnings,
            warning => Assert.Equal("musicBoostTime Doesn't Exists in DefaultSetting", warning),
            warning => Assert.StartsWith("LocalSaveInterval ", warning),
            warning => Assert.EndsWith("From Value: 1 Cannot be converted", warning)
        );
        Assert.Equal("profitX1.5", $"{(Booster?)"PROFITX1.5"}");
    }

    [Fact]
    public void CurrencyNamesFollowTheLanguage()
    {
        var localization = Container.Resolve<LocalizationManager>();
        // Cloned because the held document owns this object, and adding German to it directly
        // would change that document.
        var languages = (JObject)Settings.Config.Languages.DeepClone();
        languages["German"] = JObject.Parse("""{"Names": {"Currency": {"Coin": {"Many": "Taler"}}}}""");
        localization.LoadLanguages(languages);
        Assert.Equal("Coins", Settings.DefaultLocationSettings.CoinManyName);

        localization.ActiveLanguage = DeviceLanguage.German;

        Assert.Equal("Taler", Settings.DefaultLocationSettings.CoinManyName);
    }

    [Fact]
    public void AStrainHasNoNameUntilThereIsAFarmToAskAndAnUnknownOneNever()
    {
        var assets = Container.Resolve<AssetResources>();
        var strain = Settings.DefaultLocationSettings.Businesses[0];
        Assert.Equal(
            ("", "", ""),
            (
                assets.GetStrainName(strain.Key),
                assets.GetRewardTitle(RewardType.Business, strain.Key),
                assets.GetStrainName("no such strain")
            )
        );

        NewFarm();

        Assert.Equal(
            (strain.Name, strain.Name, ""),
            (
                assets.GetStrainName(strain.Key),
                assets.GetRewardTitle(RewardType.Business, strain.Key),
                assets.GetStrainName("no such strain")
            )
        );
        // Guards the comparison above, which an empty strain name would satisfy without proving
        // anything.
        Assert.NotEmpty(strain.Name);
    }

    [Theory]
    [InlineData(DeviceLanguage.English)]
    [InlineData(DeviceLanguage.Spanish)]
    public void TheSupportMailCarriesThePlayersTokenInLabelsThatSupportReadsAndCannotBeExtendedByItsText(
        DeviceLanguage language
    )
    {
        NewFarm();
        Player.SetPlayerID("farmer-7");
        Container.Resolve<LocalizationManager>().ActiveLanguage = language;
        var (device, build) = (PlatformServices.Current.Device, BuildConfigurationManager.BuildConfiguration.BuildID);

        var mail = Settings.GenerateSupportEmail("Dogs &cc=x");

        // The labels stay English for both languages. Escaping turns the ampersand into %26, so
        // "&cc=x" stays inside the body and does not open another mail field.
        var body = $"Dogs &cc=x\r\n--- \r\nSupport Token: farmer-7\r\nVersion: {device.AppVersion}\r\nBuild: {build}";
        Assert.EndsWith($"&body={Uri.EscapeDataString(body)}", mail);
    }

    /// <summary>
    /// The anonymous property names become the JSON keys, so their spelling matters. Entries are a
    /// list of key and value pairs, which keeps their order and allows repeated keys.
    /// </summary>
    private static string Overrides(params (string Key, string Value)[] values) =>
        JObject
            .FromObject(
                new
                {
                    locationSettings = new
                    {
                        Default = new { defaults = values.Select(pair => new { key = pair.Key, value = pair.Value }) },
                    },
                }
            )
            .ToString();

    /// <summary>
    /// Collects both callbacks, so each call also checks that exactly one of them ran, and ran
    /// once.
    /// </summary>
    private string Download()
    {
        List<string> outcomes = [];
        Settings.DownloadConfig("Test", _ => outcomes.Add("complete"), () => outcomes.Add("failed"));
        Settle();
        return Assert.Single(outcomes);
    }
}
