/*
 * Shows a crowd once the number of plots in use reaches the location's threshold. OnInit shows it
 * straight away if the threshold is already met, while CheckToShowAudience brings it in behind the
 * instant harvest animation when the count lands exactly on it. Both go through ContentRoot, which
 * creates the crowd on first use, and the music boost sets its speed.
 */
namespace Verdanta.Scene;

/// <summary>The crowd that gathers before the stage once enough plots are in use. It sways, and dances when the band plays.</summary>
public sealed class AudienceController : BaseComponent, IInjectable
{
    public const string ContentPath = "Prefabs/Audience/[Container] Content Root";

    private const float SwayingPace = 0.3f;

    /// <summary>
    /// Place i is taken by the rig Fan{i + 1}, so a further place needs a rig with the next number.
    /// Entrances start 0.08 s apart, the seventh at 0.48 s.
    /// </summary>
    private static readonly (float X, float Y)[] mPlaces =
    [
        (165, 572),
        (275, 578),
        (385, 578),
        (495, 572),
        (220, 616),
        (330, 622),
        (440, 616),
    ];

    private DiContainer mDiContainer = null!;
    private GameScene mGameScene = null!;
    private Node? mContentRoot;

    public static AudienceController? Instance => PerGame<AudienceController>.Value;

    private Node ContentRoot => mContentRoot ??= CreateContent();
    private DefaultSettings Defaults => mGameScene.CurrentLocationSetting.Defaults;
    /// <summary>
    /// Zero at the threshold itself: 4 plots in use against a threshold of 4 give 0, and 3 give -1.
    /// </summary>
    private int PlotsBeyondThreshold =>
        mGameScene.CurrentLocationState.PlotsInUseCount - Defaults.PlotsInUseForAudience;

    /// <summary>
    /// The loaded check comes first, because the later ones read the location state.
    /// </summary>
    private bool IsAvailable =>
        mGameScene.PlayerStateManager.IsStateLoaded
        && !mGameScene.CurrentLocationState.IsTutorialActive
        && !mGameScene.LocationManager.IsVisiting
        && Defaults.AudienceEnabled;

    [Inject]
    public void Construct(DiContainer diContainer, GameScene gameScene) =>
        (mDiContainer, mGameScene) = (diContainer, gameScene);

    /// <summary>
    /// Tests for exactly 0, so passing further plots does not replay the animation.
    /// </summary>
    public void CheckToShowAudience()
    {
        if (
            IsAvailable
            && PlotsBeyondThreshold == 0
            && !ContentRoot.IsActive
            && !InstantHarvestAnimationComponent.IsAnimationPlaying
        )
            InstantHarvestAnimationComponent.Show(() => mGameScene.Wait(() => ContentRoot.SetActive(true), 0.5f), null);
    }

    protected override void OnInit()
    {
        PerGame<AudienceController>.Value = this;
        if (IsAvailable && PlotsBeyondThreshold >= 0)
            ContentRoot.SetActive(true);
    }

    public static Node Crowd() =>
        new Node("Crowd")
            .With(new SkeletonAnimationGroupController())
            .Holding(
                mPlaces.Select(
                    (place, i) =>
                        Rig.Of($"farm/Fan{i + 1}")
                            .StandingAt(place.X, place.Y)
                            .With(new Entrance { StartScale = 0, Delay = 0.08f * i })
                )
            );

    /// <summary>
    /// Created inactive, so that the callers decide when it appears. The speed subscription lasts
    /// as long as this controller, so it also follows the music while the crowd is hidden.
    /// </summary>
    private Node CreateContent()
    {
        var crowd = mDiContainer.InstantiateTemplateForComponent<SkeletonAnimationGroupController>(
            Templates.Load(ContentPath)!,
            Node,
            active: false
        );
        mGameScene
            .CurrentLocationState.GetBoost(BoostTypes.Music)
            .IsActiveReactive.Subscribe(playing => crowd.TimeScale = playing ? 1 : SwayingPace)
            .WhileAlive(this);
        return crowd.Node;
    }
}
