/*
 * Draws entries at random in proportion to their whole-number chances, singly or as a batch
 * without repeats. Adding, removing or clearing drops the cached ranges, and the next draw from
 * two or more entries rebuilds them from the list. A batch draw uses up the request, since it
 * removes what it draws.
 */
namespace Verdanta.Core;

/// <summary>Weighted draws: the chances lie end to end as ranges, and one random number picks among them.</summary>
public class ChanceStackRequest<T>
{
    private readonly List<ChanceStackRequestItem<T>> mList = [];
    private StackConfiguration? mStackConfiguration;

    public List<ChanceStackRequestItem<T>> List => mList;
    public int Count => mList.Count;
    public StackConfiguration StackConfiguration => mStackConfiguration ??= GenerateStackConfiguration();

    public void Add(ChanceStackRequestItem<T> entry) => AddRange([entry]);

    public void AddRange(IEnumerable<ChanceStackRequestItem<T>> entries)
    {
        mList.AddRange(entries);
        RefreshStackConfiguration();
    }

    public void Remove(ChanceStackRequestItem<T> entry)
    {
        mList.Remove(entry);
        RefreshStackConfiguration();
    }

    public void Clear()
    {
        mList.Clear();
        RefreshStackConfiguration();
    }

    /// <summary>
    /// Must also be called after an entry's Chance is set or the list is changed through List, as
    /// neither drops the cached ranges.
    /// </summary>
    public void RefreshStackConfiguration() => mStackConfiguration = null;

    public StackConfiguration GenerateStackConfiguration()
    {
        var total = 0;
        var ranges = new List<StackConfigurationItem>(Count);
        foreach (var entry in mList)
        {
            // Both ends are inclusive: chances 2, 0, 3 give 1–2, 3–2 and 3–5, so a zero chance
            // matches no number.
            ranges.Add(new(ranges.Count, total + 1, total + entry.Chance));
            total += entry.Chance;
        }
        return new(Count, total, ranges);
    }

    /// <summary>One draw. When no entry has a chance, the first is drawn.</summary>
    public ChanceStackRequestItem<T>? GetChanceItemByStack()
    {
        // A lone entry is drawn whatever its chance, and an empty request gives null.
        if (Count <= 1)
            return mList.FirstOrDefault();
        var drawn = Chance.Range(1, StackConfiguration.ChanceSum + 1);
        var range = StackConfiguration.ChanceRanges.Find(range => range.MinRange <= drawn && drawn <= range.MaxRange);
        return mList[range?.Index ?? 0];
    }

    /// <summary>Draws different entries and takes them out of the request.</summary>
    public List<T> GetChanceItemsByStack(int count)
    {
        List<T> items = [];
        // Ends early once the request is empty, so fewer than count may come back; zero-chance
        // entries come last, in list order.
        while (items.Count < count && GetChanceItemByStack() is { } entry)
        {
            items.Add(entry.Item);
            Remove(entry);
        }
        return items;
    }
}

public sealed class ChanceStackRequestItem<T>
{
    public T Item { get; set; } = default!;
    public int Chance { get; set; }
}

public sealed record StackConfiguration(int ItemCount, int ChanceSum, List<StackConfigurationItem> ChanceRanges);

public sealed record StackConfigurationItem(int Index, int MinRange, int MaxRange);
