/*
 * Fills the gap between two locations while the destination's skin loads, then hands over to the
 * game scene. OnActivate silences the harvest sound and starts the Travel routine, which holds the
 * order of the waits and checks.
 */
namespace Verdanta.Boot;

public sealed class TravelSceneInstaller : SceneInstaller<TravelScene>;

/// <summary>The road between two locations, on which the destination's skin gets a last chance to arrive.</summary>
[Scene("Travel")]
public sealed class TravelScene : BaseScene
{
    private const float StaySeconds = 0.2f;
    private const float DownloadSeconds = 5;

    private SoundManager mSoundManager = null!;

    public override bool AllowDataSaveOnPaused => false;

    public static Node View() =>
        Scenery.Around(
            new TravelSceneInstaller { Scene = new() },
            "travel/Backdrop",
            Scenery.Drive("[#Scenes.Travel]", -445)
        );

    [Inject]
    public void Construct(SoundManager soundManager) => mSoundManager = soundManager;

    // It does not register as the active scene: on the road there is none.
    protected override void OnActivate()
    {
        mSoundManager.TriggerEvent("OnHarvestStarted", SoundEventAction.StopSound);
        StartRoutine(Travel());
    }

    private IEnumerator<WaitFor> Travel()
    {
        yield return WaitFor.Seconds(StaySeconds);
        yield return WaitFor.EndOfFrame;
        // Matches only a bundle that exists and is not yet downloaded; with no bundle, or one
        // already here, the game scene loads at once.
        if (LocationManager.VisitingSkinBundle is { HasDownloaded.Value: false } bundle)
        {
            RemoteAssetsManager.LoadTemplate(this, bundle.SkinID, RemoteAssetsManager.Priorities.Urgent);
            LocationManager.AwaitVisitingSkin();
            // The wait runs its full five seconds even if the skin arrives sooner, and the result
            // is checked once, afterwards.
            yield return WaitFor.Seconds(DownloadSeconds);
            if (!bundle.HasDownloaded.Value)
            {
                Log.Warning($"Asset manager does not have skin: {bundle.SkinID}, aborting load of location");
                // This must come before the load below, so that the game scene opens on the main
                // farm and not on a location without its skin.
                LocationManager.ForceLocationToMainFarm();
            }
        }
        StageManager.LoadGameScene();
    }
}
