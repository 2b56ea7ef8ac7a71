/*
 * Gives the band's and the DJ's popups their common sounds, and on an activation raises the count,
 * tells the achievements and logs the subclass's line.
 */
namespace Verdanta.UI;

/// <summary>What the band's popup and the DJ's have in common.</summary>
public abstract class BaseShowBoostPopup : BaseBoostActivationPopup
{
    public override InventoryFlag HasInventory => InventoryFlag.All;

    protected abstract string ActivationLogLine { get; }

    protected override void PlayOpenSound() => SoundManager.TriggerEvent("OnMusicPopupOpen");

    protected override void PlayCloseSound() => SoundManager.TriggerEvent("OnMusicPopupClose");

    protected override void PlayBoostActivationSound(ActivatedViaBoost via)
    {
        base.PlayBoostActivationSound(via);
        // Band and DJ activations both come through here, so they share this count.
        Location.TotalTimesDjActivated++;
        AchievementManager.Processor.OnDjActivated();
        Log.Info(ActivationLogLine);
    }
}
