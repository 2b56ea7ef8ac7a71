namespace Verdanta.Scene;

/// <summary>The root of the scene in which a location is played.</summary>
public sealed class GameScene : BaseScene
{
    public override bool AllowDataSaveOnPaused => true;

    public GameSceneControllers ControllerSettings { get; set; } = null!;
    public GameLayoutReferences LayoutReferences { get; set; } = null!;
    public ReactiveProperty<GameInterfaceType> GameInterface { get; } = new(GameInterfaceType.Gameplay);

    public void ShowLevelUpToast(Picture? icon, LocalizedTextParameters message) { }

    public void DOUnlockJarStore() { }

    public void DOUnlockJarsButton() { }
}
