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

    /// <summary>The reply comes from outside: only a whole number of credits above 0 pays, whatever else it holds.</summary>
    private void OnOfferCredited(Dictionary<string, object?> details)
    {
        AnalyticsManager.SendEvent("OfferWallRewarded", details);
        var text = Convert.ToString(details.GetValueOrDefault("credits"), CultureInfo.InvariantCulture);
        if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var credits))
        {
            if (credits > 0)
                TriggerCompleteOfferCallBack(credits);
        }
        else if (text.HasContent())
            Log.Warning($"Offer wall credits of \"{text}\" are no whole number, and pay nothing.");
    }
}
