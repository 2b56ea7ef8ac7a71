/*
 * Lets the player pick a language from rows cloned from one hidden preset. The first activation
 * creates a row for each supported language, and every activation marks the active one. A tapped
 * LanguageItem calls back into ChangeSelection, which moves the mark and sets the language.
 */
namespace Verdanta.UI;

/// <summary>Lists the languages that have texts. A tap changes the language at once.</summary>
public sealed class ChangeLanguagePopup : BasePopup, IHasView
{
    public LanguageItem PresetItem = null!;

    private DiContainer mDiContainer = null!;
    private List<LanguageItem>? LangugesItems;

    public static Node View()
    {
        var popup = new ChangeLanguagePopup();
        return popup.Frame(
            "[#Popups.ChangeLanguage.Title]",
            Icon("icons/Language", 150),
            Column(14, LanguageItem.View().As(out popup.PresetItem)).Padded(new(60, 24)).InWell()
        );
    }

    [Inject]
    public void Construct(DiContainer diContainer) => mDiContainer = diContainer;

    public void ChangeSelection(DeviceLanguage language)
    {
        LangugesItems?.ForEach(item => item.ChangeStatus(item.Language == language));
        LocalizationManager.ActiveLanguage = language;
    }

    protected override void OnActivate()
    {
        // The rows are made once and kept, so they must exist before ChangeSelection marks them.
        LangugesItems ??= LocalizationManager.SupportedLanguagesKeys.ConvertAll(CreateItem);
        ChangeSelection(LocalizationManager.ActiveLanguage);
    }

    private LanguageItem CreateItem(DeviceLanguage language)
    {
        // The clone goes beside the preset, and Setup switches it on.
        var item = mDiContainer.InstantiateTemplateForComponent<LanguageItem>(PresetItem.Node, PresetItem.Node.Parent);
        item.Setup(this, language);
        return item;
    }
}
