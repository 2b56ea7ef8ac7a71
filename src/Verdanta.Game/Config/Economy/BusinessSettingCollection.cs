/*
 * Looks strains up by key with a linear search, so the first of two equal keys wins.
 */
namespace Verdanta.Settings.Elements;

/// <summary>The strains of one location.</summary>
public sealed class BusinessSettingCollection : BaseListCollection<BusinessSetting>
{
    public BusinessSetting? GetByKey(string? key) => GetByIndex(GetIndexByKey(key));

    /// <summary>
    /// A null key is searched as an empty one. A miss gives -1, which GetByKey passes on to
    /// GetByIndex.
    /// </summary>
    public int GetIndexByKey(string? key)
    {
        for (var index = 0; index < Count; index++)
        {
            if (this[index].Key == (key ?? ""))
                return index;
        }
        return -1;
    }
}
