namespace Verdanta.Core;

/// <summary>Lifts the sprites below it onto other sorting layers for a while.</summary>
public sealed class SortingGroupContainer : Component
{
    private readonly Dictionary<Node, string?> CachedConversion = [];

    public bool IsSwitched => CachedConversion.Count > 0;

    /// <summary>Does nothing while an earlier switch is in force.</summary>
    public void SwitchToLayer(Dictionary<string, string> switchLayerFromTo)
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
                && CachedConversion.TryAdd(node, node.SortingLayer)
            )
                node.SortingLayer = target;
        }
    }

    public void RestoreLayer()
    {
        foreach (var (node, layer) in CachedConversion)
            node.SortingLayer = layer;
        CachedConversion.Clear();
    }
}
