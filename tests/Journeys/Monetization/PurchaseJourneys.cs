/*
 * Drives the game as a player would, through buying gems and cards for real money, and checks what
 * reaches the farm. A test starts its own player from a saved farm, taps its way into the shop,
 * settles or refuses the purchase sheet, and compares balances with those noted before the
 * purchase. The cases cover the sale's double pay, refusals, kills around delivery, locked saving
 * and a store that is down. Two helpers carry the shared steps: OpenPacks leads to the tab where
 * Pack can be found, and ToneOf reads a button's colour from its picture.
 */
namespace Verdanta.Journeys;

public sealed class PurchaseJourneys
{
    private const int PackGems = 100;

    /// <summary>
    /// The sale's countdown is read against this moment: 1d 13h 59m and some seconds left, just
    /// after 10:00 on 7 March, puts the end at midnight UTC as 9 March begins. Another moment here
    /// needs another countdown text in the test.
    /// </summary>
    private static readonly DateTimeOffset mDuringSale = new(2026, 3, 7, 10, 0, 0, TimeSpan.Zero);

    /// <summary>
    /// Matches on the gems a card gives rather than on its label or place, so a card must grant
    /// exactly 100 to be found. It can only be tapped once the IAP tab is open.
    /// </summary>
    private static Target Pack =>
        The<CardComponent>(card => card.CardSetting is GlobalIAPCardSetting { Gems: PackGems });

    [Fact]
    public void TheFirstPackOfASalePaysTwiceAndTheNextOnce()
    {
        using var player = Player.Start(Saves.Started, at: mDuringSale);
        var gems = player.Farm.Gems.Value;
        // The 1.5 seconds are why the countdown reads 13h 59m rather than a full 14h.
        player.Picture("hud-sale", after: 1.5);
        Assert.StartsWith("1d 13h 59m", player.Read(The<ButtonCountdown>().In("Sale Button")));
        player.Tap("Sale Button");
        player.Tap("IAP Tab");

        player.Tap(Named("Buy").In(Pack));
        player.Picture("sandbox-purchase");
        Assert.True(player.Sees(Text("$0.99").In("Purchase Sheet")));
        player.Pay();
        player.Picture("shop-pack-bought");
        // The sale doubles the first pack only: 2 × 100 here, then a plain 100 for the next, so
        // the farm ends 300 above where it began.
        Assert.Equal(gems + 2 * PackGems, player.Farm.Gems.Value);

        player.Tap(Named("Buy").In(Pack));
        player.Pay();
        Assert.Equal(gems + 3 * PackGems, player.Farm.Gems.Value);
        // The doubled part counts as paid gems too, so this reads 300 for two packs of 100.
        Assert.Equal((Currency)(3 * PackGems), player.Farm.PaidGems);

        player.Back();
        player.WaitFor("Shop Button");
        player.Wait(1.5);
        Assert.False(player.CanTap("Sale Button"));
    }

