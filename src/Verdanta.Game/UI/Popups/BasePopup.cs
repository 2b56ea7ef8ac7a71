namespace Verdanta.UI;

/// <summary>
/// A popup lives as long as the game scene and never shows itself: <see cref="Show(PopupTrigger)"/> asks the manager,
/// which activates it when its turn comes. So a popup fills its content in <c>OnActivate</c>, and states its policy by
/// overriding the properties here.
/// </summary>
public abstract partial class BasePopup : BaseComponent, IInjectable
{
    /// <summary>The visible panel, without the dimmed background.</summary>
    public Node Container = null!;

    private readonly CompositeDisposable PopupLocks = [];

    public Action<BasePopup>? AutoHideCallBack { get; set; }
    public Action<BasePopup>? ManualHideCallBack { get; set; }
    public Action<BasePopup>? GeneralHideCallBack { get; set; }

    public bool IsVisible
    {
        get;
        internal set
        {
            field = value;
            mIsStanding = false;
        }
    }
    public bool IsQueued { get; private set; }
    public bool IsActiveInHierarchy => Node.IsActiveInTree;
    public bool IsIPad => false;
    public BasePopupManager Manager { get; private set; } = null!;

    public virtual GameInterfaceType InterfaceType => GameInterfaceType.PopupGeneric;

    /// <summary>The mode to leave the scene in, in place of the one it had before.</summary>
    public virtual GameInterfaceType? FixedLeftInterfaceType => null;
    public virtual bool SwitchInterface => true;
    public virtual bool HidePreviousPopupOnShow => true;
    public virtual bool ManualHideTriggerAllowedDefault => true;

    /// <summary>Whether another popup may close this one to take its place.</summary>
    public virtual bool IsAutoHideTriggerAllowed => true;

    /// <summary>The close buttons follow this.</summary>
    public virtual ReactiveBool IsManualHideTriggerAllowed => field ??= new(ManualHideTriggerAllowedDefault);

    /// <summary>Whether the back key closes it.</summary>
    public virtual bool IsAllowedClose =>
        Node.Find<ManualHideTrigger>() is not null && IsManualHideTriggerAllowed.Value;

    /// <summary>The location whose coins and cash the counters show.</summary>
    public virtual GrowLocationState InventoryState => PlayerStateManager.CurrentLocationState;
    public virtual InventoryFlag HasInventory => InventoryFlag.None;
    public virtual int Priority => 1;

    protected LocalizationManager LocalizationManager { get; private set; } = null!;
    protected PlayerStateManager PlayerStateManager { get; private set; } = null!;
    protected DependencyManager DependencyManager { get; private set; } = null!;
    protected SoundManager SoundManager { get; private set; } = null!;
    protected GameScene GameScene { get; private set; } = null!;

    /// <summary>The other popups.</summary>
    protected GamePopupManager Popups => GameScene.ControllerSettings.PopupManager;

    [Inject]
    public void Construct(
        LocalizationManager localizationManager,
        PlayerStateManager playerStateManager,
        DependencyManager dependencyManager,
        SoundManager soundManager,
        GameScene gameScene
    )
    {
        LocalizationManager = localizationManager;
        PlayerStateManager = playerStateManager;
        DependencyManager = dependencyManager;
        SoundManager = soundManager;
        GameScene = gameScene;
    }

    public void Initialize(BasePopupManager manager) => Manager = manager;

    public void OnQueued() => IsQueued = true;

    public void OnDequeued() => IsQueued = false;

    public static PopupTrigger GenerateTrigger(bool forceShow, bool? overrideHidePreviousPopup = null)
    {
        var trigger = new PopupTrigger { Force = forceShow };
        if (overrideHidePreviousPopup is { } hidePrevious)
            trigger.HidePreviousPopupOnShow = hidePrevious;
        return trigger;
    }

    public virtual void Show(bool forceShow = false, bool? overrideHidePreviousPopup = null) =>
        Show(GenerateTrigger(forceShow, overrideHidePreviousPopup));

    public virtual void Show(PopupTrigger trigger)
    {
        RestoreButtons();
        PlayOpenSound();
        trigger.Popup = this;
        Manager.Enqueue(trigger);
    }

    public virtual void DOHide()
    {
        PlayCloseSound();
        Manager.Dequeue(this);
    }

    /// <summary>Closed to make room for another popup.</summary>
    public virtual void AutoHide()
    {
        DOHide();
        AutoHideCallBack?.Invoke(this);
        GeneralHideCallBack?.Invoke(this);
    }

    /// <summary>Closed by the player.</summary>
    public virtual void ManualHide()
    {
        DOHide();
        ManualHideCallBack?.Invoke(this);
        GeneralHideCallBack?.Invoke(this);
    }

    /// <summary>Hide callbacks outlive a show, so a caller starts by releasing those of the caller before.</summary>
    public virtual T ReleaseCallBack<T>()
        where T : BasePopup
    {
        AutoHideCallBack = ManualHideCallBack = GeneralHideCallBack = null;
        return (T)this;
    }

    public T SetAutoHideCallBack<T>(Action<BasePopup>? callBack)
        where T : BasePopup
    {
        AutoHideCallBack = callBack;
        return (T)this;
    }

    public T SetManualHideCallBack<T>(Action<BasePopup>? callBack)
        where T : BasePopup
    {
        ManualHideCallBack = callBack;
        return (T)this;
    }

    public T SetGeneralHideCallBack<T>(Action<BasePopup>? callBack)
        where T : BasePopup
    {
        GeneralHideCallBack = callBack;
        return (T)this;
    }

    /// <summary>Called by the manager right after the activation; holds the counters that the popup wants on screen.</summary>
    public virtual void OnPopupShowed()
    {
        var hud = GameScene.LayoutReferences;
        if (HasInventory.HasFlag(InventoryFlag.Coins))
            PopupLocks.Add(hud.CoinsInventory.Show(InventoryState));
        if (HasInventory.HasFlag(InventoryFlag.Cash))
            PopupLocks.Add(hud.CashInventory.Show(InventoryState));
        if (HasInventory.HasFlag(InventoryFlag.Gems))
            PopupLocks.Add(hud.GemsInventory.Show());
        if (HasInventory.HasFlag(InventoryFlag.GoldBars) && hud.GoldBarsInventory.CanShow)
            PopupLocks.Add(hud.GoldBarsInventory.Show());
    }

    protected virtual void PlayOpenSound() => SoundManager.TriggerEvent("OnPopupOpen");

    protected virtual void PlayCloseSound() => SoundManager.TriggerEvent("OnPopupClose");

    protected override void OnDeactivate() => OnPopupHid();

    private void OnPopupHid()
    {
        if (GameScene is { IsDestroyed: false, Node.IsActiveInTree: true })
            PopupLocks.Clear();
    }
}

/// <summary>A popup whose template comes with a downloaded skin.</summary>
public abstract class RemotePopup : BasePopup;
