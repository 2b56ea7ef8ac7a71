namespace Verdanta.Engine;

// What a node hands down to everything drawn at or below it. The world and the interface are sorted together, by
// sorting layer, then order, then place in the tree.
public sealed partial class Node
{
    /// <summary>One of <see cref="DrawList.SortingLayers"/>; null takes the parent's.</summary>
    public string? SortingLayer { get; set; }

    /// <summary>The order within the sorting layer; null takes the parent's.</summary>
    public int? SortingOrder { get; set; }

    /// <summary>The name by which point queries pick the subtree and captures leave it out; null takes the parent's.</summary>
    public string? Layer { get; set; }

    /// <summary>Multiplies the opacity of the whole subtree.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Draws the whole subtree without colour.</summary>
    public bool IsGrey { get; set; }

    /// <summary>Light added to the whole subtree, from 0 to 1.</summary>
    public float Glow { get; set; }

    /// <summary>The pointer passes through the whole subtree.</summary>
    public bool IgnoresPointer { get; set; }

    /// <summary>Cuts the subtree off at the node's rectangle.</summary>
    public bool Masks { get; set; }

    public string? EffectiveSortingLayer => SortingLayer ?? Parent?.EffectiveSortingLayer;
    public int EffectiveSortingOrder => SortingOrder ?? Parent?.EffectiveSortingOrder ?? 0;
    public string? EffectiveLayer => Layer ?? Parent?.EffectiveLayer;

    public bool LetsPointerThrough => IgnoresPointer || Parent?.LetsPointerThrough == true;

    private void CopyLookTo(Node copy)
    {
        (copy.SortingLayer, copy.SortingOrder, copy.Layer) = (SortingLayer, SortingOrder, Layer);
        (copy.Opacity, copy.IsGrey, copy.Masks) = (Opacity, IsGrey, Masks);
        copy.IgnoresPointer = IgnoresPointer;
    }
}
