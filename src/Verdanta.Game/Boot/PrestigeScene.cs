/*
 * Carries out one errand between two visits to the game scene. The caller sets Action and
 * BucketData before the scene is built; RunErrand then harvests or loads the given save, and
 * always asks for the game scene afterwards. The static properties all reach one Errand object
 * obtained from the current Runtime, through which the harvest's result also gets to the next
 * scene.
 */
namespace Verdanta.Boot;

public sealed class PrestigeSceneInstaller : SceneInstaller<PrestigeScene>;

/// <summary>The scene between two farms, in which a harvest is made or another save is installed.</summary>
[Scene("Prestige")]
public sealed class PrestigeScene : BaseScene
{
    /// <summary>
    /// Keeps the scene up briefly before the errand runs.
    /// </summary>
    private const float StaySeconds = 0.2f;

    public enum BucketAction
    {
        Prestige,
        Load,
    }

    public static BucketAction Action
    {
        get => Trip.Action;
        set => Trip.Action = value;
    }

    public static BaseBucket? BucketData
    {
        get => Trip.Bucket;
        set => Trip.Bucket = value;
    }

    /// <summary>A harvest was made here. The game scene clears it once it has shown the return from the market.</summary>
    public static bool DidPrestige
    {
        get => Trip.DidPrestige;
        set => Trip.DidPrestige = value;
    }

    public static HarvestInformation? HarvestInformation
    {
        get => Trip.Harvest;
        set => Trip.Harvest = value;
    }

    /// <summary>
    /// Saving is off here, as the state may be in the middle of being replaced.
    /// </summary>
    public override bool AllowDataSaveOnPaused => false;

    private static Errand Trip => Runtime.Current.Local<Errand>();

    /// <summary>
    /// Reads Action while building, so setting it later would leave the wrong caption on the drive.
    /// </summary>
    public static Node View() =>
        Scenery.Around(
            new PrestigeSceneInstaller { Scene = new() },
            "prestige/Backdrop",
            Scenery.Drive(Action == BucketAction.Load ? "[#Scenes.Prestige.Load]" : "[#Scenes.Prestige.Harvest]", -470)
        );

    protected override void OnActivate()
    {
        // Stops running tweens before this scene becomes the active one.
        Tweens.KillAll();
        base.OnActivate();
        StartRoutine(RunErrand());
    }

    private IEnumerator<WaitFor> RunErrand()
    {
        yield return WaitFor.Seconds(StaySeconds);
        yield return WaitFor.EndOfFrame;
        // Action and the bucket's type must agree. A mismatch, such as Load with a PrestigeBucket
        // or a null bucket, matches neither case, and the game scene opens with the state
        // untouched.
        switch (Action, BucketData)
        {
            case (BucketAction.Prestige, PrestigeBucket):
                DidPrestige = true;
                HarvestInformation = PlayerStateManager.DoHarvest();
                break;
            case (BucketAction.Load, LoadBucket load):
                PlayerStateManager.PlayerStateSaveManager.LoadExternal(load.GameData);
                break;
        }
        StageManager.LoadGameScene();
    }

    public abstract class BaseBucket;

    public sealed class PrestigeBucket : BaseBucket;

    public sealed class LoadBucket : BaseBucket
    {
        public string? GameData { get; init; }
    }

    /// <summary>
    /// Lives with the runtime instead of in static fields, so its values outlast this scene.
    /// </summary>
    private sealed class Errand
    {
        public BucketAction Action { get; set; }
        public BaseBucket? Bucket { get; set; }
        public bool DidPrestige { get; set; }
        public HarvestInformation? Harvest { get; set; }
    }
}
