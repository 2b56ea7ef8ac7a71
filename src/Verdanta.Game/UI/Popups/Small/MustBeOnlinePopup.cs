namespace Verdanta.UI;

/// <summary>Says that something needs the server: for now, or for this whole game, which was started without one.</summary>
public sealed class MustBeOnlinePopup : BasePopup, IHasView
{
    public Label Message = null!;

    public static Node View()
    {
        var popup = new MustBeOnlinePopup();
        return popup.Frame(
            "[#Popups.MustBeOnline.Title]",
            Figure("popups/Offline", 300),
            Body("[#Popups.MustBeOnline.Message]").As(out popup.Message),
            Closer(Tone.Green, "[#Popups.Ok]")
        );
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Message.SetLocalText(
            Runtime.Current.Web.HasServer ? "[#Popups.MustBeOnline.Message]" : "[#Popups.MustBeOnline.Alone]"
        );
    }
}
