namespace Verdanta.UI;

/// <summary>
/// Lets a scroller grow into the room that a screen wider or taller than 16:9 has to spare, as far as its content
/// reaches: a wide screen shows more of a row, a tall one more of a list. On a 16:9 screen it keeps its own size.
/// </summary>
public sealed class SpareRoom : Component, IMeasurable
{
    public Axis Direction;

    /// <summary>Its size along <see cref="Direction"/> on a 16:9 screen.</summary>
    public float Least;

    public float Measure(Axis axis)
    {
        if (axis != Direction || Node.Get<ScrollView>() is not { } view)
            return Node.Size[(int)axis];
        var screen = Node.FindAbove<Canvas>()?.Node.Size[(int)axis] ?? 0;
        var spare = Math.Max(0, screen - Camera.DesignSize[(int)axis]);
        return Least + Math.Clamp(view.Content.Size[(int)axis] - Least, 0, spare);
    }
}
