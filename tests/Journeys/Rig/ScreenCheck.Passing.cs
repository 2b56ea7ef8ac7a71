namespace Verdanta.Journeys;

internal sealed partial class ScreenCheck
{
    /// <summary>
    /// Whether a piece only passes over another: it is fleeting, or it is a thing of the farm carried across by a move or
    /// a clip, as a briefcase that floats down or a prompt that rises, over another thing of the farm. The interface
    /// stands in front of the farm, so what of the farm crosses the interface hides it, moving or not.
    /// </summary>
    private bool Passes(Piece piece, Piece other) =>
        IsFleeting(piece)
        || IsOfTheFarm(piece) && IsOfTheFarm(other) && Above(piece.Renderer.Node).Any(mCarried.Contains);

    private static bool IsOfTheFarm(Piece piece) => piece.Renderer.Node.FindAbove<Canvas>() is null;

    /// <summary>
    /// What only passes through: sparks, trails, rewards that fly to their counter, drones on their way, and what an idle
    /// motion carries across, over and over, as snow falls, or to and fro further than its own size, as a butterfly
    /// flutters by; not what bobs in its place.
    /// </summary>
    private bool IsFleeting(Piece piece)
    {
        var node = piece.Renderer.Node;
        return piece.Renderer is Particles or Trail
            || node.FindAbove<FlyingCoinsController>() is not null
            || node.FindAbove<Drone>() is not null
            || Above(node).Any(IsCarriedAcross);
    }

    /// <summary>Whether a node's idle motion carries it across: along a line, over and over, or further than its own size.</summary>
    private bool IsCarriedAcross(Node node)
    {
        if (node.Get<Idle>() is not { } idle)
            return false;
        if (mCarriedAcross.TryGetValue(node, out var isCarried))
            return isCarried;
        var scale = node.Parent?.WorldMatrix ?? Matrix3x2.Identity;
        var size = Footprint(node)?.Size ?? default;
        isCarried = Array.Exists(
            idle.Motions,
            motion =>
                motion.Channel is Channel.X or Channel.Y
                && (
                    motion.Manner == IdleManner.Loop
                    || Math.Abs(motion.To - motion.From)
                        * (
                            motion.Channel == Channel.X
                                ? new Vector2(scale.M11, scale.M12)
                                : new Vector2(scale.M21, scale.M22)
                        ).Length()
                        > (motion.Channel == Channel.X ? size.X : size.Y)
                )
        );
        mCarriedAcross[node] = isCarried;
        return isCarried;
    }

    private bool IsCarried(Piece piece) => Above(piece.Renderer.Node).Any(mCarried.Contains);
}
