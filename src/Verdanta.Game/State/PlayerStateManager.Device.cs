/*
 * Watches the connection and the screen orientation, and publishes both as reactive properties.
 * The static getters read the platform, with reachability cached for a few seconds in a
 * DeviceWatch that the current runtime holds. OnFrame polls them and pushes changes to
 * subscribers, while PromptIfOffline asks directly when an action needs the network.
 */
namespace Verdanta.State;

public enum NetworkReachability
{
    NotReachable,
    Reachable,
}

// The watch on the connection and on the screen's orientation.
public sealed partial class PlayerStateManager
{
    private const int ReachabilityCacheSeconds = 5;

    /// <summary>
    /// The state seen in the previous frame; null before the first one.
    /// </summary>
    private bool? IsConnectedToInternetCache;

    public static NetworkReachability InternetReachability
    {
        get
        {
            // Rounded up to whole seconds. A check at 10.2 counts as 11 and expires at 16, so the
            // answer is reused until the clock passes 16.
            var now = (int)Math.Ceiling(Clock.RealTime);
            var watch = Watch;
            if (watch.Reachability is { } known && watch.InternetReachabilityExpireTime >= now)
                return known;

            watch.InternetReachabilityExpireTime = now + ReachabilityCacheSeconds;
            watch.Reachability = Runtime.Current.Web.IsReachable
                ? NetworkReachability.Reachable
                : NetworkReachability.NotReachable;
            return watch.Reachability.Value;
        }
    }

    public static bool IsConnectedToInternet => InternetReachability != NetworkReachability.NotReachable;
    /// <summary>
    /// Created on first use with the state of that moment; from then on OnFrame keeps it current.
    /// </summary>
    public static ReactiveProperty<bool> IsConnectedToInternetReactive =>
        Watch.IsConnected ??= new(IsConnectedToInternet);

    public static ScreenOrientation ActiveScreenOrientation => PlatformServices.Current.Device.Orientation;
    public static ReactiveProperty<ScreenOrientation> ScreenOrientation =>
        Watch.Orientation ??= new(ActiveScreenOrientation);

    private static DeviceWatch Watch => Runtime.Current.Local<DeviceWatch>();

    /// <returns>Whether the game is offline, which the player has then been told.</returns>
    public bool PromptIfOffline()
    {
        if (IsConnectedToInternet)
            return false;
        mStageManager.GameScene?.ControllerSettings.PopupManager.ShowMustBeOnline();
        return true;
    }

    protected override void OnFrame()
    {
        var (was, now) = (IsConnectedToInternetCache, IsConnectedToInternet);
        IsConnectedToInternetCache = now;
        // True only for a real change: on the first frame was is null, which equals neither true
        // nor false, so nothing is pushed.
        if (was == !now)
            IsConnectedToInternetReactive.Value = now;
        ScreenOrientation.Value = ActiveScreenOrientation;
    }

    private sealed class DeviceWatch
    {
        public NetworkReachability? Reachability { get; set; }
        public int InternetReachabilityExpireTime { get; set; }
        public ReactiveProperty<bool>? IsConnected { get; set; }
        public ReactiveProperty<ScreenOrientation>? Orientation { get; set; }
    }
}
