/*
 * Turns its node every frame in proportion to elapsed time, wrapping at a full circle.
 */
namespace Verdanta.Core;

public sealed class ConstantRotator : Component
{
    /// <summary>Degrees a second, anticlockwise.</summary>
    public float Speed { get; set; }

    protected override void OnFrame() => Node.Rotation = (Node.Rotation + Speed * Clock.Delta) % 360;
}
