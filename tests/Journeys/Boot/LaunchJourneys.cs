/*
 * Boots the game with new, saved, outdated or damaged data, with and without a working server, and
 * checks which farm and assets it ends up with or which prompt stops it. What must hold from the
 * first boot goes into the Setup's Prepare; other conditions are set on a running player who then
 * restarts. Where the boot is meant to stall, the restart is told not to wait for the farm, so
 * that the splash or the prompt can be read before the boot goes on.
 */
using System.Net;
using SkiaSharp;

namespace Verdanta.Journeys;

public sealed class LaunchJourneys
{
    [Fact]
    public void TheFirstLaunchGetsAPlayerIdAndTheSecondKeepsItAndTheFarm()
    {
        using var player = Player.Start(Saves.New);
        var (playerID, saveID) = (player.Farm.PlayerID, player.Farm.SaveID);
        Assert.False(string.IsNullOrEmpty(playerID));
        Assert.True(TimeManager.HasSyncedThisSession);
        Assert.DoesNotContain(player.LogLines, line => line.StartsWith("Warning", StringComparison.Ordinal));

        // The held request keeps the second boot on the splash long enough to read it. The restart
        // must not wait for the farm, which cannot appear until Release.
        player.Network.Hold("session/start");
        player.Restart(waitForFarm: false);
        player.WaitFor(Text(playerID));
        player.WaitFor(Text("Word from the porch"));
        player.Picture("boot");
        // With the session's start still unanswered, the bar has to rest between 75 and 80
        // percent.
        Assert.InRange(player.Find<BootupScene>().ProgressBarProgress, 0.75f, 0.8f);
        player.Network.Release();
        player.WaitForFarm();

        Assert.Equal((playerID, saveID), (player.Farm.PlayerID, player.Farm.SaveID));
        // One GET of Config.json may be on record after both launches, so downloading it again in
        // full fails here.
        Assert.Single(player.Network.Sent, request => request.Method == "GET" && request.Mentions("Config.json"));
    }

    // The version is digits and small letters, and the player's ID too, which stand lower than the size says.
    [Fact]
    public void TheSplashsVersionAndPlayerIdReadAtTheLeastHeight()
    {
        using var player = Player.Start(Saves.Started);
        var id = player.Farm.PlayerID!;
        player.Network.Hold("session/start");
        player.Restart(waitForFarm: false);
        var splash = player.Find<BootupScene>();
        player.WaitFor(Text(id));

        foreach (var label in new[] { splash.VersionText, splash.BuildIDText, splash.PlayerIDText })
        {
            // The font's file is opened through Skia to get the outline of this very text, since
            // the bounds of the outline give the height of the letters themselves and the font
            // size does not.
            using var typeface = SKTypeface.FromFile(FileOf(label.Font));
            using var font = new SKFont(typeface, label.DrawnFontSize);
            using var letters = font.GetTextPath(label.PlainText);
            // The vertical scale of the label times the pixels per unit turns outline units into
            // design pixels: an outline 20 high at a scale of 1.2 stands 24 tall.
            var scale = label.Node.WorldMatrix.M22 * Camera.PixelsPerUnit;
            Assert.True(
                letters.TightBounds.Height * scale >= Player.LeastTextSize,
                $"\"{label.PlainText}\" stands {letters.TightBounds.Height * scale:0.0} design pixels tall"
            );
        }
        player.Network.Release();
        player.WaitForFarm();

        // Finds a font's file by loading the .ttf files by name until one yields the label's own
        // Font. That takes the player's game entered, and First throws if no file matches.
        string FileOf(Font font)
        {
            using var scope = player.Game.Enter();
            return Directory
                .EnumerateFiles(player.Game.Content.FullPath("fonts"), "*.ttf")
                .First(path => Font.Load(Path.GetFileNameWithoutExtension(path)) == font);
        }
    }

