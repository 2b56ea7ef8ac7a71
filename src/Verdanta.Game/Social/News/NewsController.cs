/*
 * Activation subscribes the button and its badge to two reactive properties, then starts the
 * download. ProcessContent filters and trims the feed and sets those properties, which in turn
 * drive the button and the badge. A click records the time of reading and hands the list to the
 * popup, once for each processed feed. News items call LoadBanner on their own, and those that
 * want the same address share one download record. ButtonView has to run before activation,
 * because the subscriptions use the nodes it fills in.
 */
namespace Verdanta.Social;

/// <summary>One banner, and who waits for it. Nobody waits once its download has ended, with a picture or without.</summary>
public sealed class NewsBannerParameters
{
    public Picture? Sprite { get; private set; }
    public bool IsDone { get; private set; }
    public List<Action<Picture?>> CallBacks { get; } = [];

    /// <summary>
    /// The state is set before the callbacks run, so one that asks for the same address again is
    /// answered at once. Were it added to the list instead, ForEach would throw because the list
    /// changed under it.
    /// </summary>
    public void Complete(Picture? picture)
    {
        (Sprite, IsDone) = (picture, true);
        CallBacks.ForEach(callBack => callBack(picture));
        CallBacks.Clear();
    }
}

/// <summary>Fetches the news feed once a run, marks its button while there is something unread, and opens it.</summary>
public sealed class NewsController : ServerCachableStaticContent<NewsItemCollection>
{
    public const string CACHE_KEY = "News";
    public const string RESOURCE_KEY = "News";
    public const string RESOURCE_MODIFIED_KEY = "NewsModified";

    private const int MostItems = 5;

    public Node Button = null!;
    public Node NotificationIcon = null!;

    private readonly Dictionary<string, NewsBannerParameters> BannersLoader = [];
    private DownloadManager mDownloadManager = null!;
    private GameScene mGameScene = null!;
    /// <summary>
    /// True once the popup holds the current list, so that reopening it doesn't build the items
    /// again. New content sets it back to false.
    /// </summary>
    private bool IsNewsSetup;

    public static bool ForceUseCache
    {
        get => Runtime.Current.Local<ThisRun>().HasLoaded;
        set => Runtime.Current.Local<ThisRun>().HasLoaded = value;
    }

    public ReactiveProperty<bool> IsNewsReady { get; } = new();
    public ReactiveProperty<bool> IsUnread { get; } = new();

    public override string CacheKey => CACHE_KEY;
    public override string ResourceKey => RESOURCE_KEY;
    public override string ResourceLastModifiedKey => RESOURCE_MODIFIED_KEY;
    public override string ContentUrl => ServerConfiguration.Instance.Links.News.Production;

    /// <summary>For the HUD. The controller itself lies elsewhere, since it has to stay active under its popup.</summary>
    public Node ButtonView() =>
        HudButton.Slot(
            "News Button",
            HudButton
                .Of(Tone.Blue, "icons/News", OnNewsButtonClicked, Badge().As(out NotificationIcon))
                .Inactive()
                .As(out Button)
        );

    [Inject]
    public void Construct(DownloadManager downloadManager, GameScene gameScene) =>
        (mDownloadManager, mGameScene) = (downloadManager, gameScene);

    public void OnNewsButtonClicked()
    {
        IsUnread.Value = false;
        // ProcessContent compares item dates with this: after a visit at 10:06, an item from 10:05
        // no longer counts as unread.
        mGameScene.PlayerStateManager.State.LastSeenNews = Clock.UtcNow;
        if (ContentObject is not { Count: > 0 } news)
            return;
        var popup = mGameScene.ControllerSettings.PopupManager.NewsPopup;
        if (!IsNewsSetup)
            popup.Setup(news);
        IsNewsSetup = true;
        popup.Show();
    }

    /// <summary>Each address is asked for once. One that failed keeps answering null.</summary>
    public void LoadBanner(string imageURL, Action<Picture?> callBack)
    {
        if (!BannersLoader.TryGetValue(imageURL, out var banner))
        {
            // The record is stored and filled in before the check below, so a download that
            // answers within the call is already done there and the callback isn't left waiting.
            BannersLoader[imageURL] = banner = new();
            mDownloadManager.DownloadImage(imageURL, banner.Complete, () => banner.Complete(null));
        }
        if (banner.IsDone)
            callBack(banner.Sprite);
        else
            banner.CallBacks.Add(callBack);
    }

    protected override void OnActivate()
    {
        // The subscriptions come before the download, so that content arriving during that call
        // already has its listeners.
        IsNewsReady.Subscribe(_ => CheckToShowNewsButton()).WhileActive(this);
        if (mGameScene.CurrentLocationState is { IsTutorialActive: true } location)
            location.IsTutorialActiveRx.Subscribe(_ => CheckToShowNewsButton()).WhileActive(this);
        IsUnread.Subscribe(isUnread => NotificationIcon.SetActive(isUnread)).WhileActive(this);
        DownloadContent(ForceUseCache);
    }

    protected override void DownloadCompleteCallBack() => ForceUseCache = true;

    protected override NewsItemCollection ProcessContent(NewsItemCollection content)
    {
        // Comparing a null date gives false, so this drops null entries along with items dated in
        // the future.
        var published = content.FindAll(item => item?.DateTime <= Clock.UtcNow);
        IsUnread.Value = published.Exists(item => item.DateTime > mGameScene.PlayerStateManager.State.LastSeenNews);
        IsNewsReady.Value = true;
        IsNewsSetup = false;
        // Sorting has to come before the cut: of seven matching items the five latest stay, and a
        // shorter list passes whole.
        return
        [
            .. published
                .Where(item =>
                    item.Platform == NewsPlatform.All || item.Platform == NewsPlatformInstance.CurrentPlatform
                )
                .OrderByDescending(item => item.Timestamp)
                .Take(MostItems),
        ];
    }

    /// <summary>
    /// The location is read only once the news is ready, as the first test cuts the second short.
    /// </summary>
    private void CheckToShowNewsButton() =>
        Button.SetActive(IsNewsReady.Value && !mGameScene.CurrentLocationState.IsTutorialActive);

    private sealed class ThisRun
    {
        public bool HasLoaded { get; set; }
    }
}
