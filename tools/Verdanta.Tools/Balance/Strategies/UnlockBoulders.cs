using Verdanta.Locations;

namespace Verdanta.Tools;

/// <summary>Buys another location when cash can spare the price. Nothing earned there comes home.</summary>
internal sealed class UnlockBoulders : IStrategy
{
    public bool TryMove(Playthrough play)
    {
        if (
            play.Game.Settings.Setting.BoulderSettings.Find(place => !place.HasPlayerJoined) is not { } next
            || !play.TrySpareCash(next.Cash)
        )
            return false;
        play.Game.State.BoulderState.CreateBoulderState(next, BoulderPurchaseMethod.Cash);
        play.Timeline.First(play.Now, $"{next.BoulderID} unlocked");
        return true;
    }
}
