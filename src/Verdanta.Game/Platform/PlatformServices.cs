using System.Runtime.CompilerServices;

namespace Verdanta.Platform;

/// <summary>Everything that the game asks of a device, as its host provides it.</summary>
public sealed record PlatformServices
{
    /// <summary>The current game's services.</summary>
    public static PlatformServices Current
    {
        get => Slot.Value ??= new();
        set => Slot.Value = value;
    }

    public IDevice Device { get; init; } = new Device();
    public IAnalytics? Analytics { get; init; }
    public ICrashReporter? CrashReporter { get; init; }
    public IShareSheet? ShareSheet { get; init; }
    public IAttribution? Attribution { get; init; }
    public IAdNetwork? Ads { get; init; }
    public IStore? Store { get; init; }
    public IMobileBackend? MobileBackend { get; init; }
    public ILocalNotifications? Notifications { get; init; }
    public ISocialNetwork? SocialNetwork { get; init; }
    public IGamesService? GamesService { get; init; }

    /// <summary>The server that the player chose; null leaves the built-in server configuration as it is.</summary>
    public ServerAccess? Server { get; init; }

    private static StrongBox<PlatformServices?> Slot => Runtime.Current.Local<StrongBox<PlatformServices?>>();
}

/// <summary>The base address under which the game knows its server, without a closing slash, and their shared secret.</summary>
public sealed record ServerAccess(string Address, string Secret)
{
    public override string ToString() => Address;
}
