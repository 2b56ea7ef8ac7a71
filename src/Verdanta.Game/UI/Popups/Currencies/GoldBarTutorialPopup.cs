namespace Verdanta.UI;

/// <summary>Points the owner of a first gold bar to the decorations.</summary>
public sealed class GoldBarTutorialPopup : BasePopup, IHasView
{
    public static Node View()
    {
        var popup = new GoldBarTutorialPopup();
        return popup.Question(
            "GoldBarTutorial",
            "popups/GoldBars",
            IconButton(
                Tone.Blue,
                "icons/Decorations",
                "[#Popups.GoldBarTutorial.Browse]",
                popup.OnItemDecorationButtonClicked,
                440
            )
        );
    }

    public void OnItemDecorationButtonClicked()
    {
        ManualHide();
        Popups.ItemStorePopup.Show();
    }
}
