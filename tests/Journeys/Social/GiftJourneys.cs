/*
 * Has gifts delivered to a farm and checks that they are paid once, whole and only where they
 * apply. Operator gifts are left on the server by Send and reach the player through a restart or
 * the check in the settings; the weekend's gift box appears when the game starts three days after
 * the usual time. The button in mAccept doubles as the sign that a gift is on offer, so its
 * absence means that the gift is done.
 */
using Verdanta.Server.Operations;

namespace Verdanta.Journeys;

public sealed class GiftJourneys
{
    private static readonly Target mAccept = Text("Unwrap it");

    [Fact]
    public async Task AnOperatorsGiftIsPaidOnceAndWholeEvenAcrossAKill()
    {
        using var player = Player.Start(Saves.Started);
        // Crates and credits are each split over two items, so the totals of 2 crates and 7 + 5 =
        // 12 bars show that neither of a pair is dropped.
        GiftItem[] items =
        [
            new(GiftType.Coin, "5000"),
            new(GiftType.WoodCrate, "1"),
            new(GiftType.WoodCrate, "1"),
            new(GiftType.Credit, "7"),
            new(GiftType.Credit, "5"),
        ];
        await Send(player, new("Sorry about the rain", "We left the sky on. Here is something for the mud.", items));
        player.Restart();
        var before = player.Purse;
        player.WaitFor(mAccept);
        player.Picture("popup-admin-gift");
        player.Tap(mAccept);
        player.TapUntilACardIsPaid();

        // Killed with a card already paid, the game must come back with the purse as before and
        // offer the whole gift again.
        player.Kill();
        player.Launch();
        Assert.Equal(before, player.Purse);
        player.Tap(mAccept);
        player.TapThroughCrates();
        player.Tap(Named("Tap Area").In("GoldBarRewardPopup"));
        player.Wait(3);
        Assert.False(player.Sees(mAccept));
        var paid = player.Purse;

        // The flush puts the finished payment on disk, so this kill checks that a paid gift is not
        // offered a second time.
        player.Game.Store.Flush();
        player.Kill();
        player.Launch();
        player.Wait(2);
        Assert.False(player.Sees(mAccept));
        Assert.Equal(
            (paid, 2, 12.0),
            (player.Purse, (int)player.Farm.TotalWoodCratesOpened, player.Farm.Metacurrency.Value.ToDouble())
        );
        Assert.True(player.Farm.Money.Value >= 5000);
    }

    [Fact]
    public async Task AGiftFetchedInTheSettingsChangesTheFarmOnce()
    {
        using var player = Player.Start(Saves.Started);
        GiftItem[] items =
        [
            new(GiftType.Gem, "25"),
            new(GiftType.Level, "9"),
            new(GiftType.Season, "4"),
            new(GiftType.Business, "CometCradle"),
        ];
        await Send(player, new("<b>Hello", "", items));
        player.Scene.ToggleMenu(MenuTabs.Settings);
        player.Tap(Text("Check gifts"));
        player.WaitFor(Text("<b>Hello"));
        player.Picture("popup-admin-gift-strain");
        player.Tap(mAccept);
        player.Wait(3);

        var farm = player.Farm;
        Assert.Equal((25.0, 9, 4), (farm.Gems.Value.ToDouble(), farm.PlayerLevel, farm.Season));
        Assert.True(farm.HasPlayerUnlockedBusiness("CometCradle"));
        Assert.False(player.Sees(mAccept));
        // A gift left under this key after payment would outlive the session.
        Assert.False(player.Game.Store.Has(PlayerStateMeta.CacheGiftKey));
    }

    [Fact]
    public void TheWeekendsGiftBoxGoesOnceItIsAccepted()
    {
        using var player = Player.Start(Saves.Started, at: World.UsualStart.AddDays(3));
        // Two taps in a row must still lead to one gift, recorded under one id.
        player.Tap("Gift Box");
        player.Tap("Gift Box");
        player.Tap(mAccept);
        player.TapThroughCrates();
        player.Wait(2);

        Assert.False(player.Sees("Gift Box") || player.Sees(mAccept));
        Assert.Equal(["weekend-20260307"], player.Farm.GlobalGiftsRecieved!);
    }

    [Fact]
    public void AGiftForAPlaceNotYetOpenedGivesWhatIsNotBoundToIt()
    {
        using var player = Player.Start(Saves.Started, at: World.UsualStart.AddDays(3));
        var gift = player.Scene.ControllerSettings.GlobalGiftController.ActiveGift!;
        // The gift is altered before the box is tapped, so the popup works from these values. The
        // coins belong to the closed place and must stay out; the amount is large enough that the
        // farm could not have reached it by earning. The gems are paid regardless.
        gift.mLocationID = "Cove";
        gift.mGifts = [new() { Type = GiftType.Coin, Value = "1E9" }, new() { Type = GiftType.Gem, Value = "3" }];
        player.Tap("Gift Box");
        player.Tap(mAccept);
        player.Wait(1);

        Assert.Equal(3, player.Farm.Gems.Value.ToDouble());
        Assert.True(player.Farm.Money.Value < 1e9);
    }

    [Fact]
    public async Task AGiftAndACrateThatWaitsBehindItDoNotBlockEachOther()
    {
        using var player = Player.Start(Saves.Started);
        await Send(player, new("Sorry", "For the mud", [new(GiftType.WoodCrate, "1")]));
        player.Restart();
        player.Tap(mAccept);
        var popups = player.Popups;
        // Asks for a second crate while the gift's own is being opened. Both must be opened in
        // turn, and in the end no popup may remain.
        popups.CrateOpenPopup.OpenCrates(CrateSkinType.Wood, 1);

        player.TapThroughCrates();
        player.WaitUntil(() => !popups.IsVisible);

        Assert.Equal(2, player.Farm.TotalWoodCratesOpened);
    }

    /// <summary>
    /// Needs a farm that is up, for its player id. It only hands the gift to the server, so the
    /// caller still has to make the game fetch it.
    /// </summary>
    private static Task Send(Player player, Gift gift) =>
        player.World.Server.Operator.SendGiftAsync(player.Farm.PlayerID!, gift);
}
