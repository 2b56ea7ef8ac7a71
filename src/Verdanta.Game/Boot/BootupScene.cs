/*
 * Runs the boot as a queue of loaders. Boot adds them in order and starts the first; each
 * completion advances CompletedLoaders and starts the next, until GameSceneLoader opens the game
 * scene. Progress reports are weighted into ProgressBarProgress, which OnFrame eases the visible
 * bar towards. Loaders that cannot go on show a prompt here and pass the action that retries them.
 */
namespace Verdanta.Boot;

public sealed class BootupSceneInstaller : SceneInstaller<BootupScene>;

/// <summary>The first scene of every run: it runs the loaders one after another under the game's name, and owns their prompts.</summary>
[Scene("Bootup")]
public sealed partial class BootupScene : BaseScene
{
    /// <summary>
    /// The share of the remaining gap that the bar closes each frame: with a target of 0.5 it goes
    /// from 0 to 0.05, then to 0.095. It counts frames, not seconds.
    /// </summary>
    private const float GlidePerFrame = 0.1f;

    private DiContainer mDiContainer = null!;
    /// <summary>
    /// Held while the tip card is hidden, null while it may show; disposing it ends the hiding.
    /// </summary>
    private IDisposable? mTipAway;
    private AnalyticsManager mAnalyticsManager = null!;

    public Label BuildIDText { get; set; } = null!;
    public Label PlayerIDText { get; set; } = null!;
    public Label VersionText { get; set; } = null!;
    public Slider ProgressBar { get; set; } = null!;
    public Node ContainerProgressBar { get; set; } = null!;
    public Node ContainerRotator { get; set; } = null!;
    public Node? DownloadRequiredPopup { get; set; }
    public Node ForceUpdatePopupContainer { get; set; } = null!;
    public Label UpdateMessage { get; set; } = null!;
    public AdminRestoreProgressPopup AdminRestoreProgressPopup { get; set; } = null!;
    public InternetConnectionPopup InternetConnectionPopup { get; set; } = null!;
    public Node Tips { get; set; } = null!;

    public List<BaseLoader> Loaders { get; } = [];
    /// <summary>
    /// The sum of the weights added so far. It divides every progress report, so loaders have to be
    /// added before the first one starts.
    /// </summary>
    public float MaxWeight { get; private set; }
    public float CompletedWeight { get; private set; }

    /// <summary>Also the index of the loader that is running.</summary>
    public int CompletedLoaders { get; private set; }

    /// <summary>What the bar glides towards. It never falls.</summary>
    public float ProgressBarProgress { get; private set; }
    public Action? InternetPopupCloseCallBack { get; private set; }

    public override bool AllowDataSaveOnPaused => false;

    [Inject]
    public void Construct(DiContainer diContainer, AnalyticsManager analyticsManager) =>
        (mDiContainer, mAnalyticsManager) = (diContainer, analyticsManager);

    public void AddLoader<T>()
        where T : BaseLoader, new()
    {
        var loader = mDiContainer.InstantiateComponent<T>(Node);
        MaxWeight += loader.Weight;
        Loaders.Add(loader);
    }

    /// <summary>
    /// Starts the loader at CompletedLoaders, or does nothing once the list is used up. With an
    /// obsolete build GameSceneLoader completes without opening a scene, so the boot ends here with
    /// the update prompt still up.
    /// </summary>
    public void StartLoader() =>
        Loaders.ElementAtOrDefault(CompletedLoaders)?.StartLoader(LoaderProgressCallBack, LoaderCompleteCallBack);

    /// <summary>
    /// The callback is stored before the popup shows, so it is in place when the player answers. A
    /// later call replaces it.
    /// </summary>
    public void ShowInternetConnectionRequired(Action callBack)
    {
        InternetPopupCloseCallBack = callBack;
        InternetConnectionPopup.Show();
    }

    public void ShowForceUpdatePopup(string? minVersion)
    {
        UpdateMessage.SetLocalText(
            "[#Popups.UpdateGame.Message]",
            new Dictionary<string, string> { ["minVersion"] = minVersion ?? "" }
        );
        ForceUpdatePopupContainer.SetActive(true);
    }

