namespace Verdanta.Journeys;

public sealed partial class Player
{
    private const int MostTapsOfAShow = 400;

    /// <summary>Waits for a crate, and taps until it and all that wait behind it are open.</summary>
    public void TapThroughCrates() => TapThrough(Popups.CrateOpenPopup);

    /// <summary>Waits for a jar, skips its show and closes it.</summary>
    public void TapThroughJar() => TapThrough(Popups.StrainUpgradePopup);

    private void TapThrough(BasePopup popup)
    {
        WaitUntil(() => popup.IsVisible);
        for (var taps = 0; popup.IsVisible; taps++)
        {
            if (taps == MostTapsOfAShow)
                Fail($"{popup.Node.Name} does not come to an end.");
            Tap(Target.Named("Tap Area").In(popup));
        }
    }
}
