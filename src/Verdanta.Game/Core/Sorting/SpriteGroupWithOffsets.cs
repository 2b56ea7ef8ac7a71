namespace Verdanta.Core;

/// <summary>What a <see cref="SpriteGroupWithOffsets"/> adds to the order of this node.</summary>
public sealed class SpriteSortOrderOffset : Component
{
    public int offset;
}

/// <summary>Gives everything drawn below it one sorting layer and one order, which may follow the node's depth.</summary>
public sealed class SpriteGroupWithOffsets : Component
{
    public string sortingLayerName = Layers.Popup;
    public bool sortOrderFromZ;
    public float sortOrderZMult = -1;
    public int sortingLayerOrder;
    public bool refreshOnStart;

    private int _sortOrderLastRefresh = int.MinValue;

    private int OrderFromDepth => (int)MathF.Round(Node.Depth * sortOrderZMult);

    public void Refresh()
    {
        if (sortOrderFromZ)
            sortingLayerOrder = OrderFromDepth;
        _sortOrderLastRefresh = sortingLayerOrder;
        foreach (var renderer in Node.FindAll<Renderer>(includeInactive: true))
            renderer.Node.Sorted(
                sortingLayerName,
                sortingLayerOrder + (renderer.Node.Get<SpriteSortOrderOffset>()?.offset ?? 0)
            );
    }

    protected override void OnFirstFrame()
    {
        if (refreshOnStart)
            Refresh();
    }

    protected override void OnFrame()
    {
        if (sortOrderFromZ && OrderFromDepth != _sortOrderLastRefresh)
            Refresh();
    }
}
