namespace Verdanta.UI;

public sealed class MustBeOnlinePopup : BasePopup, IHasView
{
    public static Node View() =>
        new MustBeOnlinePopup().Frame(
            "[#Popups.MustBeOnline.Title]",
            Figure("popups/Offline", 300),
            Body("[#Popups.MustBeOnline.Message]"),
            Closer(Tone.Green, "[#Popups.Ok]")
        );
}
