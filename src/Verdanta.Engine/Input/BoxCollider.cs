namespace Verdanta.Engine;

/// <summary>An area of the world that point queries find, in the node's space and on the node's layer.</summary>
public sealed class BoxCollider : Component
{
    public Vector2 Size { get; set; } = Vector2.One;
    public Vector2 Offset { get; set; }

    public Bounds WorldBounds => Bounds.Around(Offset, Size).Transformed(Node.WorldMatrix);

    private static List<BoxCollider> Running => Runtime.Current.Local<List<BoxCollider>>();

    /// <summary>The running colliders of a layer that contain a world point, in tree order.</summary>
    public static List<BoxCollider> At(Vector2 point, string layer)
    {
        var hits = Running.FindAll(collider => collider.Node.EffectiveLayer == layer && collider.Contains(point));
        return hits.Count < 2 ? hits : Runtime.Current.Scenes.Root.FindAll<BoxCollider>().FindAll(hits.Contains);
    }

    public bool Contains(Vector2 point) =>
        Matrix3x2.Invert(Node.WorldMatrix, out var toLocal)
        && Bounds.Around(Offset, Size).Contains(Vector2.Transform(point, toLocal));

    protected override void OnActivate() => Running.Add(this);

    protected override void OnDeactivate() => Running.Remove(this);
}
