/*
 * Builds the fixed card that leads back to the main farm: its title and icon are set each time it
 * is activated, before Refresh, and a click travels with no destination given, which here means
 * home.
 */
namespace Verdanta.Locations;

/// <summary>The way home.</summary>
public sealed class DefaultLocationCard : BaseLocationCard
{
    public override string LocationID => GameSettingsManager.DefaultLocationID;

    public static Node View() =>
        new DefaultLocationCard().CardView(
            Box(WindowWidth, WindowHeight, Icon("farm/Banner", 0).Filling()),
            Blurb("[#Locations.Default.Description]"),
            [Slab(Tone.Green, "[#Popups.SelectLocation.Button.Available.Home]")]
        );

    protected override void OnActivate()
    {
        SetTitle("[#Locations.Default.Title]");
        SetIcon(Pictures.Get("icons/Home"));
        Refresh();
    }

    protected override void OnClicked() => LocationManager.TravelTo();
}
