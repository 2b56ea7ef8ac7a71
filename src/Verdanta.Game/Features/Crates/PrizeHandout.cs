namespace Verdanta.Crates;

/// <summary>The prizes that have popups of their own, shown over the popup that gives them. Each routine ends with its last.</summary>
public static class PrizeHandout
{
    public static IEnumerator<WaitFor> HandOutCrates(this GameScene scene, Dictionary<CrateSkinType, int> crates)
    {
        var popup = scene.ControllerSettings.PopupManager.CrateOpenPopup;
        foreach (var skin in crates.SelectMany(entry => Enumerable.Repeat(entry.Key, entry.Value)))
            popup.OpenCrate(
                scene.GameSettingsManager.Setting.Crates.FindByType(skin),
                overrideHidePreviousPopup: false,
                locationState: PlayerStateManager.Instance.State
            );

        do yield return WaitFor.Frame;
        while (popup.IsBusy);
    }

    public static IEnumerator<WaitFor> HandOutGoldBars(this GameScene scene, double bars, GoldBarEarnedFrom source)
    {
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

        do yield return WaitFor.Frame;
        while (popup.IsVisible || popup.IsQueued);
    }
}
