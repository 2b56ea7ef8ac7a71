/*
 * Unlocks the free crate once enough plots are in use, then claims it through the shop's card
 * manager and opens the crate that its store offer names.
 */
using Verdanta.Crates;

namespace Verdanta.Tools;

/// <summary>Looks into the shop for the free crate.</summary>
internal sealed class ClaimFreeCrate : IStrategy
{
    public bool TryMove(Playthrough play)
    {
        var (farm, settings, shop) = (
            play.Game.State,
            play.Game.Settings.Setting,
            play.Game.Get<FreeCrateCardManager>()
        );
        if (farm.PlotsInUseCount >= shop.PlotsInUseForFreeCrate)
            farm.FreeCrateUnlocked = true;
        if (!shop.CheckToShow())
            return false;
        shop.HandOut();
        // The cooldown is read only after HandOut; if it is still running, the move ends with no
        // crate opened.
        if (farm.FreeCrateCoolDownTimeLeft.Value > 0)
            return false;
        farm.FreeCrateClaimable = false;
        var offer = settings.CrateStoreItems!.Find(each => each.Id == play.Defaults.FreeCrateId)!;
        play.OpenCrate(settings.Crates.FindById(offer.CrateId)!);
        return true;
    }
}
