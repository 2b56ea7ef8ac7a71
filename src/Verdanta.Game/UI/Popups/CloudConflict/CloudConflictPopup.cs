/*
 * Builds a popup with one card for the local farm and one for each conflicting state in a server
 * response. Pressing a card opens a confirmation on top, and accepting it sends the choice to the
 * save manager with the buttons disabled. Keeping the local farm hides the popup on success, while
 * a failure leaves it open for another try.
 */
namespace Verdanta.UI;

/// <summary>Lets the player choose between the farm on this device and those the server holds. Only a choice closes it.</summary>
public sealed class CloudConflictPopup : BasePopup, IHasView
{
    public StateComponent PresetComponent = null!;
    public Node PanelsContainer = null!;

    private AnalyticsManager mAnalyticsManager = null!;
    private DiContainer mDiContainer = null!;
    private ComponentPooler? mPooler;

    /// <summary>
    /// Makes the manager treat this popup as unclosable, so other requests wait unless they stack
    /// on top.
    /// </summary>
    public override bool IsAutoHideTriggerAllowed => false;
    public override ReactiveBool IsManualHideTriggerAllowed => new(false);

    public static Node View()
    {
        var popup = new CloudConflictPopup();
        var cards = Row(24).Padded(new(6, 0, 6, 0)).As(out popup.PanelsContainer);
        return popup
            .Frame(
                Ribbon(Title("[#Popups.Cloud.Title]", 56), Tone.Blue),
                null,
                Row(20, Figure("popups/CloudConflict", 90), Body("[#Popups.Cloud.Message]", 860).Aligned(Align.Left)),
                ScrollRow(1360, StateComponent.Height + ScrollBarRoom, cards)
            )
            .Holding(StateComponent.View().As(out popup.PresetComponent));
    }

    [Inject]
    public void Construct(AnalyticsManager analyticsManager, DiContainer diContainer)
    {
        mAnalyticsManager = analyticsManager;
        mDiContainer = diContainer;
    }

    public void Show(StateSaveResponse response)
    {
        // The pool is made on the first show and kept for later ones. A response with two other
        // states gives three cards.
        mPooler ??= ComponentPooler.Create(mDiContainer, PanelsContainer, PresetComponent, defaultCount: 2);
        mPooler.Sweep();
        mPooler.CreateObject<StateComponent>(card => card.SetupForLocal(() => TakeConfirmation(KeepLocal)));
        foreach (var other in response.OtherStates)
            mPooler.CreateObject<StateComponent>(card =>
                card.Setup(other, state => TakeConfirmation(() => Load(state)))
            );
        // Comes last because queueing can activate the popup at once, so its cards must be ready.
        Show(forceShow: true);
    }

    /// <summary>
    /// Without the false override, the confirmation would wait in the queue for this popup to
    /// close, which itself waits for the answer.
    /// </summary>
    private void TakeConfirmation(Action choice) =>
        Popups
            .CurrencyConfirmationPopup.ReleaseCallBack<CurrencyConfirmationPopup>()
            .SetAcceptCallBack(choice)
            .Show("[#Popups.Cloud.Confirm]", captionNo: null, captionYes: null, overrideHidePreviousPopup: false);

    /// <summary>
    /// ManualHide does not check IsManualHideTriggerAllowed, so it closes the popup even though
    /// that is false.
    /// </summary>
    private void KeepLocal() => Resolve("CloudSyncSave", StateSaveAction.ForceSave(), ManualHide);

    // A load leaves the scene, and the popup with it.
    private void Load(ConflictingState state) => Resolve("CloudSyncLoad", StateSaveAction.ForceLoad(state), null);

    private void Resolve(string eventName, StateSaveAction action, Action? success)
    {
        mAnalyticsManager.SendEvent(eventName);
        // Blocks a second choice while the request runs.
        DisableButtons();
        PlayerStateManager.PlayerStateSaveManager.ResolveConflict(action, success, _ => OnFailed());
    }

    private void OnFailed()
    {
        RestoreButtons();
        GameScene.ShowLevelUpToast(Pictures.Get("icons/Offline"), "[#Popups.Cloud.Failed]");
    }
}
