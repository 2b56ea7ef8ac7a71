namespace Verdanta.UI;

/// <summary>
/// The popup queue. A pass runs at every request, at every hide and once a frame; it takes down what is to be hidden
/// and then shows at most one popup, the most urgent that may be shown now.
/// </summary>
public abstract class BasePopupManager : BaseComponent, IInjectable
{
    private readonly List<IPopupTrigger> DelayedQueuedPopups = [];
    private readonly List<IPopupTrigger> QueuedShowPopups = [];
    private readonly Dictionary<Type, BasePopup> PopupCollection = [];
    private bool QueueUpdating;

    public List<BasePopup> Popups { get; private set; } = [];
    public bool IsVisible => VisiblePopups.Count > 0;
    public BasePopup? LastVisiblePopup => IsVisible ? VisiblePopups[^1].Popup : null;

    /// <summary>From the bottom to the top.</summary>
    protected List<IPopupTrigger> VisiblePopups { get; } = [];
    protected DiContainer DiContainer { get; private set; } = null!;

    /// <summary>The parent of popups made on demand; without one, none are.</summary>
    protected virtual Node? DynamicPopupContainer => null;

    private List<IPopupTrigger> ClosablePopups =>
        VisiblePopups.FindAll(trigger => trigger.Popup.Exists() && !CheckIfUnclosable(trigger));
    private bool HasUnclosablePopup => VisiblePopups.Exists(CheckIfUnclosable);

    [Inject]
    public void Construct(DiContainer diContainer) => DiContainer = diContainer;

    /// <summary>Adopts the popups in the public fields of the concrete manager.</summary>
    public void Initialize()
    {
        Popups = [.. GetType().GetFields().Select(field => field.GetValue(this)).OfType<BasePopup>()];
        Popups.ForEach(popup => popup.Initialize(this));
    }

    /// <summary>Unlike a look at the popup itself, this does not make one that is made on demand.</summary>
    public bool IsShowing<T>()
        where T : BasePopup => VisiblePopups.Exists(static trigger => trigger.Popup is T);

    /// <summary>
    /// A popup waits once: a repeat takes the place of its earlier request, so that one cancel calls it off. Without
    /// that, the request left over would show a popup that was hidden, and then close it again.
    /// </summary>
    public void Enqueue(IPopupTrigger trigger)
    {
        DelayedQueuedPopups.RemoveAll(waiting => waiting.Popup == trigger.Popup);
        QueuedShowPopups.RemoveAll(waiting => waiting.Popup == trigger.Popup);
        trigger.Popup.OnQueued();
        (trigger.DelayedExecution ? DelayedQueuedPopups : QueuedShowPopups).Add(trigger);
        QueueUpdated();
    }

    public void Dequeue(BasePopup popup)
    {
        var queued = QueuedShowPopups.FindLast(trigger => trigger.Popup == popup);
        var visible = VisiblePopups.Find(trigger => trigger.Popup == popup);
        queued?.QueuedHide = true;
        visible?.QueuedHide = true;
        if ((queued ?? visible) is not null)
            QueueUpdated();
    }

    public void Dequeue(IPopupTrigger trigger)
    {
        trigger.QueuedHide = true;
        QueueUpdated();
    }

    /// <summary>
    /// Lets a popup's waiting requests open on top of the others. An unclosable popup that waits for that one needs
    /// this, or each would wait for the other.
    /// </summary>
    public void LetStack(BasePopup popup)
    {
        foreach (var trigger in QueuedShowPopups.OfType<PopupTrigger>().Where(trigger => trigger.Popup == popup))
            trigger.HidePreviousPopupOnShow = false;
    }

    /// <summary>Runs a pass. One that is asked for during a pass is left to the next.</summary>
    public void QueueUpdated()
    {
        if (QueueUpdating)
            return;
        QueueUpdating = true;
        try
        {
            HideMarked();
            ShowNext();
        }
        finally
        {
            QueueUpdating = false;
        }
    }

