namespace Verdanta.Core;

/// <summary>Shifts the sorting orders of everything drawn below it from what they were at its first frame.</summary>
public sealed class SortingGroupOffset : Component
{
    private Dictionary<Node, int>? mTransformOriginalOrders;

    /// <summary>Setting it twice does not add up.</summary>
    public int Offset
    {
        get;
        set
        {
            field = value;
            if (Node is null)
                return;
            var originals = TransformOriginalOrders;
            foreach (var node in DrawnNodes)
                node.SortingOrder = originals.GetValueOrDefault(node) + value;
        }
    }

    private IEnumerable<Node> DrawnNodes => Node.Subtree().Where(node => node.Get<Renderer>() is not null);

    private Dictionary<Node, int> TransformOriginalOrders =>
        mTransformOriginalOrders ??= DrawnNodes.ToDictionary(node => node, node => node.EffectiveSortingOrder);

    protected override void OnFirstFrame() => mTransformOriginalOrders = TransformOriginalOrders;
}
