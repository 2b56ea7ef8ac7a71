namespace Verdanta.Scene;

/// <summary>Gives a flat thing a height: it is drawn that much further up, over a shadow that shrinks as it rises.</summary>
public class BaseFake3D : BaseComponent
{
    private const float ShadowlessHeight = 6;

    public Node? FakeShadow;

    private Vector3 fakePosition;
    private Vector2 oldPosition;

    /// <summary>The point on the ground, and the height as Z.</summary>
    public Vector3 FakePosition
    {
        get => fakePosition;
        set
        {
            fakePosition = value;
            UpdatePosition();
        }
    }

    /// <summary>How far it moved on the screen in the last frame.</summary>
    public Vector2 Velocity { get; private set; }

    public void UpdatePosition()
    {
        fakePosition.Z = Math.Max(fakePosition.Z, 0);
        Node.WorldPosition = new(fakePosition.X, fakePosition.Y + fakePosition.Z);
        FakeShadow?.WorldPosition = new(fakePosition.X, fakePosition.Y);
        FakeShadow?.Scale = new(Math.Max(1 - fakePosition.Z / ShadowlessHeight, 0));
    }

    public Tween DOMove(Vector3 toPosition, float duration)
    {
        Vector3? from = null;
        return Tween
            .Progress(share => FakePosition = Vector3.Lerp(from ??= FakePosition, toPosition, share), duration)
            .OwnedBy(Node);
    }

    protected override void OnFrame() =>
        (Velocity, oldPosition) = (Node.WorldPosition - oldPosition, Node.WorldPosition);
}
