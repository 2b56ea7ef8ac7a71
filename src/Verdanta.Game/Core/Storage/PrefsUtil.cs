using System.Globalization;

namespace Verdanta.Core;

/// <summary>The kinds of value that the key-value store does not know by itself.</summary>
public static class PrefsUtil
{
    private static KeyValueStore Store => Runtime.Current.Store;

    public static void SetLong(string key, long value) =>
        Store.SetString(key, value.ToString(CultureInfo.InvariantCulture));

    public static long GetLong(string key, long fallback = 0) =>
        long.TryParse(Store.GetString(key), CultureInfo.InvariantCulture, out var value) ? value : fallback;

    public static void SetDouble(string key, double value) =>
        Store.SetString(key, value.ToString("G15", CultureInfo.InvariantCulture));

    public static double GetDouble(string key, double fallback = 0)
    {
        if (double.TryParse(Store.GetString(key), CultureInfo.InvariantCulture, out var value))
            return value;
        Log.Warning(
            Store.Has(key) ? $"Key: {key}, failed to parse as a Double" : $"Key: {key}, doesn't exist.  using default"
        );
        return fallback;
    }

    public static void SetBool(string key, bool value) => Store.SetInt(key, value ? 1 : 0);

    /// <summary>A flag that is absent, or that is not a number, reads as the fallback.</summary>
    public static bool GetBool(string key, bool fallback = false) => Store.GetInt(key, fallback ? 1 : 0) > 0;

    /// <summary>A switch stored as 1 or 0, on only at exactly 1; absent, or not a number, it reads as the fallback.</summary>
    public static bool GetSwitch(string key, bool fallback = false) => Store.GetInt(key, fallback ? 1 : 0) == 1;
}
