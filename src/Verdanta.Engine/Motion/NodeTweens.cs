/*
 * Builds tweens that read and write one property of a node or renderer through a pair of
 * delegates. Each is owned by the node it changes, or by the renderer's node. Tweens of position
 * also pass through Carrying, which records the node as being carried; those of scale, rotation,
 * size and opacity do not.
 */
namespace Verdanta.Engine;

/// <summary>The usual tweens of nodes and renderers. Places are local unless the name says otherwise.</summary>
public static class NodeTweens
{
    /// <summary>
    /// Aims at a place in the parent's space; the tween also counts as carrying the node.
    /// </summary>
    public static Tween MoveTo(this Node node, Vector2 to, double seconds) =>
        Carrying(node, Tween.To(() => node.Position, value => node.Position = value, to, seconds));

    /// <summary>
    /// The target is one fixed world point, passed by value, so it does not follow another node
    /// that moves meanwhile.
    /// </summary>
    public static Tween MoveToWorld(this Node node, Vector2 to, double seconds) =>
        Carrying(node, Tween.To(() => node.WorldPosition, value => node.WorldPosition = value, to, seconds));

    /// <summary>
    /// Takes Y afresh from the node at each write, so a MoveToY or other change of Y can run at the
    /// same time without being overwritten.
    /// </summary>
    public static Tween MoveToX(this Node node, float to, double seconds) =>
        Carrying(node, Tween.To(() => node.Position.X, x => node.Position = node.Position with { X = x }, to, seconds));

    /// <summary>
    /// The counterpart of MoveToX: X is read again at each write and stays as others left it.
    /// </summary>
    public static Tween MoveToY(this Node node, float to, double seconds) =>
        Carrying(node, Tween.To(() => node.Position.Y, y => node.Position = node.Position with { Y = y }, to, seconds));

    /// <summary>
    /// One number for both axes, so a node with unequal scales ends up with equal ones.
    /// </summary>
    public static Tween ScaleTo(this Node node, float to, double seconds) => node.ScaleTo(new Vector2(to), seconds);

    /// <summary>
    /// Writes both axes at once, so two of these running on one node would overwrite each other.
    /// </summary>
    public static Tween ScaleTo(this Node node, Vector2 to, double seconds) =>
        Tween.To(() => node.Scale, value => node.Scale = value, to, seconds).OwnedBy(node);

    /// <summary>Swells to a scale and returns to 1, each way in so many seconds, without end.</summary>
    public static Tween Throb(this Node node, Vector2 to, double seconds, Ease ease = Ease.InOutSine) =>
        Tween
            .Sequence()
            .Append(node.ScaleTo(to, seconds).Eased(ease))
            .Append(node.ScaleTo(1, seconds).Eased(ease))
            .Loops()
            .OwnedBy(node);

    /// <summary>
    /// The degrees go in as given; nothing here wraps them to find the shorter way round.
    /// </summary>
    public static Tween TurnTo(this Node node, float degrees, double seconds) =>
        Tween.To(() => node.Rotation, value => node.Rotation = value, degrees, seconds).OwnedBy(node);

    /// <summary>
    /// Changes SizeDelta and leaves Scale alone.
    /// </summary>
    public static Tween ResizeTo(this Node node, Vector2 sizeDelta, double seconds) =>
        Tween.To(() => node.SizeDelta, value => node.SizeDelta = value, sizeDelta, seconds).OwnedBy(node);

    /// <summary>Fades the whole subtree.</summary>
    public static Tween FadeTo(this Node node, float opacity, double seconds) =>
        Tween.To(() => node.Opacity, value => node.Opacity = value, opacity, seconds).OwnedBy(node);

    /// <summary>
    /// Touches this renderer's Alpha alone, where the overload for nodes changes the node's
    /// Opacity.
    /// </summary>
    public static Tween FadeTo(this Renderer renderer, float alpha, double seconds) =>
        Tween.To(() => renderer.Alpha, value => renderer.Alpha = value, alpha, seconds).OwnedBy(renderer.Node);

    public static Tween TintTo(this Renderer renderer, Colour to, double seconds) =>
        Tween.To(() => renderer.Tint, value => renderer.Tint = value, to, seconds).OwnedBy(renderer.Node);

    /// <summary>
    /// Sets Carried before handing the tween to its owner, so that whoever asks which nodes are on
    /// the move can find this one.
    /// </summary>
    private static Tween Carrying(Node node, Tween move)
    {
        move.Carried = node;
        return move.OwnedBy(node);
    }
}
