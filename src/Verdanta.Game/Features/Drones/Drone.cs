/*
 * Flies one drone across the view and pays for each tap on it. Show stores the setting and state,
 * asks Validate, and lets ShowInternal start a tween whose completion calls Stop; Stop can also be
 * called early from outside. Interact pays through a chain of GiveReward overloads and keeps the
 * tap counters. The interface mode hides the pieces and pauses the tween without ending the
 * flight. ActiveDrone on the controller is set for the length of a flight, which holds back the
 * timed launch of another.
 */
namespace Verdanta.Drones;

/// <summary>A drone that crosses the farm and pays at every tap. It is inactive between flights.</summary>
public abstract class Drone : BaseComponent, IInteractable, IInteractablePriority, IInjectable
{
    public const string DefaultDroneID = DroneSetting.DefaultID;

    private const float SecondsPerUnit = 0.45f;
    private const float Height = 3;
    private const float LookScale = 1.3f;

    /// <summary>Half the side of the box that takes taps, for each unit of scale: a little more than the picture, which is moving.</summary>
    private const float ReachPerScale = 100;

    public string DroneID = "";
    public BaseFake3D DroneSceneObject = null!;

    /// <summary>Its picture looks left, and is mirrored for a flight to the right.</summary>
    public bool Flip;

    private AchievementManager mAchievementManager = null!;
    private SoundManager mSoundManager = null!;
    private Subject<Unit>? mClickedEvent;
    /// <summary>
    /// Filled at the first mode check and kept, so a child added to the body after that is not
    /// hidden with the rest.
    /// </summary>
    private Node?[]? mObjectRenderers;
    private Tween? MoveSequence;
    private float mDurationOnScreen;
    private bool Tapped;

    public bool Interactable { get; set; } = true;
    public bool DisableUIWhenClicked => true;
    public Subject<Unit> ClickedEvent => mClickedEvent ??= new();
    public int Priority => 50;
    public bool DoesSkipOtherInteractable => true;
    /// <summary>
    /// DoopersController finds the drone for a setting by comparing this with the setting's ID. A
    /// drone that has no ID of its own answers to the default one.
    /// </summary>
    public string DroneIDTransformed => DroneID.Length > 0 ? DroneID : DefaultDroneID;
    public bool IsPaying => MoveSequence is { IsPlaying: true };
    /// <summary>
    /// Seconds at the real flying speed, while the field holds them before the multiplier. A field
    /// value of 9 with a multiplier of 1.5 gives 6.
    /// </summary>
    public float DurationOnScreen => mDurationOnScreen / DroneSetting.SpeedMultiplier;
    public DroneSetting DroneSetting { get; private set; } = null!;
    public DroneState DroneState { get; private set; } = null!;

    /// <summary>In any other mode it is hidden, and its flight waits.</summary>
    protected virtual GameInterfaceType[] GameModes => [GameInterfaceType.Planting, GameInterfaceType.Gameplay];
    protected GameScene GameScene { get; private set; } = null!;
    protected DiContainer DiContainer { get; private set; } = null!;

    private DoopersController Controller => GameScene.ControllerSettings.DoopersController;

    [Inject]
    public void Construct(
        GameScene gameScene,
        DiContainer diContainer,
        SoundManager soundManager,
        AchievementManager achievementManager
    )
    {
        GameScene = gameScene;
        DiContainer = diContainer;
        mSoundManager = soundManager;
        mAchievementManager = achievementManager;
    }

    public void Show(DroneSetting? setting, DroneState? state)
    {
        if (setting is null || state is null)
            return;
        (DroneSetting, DroneState) = (setting, state);
        // The setting and state are already replaced here, so an override of Validate can read
        // them, and they stay replaced when it refuses.
        if (Validate(setting))
            ShowInternal();
    }

    public void Stop()
    {
        // Runs on arrival as well as on an early stop. Clearing ActiveDrone at the end is what
        // lets the controller's Refresh launch the next drone.
        Controller.StopDroneSound();
        StopMovement();
        Node.SetActive(false);
        Controller.ActiveDrone.Value = null;
    }

    public void StopMovement() => MoveSequence?.Kill();

    public void Interact(InputStates inputState, GameInterfaceType gameplayMode)
    {
        if (
            inputState != InputStates.Down
            || gameplayMode is not (GameInterfaceType.Gameplay or GameInterfaceType.Planting)
        )
            return;

        GiveReward();
        mSoundManager.TriggerEvent("OnDroneTapped");
        DroneSceneObject.Node.Get<Particles>()?.Play();
        DroneSceneObject.Node.Get<Animator>()?.Play("Wobble");
        GameScene.CurrentLocationState.TotalDroneTaps++;
        mAchievementManager.Processor.OnDroneTap();
        DroneState.TapCount++;
        // Counts a flight once however often it is tapped: three taps in one flight add 3 to
        // TapCount and 1 to UniqueTaps. ShowInternal resets the flag.
        if (!Tapped)
            DroneState.UniqueTaps++;
        Tapped = true;
    }

    public void Clicked(GameInterfaceType gameplayMode) { }

    public virtual bool Validate(DroneSetting setting) => true;

