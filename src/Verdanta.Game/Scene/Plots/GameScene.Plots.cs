/*
 * Creates the scene's plots, toggles the planting and upgrade modes, and applies what follows when
 * a strain is planted. CreatePlots has to run after the places exist, and it sets up each plot
 * before activating it. The two toggles share ToggleMode, whose result tells them whether to do
 * their entering or their leaving work. Everything here reaches the plots through Plots, which
 * prefers those of the current background.
 */
namespace Verdanta.Scene;

// The plots, the modes that are about them, and what a newly planted one opens up.
public sealed partial class GameScene
{
    private PlotComponent[] mPlots = [];
    private PlotUpgradeModeSlideComponent? mPlotUpgradeModeSlideComponent;

    public GameScenePlotSettings PlotsSettings { get; } = new();
    public PlotComponent[] Plots =>
        ControllerSettings.GameSkinManager.CurrentBackground is { HasPlots: true } background
            ? background.Plots
            : mPlots;

    public PlotUpgradeModeSlideComponent PlotUpgradeModeSlideComponent =>
        mPlotUpgradeModeSlideComponent ??= TemplateRegistry.Spawn<PlotUpgradeModeSlideComponent>(
            PlotUpgradeModeSlideComponent.TemplatePath
        );

    /// <summary>
    /// Plots are made only when the background has none, one per plot in the location's state and
    /// no more than there are places. The index given to Setup is the plot's position in Plots.
    /// </summary>
    public void CreatePlots()
    {
        // The location's background may bring plots of its own.
        ControllerSettings.GameSkinManager.RefreshSkin();
        var count = PlayerStateManager.CurrentLocationState.Plots.Count;
        if (ControllerSettings.GameSkinManager.CurrentBackground is not { HasPlots: true })
            mPlots = [.. PlotsSettings.PlotsPlaceHolders.Take(count).Select(CreatePlot)];
        foreach (var (index, plot) in Plots.Index())
        {
            plot.Setup(index);
            plot.Node.SetActive(true);
        }
    }

    public void TogglePlanting()
    {
        // False means that the scene has gone back to Gameplay, so the indicators of the Planting
        // mode must go.
        if (!ToggleMode(GameInterfaceType.Planting))
            Plots.ForEach(plot => plot.HideMilestoneIndicator());
    }

    public void TogglePlotUpgrades()
    {
        if (ToggleMode(GameInterfaceType.PlotUpgrades))
            PlotUpgradeModeSlideComponent.Slide.Show();
    }

    public void ShowPlantingButtonShine(bool isShown)
    {
        var shine = LayoutReferences.PlantingButtonShine;
        // The scale is reset only when the shine goes from hidden to shown, so a repeated call
        // does not disturb one already on screen.
        if (isShown && !shine.IsActive)
            shine.Scale = Vector2.One;
        shine.SetActive(isShown);
    }

    /// <summary>A strain has just been planted.</summary>
    public void OnBusinessOnUnlocked(int plotIndex)
    {
        var location = PlayerStateManager.CurrentLocationState;
        var plotsInUse = location.PlotsInUseCount;
        // The trigger number is one less than the plots in use: the second plot fires
        // truck_placed_1.
        LayoutReferences.NarrativeController.Trigger($"truck_placed_{plotsInUse - 1}");
        Menu.MoneyUpgradeDirty = Menu.SeedUpgradeDirty = Menu.GoldBarUpgradeDirty = true;
        Menu.RefreshCards();
        ControllerSettings.SofaComponent?.Refresh();
        UnlockJars(location, plotsInUse);
        mDiContainer.Resolve<SpecialOffersManager>().OnPlotUnlocked(plotsInUse);

        var player = PlayerStateManager.State;
        if (
            !LocationManager.IsVisiting
            && player.FreeCrateUnlocked == false
            && plotsInUse >= GameSettingsManager.DefaultLocationDefaults.PlotsInUseForFreeCrate
        )
            player.FreeCrateUnlocked = true;
        GrowGoalManager.Instance?.CheckToShowGrowGoal();
        AudienceController.Instance?.CheckToShowAudience();
    }

    private void UnlockJars(GrowLocationState location, int plotsInUse)
    {
        if (GameSettingsManager.CurrentLocationDefaults is not { JarStoreEnable: true } defaults)
            return;
        // The flag is tested first so that the button's unlocking animation plays only on the
        // planting that reaches the threshold.
        if (!location.JarCropsCollectionUnlocked && plotsInUse >= defaults.JarsButtonShowAfterPlot)
        {
            location.JarCropsCollectionUnlocked = true;
            DOUnlockJarsButton();
        }
        // Or-assignment keeps a reward once it is unlocked, even if fewer plots are in use later.
        // For the store a threshold of zero means that plot count never unlocks it; without that
        // test any count would.
        location.JarRewardUnlocked |= plotsInUse >= defaults.JarsRewardGiveAfterPlot;
        location.JarStoreUnlocked |=
            defaults.JarsStoreEnableAfterPlot > 0 && plotsInUse >= defaults.JarsStoreEnableAfterPlot;
    }

    /// <returns>Whether the mode was entered, which it is only from Gameplay.</returns>
    private bool ToggleMode(GameInterfaceType mode)
    {
        // Taken before SwitchInterface changes the mode. From any mode but Gameplay, even a third
        // one, the toggle leads back to Gameplay and not into the requested mode.
        var enters = GameInterface.Value == GameInterfaceType.Gameplay;
        SoundManager.TriggerEvent(enters ? "OnPopupOpen" : "OnPopupClose");
        SwitchInterface(enters ? mode : GameInterfaceType.Gameplay);
        return enters;
    }

    /// <summary>
    /// The place is emptied first, so creating plots again replaces the old ones. The new plot
    /// stays inactive until CreatePlots has given it its index.
    /// </summary>
    private PlotComponent CreatePlot(Node place) =>
        mDiContainer.InstantiateTemplateForComponent<PlotComponent>(
            PlotsSettings.PlotPreset,
            place.RemoveChildren(),
            active: false
        );
}