    [Fact]
    public void TheUsualSavesAreWhatTheirNamesSay()
    {
        // Other journeys build on these figures, such as the 3 plots of Started, so a save that
        // drifts from them has to fail here.
        using var world = new World();
        var started = world.Join(Saves.Started.With(farm => farm.Nickname = "Ann"));
        Assert.Equal(
            (3, false, "Ann"),
            (started.Farm.PlotsInUseCount, started.Farm.IsTutorialActive, started.Farm.Nickname)
        );
        Assert.True(started.Get<PlayerStateManager>().TermsAccepted);
        Assert.True(world.Join(Saves.FirstHarvestReady).Farm.MarketAvailable.Value);
        var late = world.Join(Saves.Late).Farm;
        Assert.Equal((9, 3), (late.PlotsAutomated, late.Season));
    }

    [Theory]
    [InlineData("offline")]
    [InlineData("down")]
    [InlineData("silent")]
    [InlineData("failing")]
    [InlineData("null")]
    [InlineData("<html>Welcome to the hotel's network</html>")]
    public void WithoutAWorkingServerTheGameBootsFromWhatItCameWith(string server)
    {
        // The case's text is also its switch: "offline" starts without a network, "silent" holds
        // the requests, "down" throws on them and "failing" answers 502. The last two get a 200
        // with their own text as the body, so "null" is valid JSON with nothing in it and the HTML
        // is no JSON at all.
        using var player = Player.Start(Saves.Started with { Offline = server == "offline", Prepare = Break });

        Assert.Equal(3, player.Farm.PlotsInUseCount);
        // A player's ID comes from the server, so there can be none here, while the starter bundle
        // has to be at hand without it.
        Assert.Null(player.Farm.PlayerID);
        Assert.True(player.Get<RemoteAssetsManager>().HasAssetBundleInCache("OfferStarter"));

        void Break(Player player)
        {
            if (server == "silent")
                player.Network.Hold();
            player.Network.Intercept = _ =>
                server == "down"
                    ? throw new HttpRequestException("Connection refused")
                    : new(server == "failing" ? HttpStatusCode.BadGateway : HttpStatusCode.OK)
                    {
                        Content = new StringContent(server),
                    };
        }
    }

    [Fact]
    public void ACorruptCachedManifestIsDroppedAndTheBootGoesOn()
    {
        const string Key = "BundleManifestCollection";
        // The cached manifest breaks off in the middle of its array, and being offline rules out a
        // download. The contents found below must therefore come with the game, and the broken
        // entry must be gone from the store.
        using var player = Player.Start(
            new Setup { Offline = true, Prepare = device => device.Game.Store.SetString(Key, "{\"contents\": [") }
        );

        Assert.NotEmpty(player.Get<RemoteAssetsManager>().BundleManifestCollection!.Contents);
        Assert.False(player.Game.Store.Has(Key));
    }

    [Fact]
    public void AnUpdatedGameBootsOfflineFromItsOwnBundles()
    {
        using var player = Player.Start(
            new Setup
            {
                Offline = true,
                Prepare = device =>
                {
                    // This marker differs from that of the running build, so the cached manifest
                    // counts as left over from another one. Relying on its hash offline would
                    // leave the game without OfferStarter.
                    device.Game.Store.SetString("BundleManifestShipped", "the build before");
                    device.Game.Store.SetString(
                        "BundleManifestCollection",
                        """{"contents": [{"bundleName": "offerstarter", "hash": "0123", "autoLoad": true}]}"""
                    );
                },
            }
        );

        Assert.True(player.Get<RemoteAssetsManager>().HasAssetBundleInCache("OfferStarter"));
    }

