/*
 * Makes a coin hop in an endless loop about the position where it rests. DORestart_Animation
 * starts the loop unless one is alive, and DOStop_Animation kills it and puts the coin back. Both
 * rely on the resting position that is remembered at its first use.
 */
namespace Verdanta.Scene;

/// <summary>The coin that hops over a place where coins wait.</summary>
public sealed class CollectibleCoinComponent : BaseGameSceneComponent
{
    private const float JumpHeight = 0.3f;

    /// <summary>
    /// Filled at the first read of DefaultPosition, which must come while the node is at rest; a
    /// later move of the node does not change it.
    /// </summary>
    private Vector2? mDefaultPosition;
    private Tween? mBounce;

    public string AnimationID =>
        Node.FindAbove<PlotComponent>() is { } plot ? $"Coin Anim#{plot.Node.Name}" : "Coin Anim For VIP Park";

    private Vector2 DefaultPosition => mDefaultPosition ??= Node.Position;
    private Vector2 JumpPosition => DefaultPosition + new Vector2(0, JumpHeight);

    public static Node View() =>
        new Node("Waiting Coin")
            .With(new CollectibleCoinComponent())
            .Holding(
                Canvas.InWorld(
                    Icon("icons/Coin", 66)
                        .Skinned(SkinnedGameSpriteType.CoinIcon)
                        .With(new Entrance { StartScale = 0.2f })
                )
            );

    public void DORestart_Animation()
    {
        // A hop in progress carries on, so repeated calls neither jerk the coin nor stack loops.
        if (mBounce is { IsAlive: true })
            return;
        // One round takes 0.36 up, 1.2 down and 0.8 of rest, plus a random wait of up to 0.1 that
        // sets coins started together apart.
        mBounce = Tween
            .Sequence()
            .Wait(Chance.Range(0, 0.1f))
            .Call(ResetPosition)
            .Append(Node.MoveTo(JumpPosition, 0.36).Eased(Ease.Linear))
            .Append(Node.MoveTo(DefaultPosition, 1.2).Eased(Ease.OutBounce))
            .Wait(0.8)
            .Loops()
            .WithId(AnimationID)
            .OwnedBy(Node);
    }

    public void DOStop_Animation()
    {
        mBounce?.Kill();
        ResetPosition();
    }

    public void ResetPosition() => Node.Position = DefaultPosition;
}
