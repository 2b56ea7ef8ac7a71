/*
 * Decides whether a node is visible from two sources: a default, set by the interface mode or by
 * SetActive, and a list of locks that overrule it. Each change goes through RefreshVisibility,
 * which applies the first one at once and gathers later ones into a single update in the next
 * frame. That update reads IsWanted when it runs, so the last state of the frame counts.
 */
namespace Verdanta.Scene;

/// <summary>
/// Shows its node in the chosen interface modes, unless a lock says otherwise; the newest lock wins. Changes apply in
/// the next frame, so that several in one frame do not make the node flicker.
/// </summary>
public sealed class GameInterfaceBasedVisibility : BaseComponent, IInjectable, IOverridableVisibility
{
    public bool GameplayMode;
    public bool PlantingMode;
    public bool MenuMode;
    public bool HarvestingMode;
    public bool PopupCropCollectionMode;
    public bool PopupGrowGoalsMode;
    public bool PopupCrateOpen;
    public bool OtherMode;
    public bool InstantHarvestMode;
    public bool PlotUpgradesMode;
    public bool NarrationMode;
    public bool PopupFullScreenMode;
    public bool HideWhenVisitingDestination;
    public bool HideWhenVisitingEvent;
    public bool HideWhenVisitingBoulder;
    public bool DevelopmentOnly;

    private readonly List<GameInterfaceBasedVisibilityLock> mVisibleOverrides = [];
    private LocationManager mLocationManager = null!;
    private GameScene? mGameScene;
    private IDisposable? ActiveRoutine;
    private bool DefaultActive;
    private bool IsInitialized;

    /// <summary>
    /// False until Construct has supplied the scene, and again once the component or the scene is
    /// gone.
    /// </summary>
    private bool IsUsable => this.Exists() && mGameScene.Exists();

    /// <summary>
    /// These flags beat the mode flags but not a lock or a direct SetActive(true). DevelopmentOnly
    /// hides the node in every mode.
    /// </summary>
    private bool IsHiddenHere =>
        DevelopmentOnly
        || (HideWhenVisitingDestination && mLocationManager.IsVisiting)
        || (HideWhenVisitingEvent && mLocationManager.IsVisitingEvent)
        || (HideWhenVisitingBoulder && mLocationManager.IsVisitingBoulder);

    [Inject]
    public void Construct(LocationManager locationManager, GameScene gameScene) =>
        (mLocationManager, mGameScene) = (locationManager, gameScene);

    /// <summary>
    /// IsUsable is tested first, because HasInterface may need the location manager, which is
    /// missing before Construct.
    /// </summary>
    public void OnInterfaceChanged(GameInterfaceType mode) => SetActive(IsUsable && HasInterface(mode));

    public bool HasInterface(GameInterfaceType mode) =>
        !IsHiddenHere
        && mode switch
        {
            GameInterfaceType.Other => OtherMode,
            GameInterfaceType.Gameplay => GameplayMode,
            GameInterfaceType.Planting => PlantingMode,
            GameInterfaceType.Harvesting => HarvestingMode,
            GameInterfaceType.Menu => MenuMode,
            GameInterfaceType.InstantHarvest => InstantHarvestMode,
            GameInterfaceType.PopupCropCollection => PopupCropCollectionMode,
            GameInterfaceType.PopupGrowGoals => PopupGrowGoalsMode,
            GameInterfaceType.PopupOpenCrate => PopupCrateOpen,
            GameInterfaceType.PlotUpgrades => PlotUpgradesMode,
            GameInterfaceType.Narration => NarrationMode,
            GameInterfaceType.PopupFullScreen => PopupFullScreenMode,
            _ => false,
        };

    /// <summary>Overrules the mode until the next switch.</summary>
    public void SetActive(bool value)
    {
        // An equal default is not enough to stop here: if something else has switched the node,
        // its state differs from IsWanted and has to be put right.
        if (IsInitialized && value == DefaultActive && Node.IsActive == IsWanted)
            return;
        DefaultActive = value;
        RefreshVisibility();
    }

    /// <summary>Overrules the mode until the lock is disposed.</summary>
    public IDisposable SetOverrideActive(bool value)
    {
        // Added at the end of the list, which makes it the newest and so the one that counts.
        var taken = new GameInterfaceBasedVisibilityLock(this, value);
        mVisibleOverrides.Add(taken);
        RefreshVisibility();
        return taken;
    }

    public void ReleaseOverrideActive(GameInterfaceBasedVisibilityLock released)
    {
        // Locks may be released in any order. With a hiding lock A and then a showing lock B,
        // releasing A changes nothing, while releasing B hides the node. Releasing one twice is
        // harmless, as the second removal finds nothing.
        mVisibleOverrides.Remove(released);
        RefreshVisibility();
    }

    private bool IsWanted => mVisibleOverrides is [.., var newest] ? newest.ForceShow : DefaultActive;

    private void RefreshVisibility()
    {
        if (!IsUsable)
            return;
        if (!IsInitialized)
        {
            // The first time does not wait, or the node would spend a frame in whatever state it
            // was built with.
            IsInitialized = true;
            Node.SetActive(IsWanted);
        }
        // One pending update is enough. Hiding and then showing within a frame leaves the node
        // shown throughout.
        ActiveRoutine ??= Observable
            .NextFrame()
            .Subscribe(_ =>
            {
                // Cleared before the node is switched, so that a change caused by the switch can
                // schedule its own update.
                ActiveRoutine = null;
                // Tested again, since the node or the scene may have gone during the frame in
                // between.
                if (IsUsable)
                    Node.SetActive(IsWanted);
            });
    }

    public sealed class GameInterfaceBasedVisibilityLock(GameInterfaceBasedVisibility container, bool forceShow)
        : IDisposable
    {
        public GameInterfaceBasedVisibility Container => container;
        public bool ForceShow => forceShow;

        public void Dispose() => Container.ReleaseOverrideActive(this);
    }
}
