/*
 * Chooses the music when a scene is loaded and then steers its volume. A check four times a second
 * sets TargetVolume to zero while another player is playing and to the location's volume
 * otherwise, and OnFrame moves the real volume towards it.
 */
namespace Verdanta.Services;

/// <summary>The location's background music, which fades out while any other player of its group is heard.</summary>
public sealed class AmbientAudioComponent : Component, IInjectable
{
    private static readonly TimeSpan CheckInterval = TimeSpan.FromSeconds(0.25);

    private LocationManager mLocationManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private List<AudioPlayer> mOtherPlayers = [];
    private float mVolume;

    public AudioClip? DefaultBackgroundClip { get; set; }
    public float FadeSpeed { get; set; } = 1;
    public float TargetVolume { get; set; } = 5;

    private ClipPlayer? Player => Node.Get<ClipPlayer>();
    private float LocationVolume => mGameSettingsManager.CurrentLocationDefaults.AmbientAudioVolume;

    [Inject]
    public void Construct(LocationManager locationManager, GameSettingsManager gameSettingsManager) =>
        (mLocationManager, mGameSettingsManager) = (locationManager, gameSettingsManager);

    public void OnGameSceneLoaded()
    {
        // The list is drawn from only when BackgroundMusic is set as well; a skin with neither, or
        // no skin at all, gets the default clip.
        var clip = mLocationManager.VisitingSkin switch
        {
            { BackgroundMusic: not null, MultipleBackgroundMusic: { Length: > 0 } all } => all[
                Chance.Range(0, all.Length)
            ],
            { BackgroundMusic: { } one } => one,
            _ => DefaultBackgroundClip,
        };
        if (clip is null || Player is not { } player)
            return;
        player.Source.Stop();
        player.Clip = clip;
        TargetVolume = LocationVolume;
        player.Source.Play();
    }

    protected override void OnFirstFrame()
    {
        // Gathered once, so inactive players must be included or those switched on later would go
        // unnoticed. Its own player is left out, or the music would silence itself.
        mOtherPlayers =
        [
            .. Node.Parent!.FindAll<AudioPlayer>(includeInactive: true).Where(player => player.Node != Node),
        ];
        Observable
            .Interval(CheckInterval)
            .Subscribe(_ => TargetVolume = mOtherPlayers.Exists(player => player.IsPlaying) ? 0 : LocationVolume)
            .WhileAlive(this);
    }

    protected override void OnFrame()
    {
        if (Math.Abs(mVolume - TargetVolume) <= 0.01f)
            return;
        // Covers a share of the remaining distance: a delta of 0.02 at speed 2 moves 4% of the
        // way. The clamp keeps a long frame from overshooting the target.
        mVolume = float.Lerp(mVolume, TargetVolume, Math.Clamp(Clock.SmoothDelta * FadeSpeed, 0, 1));
        Player?.Source.Volume = mVolume;
    }
}
