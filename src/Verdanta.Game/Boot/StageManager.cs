namespace Verdanta.Boot;

/// <summary>Knows which scene is showing, and switches between scenes.</summary>
public sealed class StageManager : BasePersistingSubManager
{
    /// <summary>Missing between scenes.</summary>
    public BaseScene? ActiveScene
    {
        get => field.Exists() ? field : null;
        set;
    }

    /// <summary>The active scene, when that is the game scene.</summary>
    public GameScene? GameScene => ActiveScene as GameScene;

    public void LoadPrestigeScene(PrestigeScene.BucketAction action, PrestigeScene.BaseBucket bucket)
    {
        (PrestigeScene.Action, PrestigeScene.Bucket) = (action, bucket);
        Runtime.Current.Scenes.Load("Prestige");
    }
}
