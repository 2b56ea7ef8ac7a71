namespace Verdanta.Services;

/// <summary>The id under which advertisers know the device. It is asked for once and then kept.</summary>
public static class AdvertisingIdPlugin
{
    public const string AdIdPrefKey = "AdId";

    public static string? GetIDFA()
    {
        var store = Runtime.Current.Store;
        if (store.Has(AdIdPrefKey))
            return store.GetString(AdIdPrefKey, "");
        if (PlatformServices.Current.Device.Id is not { Length: > 0 } id)
            return null;
        store.SetString(AdIdPrefKey, id);
        return id;
    }
}
