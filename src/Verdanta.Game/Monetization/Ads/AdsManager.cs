/*
 * Connects the features that ask for ads with the adapters that show them, and pays out completed
 * offers. OnGameStarted creates and initialises the adapters; until then the list is empty and a
 * query finds nothing. Video requests go through AdAvailableAdapter, while completed offers arrive
 * as an event that starts the PayCredits routine. ShowAdsGuard and HideAdsGuard manage one cover,
 * built when first needed and then reused.
 */
namespace Verdanta.Ads;

/// <summary>
/// The game's rewarded ads: picks the best provider for each request, turns the offer wall's credits into gems, and
/// owns the guard. Features usually reach it through <see cref="GameScene.OfferVideo"/>.
/// </summary>
public sealed class AdsManager : BasePersistingSubManager
{
    private const double PollSeconds = 0.25;

    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private StageManager mStageManager = null!;
    private AssetResources mAssetResources = null!;
    private DiContainer mDiContainer = null!;
    private List<BaseMonetizationAdapter> mAdapterList = [];
    private AdsGuard? mAdsGuard;

    public override int EventExecutionOrder => 7;
    public MediationAdapter MediationAdapter { get; private set; } = null!;
    public NativeAdsAdapter NativeAdsAdapter { get; private set; } = null!;

