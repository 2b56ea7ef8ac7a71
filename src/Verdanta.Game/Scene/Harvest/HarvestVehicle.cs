namespace Verdanta.Scene;

/// <summary>The truck that takes the crop to market. It belongs to the location's background, and a decoration may replace it.</summary>
public sealed partial class HarvestVehicle : BaseComponent, IInteractable, IInjectable
{
    private const double DriveSeconds = 2;

    public enum Positions
    {
        Start,
        Available,
        End,
    }

    public enum LoadedStates
    {
        Empty,
        Weed,
        Cash,
    }

    public Node TruckContainer = null!;
    public SortingGroupContainer TruckSortingOrder = null!;
    public OpacityContainer HighlightOpacityContainer = null!;
    public Node Highlight = null!;
    public Node TriggerRoot = null!;

    /// <summary>The stop's own touch area, which answers for the truck while it is away.</summary>
    public Node? StopTrigger;
    public Node CashPile = null!;
    public Node[] WeedPile = [];

    /// <summary>Where flying cash starts.</summary>
    public Node PlaceHolder = null!;
    public Animator TruckAnimator = null!;
    public Node BoatMoveEffect = null!;
    public Node? TruckComePosition;
    public Node? TruckAvailablePosition;
    public Node? TruckGonePosition;

    /// <summary>Shown while the market is available.</summary>
    public Node[] ActiveElements = [];
    public Node[] InactiveElements = [];

    private GameScene mGameScene = null!;
    private SoundManager mSoundManager = null!;
    private LoadedStates mLoad;
    private bool mIsMarketAvailable;

    public bool IsMoving { get; private set; }

    /// <summary>Where the vehicle stands in the world while it waits at its stand, or nothing while it is away.</summary>
    public Bounds? ParkedArea =>
        !IsMoving
        && TriggerRoot.IsActiveInTree
        && TruckAvailablePosition is { } stand
        && Vector2.Distance(TruckContainer.WorldPosition, stand.WorldPosition) < 0.01f
        && TriggerRoot.Get<BoxCollider>() is { } box
            ? box.WorldBounds
            : null;

    /// <summary>Everything of the vehicle that takes a tap, so that whatever puts the truck out of reach takes its stop too.</summary>
    public IEnumerable<Node> Triggers => StopTrigger is null ? [TriggerRoot] : [TriggerRoot, StopTrigger];
    public bool Interactable { get; set; } = true;
    public bool DisableUIWhenClicked => false;
    public Subject<Unit> ClickedEvent => field ??= new();

    public LoadedStates LoadedState
    {
        set
        {
            mLoad = value;
            CashPile.SetActive(value == LoadedStates.Cash);
            WeedPile.SetActiveOptimized(value == LoadedStates.Weed);
        }
    }

    private HarvestController Controller => mGameScene.ControllerSettings.HarvestController;

    [Inject]
    public void Construct(GameScene gameScene, SoundManager soundManager) =>
        (mGameScene, mSoundManager) = (gameScene, soundManager);

    public void Interact(InputStates inputState, GameInterfaceType gameplayMode) =>
        Controller.Interact(inputState, gameplayMode);

    public void Clicked(GameInterfaceType gameplayMode)
    {
        Controller.Clicked(gameplayMode);
        mGameScene.LayoutReferences.NarrativeController.HideHand();
    }

    public Vector2 GetPositionVector(Positions position) =>
        position switch
        {
            Positions.Available => TruckAvailablePosition?.WorldPosition ?? Controller.TruckAvailablePosition,
            Positions.End => TruckGonePosition?.WorldPosition ?? Controller.TruckGonePosition,
            _ => TruckComePosition?.WorldPosition ?? Controller.TruckComePosition,
        };

    public void SetPosition(Positions position) => TruckContainer.WorldPosition = GetPositionVector(position);

    public Sequence DOMoveIn() => Drive(Positions.Start, Positions.Available, Ease.OutSine, "OnHarvestTruckMovesIn");

    public Sequence DOMoveOut() => Drive(Positions.Available, Positions.End, Ease.InSine, "OnHarvestTruckMovesOut");

    public void ShowMarketStatus(bool isAvailable)
    {
        mIsMarketAvailable = isAvailable;
        ActiveElements.SetActiveOptimized(isAvailable);
        InactiveElements.SetActiveOptimized(!isAvailable);
    }

    public void SetMoving(bool isMoving)
    {
        IsMoving = isMoving;
        BoatMoveEffect.SetActive(isMoving);
        TruckAnimator.ResetTrigger(isMoving ? "Stop" : "Start");
        TruckAnimator.SetTrigger(isMoving ? "Start" : "Stop");
    }

    /// <summary>Carries on where the vehicle that this one replaces left off.</summary>
    public void TakeOverFrom(HarvestVehicle other)
    {
        other.TruckSortingOrder.RestoreLayer();
        TruckContainer.Position = other.TruckContainer.Position;
        HighlightOpacityContainer.SetOpacity = other.HighlightOpacityContainer.Opacity;
        LoadedState = other.mLoad;
        ShowMarketStatus(other.mIsMarketAvailable);
        SetMoving(other.IsMoving);
    }

    // Seen behind the truck, the stop's sign would look like part of the load.
    protected override void OnFrame()
    {
        foreach (var sign in InactiveElements)
            sign.Opacity = Math.Clamp(Math.Abs(TruckContainer.Position.X) - 1, 0, 1);
    }

    // Each step asks for the current vehicle, because a decoration may replace this one on the way.
    private Sequence Drive(Positions from, Positions to, Ease ease, string cue)
    {
        var (start, end) = (GetPositionVector(from), GetPositionVector(to));
        return Tween
            .Sequence()
            .Call(() =>
            {
                mSoundManager.TriggerEvent(cue);
                Controller.Vehicle.SetMoving(true);
            })
            .Append(
                Tween
                    .Progress(
                        share => Controller.Vehicle.TruckContainer.WorldPosition = Vector2.Lerp(start, end, share),
                        DriveSeconds
                    )
                    .Eased(ease)
            )
            .Call(() => Controller.Vehicle.SetMoving(false));
    }
}
