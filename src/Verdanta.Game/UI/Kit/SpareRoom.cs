namespace Verdanta.UI;

/// <summary>
/// Lets a node grow into the room that a screen wider or taller than 16:9 has to spare; a scroller grows only as far
/// as its content reaches. So a wide screen shows more of a row and a tall one more of a list, while a 16:9 screen
/// keeps the size that the view gave. One that <see cref="Shrinks"/> is also no larger than its content, so that a
/// sheet holding a few things is no wider than they are.
/// </summary>
public sealed class SpareRoom : Component, IMeasurable
{
    public Axis Direction;

    /// <summary>Its size along <see cref="Direction"/> on a 16:9 screen.</summary>
    public float Least;

    public bool Shrinks;

    public float Measure(Axis axis)
    {
        if (axis != Direction)
            return Node.Size[(int)axis];
        var screen = Node.FindAbove<Canvas>()?.Node.Size[(int)axis] ?? 0;
        var spare = Math.Max(0, screen - Camera.DesignSize[(int)axis]);
        var wanted = Node.Get<ScrollView>()?.Content.Size[(int)axis] ?? float.PositiveInfinity;
        return Least + Math.Clamp(wanted - Least, Shrinks ? -Least : 0, spare);
    }
}
