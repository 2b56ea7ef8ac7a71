namespace Verdanta.Platform;

/// <summary>The ad-mediation service: rewarded videos, and a wall of offers that pay credits. It reports on the main thread.</summary>
public interface IAdNetwork
{
    event Action? VideoOpened;
    event Action? VideoClicked;
    event Action? VideoRewarded;
    event Action? VideoClosed;
    event Action<AdError>? VideoFailed;

    /// <summary>The details of a finished offer; "credits" is what it pays.</summary>
    event Action<Dictionary<string, object?>>? OfferCredited;

    bool HasConsent { get; set; }

    /// <summary>Credits are reported to the game, not only to a server.</summary>
    bool ReportsCredits { get; set; }
    bool IsVideoReady { get; }
    bool IsOfferWallReady { get; }

    void ValidateIntegration();
    void Start(string appKey, string userID);
    void SetPaused(bool paused);
    void ShowVideo(string placement);
    void ShowOfferWall();
}

public sealed record AdError(int Code, int ErrorCode, string Description);
