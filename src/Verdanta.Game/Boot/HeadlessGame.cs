namespace Verdanta.Boot;

/// <summary>
/// The game's managers and a loaded state, with nothing on screen: what tests and tools play the economy with. It
/// is the current game from its creation until it is disposed, and it saves as the game scene does.
/// </summary>
public class HeadlessGame : IDisposable
{
    private readonly Runtime.Scope mScope;

    /// <summary>Loads the save in the options' store, or starts a new farm.</summary>
    public HeadlessGame(RuntimeOptions options, PlatformServices? platform = null)
    {
        Runtime = new Runtime(options);
        mScope = Runtime.Enter();
        PlatformServices.Current = platform ?? new();
        Container = GameInstaller.Install();
        Player = Get<PlayerStateManager>();
        Saves.LoadLocal();
        Container.InstantiateTemplate(new Node("Headless").With(new EmptyScene()), Runtime.Scenes.Active);
    }

    public Runtime Runtime { get; }
    public DiContainer Container { get; }
    public PlayerStateManager Player { get; }

    public PlayerState State => Player.State;
    public PlayerStateSaveManager Saves => Player.PlayerStateSaveManager;
    public GameSettingsManager Settings => Get<GameSettingsManager>();
    public DependencyManager Json => Get<DependencyManager>();

    public T Get<T>() => Container.Resolve<T>();

    /// <summary>Unlocks a plot for nothing and plants the strain, or else the first that grows on it.</summary>
    public PlotState Plant(
        int index,
        bool automated = false,
        GrowLocationState? location = null,
        BusinessSetting? strain = null
    )
    {
        location ??= Player.CurrentLocationState;
        strain ??= location.UnlockedBusinessSettings.First(each =>
            each.PlotSupported == index
            && location.BusinessStates.GetByKey(each.Key).BusinessTreeState.CurrentRarity != BusinessTreeTypes.Locked
        );
        var plot = location.Plots[index];
        plot.IsUnlocked.Value = true;
        plot.PlotBusinessState = PlotBusinessState.Create(Json, location.LocationSettings.Plots[index], strain);
        plot.AutoProduce = automated;
        location.RefreshPlots();
        return plot;
    }

    /// <summary>Lets changed multipliers count now, instead of from the next second on.</summary>
    public void RefreshBonuses()
    {
        var location = Player.CurrentLocationState;
        location.Bonuses.RefreshBonus();
        location.Plots.ForEach(plot => plot.Bonuses.RefreshBonus());
    }

    public void Dispose()
    {
        Runtime.Dispose();
        mScope.Dispose();
        GC.SuppressFinalize(this);
    }

    private sealed class EmptyScene : BaseScene
    {
        public override bool AllowDataSaveOnPaused => true;
    }
}