    /// <summary>Calls back once the screen is clear, which it never is while a popup refuses to be closed.</summary>
    public void HideAllPopups(Action? callBack = null) => StartRoutine(HideAll(callBack));

    /// <summary>The one popup of a class, made from its view on first use.</summary>
    public T GetDynamicPopup<T>()
        where T : BasePopup, IHasView
    {
        if (PopupCollection.TryGetValue(typeof(T), out var known))
            return (T)known;
        var popup = Instantiate(DiContainer.Resolve<AssetResources>().GetPopupTemplate<T>());
        PopupCollection[typeof(T)] = popup;
        return popup;
    }

    /// <summary>A hidden, injected copy of a template among the other popups.</summary>
    protected T Instantiate<T>(T template)
        where T : BasePopup
    {
        var popup = DiContainer.InstantiateTemplateForComponent<T>(template.Node, DynamicPopupContainer, active: false);
        popup.Initialize(this);
        return popup;
    }

    /// <summary>Just before the popup is activated; it is not yet among the visible ones.</summary>
    protected virtual void OnPopupShow(BasePopup popup) { }

    /// <summary>Just before the popup is deactivated; it is still among the visible ones.</summary>
    protected virtual void OnPopupHide(BasePopup popup) { }

    protected override void OnFrame()
    {
        QueueUpdated();
        if (DelayedQueuedPopups.Count == 0)
            return;
        QueuedShowPopups.AddRange(DelayedQueuedPopups.OrderByDescending(trigger => trigger.Priority));
        DelayedQueuedPopups.Clear();
    }

    protected override void OnEndOfFrame()
    {
        foreach (var trigger in VisiblePopups)
        {
            if (trigger.Popup.Exists())
                trigger.Popup.StandUnderTheCounters();
        }
    }

    private static bool CheckIfUnclosable(IPopupTrigger trigger) =>
        trigger.Popup.Exists() && !(trigger.OverrideAutoHideAllowed ?? trigger.Popup.IsAutoHideTriggerAllowed);

    private void HideMarked()
    {
        while (VisiblePopups.FindLast(static trigger => trigger.QueuedHide) is { } hidden)
        {
            OnPopupHide(hidden.Popup);
            hidden.Popup.IsVisible = false;
            hidden.Popup.Node.SetActive(false);
            VisiblePopups.Remove(hidden);
        }
    }

    private void ShowNext()
    {
        if (QueuedShowPopups.Count == 0)
            return;
        var next = HasUnclosablePopup
            ? QueuedShowPopups.Find(static trigger => !trigger.HidePreviousPopupOnShow)
            : QueuedShowPopups.MaxBy(static trigger => trigger.Priority);
        if (next is null)
            return;
        if (IsVisible && next.HidePreviousPopupOnShow)
        {
            // Hiding a popup cancels its waiting request, which must not hit the request that it makes way for.
            var wasCancelled = next.QueuedHide;
            HideAllPopups(QueueUpdated);
            next.QueuedHide = wasCancelled;
            return;
        }

        var popup = next.Popup;
        QueuedShowPopups.Remove(next);
        popup.OnDequeued();
        if (next.QueuedHide)
            return;
        popup.Node.MoveToLast();
        // A popup that is already up only comes to the top: listed twice, it could never be closed.
        if (VisiblePopups.Find(trigger => trigger.Popup == popup) is { } shown)
            VisiblePopups.Remove(next = shown);
        else
            Activate(popup);
        VisiblePopups.Add(next);
    }

    private void Activate(BasePopup popup)
    {
        OnPopupShow(popup);
        popup.IsVisible = true;
        popup.Node.SetActive(true);
        popup.OnPopupShowed();
    }

    private IEnumerator<WaitFor> HideAll(Action? callBack)
    {
        foreach (var trigger in ClosablePopups)
            trigger.Popup.AutoHide();
        if (HasUnclosablePopup)
            yield break;
        while (IsVisible)
            yield return WaitFor.Frame;
        callBack?.Invoke();
    }
}
