/*
 * Shows an event's banner, strains, description and countdown, with a button that travels to it.
 * Setup from the base class has to supply the event before activation, since OnActivate reads its
 * title and marks its intro as seen. Pressing the button swaps it for a spinner and hands the
 * event to LocationManager.
 */
namespace Verdanta.Events;

/// <summary>Presents an event that the player has not joined, and takes them there.</summary>
public sealed class DestinationEventJoinPopup : BaseDestinationEventPopup
{
    public Node Content = null!;
    public Node Loader = null!;
    public Label Heading = null!;

    private LocationManager mLocationManager = null!;

    public static Node View(GameSkin skin)
    {
        var popup = new DestinationEventJoinPopup();
        // The button and the spinner share one box, and ShowLoader keeps exactly one of them
        // visible.
        var join = TextButton(Tone.Green, "[#Events.Join.Join]", popup.OnJoinClicked, 400);
        return popup.Frame(
            skin.RibbonOf("").As(out popup.Heading),
            Closer(),
            Row(
                40,
                Figure(skin.Banner!, 380),
                Column(12, Caption("[#Events.Join.Featured]", 30, Palette.Good), EventStrainsListComponent.View(skin))
            ),
            EventDescriptionComponent.View("[#Events.Join.Description]", 980),
            Row(
                64,
                DestinationEventCountdownLabel.View(),
                Box(400, 96, join.As(out popup.Content), Spinner().As(out popup.Loader))
            )
        );
    }

    [Inject]
    public void Construct(LocationManager locationManager) => mLocationManager = locationManager;

    public void OnJoinClicked()
    {
        Log.Info($"OnJoinClicked {EventSetting?.EventID}");
        if (EventSetting is not { } setting)
        {
            Log.Info("EventSetting Is Null");
            return;
        }

        // Hiding the button first keeps it from being pressed again while the journey is under
        // way.
        ShowLoader(true);
        mLocationManager.TravelTo(setting);
    }

    protected override void OnActivate()
    {
        // Clears the spinner that an earlier journey may have left on.
        ShowLoader(false);
        Heading.SetLocalText(EventSetting?.Title);
        EventSetting?.HasPlayerSeenEventIntro = true;
    }

    private void ShowLoader(bool isLoading)
    {
        Loader.SetActive(isLoading);
        Content.SetActive(!isLoading);
    }
}
