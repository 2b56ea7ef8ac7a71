namespace Verdanta.Core;

/// <summary>The base of the lists in the configuration and the save.</summary>
public class BaseListCollection<T> : List<T>
{
    /// <summary>Nothing for an index outside the list.</summary>
    public virtual T? GetByIndex(int index) => index >= 0 && index < Count ? this[index] : default;
}
