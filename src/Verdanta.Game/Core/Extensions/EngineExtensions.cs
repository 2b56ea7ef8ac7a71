/*
 * Provides callbacks that may be null, loops that take a callback, and picks drawn through Chance.
 * The Trigger overloads skip a missing callback, and the one for a sequence sends each entry
 * through ForEach to the single form. Random and WeightedRandom return the default of their type
 * for an empty source, so callers must expect null or, for numbers, 0.
 */
namespace Verdanta.Core;

/// <summary>The small operations that the whole game uses. This file: callbacks, iteration and random picks.</summary>
public static partial class EngineExtensions
{
    public static void Trigger(this Action? callBack) => callBack?.Invoke();

    public static void Trigger<T>(this Action<T>? callBack, T value) => callBack?.Invoke(value);

    public static void Trigger<T1, T2>(this Action<T1, T2>? callBack, T1 first, T2 second) =>
        callBack?.Invoke(first, second);

    public static void Trigger<T1, T2, T3>(this Action<T1, T2, T3>? callBack, T1 first, T2 second, T3 third) =>
        callBack?.Invoke(first, second, third);

    public static void Trigger(this IEnumerable<Action?> callBacks) => callBacks.ForEach(Trigger);

    public static void ForEach<T>(this IEnumerable<T> items, Action<T>? callBack)
    {
        foreach (var item in items)
            callBack?.Invoke(item);
    }

    public static void ForEach<TKey, TValue>(this IDictionary<TKey, TValue> map, Action<TKey, TValue> callBack)
    {
        foreach (var (key, value) in map)
            callBack(key, value);
    }

    public static void ForEach<TKey, TValue>(this IDictionary<TKey, TValue> map, Action<TValue> callBack) =>
        map.Values.ForEach(callBack);

    /// <summary>The first item with an id. Unlike a search by closure it allocates nothing, so a frame may use it.</summary>
    public static T? FindBy<T>(this List<T> items, Func<T, string?> idOf, string? id)
        where T : class
    {
        // Ids are compared ordinally, and a null id matches an item whose own id is null.
        foreach (var item in items)
        {
            if (idOf(item) == id)
                return item;
        }
        return null;
    }

    public static bool SafeDispose(this IDisposable? disposable)
    {
        disposable?.Dispose();
        return disposable is not null;
    }

    /// <summary>Adds the pairs whose bare key <paramref name="primary"/> does not have, under their decorated key.</summary>
    public static void AddDictionary<TValue>(
        this IDictionary<string, TValue> primary,
        IDictionary<string, TValue>? secondary,
        string prefix = "",
        string postfix = ""
    )
    {
        if (secondary is null)
            return;
        // Add throws if the decorated key is taken: with prefix "a.", a new "x" needs "a.x" to be
        // free.
        foreach (var (key, value) in secondary.Where(pair => !primary.ContainsKey(pair.Key)))
            primary.Add(prefix + key + postfix, value);
    }

    public static T? Random<T>(this IReadOnlyList<T> items) =>
        items.Count == 0 ? default : items[Chance.Range(0, items.Count)];

    /// <summary>When all weights are 0, the last item.</summary>
    public static T? WeightedRandom<T>(this IEnumerable<T> items, Func<T, int> weightOf)
    {
        var total = 0;
        T? pick = default;
        foreach (var item in items)
        {
            var weight = weightOf(item);
            // Each item replaces the pick with the chance weight / (total + weight). With weights
            // 1 and 3 the first is taken, then the second replaces it when the draw from 0 to 3 is
            // at least 1, so in 3 of 4 cases. Weights must not be negative.
            if (Chance.Range(0, total + weight) >= total)
                pick = item;
            total += weight;
        }
        return pick;
    }

    public static string RandomString(int length)
    {
        // An array because Random takes an IReadOnlyList, which a string is not.
        var alphabet = "ABCDEFGHIJKLMNOPQRSTUVWXYZ0123456789".ToCharArray();
        return string.Concat(Enumerable.Range(0, length).Select(_ => alphabet.Random()));
    }
}
