/*
 * Builds the quit popup with two answers: one closes it and the game goes on, the other asks the
 * runtime to quit.
 */
namespace Verdanta.UI;

public sealed partial class QuitGamePopup : IHasView
{
    public static Node View()
    {
        var popup = new QuitGamePopup();
        return popup.Frame(
            "[#Popups.Quit.Title]",
            Figure("popups/Quit", 300),
            Body("[#Popups.Quit.Message]"),
            Row(
                32,
                Closer(Tone.Green, "[#Popups.Quit.Stay]"),
                TextButton(Tone.Red, "[#Popups.Quit.Leave]", popup.OnConfirmClicked)
            )
        );
    }
}
