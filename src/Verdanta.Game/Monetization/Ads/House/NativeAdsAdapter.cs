/*
 * Keeps one drawn picture ad ready and shows it in a popup of its own. Initialize starts a routine
 * that fetches the list, falls back on the stored copy and draws an ad into SelectedNativeAd,
 * which is what makes the adapter available. A show passes that ad to the popup, whose closing
 * calls OnAdClosed and then OnAdSuccess. Each close draws the ad for the next show.
 */
namespace Verdanta.Ads;

/// <summary>House ads: pictures listed by the game's own backend, which stand in when the ad network has no video.</summary>
public sealed class NativeAdsAdapter : BaseMonetizationAdapter
{
    private const string CacheKey = "nativeAds";

    private DownloadManager mDownloadManager = null!;
    private NativeAdsSettings? NativeAdsSettingsData;
    private NativeAdsPopup? mNativeAdPopup;

    /// <summary>Above 0, it replaces the configured priority.</summary>
    public int FakePriority { get; set; }

    /// <summary>The ad of the next show.</summary>
    public NativeAdsItemSetting? SelectedNativeAd { get; private set; }

    public override IReadOnlyList<AdPlacement> SupportedPlacements => RewardedPlacements;
    public override int Priority => FakePriority > 0 ? FakePriority : Defaults.NativeAdsPriority;
    public override string ProviderName => nameof(NativeAdsAdapter);
    public override bool IsEnabled => Defaults.NativeAdsEnabled;
    /// <summary>
    /// The game's time runs on behind the popup, whose countdown counts real seconds.
    /// </summary>
    public override bool PauseGameOnShow => false;
    public override string AnalyticsEventName => "HouseAdview";

    [Inject]
    public void Construct(DownloadManager downloadManager) => mDownloadManager = downloadManager;

    public override void Initialize()
    {
        if (IsEnabled)
            StartRoutine(LoadNativeAdsSettings());
        // Set without waiting for the list; until an ad is drawn, AdAvailableInternal answers
        // false.
        IsInitialized = true;
    }

    public override void OnAdClosed()
    {
        base.OnAdClosed();
        // Drawing now leaves time to fetch the next pictures. The popup is unaffected, as it holds
        // its own reference to the ad just shown.
        GetNativeAdFromPool();
    }

    protected override bool AdAvailableInternal(AdPlacement placement) => SelectedNativeAd is not null;

    protected override void ShowAdGuard() { }

    protected override void ShowRewardedVideoInternal()
    {
        if (SelectedNativeAd is null)
        {
            OnAdFailed();
            return;
        }
        mNativeAdPopup ??= AdsManager.Instantiate<NativeAdsPopup>();
        // The popup is reused, so it gets its callbacks and ad anew for each show, and before
        // activation, because its OnActivate reads the ad at once.
        mNativeAdPopup.AdCloseCallBack = OnAdClosed;
        mNativeAdPopup.AdSuccessCallBack = OnAdSuccess;
        mNativeAdPopup.SelectedNativeAd = SelectedNativeAd;
        mNativeAdPopup.Node.SetActive(true);
    }

    private static NativeAdsSettings? Parse(string text) =>
        ObjectUtil.Deserialize<NativeAdsSettings>(text) is { NativeAds: not null } list ? list : null;

    private IEnumerator<WaitFor> LoadNativeAdsSettings()
    {
        var store = Runtime.Current.Store;
        if (PlayerStateManager.IsConnectedToInternet)
        {
            var link = ServerManager.CreateNonCacheURL(ServerConfiguration.Instance.Links.NativeAds);
            var transfer = Runtime.Current.Web.Get(link);
            yield return WaitFor.Condition(() => transfer.IsDone);
            // Only a reply that parses to a list replaces the stored text, so a failed or
            // malformed download leaves the last good list for the read below.
            if (transfer.Reply is { Error: null, Text: var text } && Parse(text) is not null)
                store.SetString(CacheKey, text);
        }
        OnNativeAdsSettingsLoadComplete(Parse(store.GetString(CacheKey, "")));
    }

    private void OnNativeAdsSettingsLoadComplete(NativeAdsSettings? list)
    {
        NativeAdsSettingsData = list ?? NativeAdsSettingsData;
        GetNativeAdFromPool();
    }

    private void GetNativeAdFromPool()
    {
        var draw = new ChanceStackRequest<NativeAdsItemSetting>();
        foreach (var ad in NativeAdsSettingsData?.NativeAds ?? [])
        {
            // Null entries, videos and ads for other platforms stay out. Of a picture for all
            // platforms, a video for all and a picture for another platform, only the first enters
            // the draw.
            if (
                ad is { Type: not NativeAdTypes.Video }
                && (ad.Platform == NewsPlatform.All || ad.Platform == NewsPlatformInstance.CurrentPlatform)
            )
                draw.Add(new() { Item = ad, Chance = ad.Chances });
        }
        // When nothing is drawn, the ad selected earlier stays in place.
        if (draw.GetChanceItemByStack()?.Item is not { } drawn)
            return;
        SelectedNativeAd = drawn;
        // Fetched ahead of the show; an ad that uses one address for both pictures asks for it
        // once.
        foreach (var url in new[] { drawn.BannerUrl, drawn.ContentUrl }.Distinct())
        {
            if (!string.IsNullOrEmpty(url))
                mDownloadManager.DownloadImage(url);
        }
    }
}
