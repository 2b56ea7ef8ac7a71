/*
 * Stores time stamps as serialized lists, one key for ad views and one for no-fills, and drops
 * those older than a day whenever a count is asked for.
 */
namespace Verdanta.Services;

// Rolling counts of the last day's ads, kept as lists of time stamps.
public sealed partial class AnalyticsManager
{
    private const string AdViewsKey = "AdsViewsLast24Hour";
    private const string AdNoFillsKey = "AdsNoFillLast24Hour";

    public long GetCurrentTimestamp() => TimeManager.Time;

    public void AddAdviewStat()
    {
        // A list that reads as null is deleted, so the next read starts from an empty one; the
        // present view is then not counted.
        if (ReadStamps(AdViewsKey) is { } views)
            WriteStamps(AdViewsKey, [.. views, GetCurrentTimestamp()]);
        else
            Runtime.Current.Store.Delete(AdViewsKey);
    }

    public int AdView_Get24HourCount() => KeepLastDay(AdViewsKey, []);

    /// <summary>Counts a no-fill, and answers how many came before it.</summary>
    public int AdNotFill_Get24HourCount_AddOne() => KeepLastDay(AdNoFillsKey, [GetCurrentTimestamp()]);

    private static List<long>? ReadStamps(string key) =>
        ObjectUtil.Deserialize<List<long>>(Runtime.Current.Store.GetString(key, "[]"));

    private static void WriteStamps(string key, List<long> stamps) =>
        Runtime.Current.Store.SetString(key, ObjectUtil.Serialize(stamps));

    private int KeepLastDay(string key, long[] added)
    {
        if (ReadStamps(key) is not { } stamps)
            return 0;
        stamps.RemoveAll(stamp => stamp <= GetCurrentTimestamp() - TimeSpan.SecondsPerDay);
        WriteStamps(key, [.. stamps, .. added]);
        // The added stamp is stored but not counted: with three recent stamps, a no-fill returns 3
        // and leaves 4 stored.
        return stamps.Count;
    }
}