    /// <summary>The whole of a drone's view, around its own picture.</summary>
    protected Node Carrying(Node look, float scale = LookScale)
    {
        // The box reaches this far to each side of the centre. At the usual scale of 1.3 that is
        // 130, so the box is 260 wide and high.
        var reach = ReachPerScale * scale;
        var sparks = Celebration.Glitter(0, new(120, 80));
        (sparks.Burst, sparks.PlaysOnActivate) = (8, false);
        // The track names the "Look" node built below, so the two names have to stay the same. The
        // touch box sits beside that node rather than in it, and does not turn with the picture.
        var wobble = new Clip("Wobble", 0.4) { Next = "Level" }.Key(
            "Look",
            Channel.Turn,
            (0, 0),
            (0.08, 14),
            (0.22, -9),
            (0.4, 0)
        );
        var shade = Sprite
            .Of("effects/Glow")
            .Scaled(1.6f, 0.5f)
            .Set((Sprite glow) => glow.Tint = Palette.Ink with { A = 0.45f });
        var shadow = new Node("Shadow").Sorted(Layers.Backdrop, 1).Holding(shade);
        var body = new Node("Body")
            .Sorted(Layers.Signs, 50)
            .With(DroneSceneObject = new() { FakeShadow = shadow })
            .With(sparks)
            .With(new Animator { Clips = [new("Level"), wobble] })
            .Holding(new Node("Look").Holding(look.Scaled(scale)), Staging.TouchBox(-reach, -reach, reach, reach));
        // The node takes its name from the ID, so DroneID has to be set before this method is
        // called.
        return new Node($"{DroneIDTransformed} Drone").With(this).Holding(shadow, body).Inactive();
    }

    protected override void OnActivate() => GameScene.GameInterface.Subscribe(OnGameInterfaceChanged).WhileActive(this);

    protected virtual void ShowInternal()
    {
        var (start, end) = GeneratePath();
        Node.SetActive(true);
        // A tween left from an earlier flight would go on moving the drone against the new one, so
        // it is killed before the position is set.
        StopMovement();
        DroneSceneObject.FakePosition = start;
        if (Flip)
            DroneSceneObject.Node.Scale = new(start.X < end.X ? -1 : 1, 1);

        // Length times a fixed pace keeps the speed the same on narrow and wide views: 20 units
        // take 9 seconds. The multiplier is left out here because TimeScale applies it below.
        mDurationOnScreen = Vector3.Distance(start, end) * SecondsPerUnit;
        MoveSequence = DroneSceneObject.DOMove(end, mDurationOnScreen).Eased(Ease.Linear).OnComplete(Stop);
        MoveSequence.TimeScale = DroneSetting.SpeedMultiplier;

        // One that is sent from a popup must not cross the farm unseen behind it.
        OnGameInterfaceChanged(GameScene.GameInterface.Value);
        Controller.PlayDroneSound();
        Controller.ActiveDrone.Value = this;
        DroneState.Views++;
        Tapped = false;
    }

    /// <summary>
    /// Paying goes in three steps, so that a subclass can replace just one: this one draws an entry
    /// by its weight, the next draws the amount, and the last pays it. An empty draw pays nothing.
    /// </summary>
    protected virtual void GiveReward()
    {
        if (DroneSetting.GetRewards(RewardCategory.Default).GetChanceItemByStack()?.Item is { } reward)
            GiveReward(reward);
    }

    protected virtual void GiveReward(DroneRewardSetting reward) =>
        GiveReward(reward, reward.RewardType, reward.DrawAmount(GameScene.CurrentLocationState));

    protected virtual void GiveReward(DroneRewardSetting reward, RewardType type, Currency value) =>
        Controller.GiveReward(DroneSceneObject.Node.WorldPosition, type, value);

    // Measured for each flight, because the window can be resized.
    private static (Vector3 Start, Vector3 End) GeneratePath()
    {
        // The flight starts and ends one unit outside the view, so a view from -8 to 8 is crossed
        // from -9 to 9 or back. The height of each end is drawn separately from the lower three
        // quarters of the view and lowered by 2, so the path can slant.
        var bottomLeft = Camera.Main.ViewportToWorld(Vector2.Zero);
        var topRight = Camera.Main.ViewportToWorld(new(1, 0.75f));
        var (left, right) = (bottomLeft.X - 1, topRight.X + 1);
        return Chance.Range(0, 2) == 1 ? (Above(right), Above(left)) : (Above(left), Above(right));

        Vector3 Above(float x) => new(x, Chance.Range(bottomLeft.Y, topRight.Y) - 2, Height);
    }

    private void OnGameInterfaceChanged(GameInterfaceType mode)
    {
        var isShown = GameModes.Contains(mode);
        mObjectRenderers ??= [DroneSceneObject.FakeShadow, .. DroneSceneObject.Node.Children];
        // The touch box is among the body's children, so it goes when the picture does. The
        // drone's own node stays active, which keeps the mode subscription alive to bring the
        // pieces back.
        foreach (var piece in mObjectRenderers)
            piece?.SetActive(isShown);
        if (isShown)
            MoveSequence?.Play();
        else
            MoveSequence?.Pause();
    }
}
