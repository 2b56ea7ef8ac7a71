/*
 * Hands out currency, crates and gold bars. Currency is paid within the call, while crates and
 * gold bars go through their popups, whose routines look once a frame whether the popup is done,
 * so a caller can wait for one prize before giving the next.
 */
namespace Verdanta.Crates;

/// <summary>Gives the main farm its prizes. Those with popups of their own show over the giver, and a routine ends with its last.</summary>
public static class PrizeHandout
{
    /// <summary>Pays at once, with icons that fly from the middle of the screen.</summary>
    public static void HandOutCurrency(this GameScene scene, RewardType kind, Currency amount)
    {
        var player = scene.PlayerStateManager;
        // Without icons from Pay nothing flies.
        if (player.Pay(kind, amount, player.State, doSave: true) is { } icons)
            scene.ControllerSettings.FlyingCoinController.DOAnimate(
                icons,
                new() { StartPosition = scene.LayoutReferences.CenterScreenPosition, Count = 3 }
            );
    }

    public static IEnumerator<WaitFor> HandOutCrates(this GameScene scene, Dictionary<CrateSkinType, int> crates)
    {
        var popup = scene.ControllerSettings.PopupManager.CrateOpenPopup;
        // Two Wood and one Gold become three calls. If the popup is free, the first crate shows
        // and the others wait in its queue.
        foreach (var skin in crates.SelectMany(entry => Enumerable.Repeat(entry.Key, entry.Value)))
            popup.OpenCrate(
                scene.GameSettingsManager.Setting.Crates.FindByType(skin),
                overrideHidePreviousPopup: false,
                locationState: PlayerStateManager.Instance.State
            );

        // DOHide begins the next crate in the same call that ends the last, so IsBusy shows no gap
        // between crates and turns false only once the queue is empty.
        do yield return WaitFor.Frame;
        while (popup.IsBusy);
    }

    public static IEnumerator<WaitFor> HandOutGoldBars(
        this GameScene scene,
        double bars,
        GoldBarEarnedFrom source,
        Action? onOffered = null
    )
    {
        // With nothing to give, the routine ends without calling onOffered.
        if (bars <= 0)
            yield break;

        yield return WaitFor.Seconds(0.1);
        var popup = scene.ControllerSettings.PopupManager.GoldBarRewardPopup;
        popup.Show(
            bars,
            forceShow: true,
            source,
            BasePopup.GenerateTrigger(forceShow: true, overrideHidePreviousPopup: false)
        );
        // Runs as soon as the popup has been asked to show, not when it closes.
        onOffered?.Invoke();

        // The popup may still be waiting its turn, so being queued counts as not done.
        do yield return WaitFor.Frame;
        while (popup.IsVisible || popup.IsQueued);
    }
}
