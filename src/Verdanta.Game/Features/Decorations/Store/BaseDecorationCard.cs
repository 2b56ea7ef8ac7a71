namespace Verdanta.ItemDecoration.Elements;

/// <summary>Something in a list of the store. However many changes a frame brings, it is laid out once.</summary>
public abstract class BaseDecorationCard : BaseComponent, IInjectable
{
    private bool QueueRefreshLayout;

    protected ItemDecorationManager Decorations { get; private set; } = null!;
    protected SoundManager SoundManager { get; private set; } = null!;

    [Inject]
    public void Construct(ItemDecorationManager itemDecorationManager, SoundManager soundManager) =>
        (Decorations, SoundManager) = (itemDecorationManager, soundManager);

    public void RefreshLayout() => QueueRefreshLayout = true;

    /// <summary>Rides and signs are wide and low, and would look lost in a square that fits the window.</summary>
    protected static float IconScale(ItemDecorationType slot) =>
        slot is ItemDecorationType.Ride or ItemDecorationType.LED ? 1.3f : 1;

    protected override void OnFrame()
    {
        if (!QueueRefreshLayout)
            return;

        QueueRefreshLayout = false;
        RefreshLayoutInternal();
    }

    protected abstract void RefreshLayoutInternal();

    /// <summary>A change of look ends the running boost of its kind, so then the player is asked first.</summary>
    protected void Equip(ItemDecorationBoostTypes kind, Action swap)
    {
        if (Decorations.ItemDecorationState.GetBoostState(kind).IsActive)
            Decorations.ConfirmGivingUp(kind, Swap);
        else
            Swap();

        void Swap()
        {
            if (Decorations.ItemDecorationState.GetBoostState(kind).IsActive)
                Decorations.ClearBoostState(kind);
            SoundManager.TriggerEvent("Card/Rare");
            swap();
        }
    }
}
