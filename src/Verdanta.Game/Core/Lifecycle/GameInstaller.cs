namespace Verdanta.Core;

/// <summary>Binds every manager under its own class, and the list of all of them in dispatch order.</summary>
public sealed class GameInstaller : ComponentInstaller
{
    public List<BaseAssetSubManager> AssetManagers { get; set; } = [];
    public List<IBaseManager> Managers { get; private set; } = [];

    /// <summary>Starts the current game's managers: all are injected, then initialised, then told that the game started.</summary>
    public static DiContainer Install() => Install(ManagerRegistry.Components(), ManagerRegistry.Assets());

    public static DiContainer Install(
        IEnumerable<BasePersistingSubManager> components,
        IEnumerable<BaseAssetSubManager> assets
    )
    {
        var installer = new GameInstaller { AssetManagers = [.. assets] };
        var context = new ProjectContext { Installer = installer };
        var node = new Node("ProjectContext").With(context).With(installer);
        // The dispatcher announces the start from its own init, so it comes after everyone who listens.
        foreach (var manager in components.OrderBy(manager => manager is GameEventManager))
            node.Add(manager);
        Runtime.Current.Scenes.Keep(node);
        return context.DiContainer;
    }

    public override void InstallBindings()
    {
        IBaseManager[] all = [.. Node.Components.OfType<BasePersistingSubManager>(), .. AssetManagers];
        foreach (var manager in all)
            Container.Bind(manager.GetType()).FromInstance(manager);
        Managers = [.. all.Distinct().OrderBy(manager => manager.EventExecutionOrder)];
        Container.Bind<List<IBaseManager>>().FromInstance(Managers);
        Container
            .Bind<ITrackLocationIndependentTime[]>()
            .FromInstance(Managers.OfType<ITrackLocationIndependentTime>().ToArray());
    }
}
