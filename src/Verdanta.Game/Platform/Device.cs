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

    /// <summary>Gets the addresses that are safe to open, and says whether a program took the address.</summary>
    public Func<Uri, bool>? Browser { get; init; }

    /// <summary>Shows the player a safe address that no program took, so that they can open it themselves.</summary>
    public Action<Uri>? Unopened { get; init; }

    public void OpenUrl(string url)
    {
        if (
            !Uri.TryCreate(url, UriKind.Absolute, out var address)
            || address.Scheme is not ("http" or "https" or "mailto")
        )
            Log.Warning($"\"{url}\" is not a web or mail address, so it was not opened.");
        else if (Browser?.Invoke(address) != true)
            Unopened?.Invoke(address);
    }
}
