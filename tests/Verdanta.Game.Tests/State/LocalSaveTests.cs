/*
 * Covers how the local save is written, loaded and protected, along with the device facts kept
 * beside it. Games are started from chosen documents, restarted, paused or played past the save
 * interval, and the stored text is then read back. Saves come from game events, from a timer and
 * from pausing or quitting, and locks taken with Pause hold them off. SavedGems shows what was
 * really stored, as opposed to the live state.
 */
namespace Verdanta.Tests.State;

public sealed class LocalSaveTests
{
    /// <summary>
    /// The cases are a torn document, an empty one, a member of the wrong shape, and type names
    /// inside custom data and at the root.
    /// </summary>
    [Theory]
    [InlineData("""{"money":{"Value":"5""")]
    [InlineData("{}")]
    [InlineData("""{"money":17.5}""")]
    [InlineData("""{"customData":{"x":{"$type":"System.IO.FileInfo, System.IO.FileSystem","fileName":"x"}}}""")]
    [InlineData("""{"$type":"Verdanta.State.PlotState, Verdanta.Game"}""")]
    public void AnUnreadableSaveIsKeptAsideAndANewFarmStarts(string document)
    {
        using var game = TestGame.FromSave(document);
        // Quitting saves the new farm over the main key, so the old document survives only under
        // the separate key.
        game.Runtime.Quit();

        Assert.NotEmpty(game.State.Plots);
        Assert.NotEqual(document, game.StoredSave);
        Assert.Equal(document, game.Runtime.Store.GetString(LocalSaveManager.UnreadableKey));
    }

    [Fact]
    public void LoadingWalksTheOlderFilesAndAnEmptyOneReplacesNothing()
    {
        using var game = new TestGame();
        string PathOf(string name) => Path.Combine(game.Runtime.DataFolder, name);
        long? SeasonLoaded()
        {
            // With the main key gone, loading has to fall back to the files in the data folder.
            game.Runtime.Store.Delete(LocalSaveManager.SaveKey);
            game.Saves.LoadLocal();
            return game.State.Season;
        }

        game.State.Season = 7;
        var old = game.Saves.GetSerializedState();
        File.WriteAllText(PathOf("save00.dat"), old);
        Assert.Equal(7, SeasonLoaded());
        // A state loaded from a file is also written back under the main key.
        Assert.Equal(old, game.StoredSave);

        File.WriteAllText(PathOf("save00.dat"), "null");
        Assert.Equal(7, SeasonLoaded());

        File.Move(PathOf("save00.enc"), PathOf("savebackupsenc/save1"));
        // The old timestamp makes the torn save2 the newer of the two backups, and the season must
        // still read 7 with it present.
        File.SetLastWriteTimeUtc(PathOf("savebackupsenc/save1"), DateTime.UnixEpoch);
        File.WriteAllText(PathOf("savebackupsenc/save2"), "torn");
        Assert.Equal(7, SeasonLoaded());
    }

    [Fact]
    public void UnreadableFactsAboutTheDeviceReadAsAbsent()
    {
        using var game = new TestGame();
        game.Runtime.Store.SetString("CachedAdminGift", "{");
        game.Runtime.Store.SetString("lM_Tips", "soon");
        // This parses as a number but exceeds the ticks a DateTime can hold, so it must read as
        // absent instead of throwing.
        game.Runtime.Store.SetString("lM_News", "4611686018427387903");

        Assert.Null(game.Player.StateMeta.CacheGift);
        Assert.Equal(DateTime.MinValue, PlayerStateMeta.GetCachedLastModified("Tips"));
        Assert.Equal(DateTime.MinValue, PlayerStateMeta.GetCachedLastModified("News"));
    }

    /// <summary>
    /// A missing key reads as off, except for the first boot, where absence means that it has not
    /// happened yet.
    /// </summary>
    [Theory]
    [InlineData(null, false, true)]
    [InlineData(1, true, true)]
    [InlineData(0, false, false)]
    [InlineData(2, false, false)]
    [InlineData(-1, false, false)]
    public void ADeviceSwitchIsOnOnlyAtExactlyOne(int? stored, bool on, bool firstBoot)
    {
        using var game = new TestGame();
        string[] keys = ["TutorialSkipped", "IsTournamentBlocked", "HasDownloadPrompted", "FirstBootAfterInstall"];
        foreach (var key in keys.Append("IsTermsAccepted").Append("WateringTipShown"))
        {
            if (stored is { } value)
                game.Runtime.Store.SetInt(key, value);
            else
                game.Runtime.Store.Delete(key);
        }
        var meta = game.Player.StateMeta;

        Assert.Equal(
            (on, on, on, firstBoot, on, on),
            (
                meta.TutorialSkipped,
                meta.IsTournamentBlocked,
                meta.HasDownloadPrompted,
                meta.FirstBootAfterInstall,
                game.Player.TermsAccepted,
                new WateringModeSlideComponent().WateringTipShown
            )
        );
    }

