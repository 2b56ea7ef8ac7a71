namespace Verdanta.Social;

/// <summary>A drone with a gift box hanging from it. Whoever flies the drone also says when the box is dropped.</summary>
public sealed class FriendsBoostComponent : BaseComponent, IInjectable
{
    private const float LookScale = 1.3f;
    private const float BoxScale = 0.75f;
    private const float AvatarPixels = 58;

    public Node SubContainer = null!;
    public BaseFake3D Drone = null!;
    public Node GiftContainer = null!;
    public Node GiftBox = null!;
    public Sprite FriendImage = null!;
    public bool GiftAttached;

    private SoundManager mSoundManager = null!;
    private bool soundPlaying;

    /// <summary>Under the hook, where the box hangs while it is carried.</summary>
    public static Vector2 HangingOffset => new(0, -108 / Camera.PixelsPerUnit);

    /// <summary>The drone, its shadow and its box, with <paramref name="flight"/> to fly them.</summary>
    public static Node View(Component flight)
    {
        var friends = new FriendsBoostComponent();
        var shade = Sprite
            .Of("effects/Glow")
            .Scaled(1.4f, 0.45f)
            .Set((Sprite glow) => glow.Tint = Palette.Ink with { A = 0.4f });
        var shadow = new Node("Shadow").Sorted(Layers.Backdrop, 1).Holding(shade);
        var badge = new Node("Friend")
            .Offset(0, -120)
            .Holding(
                Sprite.Of("ui/RoundGreen").Scaled(0.8f),
                Sprite
                    .Of("icons/Profile")
                    .Set((Sprite avatar) => avatar.Size = new Vector2(AvatarPixels / Camera.PixelsPerUnit))
                    .As(out friends.FriendImage)
            );
        // The shadow is the drone's own, so that it is put away with it and stays on no empty ground.
        var drone = new Node("Drone")
            .Sorted(Layers.Signs, 48)
            .With(friends.Drone = new() { FakeShadow = shadow })
            .Holding(shadow, Rig.Of("drones/Friends").Scaled(LookScale), badge)
            .Inactive();
        var box = new Node("Gift Container")
            .Sorted(Layers.Signs, 47)
            .Holding(
                Rig.Of("farm/GiftBox").Scaled(BoxScale).At(HangingOffset.X, HangingOffset.Y).As(out friends.GiftBox)
            )
            .As(out friends.GiftContainer)
            .Inactive();
        return new Node("Friends Drone")
            .With(friends)
            .With(flight)
            .Holding(new Node("Sub Container").Holding(drone, box).As(out friends.SubContainer));
    }

    public static float AngleBetweenVector2(Vector2 vec1, Vector2 vec2) =>
        MathF.Atan2(vec2.Y - vec1.Y, vec2.X - vec1.X);

    [Inject]
    public void Construct(SoundManager soundManager) => mSoundManager = soundManager;

    /// <summary>Hangs a fresh box under the drone again.</summary>
    public void AttachGift()
    {
        GiftAttached = true;
        GiftBox.Position = HangingOffset;
        GiftBox.Opacity = 1;
        GiftContainer.WorldPosition = Drone.Node.WorldPosition;
        GiftContainer.SetActive(true);
    }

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
