/*
 * Draws the gift box and passes a tap on to the GlobalGiftController, which decides what is given
 * and switches this node on and off. Being switched on runs OnActivate, which starts the throb.
 */
namespace Verdanta.SpecialOffers;

/// <summary>The gift box, which throbs until it is tapped.</summary>
public sealed class GlobalGiftComponent : BaseComponent, IInjectable, IInteractable, IInteractablePriority
{
    private const double BeatSeconds = 0.3;

    private GameScene mGameScene = null!;

    public bool Interactable { get; set; } = true;
    public bool DisableUIWhenClicked => false;
    /// <summary>
    /// Made on first use and kept, so later readers get the same subject.
    /// </summary>
    public Subject<Unit> ClickedEvent => field ??= new();
    public int Priority => 25;
    public bool DoesSkipOtherInteractable => true;

    public static Node View() =>
        new Node("Gift Box")
            .With(new GlobalGiftComponent())
            .Holding(Rig.Of("farm/GiftBox"), Staging.TouchBox(-52, -52, 52, 52))
            .StandingAt(1440, 600);

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void Interact(InputStates inputState, GameInterfaceType gameplayMode) { }

    public void Clicked(GameInterfaceType gameplayMode) =>
        mGameScene.ControllerSettings.GlobalGiftController.OnGiftClicked();

    /// <summary>
    /// Back to full size first, so that a throb cut off midway does not pass its size on to the
    /// next one.
    /// </summary>
    protected override void OnActivate() =>
        Node.Scaled(1).Throb(new(1.05f, 1.1f), BeatSeconds).WithId(nameof(GlobalGiftComponent)).WhileActive(this);
}
