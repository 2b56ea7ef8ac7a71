/*
 * Hands out clones of a preset node and takes them back. Call Set first, then the optional
 * SetExtendPool and SetEachCallBack, then GenerateObjects to fill the queue. After that, Pull and
 * Put move nodes out and in.
 */
namespace Verdanta.Core;

public delegate void ItemCreateCallBack(Node item);

/// <summary>A queue of plain, uninjected clones of one template. Its users switch them on and off.</summary>
public sealed class PoolManager : Component
{
    private readonly Queue<Node> PoolCollection = [];

    public Node Container { get; private set; } = null!;
    public Node Preset { get; private set; } = null!;
    public int MaxPoolSize { get; private set; }
    public bool ExtendPool { get; private set; }
    public ItemCreateCallBack? EachItemCallBack { get; private set; }

    /// <summary>
    /// Resets ExtendPool to false, so SetExtendPool has to come after it. The callback is kept.
    /// </summary>
    public PoolManager Set(Node presetObject, int maxPoolSize, Node container)
    {
        (Preset, MaxPoolSize, Container, ExtendPool) = (presetObject, maxPoolSize, container, false);
        return this;
    }

    public PoolManager SetExtendPool(bool extendPool)
    {
        ExtendPool = extendPool;
        return this;
    }

    public PoolManager SetEachCallBack(ItemCreateCallBack? callBack)
    {
        EachItemCallBack = callBack;
        return this;
    }

    public void GenerateObjects()
    {
        // Forgets the waiting clones without destroying them.
        PoolCollection.Clear();
        for (var number = 1; number <= MaxPoolSize; number++)
            PoolCollection.Enqueue(Generate(number));
    }

    /// <summary>Null when the pool is empty and may not grow.</summary>
    public Node? Pull()
    {
        if (PoolCollection.TryDequeue(out var item))
            return item;
        // The size grows first so that the numbering goes on: an empty pool of 5 makes number 6,
        // which goes straight to the caller and joins the queue only through Put.
        return ExtendPool ? Generate(++MaxPoolSize) : null;
    }

    public void Put(Node item) => PoolCollection.Enqueue(item);

    private Node Generate(int number)
    {
        var item = Preset.Clone(Container).Called($"{Preset.Name}{number}");
        EachItemCallBack?.Invoke(item);
        return item;
    }
}
