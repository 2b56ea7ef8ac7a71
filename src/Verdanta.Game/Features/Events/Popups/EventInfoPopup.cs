/*
 * Shows a locked map with a text saying what is needed to leave, and closes on its button.
 */
namespace Verdanta.Events;

/// <summary>Explains what it takes before the player can leave the farm.</summary>
public sealed class EventInfoPopup : BasePopup, IHasView
{
    public Label DescText = null!;

    public static Node View()
    {
        var popup = new EventInfoPopup();
        return popup.Frame(
            "[#Popups.EventInfo.Title]",
            Box(300, 260, Rays(380), Icon("icons/Map", 230), Icon("icons/Lock", 120).Docked(Align.BottomRight)),
            Body("", 760).Localised().As(out popup.DescText),
            TextButton(Tone.Green, "[#Popups.EventInfo.Ok]", popup.OkClicked)
        );
    }

    public void OkClicked() => ManualHide();

    protected override void OnActivate()
    {
        // Read at each activation, so the text follows the current location's defaults. The number
        // fills the "truck_no" placeholder; 5, for example, is passed as "5".
        var plots = GameScene.GameSettingsManager.CurrentLocationDefaults.LocationButtonEnabledOnValue;
        DescText.SetLocalText("[#Popups.EventInfo.Desc]", new() { ["truck_no"] = $"{plots}" });
    }
}
