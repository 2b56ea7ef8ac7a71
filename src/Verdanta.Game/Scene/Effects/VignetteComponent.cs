/*
 * Slides a hollow frame in over the screen's edges or out past them, as the interface mode
 * changes. Follow listens from the first frame and chooses between showing and hiding; both end in
 * Resize, which tweens the size and switches the image off once it is hidden.
 */
namespace Verdanta.Scene;

/// <summary>Darkens the edges of the screen outside plain play. It hides by growing past them.</summary>
public sealed class VignetteComponent : BaseComponent, IInjectable
{
    private const double Seconds = 0.2;
    private const float Depth = 200;

    /// <summary>
    /// Equals the size the node is built with in View, so the frame starts in its hidden place.
    /// </summary>
    public Vector2 InactiveSizeDelta = new(2 * Depth);
    public Vector2 ActiveSizeDelta;

    private GameScene mGameScene = null!;

    public bool IsHidden { get; private set; }

    public static Node View() =>
        Canvas
            .Of(
                "Vignette",
                Layers.Trail,
                Group("Shade")
                    .Sized(2 * Depth, 2 * Depth)
                    .With(
                        new Image
                        {
                            Picture = Pictures.Get("effects/Vignette"),
                            Slices = new(Depth) { IsHollow = true },
                        }
                    )
                    .With(new VignetteComponent())
            )
            .Sorted(Layers.Trail, -1);

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void ShowVignette() => Resize(isHidden: false);

    public void HideVignette() => Resize(isHidden: true);

    protected override void OnFirstFrame() => mGameScene.GameInterface.Subscribe(Follow).WhileAlive(this);

    private void Follow(GameInterfaceType mode)
    {
        // When play resumes while the music boost is playing, neither branch runs and the vignette
        // stays as it was.
        if (mode is not (GameInterfaceType.Gameplay or GameInterfaceType.Harvesting))
            ShowVignette();
        else if (mGameScene.ControllerSettings.MusicBoostComponent is not { isPlaying: true })
            HideVignette();
    }

    private void Resize(bool isHidden)
    {
        IsHidden = isHidden;
        var shade = Node.Get<Image>()!;
        // Switched on for both directions, because the movement out has to be seen too.
        shade.Enabled = true;
        // Ends a resize still under way, so that two tweens don't pull at the size when modes
        // change within 0.2 seconds.
        Tweens.Kill(Node);
        // Out of sight, it would still cost a whole screen of blending.
        Node.ResizeTo(isHidden ? InactiveSizeDelta : ActiveSizeDelta, Seconds)
            .Eased(Ease.Linear)
            .OnComplete(() => shade.Enabled = !isHidden);
    }
}
