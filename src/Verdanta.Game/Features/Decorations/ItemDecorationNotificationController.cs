namespace Verdanta.ItemDecoration;

/// <summary>The badge on the store's button, which it raises when the gold bars reach a decoration's price.</summary>
public sealed class ItemDecorationNotificationController : BaseComponent, IInjectable
{
    public Node NotificationBadge = null!;

    private ItemDecorationManager mItemDecorationManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private Currency LastGoldBarBalanceProcessed = Currency.ZERO;

    private ReactiveProperty<bool> IsRaised => mItemDecorationManager.ItemDecorationState.HasUpdatedNotification;

    [Inject]
    public void Construct(ItemDecorationManager itemDecorationManager, PlayerStateManager playerStateManager) =>
        (mItemDecorationManager, mPlayerStateManager) = (itemDecorationManager, playerStateManager);

    // It listens while hidden too, or what was spent in the store would look like news afterwards.
    protected override void OnInit()
    {
        IsRaised.Subscribe(NotificationBadge.SetActive).WhileAlive(this);
        mPlayerStateManager.State.Metacurrency.Subscribe(OnGoldBarsChanged).WhileAlive(this);
    }

    private void OnGoldBarsChanged(Currency balance)
    {
        if (balance == LastGoldBarBalanceProcessed)
            return;

        LastGoldBarBalanceProcessed = balance;
        var reachesAPrice = mItemDecorationManager.ItemCollectionSetting.Exists(item =>
            item.CurrencyType == CurrencyTypes.Metacurrency && balance.Covers(item.GoldBars)
        );
        if (reachesAPrice && !mItemDecorationManager.ItemStorePopupVisible)
            IsRaised.Value = true;
    }
}
