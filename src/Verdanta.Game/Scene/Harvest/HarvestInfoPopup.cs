/*
 * Explains what is needed for the truck to come, with a plot count that is read when the popup
 * opens because the settings are injected only after View has built it.
 */
namespace Verdanta.Scene;

/// <summary>Says how many plots must be in use before the truck comes.</summary>
public sealed class HarvestInfoPopup : BasePopup, IHasView
{
    public Label DescText = null!;

    private GameSettingsManager mGameSettingsManager = null!;

    public static Node View()
    {
        var popup = new HarvestInfoPopup();
        return popup.Frame(
            "[#Popups.HarvestInfo.Title]",
            Figure("popups/Harvest", 320),
            Body(width: 780).Localised().As(out popup.DescText),
            TextButton(Tone.Green, "[#Popups.Ok]", popup.OkClicked)
        );
    }

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager) => mGameSettingsManager = gameSettingsManager;

    public void OkClicked() => ManualHide();

    /// <summary>
    /// Set on each activation, so the number follows the current location: a
    /// MarketAvailableAfterPlot of 5 is passed to the text as "5".
    /// </summary>
    protected override void OnActivate() =>
        DescText.SetLocalText(
            "[#Popups.HarvestInfo.Desc]",
            new() { ["truck_no"] = $"{mGameSettingsManager.CurrentLocationDefaults.MarketAvailableAfterPlot}" }
        );
}
