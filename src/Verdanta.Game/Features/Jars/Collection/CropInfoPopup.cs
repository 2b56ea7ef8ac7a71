/*
 * Shows one strain at a time. ShowForCrop stores the strain and the close callback, Refresh writes
 * the texts and asks for the picture, and a spinner stands in until OnProductIconLoaded receives
 * it. Closing through ManualHide runs the callback, which lets the caller bring back its own
 * popup.
 */
namespace Verdanta.Jars;

/// <summary>One strain's picture and description.</summary>
public sealed class CropInfoPopup : BasePopup
{
    public Label TitleLabel = null!;
    public Label DescriptionLabel = null!;
    public Image IconImage = null!;
    public Node IconImageLoader = null!;

    private Action? CloseCallBack;

    public BusinessSetting? Crop { get; private set; }

    public static Node View()
    {
        var popup = new CropInfoPopup();
        var portrait = Idle.Around(Icon((Picture?)null, 380).As(out popup.IconImage), "scale 1 1.03 2.4");
        return popup.Frame(
            Ribbon(Title("", 56).Localised().As(out popup.TitleLabel)),
            Closer(),
            Tile(Tone.Blue, 640, 420, Showcase(portrait), Spinner().As(out popup.IconImageLoader)),
            Body("", 680).Localised().As(out popup.DescriptionLabel)
        );
    }

    public void ShowForCrop(BusinessSetting crop, Action? closeCallBack)
    {
        (Crop, CloseCallBack) = (crop, closeCallBack);
        // Relies on Crop being set already, since Refresh returns at once without one.
        Refresh();
        Show(forceShow: true);
    }

    public void Refresh()
    {
        if (Crop is not { } crop)
            return;
        // The old picture goes and the spinner comes before the request. In the other order, a
        // picture delivered at once would be hidden again.
        IconImage.Node.SetActive(false);
        IconImageLoader.SetActive(true);
        crop.GetBusinessIcon(this, icon => OnProductIconLoaded(crop, icon));
        TitleLabel.SetLocalText(crop.Name);
        DescriptionLabel.SetLocalText(crop.Description);
    }

    public override void ManualHide()
    {
        // This popup is hidden first, so the callback can open another one after it.
        base.ManualHide();
        CloseCallBack?.Invoke();
    }

    // A download may arrive after the popup has gone on to another strain.
    private void OnProductIconLoaded(BusinessSetting crop, Picture icon)
    {
        if (crop != Crop)
            return;
        IconImage.Picture = icon;
        IconImage.Node.SetActive(true);
        IconImageLoader.SetActive(false);
    }
}
