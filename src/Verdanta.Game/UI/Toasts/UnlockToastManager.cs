/*
 * Queues unlock entries and plays them one after another on a single reused node. CreateToast
 * enqueues, ShowToast decides whether the node may become active, OnActivate takes one entry and
 * fills the view, and OnAnimationFinished starts the round again. Construct has to run before
 * CreateToast, which reads the mode from the scene.
 */
namespace Verdanta.UI;

/// <summary>
/// The banner for a completed goal or achievement. Entries are shown one at a time, in the Gameplay mode only, and
/// after the level-up slide, which has the same place.
/// </summary>
public sealed partial class UnlockToastManager : BaseComponent, IInjectable
{
    public Image ImageIcon = null!;
    public Image ImageDefaultIcon = null!;
    public Label TextHeader = null!;
    public Label TextLabel = null!;

    private readonly Queue<UnlockToastData> ToastToCreate = [];
    private GameScene mGameScene = null!;
    private IDisposable? mModeSubscription;

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void CreateToast(Picture? icon, LocalizedTextParameters header, LocalizedTextParameters message)
    {
        if (message.Text.IsNullOrEmpty())
            return;
        ToastToCreate.Enqueue(new(icon, header, message));
        // Made once, with the first entry that has a message. Skip(1) passes over the first value
        // delivered, as ShowToast below reads the current mode itself.
        mModeSubscription ??= mGameScene.GameInterface.Skip(1).Subscribe(OnInterfaceChanged).WhileAlive(mGameScene);
        ShowToast();
    }

    [ClipEvent]
    public void OnAnimationStarted() { }

    [ClipEvent]
    public void OnAnimationFinished()
    {
        // The node must go inactive first: OnActivate takes the next entry only on a fresh
        // activation.
        Node.SetActive(false);
        ShowToast();
    }

    protected override void OnActivate()
    {
        // The entry leaves the queue as it is shown, not when its clip ends, so a banner hidden by
        // a change of mode returns with the next entry.
        if (!ToastToCreate.TryDequeue(out var entry))
            return;
        TextHeader.SetLocalText(entry.Header);
        TextLabel.SetLocalText(entry.Message);
        ImageIcon.Picture = entry.Icon;
        ImageIcon.Node.SetActive(entry.Icon is not null);
        ImageDefaultIcon.Node.SetActive(entry.Icon is null);
    }

    private void ShowToast()
    {
        if (ToastToCreate.Count == 0 || mGameScene.GameInterface.Value != GameInterfaceType.Gameplay)
            return;
        // The entry stays queued while the slide is up. The callback is ShowToast itself, so the
        // queue and the mode are checked again when it runs.
        if (ExperienceController.Instance?.LevelUpToastManager is { Slide.Node.IsActive: true } levelUp)
            levelUp.CompleteCallBack = ShowToast;
        else
            Node.SetActive(true);
    }

    private void OnInterfaceChanged(GameInterfaceType mode)
    {
        if (mode == GameInterfaceType.Gameplay)
            ShowToast();
        else
            Node.SetActive(false);
    }

    private readonly record struct UnlockToastData(
        Picture? Icon,
        LocalizedTextParameters Header,
        LocalizedTextParameters Message
    );
}
