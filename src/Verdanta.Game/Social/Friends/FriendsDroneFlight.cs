/*
 * Compares the gift count with mBrought each frame and starts the Fly routine when the count is
 * higher, no flight is under way and the sofa can be seen and used during normal play. Fly records
 * the whole count at once, so several waiting gifts share one flight. It then moves the drone in
 * from the right, drops the box, and leaves on the left. GiftCount is the only link to the
 * friends' state, so nothing has to call this component.
 */
namespace Verdanta.Social;

/// <summary>
/// Flies the friends drone across the farm to the sofa whenever more gifts from friends wait there than it has brought,
/// with the face of the latest sender above it, and drops a box on the sofa.
/// </summary>
public sealed class FriendsDroneFlight : BaseComponent, IInjectable
{
    private const float Margin = 1.5f;
    private const float Clearance = 1.1f;
    private const float Rise = 1.2f;
    private const float SecondsPerUnit = 0.28f;
    private const double DropSeconds = 1.5;

    private GameScene mGameScene = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private DownloadManager mDownloadManager = null!;
    private int mBrought;
    private bool mIsFlying;

    private FriendsState Friends => mPlayerStateManager.FriendsState;
    private SofaComponent? Sofa => mGameScene.ControllerSettings.SofaComponent;

    private bool CanFly =>
        Sofa is { CanInteract: true, Node.IsActiveInTree: true }
        && mGameScene.GameInterface.Value == GameInterfaceType.Gameplay;

    [Inject]
    public void Construct(GameScene gameScene, PlayerStateManager playerStateManager, DownloadManager downloadManager)
    {
        mGameScene = gameScene;
        mPlayerStateManager = playerStateManager;
        mDownloadManager = downloadManager;
    }

    /// <summary>
    /// Claiming gifts lowers the count, and mBrought must follow it down. With 3 brought and one
    /// claimed, both become 2, so the next gift makes 3 &gt; 2 and flies; left at 3, mBrought would
    /// hide it.
    /// </summary>
    protected override void OnActivate() =>
        Friends.GiftCount.Subscribe(count => mBrought = Math.Min(mBrought, count)).WhileActive(this);

    protected override void OnFrame()
    {
        if (!mIsFlying && Friends.GiftCount.Value > mBrought && CanFly)
            StartRoutine(Fly(Node.Get<FriendsBoostComponent>()!, Sofa!));
    }

    /// <summary>
    /// A flight that is cut short never reaches the line that clears the flag, and OnFrame would
    /// then start no other.
    /// </summary>
    protected override void OnDeactivate() => mIsFlying = false;

    private IEnumerator<WaitFor> Fly(FriendsBoostComponent friends, SofaComponent sofa)
    {
        mIsFlying = true;
        // Read before the first wait, so a gift that arrives in mid-flight lifts the count above
        // it and gets a flight of its own afterwards.
        mBrought = Friends.GiftCount.Value;
        var target = sofa.GiftIcon.WorldPosition;
        var ground = target.Y - 0.5f;
        // The target's Y cancels out: this is 0.5 + 1.1 minus the hanging offset's Y, wherever the
        // sofa stands.
        var height = target.Y - FriendsBoostComponent.HangingOffset.Y + Clearance - ground;
        var (left, right) = (
            Camera.Main.ViewportToWorld(Vector2.Zero).X - Margin,
            Camera.Main.ViewportToWorld(Vector2.One).X + Margin
        );
        Vector3 start = new(right, ground, height + Rise),
            hover = new(target.X, ground, height),
            end = new(left, ground, height + Rise * 1.5f);

        ShowSender(friends.FriendImage);
        friends.Drone.FakePosition = start;
        friends.Drone.Node.SetActive(true);
        friends.AttachGift();
        yield return Move(friends.Drone, start, hover, Ease.OutQuad);
        friends.DroneDropGift(target);
        yield return WaitFor.Seconds(DropSeconds);
        yield return Move(friends.Drone, hover, end, Ease.InQuad);
        friends.Drone.Node.SetActive(false);
        friends.GiftContainer.SetActive(false);
        mIsFlying = false;
    }

    private static WaitFor Move(BaseFake3D drone, Vector3 from, Vector3 to, Ease ease)
    {
        // The wait lasts as long as the tween, so the next step begins on arrival: 10 units take
        // 2.8 seconds.
        var seconds = Vector3.Distance(from, to) * SecondsPerUnit;
        drone.DOMove(to, seconds).Eased(ease);
        return WaitFor.Seconds(seconds);
    }

    private void ShowSender(Sprite image)
    {
        var sender = Friends.Gifts.LastOrDefault(gift => gift.FriendLeaderboard is not null)?.FriendLeaderboard;
        mDownloadManager.LoadAvatar(
            sender?.FacebookID,
            null,
            beforeCallBack: picture => image.Picture = picture,
            afterCallBack: picture =>
            {
                // The download may finish after the image is gone.
                if (!image.IsDestroyed)
                    image.Picture = picture;
            }
        );
    }
}
