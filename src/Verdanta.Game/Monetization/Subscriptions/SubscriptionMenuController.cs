/*
 * Creates and reuses one button per subscription card. Setup hides the present buttons, then waits
 * for the skin of each card that IsButtonVisible accepts, and SetupButton fills in the button when
 * the skin arrives. Derived controllers override IsButtonVisible to choose the cards and
 * OnLayoutRefreshed to react to changes.
 */
namespace Verdanta.Subscriptions;

/// <summary>Keeps a button among its node's children for each subscription of the location that has one to show.</summary>
public class SubscriptionMenuController : BaseComponent, IInjectable
{
    private readonly CompositeDisposable mSkinWaits = [];
    private DiContainer mDiContainer = null!;

    protected Dictionary<string, SubscriptionButtonController> SubscriptionsButtons { get; } = [];
    protected SubscriptionManager SubscriptionManager { get; private set; } = null!;
    protected GameScene GameScene { get; private set; } = null!;
    protected bool IsTutorialActive => GameScene.PlayerStateManager.CurrentLocationState.IsTutorialActive;

    [Inject]
    public void Construct(SubscriptionManager subscriptionManager, DiContainer diContainer, GameScene gameScene) =>
        (SubscriptionManager, mDiContainer, GameScene) = (subscriptionManager, diContainer, gameScene);

    public void Setup()
    {
        if (IsTutorialActive)
            return;
        // A wait left from an earlier Setup could bring back a button that is hidden just below.
        mSkinWaits.Clear();
        SubscriptionsButtons.Values.SetActiveOptimized(false);
        OnLayoutRefreshed();
        foreach (var card in SubscriptionManager.SubscriptionSettingCollection.Where(IsButtonVisible))
            mSkinWaits.Add(card.LoadedSkin.Subscribe(skin => SetupButton(card, skin)));
    }

    public virtual bool IsButtonVisible(SubscriptionCardSetting setting) => setting.IsButtonVisible;

    public virtual void OnLayoutRefreshed() { }

    protected override void OnDeactivate() => mSkinWaits.Clear();

    private void SetupButton(SubscriptionCardSetting card, RemoteSubscription skin)
    {
        // The button stays in the dictionary while hidden, so a later Setup finds it again and
        // creates no second one.
        if (!SubscriptionsButtons.TryGetValue(card.Key, out var button))
            SubscriptionsButtons[card.Key] = button =
                mDiContainer.InstantiateTemplateForComponent<SubscriptionButtonController>(skin.ButtonController, Node);
        // Each button goes to the front as its skin arrives, so the latest arrival stands first.
        button.Node.MoveToFirst();
        button.Setup(card, this);
        OnLayoutRefreshed();
    }
}
