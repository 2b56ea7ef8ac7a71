namespace Verdanta.Sandbox;

public enum AdSupply
{
    Plays,
    NoFill,

    /// <summary>A video is said to be ready, but breaks off as it starts.</summary>
    Fails,

    /// <summary>A video is asked for, and nothing more is heard of it.</summary>
    Hangs,
}

/// <summary>How the sandbox's ad network behaves. It can be changed at any time.</summary>
public sealed class AdSwitches
{
    public AdSupply Supply { get; set; }

    public static AdSwitches Named(string? supply) =>
        new() { Supply = Enum.TryParse(supply, ignoreCase: true, out AdSupply named) ? named : AdSupply.Plays };
}

/// <summary>An ad network with one spot and three offers, all for things that do not exist.</summary>
public sealed class SandboxAds(AdSwitches switches) : IAdNetwork
{
    private bool mIsStarted;
    private bool mIsPaused;

    public event Action? VideoOpened;
    public event Action? VideoClicked;
    public event Action? VideoRewarded;
    public event Action? VideoClosed;
    public event Action<AdError>? VideoFailed;
    public event Action<Dictionary<string, object?>>? OfferCredited;

    public bool HasConsent { get; set; }
    public bool ReportsCredits { get; set; }
    public bool IsVideoReady => mIsStarted && !mIsPaused && switches.Supply != AdSupply.NoFill;
    public bool IsOfferWallReady => IsVideoReady;

    public void ValidateIntegration() => Log.Info("Ads come from the sandbox.");

    public void Start(string appKey, string userID) => mIsStarted = true;

    public void SetPaused(bool paused) => mIsPaused = paused;

    public void ShowVideo(string placement)
    {
        if (switches.Supply == AdSupply.Hangs)
            return;
        var spot = new AdSpot
        {
            Clicked = () => VideoClicked?.Invoke(),
            Finished = () => VideoRewarded?.Invoke(),
            Closed = () => VideoClosed?.Invoke(),
        };
        spot.Play();
        if (switches.Supply == AdSupply.Plays)
            VideoOpened?.Invoke();
        else
            Runtime.Current.Post(() => spot.Close(() => VideoFailed?.Invoke(new(509, 509, "Switched to fail."))));
    }

    public void ShowOfferWall() =>
        OfferWall.Show(
            (offer, credits) =>
            {
                if (ReportsCredits)
                    OfferCredited?.Invoke(new() { ["offer"] = offer, ["credits"] = credits });
            }
        );
}
