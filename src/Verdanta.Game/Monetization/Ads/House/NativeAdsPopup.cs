/*
 * Runs one house ad each time its node is activated. OnActivate resets the picture, requests the
 * content picture and starts the countdown, which at its end unlocks the close and banner buttons
 * and requests the banner picture. Hide then reports the close and the success to the adapter,
 * which must have set SelectedNativeAd before activation.
 */
namespace Verdanta.Ads;

/// <summary>Shows a house ad over the whole screen. It can be closed after its countdown, which counts as watched.</summary>
public sealed partial class NativeAdsPopup : Component, IInjectable
{
    public Slider Fill = null!;
    public Image ImageContent = null!;
    public Button CloseBtn = null!;
    public Button BannerBtn = null!;
    public Label Counter = null!;
    public Label MessageText = null!;
    public Node Timer = null!;
    public Node Overlay = null!;

    private GameSettingsManager mGameSettingsManager = null!;
    private DownloadManager mDownloadManager = null!;
    private string? mWantedPicture;
    private float mAdCounter;

    public NativeAdsItemSetting SelectedNativeAd { get; set; } = null!;
    public Action? AdCloseCallBack { get; set; }
    public Action? AdSuccessCallBack { get; set; }
    public Action? AdStartedCallBack { get; set; }

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager, DownloadManager downloadManager) =>
        (mGameSettingsManager, mDownloadManager) = (gameSettingsManager, downloadManager);

    public void Hide()
    {
        Node.SetActive(false);
        // Close comes first, so the adapter restores the sound before success grants the reward.
        AdCloseCallBack?.Invoke();
        AdSuccessCallBack?.Invoke();
    }

    public void OnClickBanner()
    {
        if (SelectedNativeAd.AndroidUrl.IsWebAddress())
            mGameSettingsManager.OpenURL(SelectedNativeAd.AndroidUrl);
    }

    protected override void OnActivate()
    {
        ImageContent.Node.SetActive(false);
        MessageText.Node.SetActive(true);
        // Forgets the picture of an earlier show, so that its late download does not appear in
        // this one.
        mWantedPicture = null;
        ShowPicture(SelectedNativeAd.ContentUrl);
        StartRoutine(CountDown(SelectedNativeAd.Time));
        AdStartedCallBack?.Invoke();
    }

    private IEnumerator<WaitFor> CountDown(float seconds)
    {
        SetFinished(false);
        // With 5 seconds it shows 4, 3, 2, 1 with the bar at 0.8, 0.6, 0.4, 0.2, and finishes
        // after four waits. With 1 or less the loop is skipped and the ad can be closed at once.
        for (mAdCounter = seconds - 1; mAdCounter > 0; mAdCounter--)
        {
            Counter.Text = $"{Math.Ceiling(mAdCounter)}";
            Fill.Value = mAdCounter / seconds;
            yield return WaitFor.RealSeconds(1);
        }
        SetFinished(true);
        ShowPicture(SelectedNativeAd.BannerUrl);
    }

    private void SetFinished(bool isFinished)
    {
        BannerBtn.Interactable = isFinished;
        CloseBtn.Node.SetActive(isFinished);
        Timer.SetActive(!isFinished);
    }

    private void ShowPicture(string? url)
    {
        if (string.IsNullOrEmpty(url))
            return;
        mWantedPicture = url;
        mDownloadManager.DownloadImage(
            url,
            picture =>
            {
                // Downloads may finish out of order: a content picture that arrives after the
                // banner was requested is dropped.
                if (url != mWantedPicture)
                    return;
                ImageContent.Picture = picture;
                ImageContent.Node.SetActive(true);
                MessageText.Node.SetActive(false);
            }
        );
    }
}
