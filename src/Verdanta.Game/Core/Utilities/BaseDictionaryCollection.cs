/*
 * A dictionary whose GetByKey gives the default for an absent key, while AddItem throws on a
 * duplicate; AddItems goes through AddItem, so overrides apply.
 */
namespace Verdanta.Core;

public class BaseDictionaryCollection<TKey, TValue> : Dictionary<TKey, TValue>
    where TKey : notnull
{
    public TValue? GetByKey(TKey key) => TryGetValue(key, out var value) ? value : default;

    public virtual void AddItem(TKey key, TValue value) => Add(key, value);

    public void AddItems(Func<TKey, TValue> call, IEnumerable<TKey> keys)
    {
        foreach (var key in keys)
            AddItem(key, call(key));
    }
}
