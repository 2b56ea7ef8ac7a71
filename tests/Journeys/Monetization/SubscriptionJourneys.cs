/*
 * Follows the club's subscription from its free trial to its end, and checks the rewards, the
 * profit bonus and the marks on decorations that the farm owns already. The tests move the clock
 * by restarting the game after days away, then collect and compare the farm's balances. Small
 * helpers at the end read the one subscription card, its state and the farm's figures afresh on
 * every call, so they stay right after a restart.
 */
namespace Verdanta.Journeys;

public sealed class SubscriptionJourneys
{
    /// <summary>
    /// Tied to the popup, so it can be tapped only while a reward waits there. It holds for any
    /// player, and the tests share it.
    /// </summary>
    private static readonly Target mCollect = Text("Collect").In("SubscriptionPopup");

    [Fact]
    public void ASubscriptionGoesThroughTrialRewardsRenewalAndCancellation()
    {
        using var player = Player.Start(Saves.Started);
        // The profit without the club, against which the doubling and the return to normal are
        // measured.
        var plain = Profit(player);
        player.Tap("Shop Button");
        player.Picture("shop-subscription");
        player.Tap(Text("Club"));
        player.Picture("popup-subscription");
        var decoration = player.Find<SubscriptionDecorationCard>();
        var (cell, name) = (decoration.Node.WorldRect, player.LettersOf(decoration.TextName));
        // Compares the drawn letters, not the label's box, with the sides of the cell, so a long
        // name that spills over is caught.
        Assert.True(name.Min.X >= cell.Min.X && name.Max.X <= cell.Max.X, $"{name} leaves its cell {cell}");
        player.Tap(Text("Try 3d for free"));
        player.Pay();
        player.Picture("popup-subscription-reward");
        player.Tap(mCollect);
        player.Wait(1);
        // The first reward comes with the trial itself: 20 gems, a gold jar and twice the plain
        // profit.
        Assert.Equal((20, 1, 2 * plain), (Gems(player), player.Farm.GoldJars.Value, Profit(player)));
        Assert.True(ItemDecorationManager.IsItemUnlocked(Card(player).BundledDecorations.Single()));
        Assert.StartsWith("SBX.", State(player).OriginalTransactionID);
        player.Picture("hud-subscription-trial");
        player.Tap("Trial");
        player.Picture("popup-subscription-trial");
        player.Back();
        player.Tap("Shop Button");
        player.Picture("shop-subscription-trial");
        // The trial's countdown in the shop's foot keeps its own size, and leaves the foot's words at theirs.
        var foot = player.Find<MenuManager>().Node.Named("[Container] Buttons")!;
        var words = foot.FindAll<Label>().Where(label => !label.Node.IsWithin(foot.Named("Trial")!)).ToList();
        ReadAlike.AssertOneSize(words);
        Assert.Equal(30, words[0].DrawnFontSize);

        // Four days go past the three of the trial, so the first paid week is running. One tap
        // collects the whole absence: 20 + 4 × 20 = 100 gems.
        player.Restart(away: TimeSpan.FromDays(4));
        player.Tap(mCollect);
        player.Wait(1);
        Assert.Equal((100, false), (Gems(player), State(player).IsTrial.Value));
        Assert.False(player.Sees("Trial"));

        // The first paid week ended on the tenth day.
        player.Restart(away: TimeSpan.FromDays(7));
        // The subscription is cancelled on day 11, just after its second paid week began.
        player.Tap(Text("Manage"));
        player.Tap(Text("Unsubscribe"));
        player.Back();
        player.Tap(mCollect);
        // Cancelling takes nothing away at once: the seven days still pay 7 × 20, from 100 to 240,
        // and the profit stays doubled.
        Assert.Equal((240, 2 * plain), (Gems(player), Profit(player)));

        // This is day 18, and the second paid week ran out on day 17, so the club has ended and
        // the profit is plain again.
        player.Restart(away: TimeSpan.FromDays(7));
        player.Tap(mCollect);
        player.Wait(1);
        Assert.Equal((false, plain), (State(player).IsSubscribed.Value, Profit(player)));
        player.Tap("Shop Button");
        player.Tap(Text("Club"));
        // The trial is not offered a second time: the button now names the price.
        player.WaitFor(Text("Join for $2.99"));
    }

