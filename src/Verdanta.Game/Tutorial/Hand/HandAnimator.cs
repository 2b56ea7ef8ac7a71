/*
 * Runs a looping tween on the hand's node from activation to deactivation. View builds the node
 * with its drawing inside, OnActivate resets the pose and starts the sequence, and Data supplies
 * the poses and timings for the chosen type.
 */
namespace Verdanta.Tutorial;

/// <summary>Keeps one shape of the hand tapping, jumping or swiping while it is shown.</summary>
public sealed class HandAnimator : BaseComponent, IInjectable
{
    private static readonly Vector2 mSwipeStart = new(-50, -120);

    public AnimationType animationType;

    private SoundManager? mSoundManager;

    public enum AnimationType
    {
        Point,
        Jump,
        Swipe,
    }

    private PointerAnimationData Data =>
        animationType switch
        {
            AnimationType.Point => AssetResources.Instance!.TutorialData.PointerAnimation,
            AnimationType.Jump => AssetResources.Instance!.TutorialData.JumpAnimation,
            _ => AssetResources.Instance!.TutorialData.SwipeAnimation,
        };

    /// <summary>The shape's picture, with its finger tip at <paramref name="fingerTip"/>, turned about it.</summary>
    public static Node View(string picture, AnimationType type, Vector2 fingerTip, float turn = 0)
    {
        // The turn goes on the inner drawing, because OnActivate sets the outer node's rotation to
        // 0 and the tapping then turns that node.
        var drawing = Rig.Of($"tutorial/{picture}", 1).At(fingerTip.X, fingerTip.Y);
        drawing.Rotation = turn;
        return new Node(picture).With(new HandAnimator { animationType = type }).Holding(drawing);
    }

    [Inject]
    public void Construct(SoundManager soundManager) => mSoundManager = soundManager;

    protected override void OnActivate()
    {
        Tweens.Kill(Node.Name);
        Node.Rotation = 0;
        // Pointing only turns the node, so its position is left to whoever placed it. The other
        // two move the node and need a fixed start.
        if (animationType != AnimationType.Point)
            Node.Position = animationType == AnimationType.Swipe ? mSwipeStart : default;
        SetAnimation(Tween.Sequence()).Loops().OwnedBy(Node).WithId(Node.Name);
    }

    // A hidden hand would go on making its sound.
    protected override void OnDeactivate() => Tweens.Kill(Node);

    /// <summary>
    /// With the default timings a round lasts 1.09 seconds, and the sound comes at 0.63, as the
    /// down stroke begins.
    /// </summary>
    private Sequence SetAnimation(Sequence sequence) =>
        sequence
            .Wait(Data.StartDelay)
            .Append(GetTweener(Data.UpData, Data.UpTime).Eased(Data.UpEase))
            .Wait(Data.MidDelay)
            .Call(() => mSoundManager?.TriggerEvent("OnTutorialHandPointed"))
            .Append(GetTweener(Data.DownData, Data.DownTime).Eased(Data.DownEase))
            .Wait(Data.EndDelay);

    /// <summary>
    /// Pointing reads only z, as an angle; jumping and swiping read only x and y, as a place.
    /// </summary>
    private Tween GetTweener(Vector3 pose, float seconds) =>
        animationType == AnimationType.Point ? Node.TurnTo(pose.Z, seconds) : Node.MoveTo(pose.AsVector2(), seconds);
}
