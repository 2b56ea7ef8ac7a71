namespace Verdanta.Scene;

/// <summary>
/// Hands the frame's touch to the things on the farm. A thing is told once when the finger comes onto it, and again
/// only after the finger has been over bare ground; in the Planting mode it is told in every frame.
/// </summary>
public sealed class TouchController : BaseComponent
{
    /// <summary>Less than the path between two plots, so that a quick swipe misses neither a plot nor the path.</summary>
    private const float SweepStep = 16 / Camera.PixelsPerUnit;

    public Trail TrailCursorRenderer = null!;
    public Particles Glitter = null!;

    private readonly List<IInteractable> LastTouched = [];
    private InputStates mLastTouchedState;
    private long TimeLastInteraction;
    private long mLastSweptFrame = long.MinValue;
    private bool DisabledEventSystem;

    /// <summary>Whether the last touch began over the interface. Such a touch reaches the farm all the same.</summary>
    public bool IsTouchOverUI { get; private set; }
    public Vector2 LastTouchPosition { get; private set; }

    /// <summary>In seconds; 0 before the first touch.</summary>
    public long TimeSinceLastInteraction => TimeLastInteraction > 0 ? TimeManager.TimeSince(TimeLastInteraction) : 0;

    public static Node View()
    {
        var controller = new TouchController
        {
            TrailCursorRenderer = new()
            {
                Tint = Colour.Hex(0xFFFBE0),
                Width = 0.1f,
                Seconds = 0.22f,
            },
            Glitter = new()
            {
                Pictures = [Pictures.Get("effects/Sparkle")],
                Colours = [Colour.White, Palette.Gold, Colour.Hex(0xD6FF9A)],
                Area = new(36),
                Seconds = (0.3, 0.6),
                Speed = (10, 90),
                Size = (0.3, 0.7),
                Growth = 0.3f,
                Spin = (-200, 200),
                Gravity = 160,
            },
        };
        return new Node("Touch")
            .With(controller)
            .Holding(
                new Node("Trail").Sorted(Layers.Trail).With(controller.TrailCursorRenderer).With(controller.Glitter)
            );
    }

    public Vector2 GetWorldPosition(Vector2 screenPosition) => Camera.Main.ScreenToWorld(screenPosition);

    /// <summary>What lies under a point, each thing once, by falling priority.</summary>
    public IInteractable[] GetTouchedObject(Vector2 worldPosition) =>
        BoxCollider.At(worldPosition, Layers.Interactable) is { Count: > 0 } hits
            ?
            [
                .. hits.Select(hit => hit.Node.FindAbove<IInteractable>())
                    .OfType<IInteractable>()
                    .Distinct()
                    .OrderByDescending(thing => (thing as IInteractablePriority)?.Priority ?? 0),
            ]
            : [];

    /// <returns>Whether this frame has a touch.</returns>
    public bool OnTouched(GameInterfaceType gameMode)
    {
        if (Input.Current.Touch is not { } touch)
            return false;

        var (from, to) = (GetWorldPosition(LastTouchPosition), GetWorldPosition(touch.Position));
        var state = touch.Phase switch
        {
            TouchPhase.Began => InputStates.Down,
            TouchPhase.Ended => InputStates.Up,
            _ => InputStates.Move,
        };
        (LastTouchPosition, TimeLastInteraction) = (touch.Position, TimeManager.Time);

        if (gameMode is GameInterfaceType.Gameplay or GameInterfaceType.Harvesting or GameInterfaceType.PlotUpgrades)
            FollowGesture(gameMode, state, from, to);
        else if (gameMode == GameInterfaceType.Planting)
            GetTouchedObject(to).ForEach(thing => TriggerInteract(gameMode, state, thing));

        if (state != InputStates.Move)
            TrailCursorRenderer.Clear();
        return true;
    }

    // Not left to OnTouched, which is no longer called once the touch has opened a popup.
    protected override void OnFrame()
    {
        if (Input.Current.Touch is null)
            RevertEventSystem();
    }

    protected override void OnDeactivate() => RevertEventSystem();

    private static void TriggerInteract(GameInterfaceType gameMode, InputStates inputState, IInteractable thing)
    {
        if (!thing.Interactable)
            return;
        thing.Interact(inputState, gameMode);
        if (inputState == InputStates.Up)
            thing.ClickedEvent.OnNext(default);
    }

    private static void TriggerClicked(GameInterfaceType gameMode, IInteractable thing)
    {
        if (!thing.Interactable)
            return;
        thing.Clicked(gameMode);
        thing.ClickedEvent.OnNext(default);
    }

    private void FollowGesture(GameInterfaceType gameMode, InputStates state, Vector2 from, Vector2 to)
    {
        // The gesture before may have ended unseen, behind a popup.
        if (state == InputStates.Down)
        {
            LastTouched.Clear();
            IsTouchOverUI = Input.Current.IsPointerOverUi;
        }

        var goesOn = state != InputStates.Down && mLastSweptFrame == Clock.Frame - 1;
        var steps = goesOn ? (int)(Vector2.Distance(from, to) / SweepStep) + 1 : 1;
        mLastSweptFrame = Clock.Frame;
        if (gameMode != GameInterfaceType.PlotUpgrades)
        {
            TrailCursorRenderer.Node.WorldPosition = to;
            Glitter.Emit(Math.Min(steps - 1, 2));
        }

        // What lies under the finger now is met there, with the frame's own state: a release that ends a quick
        // stroke onto a thing is its click, not the end of a swipe.
        var underFinger = GetTouchedObject(to);
        for (var step = 1f; step < steps; step++)
            Dispatch(gameMode, InputStates.Move, GetTouchedObject(Vector2.Lerp(from, to, step / steps)), underFinger);
        Dispatch(gameMode, state, underFinger, []);

        if (state == InputStates.Up)
            LastTouched.Clear();
    }

    private void Dispatch(GameInterfaceType gameMode, InputStates state, IInteractable[] hits, IInteractable[] later)
    {
        if (hits.Length == 0)
            LastTouched.Clear();

        foreach (var thing in hits)
        {
            var skipsOthers = thing is IInteractablePriority { DoesSkipOtherInteractable: true };
            if (later.Contains(thing))
            {
                if (skipsOthers)
                    return;
                continue;
            }
            DisableEventSystem(thing);
            if (!LastTouched.Contains(thing))
            {
                TriggerInteract(gameMode, state, thing);
                LastTouched.Add(thing);
                mLastTouchedState = state;
            }
            else if (state == InputStates.Up && mLastTouchedState == InputStates.Down)
                TriggerClicked(gameMode, thing);
            if (skipsOthers)
                return;
        }
    }

    /// <summary>Keeps a touch on something that passes behind the HUD from pressing a button as well.</summary>
    private void DisableEventSystem(IInteractable touched)
    {
        if (touched.DisableUIWhenClicked && Input.Current is { IsPointerOverUi: true, IsUiEnabled: true })
            (Input.Current.IsUiEnabled, DisabledEventSystem) = (false, true);
    }

    private void RevertEventSystem()
    {
        if (DisabledEventSystem)
            (Input.Current.IsUiEnabled, DisabledEventSystem) = (true, false);
    }
}
