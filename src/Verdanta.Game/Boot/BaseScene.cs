namespace Verdanta.Boot;

/// <summary>The root component of a scene.</summary>
public abstract class BaseScene : BaseComponent, IInjectable
{
    /// <summary>The state is saved only while a scene that allows it is active.</summary>
    public abstract bool AllowDataSaveOnPaused { get; }

    public StageManager StageManager { get; private set; } = null!;

    [Inject]
    public void Construct(StageManager stageManager) => StageManager = stageManager;

    protected override void OnActivate() => StageManager.ActiveScene = this;
}
