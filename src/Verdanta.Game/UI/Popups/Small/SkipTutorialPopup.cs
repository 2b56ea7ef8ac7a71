/*
 * Asks whether the tutorial should be skipped. Both answers go to handlers inherited from
 * ContinuePopup, so this class holds only the layout.
 */
namespace Verdanta.UI;

public sealed class SkipTutorialPopup : ContinuePopup, IHasView
{
    public static Node View()
    {
        var popup = new SkipTutorialPopup();
        return popup.Question(
            "SkipTutorial",
            "characters/Barnaby",
            TextButton(Tone.Green, "[#Popups.SkipTutorial.Cancel]", popup.OnCancelClicked),
            TextButton(Tone.Red, "[#Popups.SkipTutorial.Continue]", popup.OnContinueClicked)
        );
    }
}
