namespace Verdanta.Scene;

/// <summary>
/// A small thing that appears somewhere over a plot, plays one clip facing either way, and goes back to its pool: a
/// bud, a drop, a machine part. Its first child is its picture.
/// </summary>
public abstract class PooledFlourish : BaseGameSceneComponent
{
    private const float MinRotateSpeed = 80;
    private const float MaxRotateSpeed = 140;

    public Vector2 MinOffset = new(-0.74f, -0.3f);
    public Vector2 MaxOffset = new(0.657f, 0.3f);
    public PoolManager? PoolManager;

    private float rotateSpeed;
    private bool hasAnimationFinished;

    protected virtual bool Spins => true;
    protected Node Figure => Node.Children[0];

    [ClipEvent]
    public void OnAnimationFinished()
    {
        if (hasAnimationFinished)
            return;
        hasAnimationFinished = true;
        Node.SetActive(false);
        PoolManager?.Put(Node);
    }

    protected override void OnActivate()
    {
        hasAnimationFinished = false;
        Node.Position = new(Chance.Range(MinOffset.X, MaxOffset.X), Chance.Range(MinOffset.Y, MaxOffset.Y));
        Node.Scale = new(EitherWay(), 1);
        rotateSpeed = Spins ? Chance.Range(MinRotateSpeed, MaxRotateSpeed) * EitherWay() : 0;
    }

    protected override void OnFrame() => Figure.Rotation += rotateSpeed * Clock.SmoothDelta;

    protected override void OnDeactivate() => OnAnimationFinished();

    private static float EitherWay() => Chance.Value < 0.5f ? -1 : 1;
}
