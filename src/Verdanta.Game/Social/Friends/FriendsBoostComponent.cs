namespace Verdanta.Social;

/// <summary>A drone with a gift box hanging from it. Whoever flies the drone also says when the box is dropped.</summary>
public sealed class FriendsBoostComponent : BaseComponent, IInjectable
{
    public BaseFake3D Drone = null!;
    public Node GiftContainer = null!;
    public Node GiftBox = null!;
    public bool GiftAttached;

    private SoundManager mSoundManager = null!;
    private bool soundPlaying;

    public static float AngleBetweenVector2(Vector2 vec1, Vector2 vec2) =>
        MathF.Atan2(vec2.Y - vec1.Y, vec2.X - vec1.X);

    [Inject]
    public void Construct(SoundManager soundManager) => mSoundManager = soundManager;

    public void DroneDropGift(Vector2 position)
    {
        GiftAttached = false;
        var from = GiftBox.WorldPosition;
        Tween
            .Sequence()
            .Append(Tween.Progress(share => GiftBox.WorldPosition = Vector2.Lerp(from, position, share), 1.2))
            .Append(GiftBox.FadeTo(0, 0.1).Eased(Ease.Linear))
            .OwnedBy(Node);
    }

    protected override void OnFrame()
    {
        if (GiftAttached)
            GiftContainer.WorldPosition = Drone.Node.WorldPosition;
        if (Drone.Node.IsActive == soundPlaying)
            return;
        soundPlaying = !soundPlaying;
        mSoundManager.TriggerEvent("OnFriendDroneStarted");
    }
}
