namespace Verdanta.Services;

/// <summary>Gives the random-clip player on its node the visited location's clips, or else the main farm's.</summary>
public abstract class SkinnedAudioComponent : Component, IInjectable
{
    private LocationManager mLocationManager = null!;

    protected abstract IReadOnlyList<AudioClip> DefaultClips { get; }

    [Inject]
    public void Construct(LocationManager locationManager) => mLocationManager = locationManager;

    public void OnGameSceneLoaded()
    {
        if (Node.Get<RandomClipPlayer>() is not { } player)
            return;

        // The cue that would have ended this music belonged to the scene that was left.
        player.Source.Stop();
        var clips =
            mLocationManager.VisitingSkin is { } skin && ClipsOf(skin) is { Count: > 0 } own ? own : DefaultClips;
        player.Clips = [.. clips];
    }

    protected abstract IReadOnlyList<AudioClip>? ClipsOf(GameSkin skin);
}
