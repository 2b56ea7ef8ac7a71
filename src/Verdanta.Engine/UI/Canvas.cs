namespace Verdanta.Engine;

/// <summary>
/// The top of an interface. Its node covers the screen and is measured in design pixels: 1920 × 1080 at 16:9, and
/// wider or taller than that, never smaller, in other windows.
/// </summary>
public sealed class Canvas : Layout
{
    public static Node Of(string name, string? sortingLayer, params IEnumerable<Node?> children) =>
        new Node(name).Sorted(sortingLayer).With(new Canvas()).Holding(children);

    /// <summary>A node in the world whose children are measured in design pixels: a sign, a bar, a label.</summary>
    public static Node InWorld(params IEnumerable<Node?> children) =>
        new Node("Pixels").Scaled(1 / Camera.PixelsPerUnit).Holding(children);

    protected override void OnInit() => Arrange(Axis.X);

    protected internal override void Arrange(Axis axis)
    {
        var camera = Node.Runtime.Camera;
        var height = Math.Max(Camera.DesignSize.Y, Camera.DesignSize.X / camera.Aspect);
        Node.SizeDelta = new(height * camera.Aspect, height);
        Node.Scale = new(camera.View.Height / height);
        Node.WorldPosition = camera.Position;
    }
}