    // A refusal that the player did not choose is told on the sheet, which holds the game until it is closed.
    [Fact]
    public void ACancelledDeclinedOrUnreachablePurchasePaysNothingSaysWhyAndTheGameGoesOn()
    {
        using var player = Player.Start(Saves.Started);
        var (gems, states) = (player.Farm.Gems.Value, player.Get<PlayerStateManager>());
        OpenPacks(player);
        // A row without words is a refusal that the player chose, and its sheet must close by
        // itself. The last row has nothing to do in its action, because the store being down
        // refuses the purchase as soon as Buy is tapped.
        var refusals = new (Action Refuse, bool IsStoreDown, string? Says)[]
        {
            (player.CancelPurchase, false, null),
            (player.Back, false, null),
            (player.DeclineCard, false, "was declined"),
            (() => { }, true, "cannot be reached"),
        };

        foreach (var (refuse, isStoreDown, says) in refusals)
        {
            // Set before Buy is tapped, and in each round, so that the row with the store down
            // leaves nothing behind for a row added after it.
            player.IsStoreDown = isStoreDown;
            player.Tap(Named("Buy").In(Pack));
            player.Wait(1);
            // The game must already be held for the purchase before the refusal comes, or the
            // check that it goes on afterwards would prove nothing.
            Assert.Equal((true, PlayerStatePauseReason.IAP), (states.IsPaused.Value, states.LastPausedReason));
            refuse();
            player.Wait(1);
            if (says is not null)
            {
                player.Picture($"sandbox-purchase-{(isStoreDown ? "unreachable" : "declined")}");
                Assert.True(player.Sees(TextWith(says).In("Purchase Sheet")), says);
                // With the reason on show the sheet offers no second try, only OK, and the pause
                // lasts until that is tapped.
                Assert.False(player.Sees(Named("Pay").In("Purchase Sheet")));
                Assert.True(states.IsPaused.Value);
                player.Tap(Text("OK").In("Purchase Sheet"));
                player.Wait(1);
            }
            Assert.False(player.Sees("Purchase Sheet"));
            // Both halves matter: the game runs again, and the reason has gone back from IAP to
            // Manual.
            Assert.Equal((false, PlayerStatePauseReason.Manual), (states.IsPaused.Value, states.LastPausedReason));
        }
        // The balance is compared after a restart, so a pack handed over late, at the next launch,
        // would be caught as well.
        player.Restart();

        Assert.Equal(gems, player.Farm.Gems.Value);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APaidPackArrivesExactlyOnceWheneverTheGameIsKilled(bool afterTheGrant)
    {
        using var player = Player.Start(Saves.Started);
        var gems = player.Farm.Gems.Value;
        OpenPacks(player);
        player.Tap(Named("Buy").In(Pack));
        // With false the kill below falls between payment and grant, and with true it falls after
        // the grant.
        player.Pay(waitForDelivery: afterTheGrant);
        Assert.Equal(afterTheGrant ? gems + PackGems : gems, player.Farm.Gems.Value);

        // Two launches tell a lost pack from a repeated one. If the game died before the grant,
        // the first launch must add the 100 and the second must add nothing; if it died after,
        // neither may add any.
        for (var launch = 0; launch < 2; launch++)
        {
            player.Kill();
            player.Launch();
            player.Wait(1);
            Assert.Equal(gems + PackGems, player.Farm.Gems.Value);
        }
    }

    [Fact]
    public void APaidPackWaitsWhileSavingIsLocked()
    {
        using var player = Player.Start(Saves.Started);
        var gems = player.Farm.Gems.Value;
        OpenPacks(player);
        player.Tap(Named("Buy").In(Pack));

        // Saving stays locked until this block is left. A pack granted meanwhile could not be
        // saved, so the payment goes through but the gems must not move yet.
        using (player.Get<PlayerStateManager>().PlayerStateSaveManager.Pause())
        {
            player.Pay();
            Assert.Equal(gems, player.Farm.Gems.Value);
        }
        // Leaving the block frees saving, and the waiting pack gets two frames to arrive without
        // another tap.
        player.Frames(2);

        Assert.Equal(gems + PackGems, player.Farm.Gems.Value);
    }

    [Fact]
    public void AStoreThatWasDownAtTheStartIsTriedAgainByTheNextPurchase()
    {
        // The store is down from the start of the game, so the first tap on Buy meets the popup
        // instead of the purchase sheet.
        using var player = Player.Start(Saves.Started with { Prepare = each => each.IsStoreDown = true });
        OpenPacks(player);
        player.Tap(Named("Buy").In(Pack));
        player.Tap(Text("OK").In(The<MustBeOnlinePopup>()));

        // Nothing restarts the game here: the second tap on Buy alone has to bring the store back.
        player.IsStoreDown = false;
        player.Wait(1);
        player.Tap(Named("Buy").In(Pack));

        player.WaitFor("Purchase Sheet");
    }

    // Each currency is paid on one tone wherever it is asked for, in the shop's rows, its crates and for a new place
    // alike: real money on the green of buying, never on the gems' purple or the gold bars' gold.
    [Fact]
    public void EveryCurrencyIsPaidOnOneToneWhereverItIsAskedFor()
    {
        using var player = Player.Start(Saves.Late);
        // Gathers one pair for each price button on show, from the shop's tabs and then from the
        // unlock popup, and judges them together at the end, since a tone is only wrong beside the
        // others of its currency.
        var prices = new List<(CurrencyTypes Price, Button Button)>();
        player.Tap("Shop Button");
        foreach (var tab in new[] { "General", "Cash", "Gems", "GoldBar", "IAP", "CrateStore" })
        {
            player.Tap($"{tab} Tab");
            player.Wait(0.5);
            var menu = player.Find<MenuManager>().Node;
            prices.AddRange(
                menu.FindAll<CardComponent>()
                    .Where(card => card.BuyButton.Node.IsActiveInTree)
                    .Select(card => (card.BaseCardSetting.CurrencyType, card.BuyButton))
            );
            // These cards hold two buttons, one for each state, and only those on show are
            // counted. The currency is given here as Seed rather than read from a setting.
            prices.AddRange(
                menu.FindAll<HarvestBonusCard>()
                    .SelectMany(card => new[] { card.ContainerPurchase, card.ContainerPurchaseInactive })
                    .Where(button => button.IsActiveInTree)
                    .Select(button => (CurrencyTypes.Seed, button.Get<Button>()!))
            );
            prices.AddRange(
                menu.FindAll<CrateStoreCard>()
                    .Where(card => card.BuyButton.Node.IsActiveInTree)
                    .Select(card => (CurrencyTypes.Gem, card.BuyButton))
            );
        }
        player.Back();
        player.Tap("Locations Button");
        player.Tap(The<BoulderLocationCard>(card => card.Node.IsActiveInTree && card.LocationID == "Cove"));
        var unlock = player.WaitFor("BoulderUnlockPopup");
        foreach (
            var (name, currency) in new[]
            {
                ("Cash", CurrencyTypes.Seed),
                ("Gems", CurrencyTypes.Gem),
                ("Money", CurrencyTypes.IAP),
            }
        )
            prices.Add((currency, unlock.Named($"Pay {name}")!.Get<Button>()!));

        // Leaves the differing tones of each currency: ten purple gem buttons shrink to the one
        // entry ButtonPurple, while a single green one among them would make two and fail.
        var tones = prices
            .GroupBy(price => price.Price, price => ToneOf(price.Button))
            .ToDictionary(kind => kind.Key, kind => kind.Distinct().ToList());
        Assert.All(tones, kind => Assert.Single(kind.Value));
        Assert.Equal(["ButtonPurple"], tones[CurrencyTypes.Gem]);
        Assert.Equal(["ButtonGreen"], tones[CurrencyTypes.IAP]);
        // This check and the next make sure that the walk met the bonus cards and the gem cards
        // sold for money. Without them, a card that no longer shows would go unnoticed.
        Assert.Contains(
            prices,
            price => price.Price == CurrencyTypes.Seed && price.Button.Node.FindAbove<HarvestBonusCard>() is not null
        );
        Assert.Contains(
            prices,
            price => price.Button.Node.FindAbove<CardComponent>()?.BaseCardSetting is IAPOverrideGemCardSetting
        );
    }

    /// <summary>
    /// Takes the first picture under the button whose file name starts with "Button", without its
    /// folders. The result is null if there is none, and null then counts as a tone of its own.
    /// </summary>
    private static string? ToneOf(Button button) =>
        button
            .Node.FindAll<Image>(includeInactive: true)
            .Select(image => Path.GetFileName(image.Picture?.Name))
            .FirstOrDefault(name => name?.StartsWith("Button", StringComparison.Ordinal) == true);

    [Fact]
    public void AGemCardThatIsSoldForMoneyTakesEffectAndCostsNoGems()
    {
        using var player = Player.Start(Saves.Late);
        var offer = The<CardComponent>(card => card.BaseCardSetting is IAPOverrideGemCardSetting);
        // Both are noted before the purchase: the multiplier has to change and the gems have to
        // stay.
        var (gems, profit) = (player.Farm.Gems.Value, player.Farm.GemProfitMultiplierText);
        player.Tap("Shop Button");
        player.Tap("Gems Tab");

        player.Tap(Named("Buy").In(offer));
        player.Pay();
        player.Picture("shop-card-bought-for-money", after: 1);

        Assert.True(player.Sees(The<Toast>()));
        Assert.NotEqual(profit, player.Farm.GemProfitMultiplierText);
        Assert.Equal(gems, player.Farm.Gems.Value);
    }

    /// <summary>
    /// Needs the shop button within reach, so it is called on a freshly started game with nothing
    /// open over it.
    /// </summary>
    private static void OpenPacks(Player player)
    {
        player.Tap("Shop Button");
        player.Tap("IAP Tab");
    }
}
