namespace Verdanta.Journeys;

public sealed partial class Player
{
    private const int MostTapsOfAShow = 400;

    /// <summary>Waits for a crate, and taps until it and all that wait behind it are open.</summary>
    public void TapThroughCrates()
    {
        var popup = Scene.ControllerSettings.PopupManager.CrateOpenPopup;
        WaitUntil(() => popup.IsVisible);
        for (var taps = 0; popup.IsVisible; taps++)
        {
            if (taps == MostTapsOfAShow)
                Fail("The crate does not come to an end.");
            Tap(Target.Named("Tap Area").In(popup));
        }
    }
}
