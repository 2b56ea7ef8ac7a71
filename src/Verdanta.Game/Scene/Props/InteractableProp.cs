/*
 * Gives scenery its shared base: injected scene and sounds, shortcuts to the current location, and
 * a test for moments when taps should be ignored. Subclasses override Clicked and may consult
 * IsPlayerBusy there; the base does not apply it for them.
 */
namespace Verdanta.Scene;

/// <summary>A piece of scenery that answers to clicks only.</summary>
public abstract class InteractableProp : RoutineRunnerComponent, IInteractable, IInjectable
{
    /// <summary>
    /// Created when ClickedEvent is first read, so props nobody listens to have none.
    /// </summary>
    private Subject<Unit>? mClickedEvent;

    public bool Interactable { get; set; } = true;
    public virtual bool DisableUIWhenClicked => false;
    public Subject<Unit> ClickedEvent => mClickedEvent ??= new();

    public GrowLocationState CurrentLocationState => GameScene.CurrentLocationState;
    public LocationGameSettings CurrentLocationSetting => GameScene.CurrentLocationSetting;

    protected GameScene GameScene { get; private set; } = null!;
    protected SoundManager SoundManager { get; private set; } = null!;

    /// <summary>The tutorial, the band or the DJ has the player's attention.</summary>
    protected bool IsPlayerBusy =>
        CurrentLocationState.IsTutorialActive
        || CurrentLocationState.GetBoost(BoostTypes.Music).IsActive
        || CurrentLocationState.GetBoost(BoostTypes.Turntable).IsActive;

    [Inject]
    public void Construct(GameScene gameScene, SoundManager soundManager) =>
        (GameScene, SoundManager) = (gameScene, soundManager);

    /// <summary>
    /// Empty and not virtual, so a subclass reacts through Clicked.
    /// </summary>
    public void Interact(InputStates inputState, GameInterfaceType gameplayMode) { }

    public virtual void Clicked(GameInterfaceType gameplayMode) { }
}
