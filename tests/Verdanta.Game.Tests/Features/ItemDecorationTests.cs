/*
 * Tests how decorations are granted and equipped, how a boost runs into its cool-down, and what a
 * reload restores. Unlock grants an item, Use starts its boost, and OnAddSeconds moves both
 * timers. The reload test restarts the game and reads the state of the new one.
 */
namespace Verdanta.Tests;

public sealed class ItemDecorationTests : IDisposable
{
    private readonly TestGame mGame = new();

    private ItemDecorationManager Decorations => mGame.Get<ItemDecorationManager>();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void AGrantEquipsOnlyAnEmptySlotAndEveryOwnedItemAddsToTheHarvest()
    {
        var (bus, rod) = (Decorations.FindItem("FlowerBus")!, Decorations.FindItem("HotRod")!);
        Assert.Equal(0, mGame.State.PermanentHarvestBonus);
        // An unknown id and a swap to an item that is not owned must both leave the state as it
        // was.
        Decorations.Unlock("NoSuchThing");
        Decorations.Swap(rod);
        Assert.False(mGame.State.GoldBarHudUnlocked.Value);
        Assert.Null(Decorations.GetEquippedItemSetting(ItemDecorationType.Ride));

        // The bus takes the empty Ride slot. The rod is of the same type, so it is owned but not
        // equipped, and still adds its bonus.
        Decorations.Unlock("FlowerBus");
        Decorations.Unlock("HotRod");

        Assert.Same(bus, Decorations.GetEquippedItemSetting(ItemDecorationType.Ride));
        Assert.Equal(bus.PermanentHarvestBonus + rod.PermanentHarvestBonus, mGame.State.PermanentHarvestBonus);
        Assert.True(mGame.State.GoldBarHudUnlocked.Value);
    }

    [Theory]
    [InlineData(99, 1, 0, false)]
    [InlineData(100, 0, 50, false)]
    [InlineData(130, 0, 20, false)]
    [InlineData(150, 0, 0, true)]
    public void OneStepRunsFromTheBoostIntoTheCoolDown(
        double seconds,
        double boostLeft,
        double coolDownLeft,
        bool isNews
    )
    {
        var sign = Decorations.FindItem("TikiSign")!;
        (sign.BoostTime, sign.CooldownTimer) = (100, 50);
        Decorations.Use(sign, @override: false);

        // Time left over from the boost goes on into the cool-down within one step: of 130
        // seconds, 100 end the boost and 30 reduce the cool-down from 50 to 20. The notification
        // comes when both are over, at 150.
        Decorations.OnAddSeconds(seconds);

        Assert.Equal(boostLeft, Decorations.ItemDecorationState.GetBoostState(sign.BoostType).TimeLeft());
        Assert.Equal(coolDownLeft, sign.ItemState.CoolDownTimeLeft.Value);
        Assert.Equal(isNews, Decorations.ItemDecorationState.HasUpdatedNotification.Value);
    }

    [Fact]
    public void ALoadGivesARunningBoostItsBoosterBackAndUnequipsWhatIsNoLongerSold()
    {
        var sign = Decorations.FindItem("TikiSign")!;
        Decorations.Use(sign, @override: false);
        // Equips a name that has no item, so the reload must fall back to the default.
        Decorations.ItemDecorationState.Apply(ItemDecorationType.Couch, "Withdrawn");

        using var next = mGame.Restart();

        var state = next.State.ItemDecorationState;
        // Compared as text, because the restarted game holds its own booster object.
        Assert.Equal(
            sign.BoosterTransformed().ToString(),
            state.GetBoostState(sign.BoostType).GetActiveBoost().ToString()
        );
        Assert.True(state.IsUsingDefault(ItemDecorationType.Couch));
    }
}
