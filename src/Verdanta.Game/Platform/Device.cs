namespace Verdanta.Platform;

/// <summary>A device as its host describes it. As it comes, it is a plain English one that opens nothing.</summary>
public sealed record Device : IDevice
{
    public string AppVersion { get; init; } = typeof(Device).Assembly.GetName().Version!.ToString(3);
    public string Language { get; init; } = "English";
    public string Id { get; init; } = "desktop";
    public string Name { get; init; } = "Desktop";
    public string Model { get; init; } = "Desktop";
    public ScreenOrientation Orientation { get; init; }

    /// <summary>Gets the addresses that are safe to open.</summary>
    public Action<Uri>? Browser { get; init; }

    public void OpenUrl(string url)
    {
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https" or "mailto")
            Browser?.Invoke(address);
        else
            Log.Warning($"\"{url}\" is not a web or mail address, so it was not opened.");
    }
}
