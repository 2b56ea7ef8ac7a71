/*
 * Shows one language as a tappable row with a plain and a highlighted look. View makes the
 * inactive template, Setup ties a copy to its popup and language, and the popup then drives the
 * look through ChangeStatus.
 */
namespace Verdanta.UI;

/// <summary>One row of the <see cref="ChangeLanguagePopup"/>.</summary>
public sealed class LanguageItem : BaseComponent
{
    public Image ImageBackground = null!;
    public Image ImageBackgroundActive = null!;
    public Label TextName = null!;

    private ChangeLanguagePopup? ParentPopup;

    public DeviceLanguage Language { get; private set; }

    public static Node View()
    {
        var item = new LanguageItem();
        var row = Choice("icons/Language", "", item.OnClicked, out var chosen, 440);
        // The plain background and the label are both taken from the row, the highlight from the
        // separate chosen node.
        row.As(out item.ImageBackground).As(out item.TextName);
        item.TextName.Node.Localised();
        chosen.As(out item.ImageBackgroundActive);
        return row.With(item).Inactive();
    }

    public void Setup(ChangeLanguagePopup popup, DeviceLanguage language)
    {
        (ParentPopup, Language) = (popup, language);
        TextName.SetLocalText($"[#Popups.ChangeLanguage.{language}]");
        Node.SetActive(true);
    }

    public void OnClicked() => ParentPopup?.ChangeSelection(Language);

    public void ChangeStatus(bool isActive)
    {
        // Only the image is disabled, because the row must stay active to show its label.
        ImageBackground.Enabled = !isActive;
        ImageBackgroundActive.Node.SetActive(isActive);
    }
}
