namespace Verdanta.Engine;

/// <summary>An area of the world that point queries find, in the node's space and on the node's layer.</summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    public Bounds WorldBounds => Bounds.Around(Offset, Size).Transformed(Node.WorldMatrix);

    /// <summary>The running colliders of a layer that contain a world point, in tree order.</summary>
    public static List<BoxCollider> At(Vector2 point, string layer) =>
        Runtime
            .Current.Scenes.Root.FindAll<BoxCollider>()
            .FindAll(collider =>
                collider.IsRunning && collider.Node.EffectiveLayer == layer && collider.Contains(point)
            );

    public bool Contains(Vector2 point) =>
        Matrix3x2.Invert(Node.WorldMatrix, out var toLocal)
        && Bounds.Around(Offset, Size).Contains(Vector2.Transform(point, toLocal));
}
