namespace Verdanta.Core;

/// <summary>Draws what stands lower on the screen over what stands higher, by keeping its node's sorting order current.</summary>
public abstract class BaseIsometricSorter : Component
{
    private const float OrdersPerUnit = -20;

    /// <summary>Where the thing touches the ground, if that is not the node's own place.</summary>
    public Node? IsometricPivot { get; set; }
    public int SortingOrderOffset { get; set; }
    public Node Handle => IsometricPivot ?? Node;

    protected virtual void OnRendererSortingOrderChanged(int sortingOrder) => Node.SortingOrder = sortingOrder;

    protected override void OnActivate() => OnEndOfFrame();

    protected override void OnEndOfFrame()
    {
        var order = (int)MathF.Round(SortingOrderOffset + Handle.WorldPosition.Y * OrdersPerUnit);
        if (order != Node.SortingOrder)
            OnRendererSortingOrderChanged(order);
    }
}

// The order belongs to the node, so these differ only in what a view says it is sorting.
public sealed class IsometricSorterCanvas : BaseIsometricSorter;

public sealed class IsometricSorterMeshRenderer : BaseIsometricSorter;

public sealed class IsometricSorterSpriteRenderer : BaseIsometricSorter;

public sealed class IsometricSorterRichText : BaseIsometricSorter;