    [Fact]
    public void AGiftWaitsForItsLocationWhileLaterOnesAreHandedOverOnceEach()
    {
        using var game = new TestGame();
        var meta = game.Player.StateMeta;
        meta.KeepGift(new() { Title = "First", mLocationID = "Cove" });
        meta.KeepGift(new() { Title = "Second", mLocationID = "Home" });
        meta.KeepGift(new() { Title = "Third", mLocationID = "Home" });

        // The first gift belongs to Cove and must not block the two for Home, which come out in
        // the order they were kept.
        foreach (var (location, title) in new[] { ("Home", "Second"), ("Home", "Third"), ("Cove", "First") })
        {
            Assert.Equal(title, meta.BringGiftForward(location)?.Title);
            meta.AcceptCacheGift();
            // Once accepted, the gift is not handed over again, and the next one waits until the
            // accepted one is forgotten.
            Assert.Null(meta.BringGiftForward(location));
            meta.ForgetAcceptedGift();
        }

        Assert.Null(meta.BringGiftForward("Home") ?? meta.BringGiftForward("Cove"));
    }

    [Fact]
    public void NothingIsSavedBetweenTheFirstLockAndTheLastRelease()
    {
        using var game = new TestGame();
        game.Player.AddGems(1);
        var outer = game.Saves.Pause();
        var atLock = game.StoredSave;
        // The gem added before the lock is already stored when Pause returns.
        Assert.Equal(1, SavedGems(game));

        // Releasing the inner lock must not resume saving while the outer one is held.
        using (game.Saves.Pause())
            game.Player.AddGems(2);
        // Tries the timer and then the app pause, both of which would otherwise save.
        game.Play(game.Defaults.LocalSaveInterval + 2);
        game.Runtime.SetPaused(true);
        Assert.Equal(atLock, game.StoredSave);

        outer.Dispose();
        // A frame after the last release, the held-back gems are stored: 1 + 2 = 3.
        game.Frame();
        Assert.Equal(3, SavedGems(game));
    }

    [Fact]
    public void AnEarlierEventSaveNeverLandsOnALaterImmediateOne()
    {
        using var game = new TestGame();
        game.Player.AddGems(1);
        // Changes the state without asking for a save, so the save requested a line earlier may
        // hold 1 gem while the pause saves 5.
        game.Player.AddGems(4, doSave: false);
        game.Runtime.SetPaused(true);
        // Lets pending work finish; a late write of the earlier save would show up as 1.
        game.Settle();

        Assert.Equal(5, SavedGems(game));
    }

    [Fact]
    public void TheTimerSavesWithoutAnyEvent()
    {
        using var game = new TestGame();
        game.Player.AddGems(9, doSave: false);

        // One second short of the interval nothing is stored yet; three more seconds take it past.
        game.Play(game.Defaults.LocalSaveInterval - 1);
        Assert.Null(game.StoredSave);
        game.Play(3);
        Assert.Equal(9, SavedGems(game));
    }

    [Fact]
    public void GemsAndAnIdThatCameBeforeTheStateAreHandedToIt()
    {
        using var first = new TestGame();
        first.Player.AddGemsToCache(5, isPaid: true);
        first.Player.StateMeta.CachedPlayerID = "device";

        using var game = first.Restart();
        // The cache is emptied as its gems are credited, so a later start cannot credit them
        // twice.
        Assert.Equal(
            ("device", (Currency)5, 0),
            (game.State.PlayerID, game.State.PaidGems, game.Player.StateMeta.CachedPaidGems)
        );

        // The credited gems are already in the stored save, which matters because the cache no
        // longer holds them.
        Assert.Equal(game.State.Gems.Value, SavedGems(game));

        // Neither document is a usable state, so the unchanged save ID shows that the current one
        // was kept.
        game.Saves.LoadExternal("{");
        game.Saves.LoadExternal("{}");
        Assert.Equal(first.State.SaveID, game.State.SaveID);
        // Loading a valid state with another player ID also updates the ID cached on the device.
        game.Saves.LoadExternal(game.Saves.GetSerializedState().Replace("\"device\"", "\"cloud\""));
        Assert.Equal("cloud", game.Player.StateMeta.CachedPlayerID);
    }

    private static Currency SavedGems(TestGame game) => game.Json.Deserialize<PlayerState>(game.StoredSave)!.Gems.Value;
}
