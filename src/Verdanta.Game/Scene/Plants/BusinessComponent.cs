/*
 * Animates a strain's visual through nodes that OnInit finds by path. OnInit also starts the
 * endless leaf sway and fills the bud pool, and OnActivate ties the pace of sway and rig to the
 * location's music. Collecting and hiding both scale the product node and share mBodyTween, so
 * each kills the other's tween before it starts its own. A missing node leaves its field null or
 * its array empty, and the methods that use it then do nothing.
 */
namespace Verdanta.Scene;

/// <summary>
/// A strain on its plot: it sways, dances to the music, and wobbles and throws buds when it is collected. It finds its
/// pieces by name, and does without those that a template lacks.
/// </summary>
public sealed partial class BusinessComponent : BaseGameSceneComponent, IInjectable
{
    private const string LeafName = "[Sprite] Plant";
    private const int BudPoolSize = 20;
    private const int MostBuds = 3;
    private const float SwayDegrees = 13;
    private const float SwaySeconds = 1.8f;
    private const float DanceSpeed = 4;
    private const float WobbleStrength = 0.5f;

    public Picture? Icon;
    /// <summary>
    /// Read once, when the sway tween is built: 2 makes one swing last 0.9 seconds instead of 1.8.
    /// Setting it later changes nothing.
    /// </summary>
    public float FlowingSpeed = 1;

    private PlayerStateManager? mPlayerStateManager;
    private GameScene mGameScene = null!;
    private Node? mProduct;
    private PoolManager? mPoolManager;
    private Node[] mLeaves = [];
    private Tween? PrimarySequence;
    private Tween? mBodyTween;

    public bool IsMusicActive => mPlayerStateManager?.CurrentLocationState.IsMusicPlaying == true;

    /// <summary>In degrees.</summary>
    public float LeavesRotation
    {
        // The sway tween reads its start from this stored value and writes each step back, which
        // turns all the leaves together.
        get;
        set
        {
            field = value;
            foreach (var leaf in mLeaves)
                leaf.Rotation = value;
        }
    }

    [Inject]
    public void Construct(PlayerStateManager playerStateManager, GameScene gameScene) =>
        (mPlayerStateManager, mGameScene) = (playerStateManager, gameScene);

    public void DoCollectAnimation()
    {
        // A tween still running would go on writing the same Scale. Wobble gives absolute scales
        // that end at 1, so cutting one short leaves no lasting distortion.
        mBodyTween?.Kill();
        if (mProduct is not { } body)
            return;
        mBodyTween = Tween.Progress(progress => body.Scale = Wobble(progress), 0.3).Eased(Ease.Linear).OwnedBy(body);
        for (var buds = Chance.Range(1, MostBuds + 1); buds > 0; buds--)
            CreateBud();
    }

    public void DoHideAnimation()
    {
        mBodyTween?.Kill();
        mBodyTween = mProduct?.ScaleTo(0, 0.2).Eased(Ease.OutSine);
    }

    public void DoAnimationFast() => SetPace(DanceSpeed);

    public void DoAnimationNormal() => SetPace(1);

    protected override void OnInit()
    {
        // Templates come with either of two container names, and the first one found wins. Leaves
        // are sought only beneath it, so without a product there is no sway either.
        mProduct = Node.Child("[Animator]/[Container] Product") ?? Node.Child("[Animator]/Plant Container");
        mLeaves = [.. mProduct?.Subtree().Where(node => node.Name == LeafName) ?? []];
        if (mLeaves.Length > 0)
            DOLeavesAnimation();

        // Without a bud to copy the pool stays null, and CreateBud then returns at once.
        var buds = Node.Child("[Animator]/[Container] Bud") ?? Node.Child("[Animator]/Buds Container");
        if (buds?.Child("Bud") is not { } bud)
            return;
        mPoolManager = Node.Add<PoolManager>().Set(BudCollectAnimation.RigBudForAnimation(bud), BudPoolSize, buds);
        mPoolManager.GenerateObjects();
    }

    /// <summary>
    /// The location state is looked up at each activation, and the subscription lasts only while
    /// the component is active. Without an injected manager the pace is left alone.
    /// </summary>
    protected override void OnActivate() =>
        mPlayerStateManager
            ?.CurrentLocationState.ObserveMusicPlaying()
            .Subscribe(isPlaying => SetPace(isPlaying ? DanceSpeed : 1))
            .WhileActive(this);

    /// <summary>Squashes first, and swings out in three half turns.</summary>
    private static Vector2 Wobble(float progress)
    {
        // The squared factor damps each half turn. At progress 1/6 the swing is 0.5 * 1 * 0.694 =
        // 0.347, so the scale is (1.347, 0.653); at 1/2 it is -0.125, giving (0.875, 1.125); at 1
        // it is zero.
        var swing = WobbleStrength * float.SinPi(3 * progress) * (1 - progress) * (1 - progress);
        return new(1 + swing, 1 - swing);
    }

    private void SetPace(float pace)
    {
        PrimarySequence?.TimeScale = pace;
        mProduct?.Find<Rig>()?.Speed = pace;
    }

    private void DOLeavesAnimation()
    {
        // Starts at one extreme, since the tween runs from the current value to the opposite one
        // and back.
        LeavesRotation = SwayDegrees;
        PrimarySequence = Tween
            .To(() => LeavesRotation, degrees => LeavesRotation = degrees, -SwayDegrees, SwaySeconds / FlowingSpeed)
            .Eased(Ease.Linear)
            .Loops(kind: LoopKind.Yoyo)
            .OwnedBy(Node);
        // A random starting point keeps neighbouring plants out of step. At normal speed anything
        // past 1.8 seconds falls in the return swing.
        PrimarySequence.GoTo(Chance.Range(0, 2.4f));
    }

    private void CreateBud()
    {
        if (mPoolManager?.Pull() is not { } bud)
            return;
        bud.SetActive(true);
        BudCollectAnimation.CollectBud(bud, mGameScene, mPoolManager);
    }
}
