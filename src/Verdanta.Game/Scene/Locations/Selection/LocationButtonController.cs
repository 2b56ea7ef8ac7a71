namespace Verdanta.Locations;

/// <summary>The HUD's map button, which opens the list of places.</summary>
public sealed class LocationButtonController : BaseComponent, IInjectable
{
    public Node ContentRoot = null!;

    private GameScene mGameScene = null!;
    private LocationManager mLocationManager = null!;

    private GamePopupManager Popups => mGameScene.ControllerSettings.PopupManager;

    public static Node View(out Node? button)
    {
        var controller = new LocationButtonController();
        button = controller.ContentRoot = HudButton.Of(Tone.Blue, "icons/Map", controller.OnClicked);
        return HudButton.Slot("Locations Button", button).With(controller);
    }

    [Inject]
    public void Construct(GameScene gameScene, LocationManager locationManager) =>
        (mGameScene, mLocationManager) = (gameScene, locationManager);

    public void OnClicked()
    {
        if (mLocationManager.AreLocationUnlocked)
            Popups.SelectLocationPopup.Show();
    }

    protected override void OnActivate() => ContentRoot.SetActive(mLocationManager.IsLocationButtonUnlocked);
}