    /// <summary>
    /// While offline this asks for a connection and names itself as the callback, so the check is
    /// repeated. Once online it records the download prompt as answered and starts the loader whose
    /// turn it is.
    /// </summary>
    public void OnClickProceed()
    {
        if (!PlayerStateManager.IsConnectedToInternet)
        {
            ShowInternetConnectionRequired(OnClickProceed);
            return;
        }
        InternetConnectionPopup.Hide();
        DownloadRequiredPopup?.SetActive(false);
        PlayerStateManager.StateMeta.HasDownloadPrompted = true;
        StartLoader();
    }

    /// <summary>The player will try again another day: the game closes.</summary>
    public void OnClickTryAgain()
    {
        mAnalyticsManager.SendEvent("QuitDownload");
        Runtime.Current.RequestQuit();
    }

    public void GotoUpdateURL() =>
        GameSettingsManager.OpenURL(GameSettingsManager.DefaultLocationDefaults.RateGameAndroidUrl);

    protected override void OnActivate()
    {
        var meta = PlayerStateManager.StateMeta;
        BuildIDText.Text = BuildConfigurationManager.BuildConfiguration.BuildID;
        // The session has not started yet, so this is the ID cached from earlier, or empty text
        // when there is none.
        PlayerIDText.Text = meta.CachedPlayerID ?? "";
        base.OnActivate();
        VersionText.Text = $"ver {PlatformServices.Current.Device.AppVersion}";
        // The first boot after an install shows the spinner in place of the bar; later boots show
        // the bar.
        ContainerProgressBar.SetActive(!meta.FirstBootAfterInstall);
        ContainerRotator.SetActive(meta.FirstBootAfterInstall);
        StartRoutine(Boot());
    }

    /// <summary>A prompt is up, which holds the boot until it is answered.</summary>
    public bool IsAsking =>
        InternetConnectionPopup.Node.IsActive
        || AdminRestoreProgressPopup.Node.IsActive
        || ForceUpdatePopupContainer.IsActive
        || DownloadRequiredPopup?.IsActive == true;

    protected override void OnFrame()
    {
        ProgressBar.Value = float.Lerp(ProgressBar.Value, ProgressBarProgress, GlidePerFrame);
        // The tip would show only in part beneath a prompt, so its card steps away while one asks. The widget stays
        // on, since it fetches and draws a tip whenever it comes on: it keeps the tip it had.
        if (IsAsking == mTipAway is not null)
            return;
        // Reaching this point means the prompt and the tip disagree: either a prompt has come up
        // while the tip is free to show, or the last prompt has gone while the tip is still held
        // hidden.
        if (mTipAway is null)
            mTipAway = Tips.Get<TipsController>()!.Container.KeepHidden();
        else
        {
            mTipAway.Dispose();
            mTipAway = null;
        }
    }

    private IEnumerator<WaitFor> Boot()
    {
        // Lets one frame end before any loader is created or run.
        yield return WaitFor.EndOfFrame;
        ProgressBarProgress = 0;
        // The order matters: bundles come first when they are external, and GameSceneLoader comes
        // last because it acts on what ServerLoader learned. The weights add up to 0.5 with the
        // bundles and 0.25 without.
        if (RemoteAssetsManager.UsingExternalAssetBundles)
            AddLoader<RemoteAssetsLoader>();
        AddLoader<GameDataLoader>();
        AddLoader<ServerLoader>();
        AddLoader<GameSceneLoader>();
        StartLoader();
    }

    private void LoaderProgressCallBack(BaseLoader loader, float progress)
    {
        // With bundles, the total is 0.5. Once they are in, GameDataLoader at half gives (0.25 +
        // 0.125 * 0.5) / 0.5 = 0.625. Math.Max keeps the bar from falling when a retried loader
        // reports from its beginning again.
        ProgressBarProgress = Math.Max(ProgressBarProgress, (CompletedWeight + loader.Weight * progress) / MaxWeight);
        if (loader.InstantProgress)
            ProgressBar.Value = ProgressBarProgress;
    }

    private void LoaderCompleteCallBack(BaseLoader loader)
    {
        // Both counters must move before StartLoader, which picks the next loader by
        // CompletedLoaders. That loader may complete at once and re-enter this method.
        CompletedLoaders++;
        CompletedWeight += loader.Weight;
        StartLoader();
    }
}
