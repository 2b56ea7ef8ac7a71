namespace Verdanta.UI;

/// <summary>Explains gold bars; the first time, it leads on to where they are spent.</summary>
public sealed class MetacurrencyDescriptionPopup : BasePopup, IHasView
{
    private bool ShowTutorial;

    public static Node View()
    {
        var popup = new MetacurrencyDescriptionPopup();
        return popup
            .Frame(
                Ribbon(Title("[#Popups.MetacurrencyDescription.Title]", 56), Tone.Gold),
                null,
                Figure("popups/GoldBars", 280),
                Body("[#Popups.MetacurrencyDescription.Message]"),
                Row(
                        14,
                        Caption("[#Popups.MetacurrencyDescription.Balance]", 32),
                        Icon("icons/GoldBar", 64),
                        Title("0", 48).With(new MetacurrencyComponent())
                    )
                    .Padded(new(36, 10))
                    .InWell(),
                Caption("[#Popups.TapToContinue]", 28, Palette.Faded)
            )
            .Holding(TapArea(popup.OnTapAreaClicked));
    }

    public void Show(bool showTutorial, bool force)
    {
        ShowTutorial = showTutorial;
        Show(forceShow: force);
    }

    public void OnTapAreaClicked()
    {
        ManualHide();
        if (!ShowTutorial || GameScene.LocationManager.IsVisiting)
            return;
        ShowTutorial = false;
        Popups.GoldBarTutorialPopup.Show();
    }
}
