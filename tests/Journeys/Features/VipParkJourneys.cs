/*
 * Plays the VIP park through a simulated player: unlocking it, upgrading with cash and gems,
 * taking its profit, and meeting its limits. Each test starts from a saved farm, taps the park,
 * then checks both the screen and the farm's own state. Payouts go through AssertPays, which turns
 * the money gained by an action into seconds of farm income, so the expected figures don't depend
 * on how rich the save is.
 */
using Newtonsoft.Json.Linq;

namespace Verdanta.Journeys;

public sealed class VipParkJourneys
{
    private static readonly Target mPark = The<VipParkComponent>();
    /// <summary>
    /// The flags are set together so that the first tap on the park reaches the profit popup, with
    /// no unlocking or time away.
    /// </summary>
    private static readonly Setup mWithProfit = Saves.Late.With(farm =>
        farm.HasVipParkUnlocked = farm.HasVipParkProfitExist = true
    );

    [Fact]
    public void TheParkIsUnlockedUpgradedToANewTierAndPaysAfterTimeAway()
    {
        using var player = Player.Start(Saves.Late);
        player.Picture("farm-vip-available");
        player.Tap(mPark);
        player.Picture("popup-vip-unlocked");
        player.Tap(Text("Open the park"));
        player.Tap(mPark);
        // Read before the first payment. The three upgrades take the park from level 1 to 4 for 20
        // cash, then 20 and 30 gems, which gives the 20 and 50 checked below.
        var (cash, gems) = (player.Farm.Cash.Value, player.Farm.Gems.Value);
        player.Tap("Pay Cash");
        player.Picture("popup-vip-upgrade");
        player.Tap("Pay Gem");
        player.Tap("Pay Gem");
        player.WaitFor(Text("Tier 2"));
        Assert.Equal((cash - 20, gems - 50), (player.Farm.Cash.Value, player.Farm.Gems.Value));
        Assert.Equal((4, 0), (player.Farm.VipParkLevel.Value, player.Farm.VipParkUpgradeProgressCounter));
        // Each upgrade reports the level it reached and what was paid for it, not the price of the next one.
        Assert.Equal(
            [(2, "_Cash Cost", "20"), (3, "_Gems Cost", "20"), (4, "_Gems Cost", "30")],
            player
                .Reported("VipUpgradeLevel")
                .Select(fields =>
                {
                    // Single throws on none or several, so a report must name exactly one currency
                    // as its cost.
                    var cost = fields.Children<JProperty>().Single(field => field.Name.EndsWith(" Cost"));
                    return ((int)fields["_VIP Park Level"]!, cost.Name, (string)cost.Value!);
                })
        );

        player.Restart(TimeSpan.FromHours(1));
        // After an hour away the idle income popup comes up first and has to be dismissed before
        // the park can be tapped.
        player.WaitFor(The<IdleIncomePopup>());
        player.Back();
        player.WaitFor(player.Find<VipParkComponent>().ProfitAvailable);
        player.Picture("farm-vip-profit");
        player.Tap(mPark);
        player.WaitFor("Double");
        player.Picture("popup-vip-profit");

        AssertPays(player, seconds: 900, () => player.Tap(Text("Collect")));
        Assert.False(player.Farm.HasVipParkProfitExist);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AVideoOrItsFreeStandInDoublesTheProfitOnce(bool hasAds)
    {
        // The with expression copies the shared setup, so the no-ads preparation stays out of the
        // other case.
        using var player = Player.Start(hasAds ? mWithProfit : mWithProfit with { Prepare = p => p.HaveNoAds() });
        player.Tap(mPark);

        AssertPays(
            player,
            seconds: 600,
            () =>
            {
                player.Tap("Double");
                if (hasAds)
                    player.WatchVideo();
                else
                    player.Tap(Named("Button").In(The<FreeAdRewardPopup>()));
                player.WaitFor(Text("Collect"));
                // The offer has to be gone before collecting, or the same profit could be doubled
                // again.
                Assert.False(player.Sees("Double"));
                player.Tap(Text("Collect"));
            }
        );
    }

    [Fact]
    public void ClosingTheProfitForfeitsItAndAMaxedParkSellsNothing()
    {
        using var player = Player.Start(
            mWithProfit.With(farm => (farm.VipParkLevel.Value, farm.VipParkTierLevel.Value) = (16, 6))
        );
        player.Tap(mPark);
        player.Tap("Close");
        // Closing without collecting uses the profit up: the maxed-out marker shows, and the next
        // tap opens the park's own popup.
        player.WaitFor(player.Find<VipParkComponent>().MaxedOut);
        player.Picture("farm-vip-maxed");

        player.Tap(mPark);
        player.Picture("popup-vip-maxed");
        Assert.True(player.Sees(Text("Tier 6")));
        Assert.False(player.Sees("Pay Gem"));
    }

    [Fact]
    public void AnUpgradeNeedsItsGemsAndItsPlayerLevel()
    {
        using var player = Player.Start(
            Saves.Late.With(farm => (farm.HasVipParkUnlocked, farm.Gems.Value) = (true, 0))
        );
        player.Tap(mPark);
        player.Tap("Pay Gem");
        player.WaitFor(The<NeedMoreGemsPopup>());
        player.Back();
        player.WaitFor(The<VipParkUpgradePopup>());
        Assert.Equal(1, player.Farm.VipParkLevel.Value);

        // The level changes while the upgrade popup is open, so the popup has to follow the value
        // without being reopened.
        player.Farm.VipParkLevel.Value = 15;
        player.Picture("popup-vip-level-locked");

        Assert.True(player.Sees(TextWith("Reach level")));
        Assert.False(player.Sees("Pay Gem") || player.Sees("Pay Cash"));
    }

    [Fact]
    public void ASmallFarmHasNoPark()
    {
        using var player = Player.Start(Saves.Started);
        player.Tap(mPark);
        // Gives a popup time to open, so that its absence means something.
        player.Wait(1);
        Assert.False(player.Popups.IsVisible);
    }

    // The farm goes on earning meanwhile, and pays in batches of up to a minute.
    private static void AssertPays(Player player, double seconds, Action act)
    {
        // Averaging over 600 seconds smooths out the batches into a rate per second.
        var second = player.Get<PlayerStateManager>().PredictIncomeBySeconds(player.Farm, 600) / 600;
        var before = player.Farm.Money.Value;
        act();
        // The slack above covers what the farm earns during the action and one late batch: for 900
        // seconds, 899 to 1000 pass.
        Assert.InRange(((player.Farm.Money.Value - before) / second).ToDouble(), seconds - 1, seconds + 100);
    }
}
