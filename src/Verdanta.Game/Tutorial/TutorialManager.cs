namespace Verdanta.Tutorial;

/// <summary>Leads a new player through the first steps, and lends its pointing hand to whoever has something to show.</summary>
public sealed partial class TutorialManager : BaseComponent, IInjectable
{
    /// <summary>The root of the overlay.</summary>
    public Node MainContainer = null!;

    /// <summary>Holds the skip button.</summary>
    public Node BottomLeftContainer = null!;

    private GameScene mGameScene = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private DependencyManager mDependencyManager = null!;

    public NarrativeController NarrativeController => mGameScene.LayoutReferences.NarrativeController;

    [Inject]
    public void Construct(
        GameScene gameScene,
        PlayerStateManager playerStateManager,
        DependencyManager dependencyManager
    )
    {
        mGameScene = gameScene;
        mPlayerStateManager = playerStateManager;
        mDependencyManager = dependencyManager;
    }

    public void Initialize() => mGameScene.GameInterface.Subscribe(OnGameInterfaceChanged).WhileAlive(this);

    public void ChangeTutorialStep() => GotoNextTutorial();

    /// <summary>A script that is running already: append its steps in this frame.</summary>
    public CustomTutorial Create()
    {
        var script = mDependencyManager.Create<CustomTutorial>();
        StartRoutine(script.ExecuteAsync());
        return script;
    }

    protected override void OnFrame() => OnGameInterfaceChanged(mGameScene.GameInterface.Value);

    private void GotoNextTutorial()
    {
        if (!mPlayerStateManager.StateMeta.TutorialSkipped)
            mPlayerStateManager.State.TutorialStep.Value++;
    }

    private void OnGameInterfaceChanged(GameInterfaceType mode)
    {
        if (GameInterfaceChangedLocks.Count == 0)
            FollowAnchor(mode);
    }
}
