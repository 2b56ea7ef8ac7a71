/*
 * Keeps the albums' sale and purchase status current for the HUD and handles what follows a
 * purchase. After the game state has loaded, Refresh runs every second: it updates each setting
 * and then publishes PurchasedAlbums and ActiveAlbum. Purchase adds an AlbumState to the player's
 * saved list, and it is the presence of that entry that makes an album count as bought.
 */
namespace Verdanta.Albums;

/// <summary>Picks the album that the HUD shows, grants a bought one, and opens the albums' popups.</summary>
public sealed class AlbumManager : BasePersistingSubManager
{
    /// <summary>
    /// Keyed by skin ID, so albums with the same skin share one loader.
    /// </summary>
    private readonly Dictionary<string, AlbumBundleSkinLoader> BundleLoaders = [];
    private ItemDecorationManager mItemDecorationManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private StageManager mStageManager = null!;
    private DiContainer mDiContainer = null!;
    private bool mIsRefreshing;

    /// <summary>The album on sale, or else the one that has just been bought.</summary>
    public ReactiveProperty<AlbumSetting?> ActiveAlbum { get; } = new();
    public ReactiveProperty<AlbumSetting[]> PurchasedAlbums { get; } = new([]);
    public AlbumSetting[] PurchasedAlbumArray => [.. Albums.Where(album => album.IsPurchased)];

    private List<AlbumSetting> Albums => mGameSettingsManager.Setting.AlbumSettings;
    private List<AlbumState> States => mPlayerStateManager.State.AlbumCollectionState.ItemState;

    [Inject]
    public void Construct(
        ItemDecorationManager itemDecorationManager,
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        StageManager stageManager,
        DiContainer diContainer
    )
    {
        mItemDecorationManager = itemDecorationManager;
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mStageManager = stageManager;
        mDiContainer = diContainer;
    }

    public override void OnGameStateLoaded()
    {
        Refresh();
        RefreshDownloadURL();
        // The game state can load more than once; the flag keeps a later load from adding a second
        // timer and a second subscription, while the two refreshes above still run.
        if (mIsRefreshing)
            return;
        mIsRefreshing = true;
        PlayerStateManager.IsConnectedToInternetReactive.Subscribe(_ => Refresh()).WhileAlive(this);
        this.InvokeRepeating(Refresh, 1, 1).WhileAlive(this);
    }

    public void Refresh()
    {
        Albums.ForEach(album => album.Refresh());
        var bought = PurchasedAlbumArray;
        // PurchasedAlbumArray builds a new array on each read, so the contents are compared;
        // assigning it blindly would make the HUD shelf redraw every second.
        if (!bought.SequenceEqual(PurchasedAlbums.Value))
            PurchasedAlbums.Value = bought;
        var latest = bought.MaxBy(album => album.AlbumState!.PurchasedTime);
        // An unbought album on sale comes first, then the latest purchase while its cool-down
        // lasts. That cool-down is computed by the album.Refresh calls above, so they must come
        // first. Bought at 1000 with a cool-down of 300, an album has 100 left at 1200 and stays;
        // at 1300 it has 0 and the result is null, as it is when nothing was bought.
        ActiveAlbum.Value =
            Albums.Find(album => album.IsActive && !album.IsPurchased)
            ?? (latest?.AlbumState!.CoolDownTimeLeft > 0 ? latest : null);
    }

    public void RefreshDownloadURL()
    {
        // Only states without a link ask again, so a request that failed earlier is repeated at
        // the next load of the game state.
        foreach (var state in States.Where(state => state.DownloadURL.Value.IsNullOrEmpty()))
            state.RefreshDownloadURL();
    }

    public AlbumBundleSkinLoader GetAlbumBundleSkinLoader(AlbumSetting setting) =>
        BundleLoaders.GetOrCreate(setting.SkinID, mDiContainer, Node);

    public void OnClick(AlbumSetting? setting)
    {
        // Both popups are built from the skin bundle, so a click does nothing until the skin is
        // there.
        if (setting?.SkinBundle.Skin.Value is null)
            return;
        if (setting.IsPurchased)
            ShowPopup<AlbumDownloadPopup>(setting);
        else
            ShowPopup<AlbumDescriptionPopup>(setting);
    }

    public void ShowPopup<T>(AlbumSetting setting)
        where T : BaseAlbumPopup =>
        mStageManager.GameScene?.ControllerSettings.PopupManager.GetAlbumPopup<T>(setting)?.Show();

    public void Purchase(AlbumSetting setting, IReceiptValidationResponse? info)
    {
        // A repeated call for an owned album adds no second entry and keeps the first transaction
        // ID and time, but still unlocks the decorations and opens the download popup.
        if (!setting.IsPurchased)
        {
            var state = mDiContainer.Instantiate<AlbumState>();
            (state.AlbumID, state.TransactionID) = (setting.AlbumID, info?.TransactionID ?? "");
            state.PurchasedTime = TimeManager.Time;
            States.Add(state);
            state.RefreshDownloadURL();
        }
        foreach (var item in setting.Decorations)
            mItemDecorationManager.Unlock(item);
        StartRoutine(PurchaseComplete(setting));
        Refresh();
    }

    private IEnumerator<WaitFor> PurchaseComplete(AlbumSetting setting)
    {
        // A purchase may complete before the skin or the scene is ready, so this checks again each
        // second.
        while (setting.SkinBundle.Skin.Value is null || mStageManager.GameScene is null)
            yield return WaitFor.Seconds(1);
        ShowPopup<AlbumDownloadPopup>(setting);
    }
}