    [Fact]
    public void AStartBundleThatIsNotHeldStopsTheBootUntilARetryFetchesIt()
    {
        // The bundle loads at the start, and its hash matches nothing the device holds, so the
        // boot depends on a download.
        const string Manifest =
            """{"contents": [{"bundleName": "offerstarter", "hash": "0123456789abcdef0123456789abcdef", "autoLoad": true}]}""";
        // Answer reads this variable at each request, so clearing it later mends the server
        // without a new intercept.
        var isBroken = true;
        using var player = Player.Start(
            Saves.Started with
            {
                WaitsForFarm = false,
                Prepare = device => device.Network.Intercept = Answer,
            }
        );
        player.WaitFor(Text("Try again"));
        var tips = player.Find<BootupScene>().Node.Find<TipsController>(includeInactive: true)!;
        var tip = tips.TipText.PlainText;
        // The bundle is still answered with 404, so the first retry has to end at the same prompt.
        player.Tap(Text("Try again"));
        player.WaitFor(Text("Try again"));
        player.Picture("boot-no-connection");
        TipStepsAside(player);
        // Once the prompt is answered, the tip comes back as it was: the same words, fetched once.
        Assert.Equal(tip, tips.TipText.PlainText);
        Assert.Single(player.Network.Sent, request => request.Method == "HEAD" && request.Mentions("Tips.json"));

        isBroken = false;
        player.Tap(Text("Try again"));
        player.WaitForFarm();

        // Without a network the template can come only from what the successful retry stored.
        player.IsOnline = false;
        player.Restart();
        player.WaitForFarm();
        Assert.True(player.Get<RemoteAssetsManager>().HasTemplate("OfferStarter"));

        // Returning null leaves a request to the World's server. The manifest stays replaced after
        // isBroken is cleared, and only the bundle's own request then gets through.
        HttpResponseMessage? Answer(SentRequest request) =>
            request.Mentions("Manifest.json") ? new() { Content = new StringContent(Manifest) }
            : isBroken && request.Mentions("Bundles/offerstarter") ? new(HttpStatusCode.NotFound)
            : null;
    }

    [Fact]
    public async Task AnObsoleteBuildStopsAtTheUpdatePromptUntilTheServerRelents()
    {
        using var player = Player.Start(Saves.Started);
        // The minimum is raised once the first boot is over, so it is the restart that runs into
        // it.
        await player.World.Server.Operator.SetMinimumVersionAsync(new(9, 1, 0));

        player.Restart(waitForFarm: false);
        player.WaitFor(TextWith("version 9.1.0 or later"));
        player.Picture("boot-update");
        TipStepsAside(player);
        player.Tap(Text("Get the update"));
        // The long wait would expose a boot that opens the link again or carries on behind the
        // prompt.
        player.Wait(20);
        Assert.Single(player.OpenedLinks);
        Assert.False(player.Get<PlayerStateManager>().IsStateLoaded);

        // Null lifts the minimum, and the same build must then reach its farm with the 3 plots
        // intact.
        await player.World.Server.Operator.SetMinimumVersionAsync(null);
        player.Restart();
        Assert.Equal(3, player.Farm.PlotsInUseCount);
    }

    [Theory]
    [InlineData("Restore it", 9)]
    [InlineData("Keep mine", 3)]
    public async Task ARestoreIsOfferedOnceAndTheChosenFarmStays(string answer, int plots)
    {
        using var world = new World();
        // The farm on offer is serialized from another player of the same World. Its 9 plots
        // against the 3 of Started tell which farm was kept.
        var lost = world.Join(Saves.Late).Get<PlayerStateManager>().PlayerStateSaveManager.GetSerializedState();
        var player = world.Join(Saves.Started);
        var playerID = player.Farm.PlayerID!;
        await world.Server.Operator.OfferRestoreAsync(
            playerID,
            lost,
            "We found your farm",
            "It was behind the barn all along. Sorry about that!"
        );

        player.Restart(waitForFarm: false);
        player.WaitFor(Text("We found your farm"));
        player.Picture("boot-restore");
        TipStepsAside(player);
        player.Tap(Text(answer));
        // The kill directly after the tap checks that the answer survives an abrupt end. The extra
        // restart checks that the offer stays away, as nothing here would answer it a second time.
        player.Kill();
        player.Launch();
        player.Restart();

        // With either answer the player keeps their own ID: a restored farm must not bring along
        // the ID of the player it was taken from.
        Assert.Equal((plots, playerID), (player.Farm.PlotsInUseCount, player.Farm.PlayerID));
    }

    [Fact]
    public void NewerTermsHaveToBeAcceptedAgain()
    {
        // The accepted version is a date, and putting it back by a single day is enough to make
        // the acceptance out of date.
        using var player = Player.Start(Saves.Started.With(farm => farm.TermsAcceptedVersion -= TimeSpan.FromDays(1)));

        Assert.False(player.Get<PlayerStateManager>().TermsAccepted);
    }

    /// <summary>Nothing of the loading tip shows beside a prompt, whose edge would cut it.</summary>
    private static void TipStepsAside(Player player) =>
        Assert.Empty(player.Drawn(player.Find<BootupScene>().Node.Find<TipsController>(includeInactive: true)!.Node));
}
