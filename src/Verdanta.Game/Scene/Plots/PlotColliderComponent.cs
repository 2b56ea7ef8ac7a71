namespace Verdanta.Scene;

/// <summary>A plot's touch box, which slides over the watering panel in the Planting mode.</summary>
public sealed class PlotColliderComponent : BaseGameSceneComponent, IInjectable
{
    private const float PlantingOffset = 0.73f;

    /// <summary>How much lower than the bed the panel hangs, in design pixels.</summary>
    private const float PanelDrop = 22;

    private GameScene mGameScene = null!;

    /// <summary>The box's own x axis points down the screen, and is scaled so that the offset is the panel's drop.</summary>
    public static Node View() =>
        Staging
            .TouchBox(-128, -138, 128, 66)
            .Turned(-90)
            .Scaled(PanelDrop / PlantingOffset / Camera.PixelsPerUnit)
            .Set((BoxCollider box) => box.Size = new Vector2(box.Size.Y, box.Size.X) / box.Node.Scale)
            .With(new PlotColliderComponent());

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    protected override void OnActivate() =>
        mGameScene
            .GameInterface.Subscribe(mode =>
                Node.Get<BoxCollider>()!.Offset = new(mode == GameInterfaceType.Planting ? PlantingOffset : 0, 0)
            )
            .WhileActive(this);
}

/// <summary>Marks the place of a plot.</summary>
public sealed class PlotContainer : BaseComponent
{
    public int PlotIndex;
}