    [Fact]
    public void APurchaseDeliveredAfterAKillStillBringsItsFirstReward()
    {
        using var player = Player.Start(Saves.Started with { IsShownOffers = true });
        // Nothing is tapped before the trial's button, so the wait has to be long enough for the
        // offer to open by itself.
        player.Wait(92);
        player.Tap(Text("Try 3d for free"));
        // Returns before the purchase is delivered, so the kill strikes in between and the next
        // launch has to finish it.
        player.Pay(waitForDelivery: false);
        player.Kill();
        player.Launch();

        player.Tap(mCollect);
        Assert.Equal((20, true), (Gems(player), State(player).HasValidTrial));
    }

    [Fact]
    public void ACardWithoutACooldownEarnsNothingAndOneWithTwoDecorationsGivesBoth()
    {
        using var player = Player.Start(Saves.Started);
        var card = Card(player);
        (card.RewardCooldownTimer, card._mBundledDecorations) = (0, ["BumbleDrone", "FairyBed"]);
        // Calls the card's own completion without the shop or the store, so that the changed
        // settings above are the ones used.
        card.OnPurchasedComplete();
        player.Wait(2);
        // Two seconds with a cooldown of 0 must leave just the reward of the purchase, not a
        // growing pile.
        Assert.Equal(1, State(player).ClaimableCount.Value);

        player.Tap(mCollect);
        Assert.Equal(2, card.BundledDecorations.Count(ItemDecorationManager.IsItemUnlocked));
    }

    [Fact]
    public void WhatComesWithAnAlbumOrTheClubIsMarkedWhenTheFarmHasItAlready()
    {
        var farm = Saves.Late.With<ItemDecorationManager>(
            (_, decorations) =>
            {
                decorations.Unlock(decorations.FindItem("BurgerCouch")!);
                var drone = decorations.FindItem("BumbleDrone")!;
                decorations.Unlock(drone);
                // Puts the default back in place of the drone, which leaves it owned but not in
                // use. That is why it is marked "Yours" below while the couch is marked "In use".
                decorations.SwapDefault(drone.ItemType);
            }
        );
        using var player = Player.Start(farm, new DateTimeOffset(2026, 3, 17, 10, 0, 0, TimeSpan.Zero));
        player.Tap("Album Button");
        player.WaitFor(Text("Burger Couch"));
        player.Picture("popup-album-owned", after: 1);
        Assert.Empty(player.SmallTexts());
        // A decoration without a mark is listed with null, so the sign that the farm lacks must be
        // on show and bare.
        Assert.Equal(new() { ["Burger Couch"] = "In use", ["Tiki Sign"] = null }, Marks(player));
        player.Back();

        player.Tap("Shop Button");
        player.Tap(Text("Club"));
        player.WaitFor(Text("Bumble Drone"));
        player.Picture("popup-subscription-owned", after: 1);
        Assert.Empty(player.SmallTexts());
        Assert.Equal(new() { ["Bumble Drone"] = "Yours" }, Marks(player));
    }

    /// <summary>The mark over each decoration on show, by its name.</summary>
    private static Dictionary<string, string?> Marks(Player player) =>
        player
            .Game.Scenes.Root.FindAll<SubscriptionDecorationCard>()
            .Where(card => player.Sees(card))
            .ToDictionary(
                card => card.TextName.PlainText,
                card => player.Sees(Named("Owned Mark").In(card)) ? player.Read(Named("Owned Mark").In(card)) : null
            );

    /// <summary>
    /// Single makes a second subscription in the settings fail here, rather than let the tests read
    /// the wrong one.
    /// </summary>
    private static SubscriptionCardSetting Card(Player player) =>
        player.Get<SubscriptionManager>().SubscriptionSettingCollection.Single();

    private static SubscriptionState State(Player player) => Card(player).SubscriptionState!;

    private static int Gems(Player player) => player.Farm.Gems.Value.ToInt();

    private static double Profit(Player player) => player.Farm.Bonuses.ProfitBonus.ToDouble();
}
