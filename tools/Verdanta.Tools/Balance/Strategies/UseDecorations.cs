/*
 * Uses one equipped decoration a move: the Ride slot is tried only when the LED slot gave nothing,
 * and a successful use costs one Spend.
 */
using Verdanta.ItemDecoration;
using Verdanta.ItemDecoration.State;

namespace Verdanta.Tools;

/// <summary>Uses the sign and the ride whenever they have rested.</summary>
internal sealed class UseDecorations : IStrategy
{
    public bool TryMove(Playthrough play) =>
        TryUse(play, ItemDecorationType.LED) || TryUse(play, ItemDecorationType.Ride);

    private static bool TryUse(Playthrough play, ItemDecorationType slot)
    {
        var decorations = play.Game.Get<ItemDecorationManager>();
        // An empty slot fails the pattern just as a running cooldown does, and a refused Use
        // spends nothing.
        if (
            decorations.GetEquippedItemSetting(slot) is not { ItemState.CoolDownTimeLeft.Value: <= 0 } item
            || !decorations.Use(item, @override: false)
        )
            return false;
        play.Spend(3);
        return true;
    }
}
