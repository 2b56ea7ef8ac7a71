namespace Verdanta.UI;

// Spending gems from a popup.
public abstract partial class BasePopup
{
    /// <summary>Takes the price, or does what <see cref="RequireGems"/> does.</summary>
    protected bool TrySpendGems(Currency price) => RequireGems(price) && PlayerStateManager.DeductGems(price);

    /// <summary>When the player lacks the gems, makes way for the offer of more, and comes back afterwards.</summary>
    protected bool RequireGems(Currency price)
    {
        if (PlayerStateManager.HasGems(price))
            return true;
        ManualHide();
        Popups.NeedMoreGemsPopup.Offer(comeBack: () => Show());
        return false;
    }
}
