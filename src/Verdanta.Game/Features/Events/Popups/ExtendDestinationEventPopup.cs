/*
 * Offers an event's time extension for gems or for real money. OnActivate draws the offer found in
 * the event's setting, which Setup must have supplied. BuyExtraTime starts a store purchase, or
 * takes the gems and adds the time at once. When the gems cannot be taken, OfferGems leads to the
 * shop and carries this popup's hide callback along, so that it runs after the shop closes.
 */
namespace Verdanta.Events;

/// <summary>Sells more time in an event that has ended. Closing it leads back to the prizes.</summary>
public sealed class ExtendDestinationEventPopup : BaseDestinationEventPopup
{
    public Label Price = null!;
    public Label Message = null!;
    public Node GemsImage = null!;
    public Button BuyButton = null!;

    private DestinationEventManager mEvents = null!;
    private IAPManager mIAPManager = null!;

    public override InventoryFlag HasInventory => InventoryFlag.All;

    public static Node View(GameSkin skin)
    {
        var popup = new ExtendDestinationEventPopup();
        var buy = SlabButton(
            CurrencyTypes.Gem.ToneOfPrice(),
            360,
            96,
            popup.BuyExtraTime,
            Icon("icons/Gem", 60).As(out popup.GemsImage),
            Title("", 42).As(out popup.Price)
        );
        return popup.Frame(
            skin.RibbonOf("[#Events.Extend.Title]"),
            Closer(),
            Figure(skin.Banner!, 290).Holding(Icon("icons/TimeSkipLarge", 190).Pinned(Align.BottomRight, -10, 70)),
            Body("", 820).Localised().As(out popup.Message),
            ExtendDestinationEventButtonController.View(820),
            buy.Called("Buy Time").As(out popup.BuyButton)
        );
    }

    [Inject]
    public void Construct(DestinationEventManager events, IAPManager iapManager) =>
        (mEvents, mIAPManager) = (events, iapManager);

    public void BuyExtraTime()
    {
        // The popup stays up during the fade that follows a purchase, and after the offer has run out.
        if (EventSetting is not { TimeExtension: { } offer, EventState.IsExtendTimeAllowed: true })
            return;

        // A store purchase is merely started here; no time is added in this branch. With gems the
        // time is added only after Deduct succeeds, so a refused payment falls through to
        // OfferGems.
        if (offer.CurrencyType == CurrencyTypes.IAP)
            mIAPManager.BuyProductID(offer);
        else if (PlayerStateManager.Deduct(CurrencyTypes.Gem, offer.DefaultPrice))
            mEvents.AddExtendedDuration(EventSetting);
        else
            OfferGems();
    }

    protected override void OnActivate()
    {
        // Without an offer the labels keep what they had, and BuyExtraTime likewise does nothing.
        if (EventSetting?.TimeExtension is not { } offer)
            return;

        var isForGems = offer.CurrencyType == CurrencyTypes.Gem;
        // The gem icon belongs to gem prices alone; a store price stands as text without it.
        GemsImage.SetActive(isForGems);
        BuyButton.Node.SetTone(offer.CurrencyType.ToneOfPrice());
        Price.Text = offer.GetPrice();
        var time = TimeSpan.FromSeconds(offer.Duration).ToReadableHoursMaxString();
        Message.SetLocalText("[#Events.Extend.Message]", new() { ["time"] = time });
    }

    // The way back to the prizes has to wait until the player has left the shop.
    private void OfferGems()
    {
        // Saved before the release, since it is needed again on both ways out of the gems popup.
        var resume = GeneralHideCallBack;
        // Were the callback left in place, hiding this popup on the way to the shop would already
        // bring up the prizes.
        ReleaseCallBack<BasePopup>();
        // If the gems popup is hidden, the saved callback is put back here, so closing this popup
        // still leads to the prizes. If the player accepts, all popups are hidden first, then the
        // shop opens, and the saved callback runs when the shop calls back.
        Popups
            .NeedMoreGemsPopup.ReleaseCallBack<NeedMoreGemsPopup>()
            .SetGeneralHideCallBack<NeedMoreGemsPopup>(_ => GeneralHideCallBack = resume)
            .SetAcceptCallBack<NeedMoreGemsPopup>(_ =>
                Popups.HideAllPopups(() => GameScene.ToggleIAPMenu(() => resume?.Invoke(this), GameInterfaceType.Other))
            )
            .Show(forceShow: true);
    }
}
