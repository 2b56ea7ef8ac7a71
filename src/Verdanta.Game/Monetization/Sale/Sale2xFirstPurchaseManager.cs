/*
 * Decides whether the sale runs for this player and pays its bonus. The window comes from the
 * default settings and the last bonus purchase from the player's state; IsSaleActive combines the
 * two. OnIAPPurchased adds the pack's gems and stamps the time, which closes the sale until a
 * midnight reset, if the settings allow one.
 */
namespace Verdanta.SpecialOffers;

/// <summary>The sale in whose window the first gem pack pays twice. Times are the game clock's.</summary>
public sealed class Sale2xFirstPurchaseManager : BasePersistingSubManager
{
    private PlayerStateManager mPlayerStateManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;

    public override int EventExecutionOrder => 12;

    public long SaleStartTime => Defaults.Sale2xFirstPurchaseStartTime;
    public long SaleEndTime => SaleStartTime + Defaults.Sale2xFirstPurchaseDuration;
    public long SaleTimeRemaining => IsSaleActive ? SaleEndTime - TimeManager.Time : 0;
    public bool IsSaleUpcoming => TimeManager.Time < SaleStartTime;

    /// <summary>The bonus can be had again after each midnight, UTC.</summary>
    public bool IsExtendableSale => Defaults.Sale2xResetsAtMidnight;

    /// <summary>
    /// A purchase at 15:00 gives 00:00 of the next day; without a purchase it is the start of the
    /// sale.
    /// </summary>
    public long NextSaleStartTime =>
        LastPurchase <= 0 ? SaleStartTime : TimeManager.EpochToDateTime(LastPurchase).Date.AddDays(1).Unix();

    /// <summary>
    /// A purchase from before the window does not count. With the midnight reset, one made inside
    /// it stops counting once the next midnight is past.
    /// </summary>
    public bool HasPurchasedThisOffer =>
        IsInWindow(LastPurchase)
        && !(IsExtendableSale && LastPurchase > SaleStartTime && NextSaleStartTime < TimeManager.Time);

    /// <summary>
    /// The loaded state is checked first, since HasPurchasedThisOffer reads from it.
    /// </summary>
    public bool IsSaleActive =>
        mPlayerStateManager is { IsStateLoaded: true, CurrentLocationState.IsTutorialActive: false }
        && IsInWindow(TimeManager.Time)
        && !HasPurchasedThisOffer;

    private DefaultSettings Defaults => mGameSettingsManager.DefaultLocationDefaults;
    private long LastPurchase => mPlayerStateManager.State.TimeLast2xPurchase;

    [Inject]
    public void Construct(PlayerStateManager playerStateManager, GameSettingsManager gameSettingsManager) =>
        (mPlayerStateManager, mGameSettingsManager) = (playerStateManager, gameSettingsManager);

    public void OnIAPPurchased(GlobalIAPCardSetting iapCard)
    {
        if (!IsSaleActive)
            return;
        mPlayerStateManager.AddGems(iapCard.Gems, isPaid: true, doSave: true);
        mPlayerStateManager.State.TimeLast2xPurchase = TimeManager.Time;
    }

    /// <summary>
    /// Both ends belong to the window, so in its last second the sale is active with 0 left.
    /// </summary>
    private bool IsInWindow(long time) => SaleStartTime <= time && time <= SaleEndTime;
}
