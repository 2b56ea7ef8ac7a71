namespace Verdanta.UI;

/// <summary>Enters and leaves the PlotUpgrades mode, at a location that has multipliers to sell.</summary>
public sealed class PlotUpgradesButtonController : BaseComponent, IInjectable
{
    public Node ContainerPlotUpgrade = null!;

    private GameScene mGameScene = null!;

    public static Node View()
    {
        var controller = new PlotUpgradesButtonController();
        var done = Icon("icons/Check", 48).Pinned(Align.TopRight, -8, -8).ShownIn(GameInterfaceType.PlotUpgrades);
        controller.ContainerPlotUpgrade = HudButton.Of(Tone.Blue, "icons/Multiplier", controller.OnClicked, done);
        return HudButton
            .Slot("Plot Upgrades Button", controller.ContainerPlotUpgrade)
            .Set((GameInterfaceBasedVisibility visibility) => visibility.PlotUpgradesMode = true)
            .With(controller);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void OnClicked() => mGameScene.TogglePlotUpgrades();

    // On the main farm it comes with the gold bars that pay for the cards, which keeps it out of a beginner's way.
    protected override void OnActivate() =>
        mGameScene
            .PlayerStateManager.State.GoldBarHudUnlocked.Subscribe(hasGoldBars =>
                ContainerPlotUpgrade.SetActive(
                    mGameScene.CurrentLocationSetting.PlotUpgrades.Count > 0
                        && (hasGoldBars || mGameScene.LocationManager.IsVisiting)
                )
            )
            .WhileActive(this);
}
