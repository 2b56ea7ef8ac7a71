namespace Verdanta.Core;

/// <summary>Lifts the sprites below it onto other sorting layers for a while.</summary>
public sealed class SortingGroupContainer : Component
{
    private readonly Dictionary<Node, (string? Layer, int? Order)> CachedConversion = [];

    /// <summary>
    /// Does nothing while an earlier switch is in force. With an order, the lifted sprites all take it on their new
    /// layer, and so stand together, in the order of the tree, among what is drawn there.
    /// </summary>
    public void SwitchToLayer(Dictionary<string, string> switchLayerFromTo, int? order = null)
    {
        if (CachedConversion.Count > 0)
            return;
        // Layers are inherited, so all are read before the first is changed.
        var layers = Node.FindAll<Sprite>(includeInactive: true)
            .ConvertAll(sprite => (sprite.Node, sprite.Node.EffectiveSortingLayer));
        foreach (var (node, layer) in layers)
        {
            if (
                layer is not null
                && switchLayerFromTo.TryGetValue(layer, out var target)
                && CachedConversion.TryAdd(node, (node.SortingLayer, node.SortingOrder))
            )
                (node.SortingLayer, node.SortingOrder) = (target, order ?? node.SortingOrder);
        }
    }

    public void RestoreLayer()
    {
        foreach (var (node, (layer, order)) in CachedConversion)
            (node.SortingLayer, node.SortingOrder) = (layer, order);
        CachedConversion.Clear();
    }
}
