/*
 * Shows an event's reminder inside a popup, using a layout that is downloaded per skin. Show looks
 * for a component already built for the skin; if there is none, it requests the template, builds
 * the component in the callback and runs the same method again. The second pass finds the
 * component, gives it the event, hides the others and opens the popup if the game allows it.
 */
namespace Verdanta.Events;

/// <summary>The top of a downloaded reminder.</summary>
public sealed class RemoteEventReminder : AssetContainer
{
    public EventReminderComponent Content = null!;

    public static Node View(AssetBundle bundle)
    {
        var reminder = new RemoteEventReminder();
        return new Node().With(reminder).Holding(EventReminderComponent.View(bundle).As(out reminder.Content));
    }
}

/// <summary>Advertises an event. What it shows is downloaded, and kept for the next time.</summary>
public sealed class EventReminderPopup : BasePopup, IHasView
{
    private const int DownloadPriority = 40;

    public Node ContainerComponent = null!;

    /// <summary>
    /// Keyed by skin name. Events that share a skin share one component, which Setup points at the
    /// event being shown.
    /// </summary>
    private readonly Dictionary<string, EventReminderComponent> EventReminderComponents = [];
    private RemoteAssetsManager mRemoteAssets = null!;
    private DiContainer mDiContainer = null!;

    public override GameInterfaceType? FixedLeftInterfaceType => GameInterfaceType.Gameplay;

    public static Node View()
    {
        var popup = new EventReminderPopup();
        return popup.Bare(Row(0).At(0, -40).As(out popup.ContainerComponent));
    }

    [Inject]
    public void Construct(RemoteAssetsManager remoteAssets, DiContainer diContainer) =>
        (mRemoteAssets, mDiContainer) = (remoteAssets, diContainer);

    public void Show(DestinationEventSetting setting) => LoadEventReminderComponent(setting, ShowIfAllowed);

    public void OnCloseClick() => ManualHide();

    /// <summary>
    /// Checked after loading, because a narrative may have started during the download. If the
    /// popup is held back, the component stays prepared in the dictionary.
    /// </summary>
    private void ShowIfAllowed()
    {
        if (!GameScene.LayoutReferences.NarrativeController.IsActive && TimeManager.HasSyncedWithServerOnce)
            Show();
    }

    private void LoadEventReminderComponent(DestinationEventSetting setting, Action loaded)
    {
        if (!setting.HasEventReminderSkin)
            return;

        var skin = setting.EventReminderSkin;
        if (!EventReminderComponents.TryGetValue(skin, out var reminder))
        {
            mRemoteAssets.LoadTemplate<RemoteEventReminder>(this, skin, DownloadPriority, OnTemplateLoaded);
            return;
        }

        // Setup comes before activation because OnActivate calls Refresh, which reads the event.
        reminder.Setup(setting);
        foreach (var each in EventReminderComponents.Values)
            each.Node.SetActive(each == reminder);
        loaded();

        void OnTemplateLoaded(RemoteEventReminder? template)
        {
            if (template is null)
                return;

            // Two calls to Show may both be waiting for the same skin. The first callback builds
            // the component and the second reuses it.
            if (!EventReminderComponents.ContainsKey(skin))
                EventReminderComponents[skin] = mDiContainer.InstantiateTemplateForComponent<EventReminderComponent>(
                    template.Content,
                    ContainerComponent,
                    active: false
                );
            // Cannot loop, because the skin is now in the dictionary and the lookup succeeds.
            LoadEventReminderComponent(setting, loaded);
        }
    }
}
