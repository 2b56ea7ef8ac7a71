using System.Globalization;

namespace Verdanta.Ads;

/// <summary>
/// The ad network's videos and offer wall. A video counts once the network has reported both its reward and its
/// close, and the game has been resumed.
/// </summary>
public sealed class MediationAdapter : BaseMonetizationOfferAdapter
{
    private Routine? ProcessCallBackAsyncRoutine;
    private bool RewardedVideoAdRewardedEventCompleted;
    private bool RewardedVideoAdClosedEventCompleted;

    public string AndroidAppKey { get; init; } = "5a4db0c5";
    public string iOSAppKey { get; init; } = "5a4db105";
    public string AppKey => AndroidAppKey;

    public override IReadOnlyList<AdPlacement> SupportedPlacements => RewardedPlacements;
    public override int Priority => Defaults.MediationPriority;
    public override string ProviderName => nameof(MediationAdapter);
    public override bool IsEnabled => true;

    protected override bool OfferWallAvailableInternal => Network is { IsOfferWallReady: true };

    private static IAdNetwork? Network => PlatformServices.Current.Ads;

    public override void Initialize() => PlayerStateManager.PlayerID.Subscribe(OnPlayerIDChanged).WhileAlive(this);

    public override void OnPaused() => Network?.SetPaused(true);

    public override void OnResumed() => Network?.SetPaused(false);

    public void RefreshConsent() => Network?.HasConsent = PlayerStateManager.TermsAccepted;

    protected override void BindEvents()
    {
        if (Network is not { } network)
            return;
        network.VideoOpened += OnAdStarted;
        network.VideoRewarded += OnVideoRewarded;
        network.VideoClicked += () => FacebookManager.SendEvent("AdClicked", 1);
        network.VideoClosed += OnVideoClosed;
        network.VideoFailed += OnVideoFailed;
        network.OfferCredited += OnOfferCredited;
        network.ValidateIntegration();
        network.ReportsCredits = true;
    }

    protected override void OnDeactivate()
    {
        if (Network is not { } network)
            return;
        network.VideoOpened -= OnAdStarted;
        network.VideoRewarded -= OnVideoRewarded;
        network.VideoClosed -= OnVideoClosed;
        network.VideoFailed -= OnVideoFailed;
        network.OfferCredited -= OnOfferCredited;
    }

    protected override bool AdAvailableInternal(AdPlacement placement) => Network is { IsVideoReady: true };

    protected override void ShowRewardedVideoInitialized() => ProcessCallBackAsyncRoutine?.Stop();

    protected override void ShowRewardedVideoBeforeShow() => ProcessCallBackAsyncRoutine = StartRoutine(WatchShow());

    protected override void ShowRewardedVideoInternal() => Network?.ShowVideo($"{AdFor}");

    protected override void ShowOfferWallInternal() => Network?.ShowOfferWall();

    private void OnPlayerIDChanged(string? playerID)
    {
        if (IsInitialized || string.IsNullOrEmpty(playerID))
            return;
        RefreshConsent();
        Network?.Start(AppKey, playerID);
        IsInitialized = true;
    }

    private IEnumerator<WaitFor> WatchShow()
    {
        RewardedVideoAdRewardedEventCompleted = RewardedVideoAdClosedEventCompleted = false;
        // The player's state counts as paused until every manager has heard that the game resumed, and the clock
        // catches the farm up with the ad's time before any of them does: the reward lands on a farm whose time is
        // whole, whenever the backend answers.
        yield return WaitFor.Condition(() =>
            RewardedVideoAdRewardedEventCompleted
            && RewardedVideoAdClosedEventCompleted
            && !PlayerStateManager.IsPaused.Value
        );
        OnAdSuccess();
    }

    private void OnVideoRewarded() => RewardedVideoAdRewardedEventCompleted = true;

    private void OnVideoClosed()
    {
        RewardedVideoAdClosedEventCompleted = true;
        OnAdClosed();
    }

    private void OnVideoFailed(AdError error)
    {
        ProcessCallBackAsyncRoutine?.Stop();
        OnAdClosed();
        OnAdFailed();
        AnalyticsManager.SendEvent(
            "MediationAdFailed",
            new()
            {
                ["code"] = error.Code,
                ["errorCode"] = error.ErrorCode,
                ["description"] = error.Description,
            }
        );
    }

    /// <summary>
    /// The reply comes from outside: only credits that are a whole number above 0, by value in whatever form they come
    /// ("12", 12.0, 12m), pay, and nothing else it holds.
    /// </summary>
    private void OnOfferCredited(Dictionary<string, object?> details)
    {
        AnalyticsManager.SendEvent("OfferWallRewarded", details);
        var text = Convert.ToString(details.GetValueOrDefault("credits"), CultureInfo.InvariantCulture);
        if (
            decimal.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var value)
            && value == decimal.Truncate(value)
            && value is >= int.MinValue and <= int.MaxValue
        )
        {
            if (value > 0)
                TriggerCompleteOfferCallBack((int)value);
        }
        else if (text.HasContent())
            Log.Warning($"Offer wall credits of \"{text}\" are no whole number of gems, and pay nothing.");
    }
}
