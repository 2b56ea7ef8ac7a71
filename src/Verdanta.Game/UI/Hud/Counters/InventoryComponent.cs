namespace Verdanta.UI;

/// <summary>A currency counter of the HUD. A popup can hold it on screen, and any change of its amount brings it there.</summary>
public abstract partial class InventoryComponent : BaseComponent, IInjectable
{
    public Label? TextLabel;
    public GameInterfaceBasedVisibility Container = null!;

    /// <summary>The amount as it is shown, whoever writes it.</summary>
    public Label Figure = null!;

    /// <summary>
    /// The counters' amounts, which read at one size along the top bar: the largest at which each that is shown still
    /// fits its counter, so that a long amount in a short counter does not read smaller than its neighbours' do.
    /// </summary>
    public static readonly Func<Node, bool> IsFigure = node =>
        node.Get<Label>() is { } label && node.FindAbove<InventoryComponent>()?.Figure == label;

    /// <summary>What the tutorial highlights.</summary>
    public Node ContainerCallToAction = null!;

    private IDisposable? InventorySubscriber;

    protected PlayerStateManager PlayerStateManager { get; private set; } = null!;
    protected GameScene GameScene { get; private set; } = null!;

    [Inject]
    public void Construct(PlayerStateManager playerStateManager, GameScene gameScene) =>
        (PlayerStateManager, GameScene) = (playerStateManager, gameScene);

    /// <summary>Keeps the counter visible in every mode until the result is disposed.</summary>
    public IDisposable Show() => Container.SetOverrideActive(true);

    protected virtual void ShowTemporary() => Container.SetActive(true);

    protected override void OnActivate() => SubscribeInventory();

    // The counters are drawn over popups, but their buttons must not reach past one.
    protected override void OnFrame() => Node.IgnoresPointer = GameScene.ControllerSettings.PopupManager.IsVisible;

    protected virtual void SubscribeInventory()
    {
        InventorySubscriber?.Dispose();
        InventorySubscriber = CreateSubscriber(OnInventoryChanged).WhileAlive(this);
    }

    protected virtual void OnInventoryChanged(Currency amount)
    {
        TextLabel?.SetAmount(amount);
        OnInventoryChanged();
    }

    protected virtual void OnInventoryChanged() => ShowTemporary();

    protected abstract IDisposable CreateSubscriber(Action<Currency> callBack);
}
