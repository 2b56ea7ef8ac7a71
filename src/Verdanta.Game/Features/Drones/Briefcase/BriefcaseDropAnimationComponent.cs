namespace Verdanta.Drones;

/// <summary>
/// The briefcase that floats down onto the farm and waits for a touch. There is only one: a second replaces it. It
/// comes down from above the middle of the screen onto the road in front of the plots, where it hides none of their
/// signs while it waits, and a swipe over the plots does not open it by the way.
/// </summary>
public sealed class BriefcaseDropAnimationComponent : BaseComponent, IInjectable
{
    public const string TemplatePath = "Prefabs/Elements/[Preset] Briefcase Drop Animation";

    // How far below the point it is dropped at the briefcase stands: its case clear of the bars of the lowest plots
    // above the road, and its glow of the foot of the screen.
    private const float Landing = 475;

    private GameScene mGameScene = null!;
    private DroneRewardSetting NextReward = null!;
    private DroneSetting DroneSetting = null!;

    public static Node View()
    {
        var drop = new BriefcaseDropAnimationComponent();
        var fall = new Clip("Fall", 2) { Next = "Rest" }
            .Key("Falling", Channel.Y, (0, 3.2), (1.6, 0, Ease.OutSine))
            .Key("Falling", Channel.ScaleY, (1.55, 1), (1.7, 0.8), (1.85, 1.1), (2, 1))
            .Key("parachute", Channel.Shown, (0, 1), (1.6, 0));
        var briefcase = new Node("Falling")
            .With(new BriefcaseDropAnimationComponentTrigger { Parent = drop })
            .With(Celebration.Glitter(6, new(140, 100)))
            .Offset(0, Landing)
            .Holding(Rig.Of("drones/Briefcase").Scaled(1.3f), Staging.TouchBox(-85, -130, 85, 20));
        return new Node("Briefcase Drop")
            .Sorted(Layers.Signs, 40)
            .With(drop)
            .With(new Animator { Clips = [fall, new("Rest")] })
            .Holding(briefcase)
            .Inactive();
    }

    public static void Show(
        DiContainer container,
        Vector2 position,
        DroneRewardSetting reward,
        DroneSetting droneSetting
    )
    {
        var drop = GetAnimation(container);
        (drop.Node.WorldPosition, drop.NextReward, drop.DroneSetting) = (position, reward, droneSetting);
        drop.Node.SetActive(true);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void OnComplete() =>
        mGameScene.ControllerSettings.PopupManager.BriefcaseOpenPopup.Show(
            NextReward,
            CalculateRewards(),
            DroneSetting
        );

    /// <summary>Takes the briefcase off the farm, so that it pays once.</summary>
    public Currency CalculateRewards()
    {
        Node.SetActive(false);
        return NextReward.DrawAmount(mGameScene.CurrentLocationState);
    }

    // The game may never come back, and its own save for the pause has been made already.
    protected override void OnPause(bool isPaused)
    {
        PayUnopened();
        mGameScene.PlayerStateManager.PlayerStateSaveManager.OnEvent(SaveMajorEvents.GamePaused);
    }

    // A harvest and a trip both end the scene, and the briefcase with it.
    protected override void OnFrame()
    {
        if (mGameScene.GameInterface.Value == GameInterfaceType.Harvesting || FadeBlackComponent.FadeInGameScene)
            PayUnopened();
    }

    private static BriefcaseDropAnimationComponent GetAnimation(DiContainer container) =>
        PerGame<BriefcaseDropAnimationComponent>.Value is { IsDestroyed: false } known
            ? known
            : PerGame<BriefcaseDropAnimationComponent>.Value =
                container.InstantiateTemplateResourceForComponent<BriefcaseDropAnimationComponent>(TemplatePath);

    private void PayUnopened() =>
        mGameScene.ControllerSettings.DoopersController.GiveReward(
            mGameScene.LayoutReferences.CenterScreenPosition,
            NextReward.RewardType,
            CalculateRewards()
        );
}

/// <summary>Opens the briefcase at any touch, before anything under it is touched.</summary>
public sealed class BriefcaseDropAnimationComponentTrigger : BaseComponent, IInteractable, IInteractablePriority
{
    public BriefcaseDropAnimationComponent Parent = null!;

    private Subject<Unit>? mClickedEvent;

    public bool Interactable { get; set; } = true;
    public bool DisableUIWhenClicked => true;
    public Subject<Unit> ClickedEvent => mClickedEvent ??= new();
    public int Priority => 100;
    public bool DoesSkipOtherInteractable => true;

    public void Interact(InputStates inputState, GameInterfaceType gameplayMode) => Parent.OnComplete();

    public void Clicked(GameInterfaceType gameplayMode) { }
}