    /// <summary>The latest availability test asked for no no-fill reports.</summary>
    public bool AnalyticsEventExclusion { get; private set; }
    /// <summary>
    /// Changed by ShowAdsGuard and HideAdsGuard alone; a guard that hides itself at the end of its
    /// countdown does not touch it.
    /// </summary>
    public bool AdGuardShown { get; private set; }

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        StageManager stageManager,
        AssetResources assetResources,
        DiContainer diContainer
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mStageManager = stageManager;
        mAssetResources = assetResources;
        mDiContainer = diContainer;
    }

    public override void OnGameStarted()
    {
        NativeAdsAdapter = mDiContainer.InstantiateComponent<NativeAdsAdapter>(Node);
        MediationAdapter = mDiContainer.InstantiateComponent<MediationAdapter>(Node);
        // MaxBy keeps the first of equal priorities, so on a tie MediationAdapter wins by standing
        // first.
        mAdapterList = [MediationAdapter, NativeAdsAdapter];
        // Subscribed before Initialize, so an offer completed during initialising is not missed.
        foreach (var adapter in mAdapterList.OfType<BaseMonetizationOfferAdapter>())
            adapter.CompleteOfferCallBack += Adapter_CompleteOfferCallBack;
        mAdapterList.ForEach(adapter => adapter.Initialize());
    }

    public bool AdAvailable(
        AdPlacement placement,
        IReadOnlyList<Type>? excludeAdapters = null,
        bool excludeAnalytics = false
    ) => AdAvailableAdapter(placement, excludeAdapters, excludeAnalytics) is not null;

    public BaseMonetizationAdapter? AdAvailableAdapter(
        AdPlacement placement,
        IReadOnlyList<Type>? excludeAdapters = null,
        bool excludeAnalytics = false
    )
    {
        // Set before the query, so the adapters' AdAvailable calls below already run under it.
        // Every availability test overwrites it, also the one made by ShowRewardedVideo.
        AnalyticsEventExclusion = excludeAnalytics;
        // Types must match exactly, so listing a base class excludes nothing derived from it. An
        // excluded adapter is not asked at all, and if none is left the result is null.
        return mAdapterList
            .Where(adapter => excludeAdapters?.Contains(adapter.GetType()) != true && adapter.AdAvailable(placement))
            .MaxBy(adapter => adapter.Priority);
    }

    /// <summary>Exactly one of the callbacks runs; without an ad, <paramref name="fail"/> does at once.</summary>
    public void ShowRewardedVideo(AdPlacement placement, Action? complete, Action? fail)
    {
        // The adapter is chosen anew here, as an ad seen by an earlier AdAvailable may be gone by
        // now.
        if (AdAvailableAdapter(placement) is { } adapter)
            adapter.ShowRewardedVideo(placement, complete, fail);
        else
            fail?.Invoke();
    }

    public bool OfferAvailable() => OfferAdapter() is not null;

    public BaseMonetizationOfferAdapter? OfferAdapter() =>
        mAdapterList
            .OfType<BaseMonetizationOfferAdapter>()
            .OrderByDescending(adapter => adapter.Priority)
            .FirstOrDefault(adapter => adapter.OfferWallAvailable);

    /// <returns>Whether there was one to show.</returns>
    public bool ShowOfferWall()
    {
        var adapter = OfferAdapter();
        adapter?.ShowOfferWall();
        return adapter is not null;
    }

    public void GiveJar()
    {
        // The scene is tested first, so without one no roll is made for a jar that could not be
        // shown.
        if (
            mStageManager.GameScene is not { } scene
            || !mPlayerStateManager.RollForJar(mGameSettingsManager.CurrentLocationDefaults.jarDropFromAdView)
        )
            return;
        scene.ControllerSettings.FlyingCoinController.DOAnimateJarDrop(
            new() { StartPosition = scene.LayoutReferences.CenterScreenPosition }
        );
    }

    public void ShowAdsGuard(BaseMonetizationAdapter adapter)
    {
        if (!mGameSettingsManager.DefaultLocationDefaults.AdsGuardShow)
            return;
        // The guard sits under this manager's node, so later shows can reuse it; its Show restarts
        // the countdown for the adapter given.
        if (!mAdsGuard.Exists())
            mAdsGuard = Instantiate<AdsGuard>();
        mAdsGuard.Show(adapter);
        AdGuardShown = true;
    }

    public void HideAdsGuard()
    {
        if (AdGuardShown && mAdsGuard.Exists())
            mAdsGuard.Hide();
        AdGuardShown = false;
    }

    /// <summary>A hidden cover that outlives scenes.</summary>
    internal T Instantiate<T>()
        where T : Component, IHasView =>
        mDiContainer.InstantiateTemplateForComponent<T>(mAssetResources.GetTemplate<T>().Node, Node, active: false);

    private static Vector2 FreeGemsOrigin(GameScene scene)
    {
        Node[] buttons =
        [
            scene.ControllerSettings.MenuManager.FreeGemsButton,
            scene.LayoutReferences.FreeGemsButtonController.FreeGemsButton,
        ];
        // The menu's button comes before the scene's own; with neither active the gems start from
        // the screen's centre.
        return buttons.FirstOrDefault(button => button.IsActiveInTree)?.WorldPosition
            ?? scene.LayoutReferences.CenterScreenPosition;
    }

    private void Adapter_CompleteOfferCallBack(int credits) => StartRoutine(PayCredits(credits));

    private IEnumerator<WaitFor> PayCredits(int credits)
    {
        yield return WaitFor.EndOfFrame;
        // Credits can arrive before the player's state has loaded. A state that is ready after 0.6
        // seconds is noticed at about 0.75, after the third wait.
        while (!mPlayerStateManager.IsStateLoaded)
            yield return WaitFor.Seconds(PollSeconds);
        // Paid and saved before the wait for a scene, so the gems do not depend on one; what
        // follows is display.
        mPlayerStateManager.AddGems(credits, isPaid: false, doSave: true);
        while (mStageManager.GameScene is null)
            yield return WaitFor.Seconds(PollSeconds);

        var scene = mStageManager.GameScene;
        scene.ShowLevelUpToast(
            mAssetResources.GetCurrencyIcon(mGameSettingsManager.DefaultLocationDefaults.FreeGemsToastIcon),
            LocalizedTextParameters.Create("[#Cards.Menu.FreeGemsMessage]").SetParameter("credits", $"{credits}")
        );
        // Five gems fly whatever the amount: 200 credits are shown by the same five as 10.
        scene.ControllerSettings.FlyingCoinController.DOAnimateGem(
            new()
            {
                StartPosition = FreeGemsOrigin(scene),
                Count = 5,
                Delay = 0.05f,
            }
        );
    }
}
