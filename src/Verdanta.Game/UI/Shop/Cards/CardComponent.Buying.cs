/*
 * Takes a card from the click to its thanks. OnClicked first checks whether spending cash would
 * cost income, then sends store offers to the IAP manager, asks before gems or metacurrency are
 * spent, and lets the rest go to OnPurchasedComplete. That method takes the price and adds the
 * card, and OnCardAdded then shows the toast, plays the sound and refreshes the menu. A question
 * ends the click, and its answer comes back later through a callback wrapped by ForThisSetting.
 */
namespace Verdanta.UI;

// From the click to the upgrade: warnings, confirmation, payment and thanks.
public sealed partial class CardComponent
{
    private bool mIsClickable;

    public Action? CardPurchasedCallBack { get; set; }

    /// <summary>Hands the card out for free, until its next setup.</summary>
    public bool SkipInventoryUsage { get; set; }
    /// <summary>
    /// Skips only the question about gems and metacurrency; the warning about lost income is still
    /// given.
    /// </summary>
    public bool SkipConfirmation { get; set; }
    public bool CashWarningAccepted { get; private set; }

    /// <summary>False for the rest of the frame of a click.</summary>
    public bool IsClickable
    {
        get => mIsClickable;
        private set
        {
            mIsClickable = value;
            if (!value && IsRunning)
                StartRoutine(AllowClicksAgain());
        }
    }

    private GamePopupManager Popups => GameScene.ControllerSettings.PopupManager;

    public void OnClicked()
    {
        if (!IsClickable)
            return;
        // Cleared before anything else, so a second click in the same frame is turned away and
        // cannot buy twice.
        IsClickable = false;
        if (WarnOfLostIncome())
            return;
        // Comes after the warning, so the button stays usable while that popup is open.
        BuyButton_SetInteractable(false);
        if (BaseCardSetting is IAPOverrideGemCardSetting offer)
            BuyInStore(offer);
        else if (SkipConfirmation || !AskToConfirm())
            OnPurchasedComplete();
    }

    public void OnCashWarningAccepted()
    {
        // Both flags are needed for the repeated click: one lets it past the frame's guard, the
        // other past the warning that was just answered.
        CashWarningAccepted = IsClickable = true;
        OnClicked();
    }

    /// <summary>
    /// Reached straight from the click or from an accepted confirmation. Products sold for real
    /// money turn off to the store here, before any game currency is touched.
    /// </summary>
    public void OnPurchasedComplete()
    {
        if (CardSetting is IAPProduct pack)
        {
            BuyInStore(pack);
            return;
        }
        // SkipInventoryUsage is tested first, so a free card never reaches Deduct. If the payment
        // fails no card is added, and a gem card leads on to the menu where gems are sold.
        if (!SkipInventoryUsage && !PlayerStateManager.Deduct(CardSetting.CurrencyType, Price))
        {
            if (GemCard is null)
                return;
            BuyButton_SetInteractable(true);
            MenuManager.CardShowIAPMenu();
            return;
        }
        if (CardSetting.CurrencyType == CurrencyTypes.Money && Location.IsTutorialActive)
        {
            AnalyticsManager.SendEvent(
                "CardPurchased",
                new() { ["Price"] = Price.ToString(true), ["BoosterType"] = BoosterType.ToString() }
            );
        }
        // A gem card goes to the location it carries, which need not be the current one.
        if (GemCard is { } gem)
            gem.LocationState.AddGemCard(gem);
        else
            PlayerStateManager.AddCard(CardSetting);
        OnCardAdded();
    }

    /// <summary>
    /// Gives the thanks only: the card must already have been added and paid for.
    /// </summary>
    public void OnCardAdded()
    {
        var message = CardShortDescription;
        if (GemCard is { } skip && BoosterType == BoosterTypes.MoveTime)
        {
            message = skip.Title;
            GameScene.SwitchInterface(GameInterfaceType.Gameplay);
        }
        else if (GemCard is { } bundle && BoosterType == BoosterTypes.GemOfferBundle)
        {
            // Run by the scene rather than by this card, because the routine closes the menu that
            // the card belongs to.
            GameScene.StartRoutine(CelebrateBundle(bundle));
        }
        GameScene.ShowLevelUpToast(CardIcon, message);

        var currency = CardSetting.CurrencyType;
        // The |= keeps a mark that an earlier purchase has set, where a plain assignment would
        // clear it.
        MenuManager.MoneyUpgradeDirty |= currency == CurrencyTypes.Money;
        MenuManager.SeedUpgradeDirty |= currency == CurrencyTypes.Seed;
        MenuManager.GemsUpgradeDirty |= currency == CurrencyTypes.Gem;
        MenuManager.GoldBarUpgradeDirty |= currency == CurrencyTypes.Metacurrency;
        if (SoundOf(currency) is { } sound)
            SoundManager.TriggerEvent(sound);
        CardPurchasedCallBack?.Invoke();
        MenuManager.RefreshCardsAfter(this);
    }

    private static string? SoundOf(CurrencyTypes currency) =>
        currency switch
        {
            CurrencyTypes.Money => "OnCoinCardPurchased",
            CurrencyTypes.Seed => "OnCashCardPurchased",
            CurrencyTypes.Gem or CurrencyTypes.Metacurrency => "OnGemCardPurchased",
            _ => null,
        };

    // Cash in hand raises profits, so spending it can cost more than the card brings.
    private bool WarnOfLostIncome()
    {
        var cash = Location.Cash.Value;
        // No warning is due if the card costs another currency, the player has accepted, cash
        // gives no bonus, or the price is out of reach; in the last case the payment itself fails
        // later.
        if (CardSetting.CurrencyType != CurrencyTypes.Seed || CashWarningAccepted)
            return false;
        if (Location.PerSeedBonus.Value <= 1 || !cash.Covers(Price))
            return false;
        // Half the cash or more warns without comparing incomes: with 100 in hand a price of 50
        // stops here, while 49 goes on to the comparison.
        if (Price >= cash / 2)
        {
            Popups.CashWarningPopup.Show(ForThisSetting(OnCashWarningAccepted), force: false);
            return true;
        }
        var before = PlayerStateManager.IncomePerSecond(Location, enableLogs: true);
        // Income as it would be after the purchase, with the card counted in and its price gone
        // from the cash.
        var after = PlayerStateManager.IncomePerSecond(
            Location,
            new() { CardSetting = CardSetting, Cash = cash - Price }
        );
        Log.Info($"CardComponent ProfitPerSecondsBefore: {before.ToString(true)}");
        Log.Info($"CardComponent ProfitPerSecondsAfter:{after.ToString(true)}");
        // An equal income warns too, as the cash would be spent for no gain.
        if (before >= after)
            Popups.CashUpgradeWarningPopup.Show(ForThisSetting(OnCashWarningAccepted));
        return before >= after;
    }

    /// <returns>Whether the card's currency is one that is spent only after a question.</returns>
    private bool AskToConfirm()
    {
        if (CardSetting.CurrencyType is not (CurrencyTypes.Gem or CurrencyTypes.Metacurrency))
            return false;
        // From here the click ends in a menu or a question, so the button is given back now. True
        // tells OnClicked not to complete the purchase itself.
        BuyButton_SetInteractable(true);
        if (GemCard is not null && !PlayerStateManager.HasGems(Price))
        {
            MenuManager.CardShowIAPMenu();
            return true;
        }
        // Accepting goes to OnPurchasedComplete and not to OnClicked, which would ask again.
        Popups
            .CurrencyConfirmationPopup.ReleaseCallBack<CurrencyConfirmationPopup>()
            .SetAcceptCallBack(ForThisSetting(OnPurchasedComplete))
            .Show(GemCard?.TitleTransformed ?? CardShortDescription, Price, CardSetting.CurrencyType);
        return true;
    }

    // The rows can be rebuilt while a question is open, and the answer must still buy what was asked about.
    private Action ForThisSetting(Action answer)
    {
        // The base setting is kept, not CardSetting, so that a real-money offer is restored whole
        // and not as the gem card inside it.
        var asked = BaseCardSetting;
        return () =>
        {
            if (BaseCardSetting != asked)
                Setup(asked);
            answer();
        };
    }

    /// <summary>
    /// Takes no currency and adds no card; the IAP manager is handed this card along with the
    /// product.
    /// </summary>
    private void BuyInStore(IAPProduct product)
    {
        BuyButton_SetInteractableAsync(true);
        mIAPManager.BuyProductID(product, this);
    }

    // A bundle paid in the store can arrive while the shop is closed, and then leaves it closed.
    private IEnumerator<WaitFor> CelebrateBundle(GlobalGemCardSetting bundle)
    {
        // Read before the toggle, which changes it. The same value later decides whether the menu
        // is opened again.
        var wasOpen = MenuManager.IsVisible;
        if (wasOpen)
            GameScene.ToggleGemOffersMenu();
        // A time skip in the bundle has a show of its own, which goes first.
        while (TimeSkipComponent.Container is not null)
            yield return WaitFor.Frame;
        SoundManager.TriggerEvent("OnVIPBundlePurchase");
        GemBundlePurchasedAnimationComponent.Show(
            bundle.Title,
            Icon(bundle.IconSprite, 2 * ShopCard.PictureSize),
            () =>
            {
                // The player may have left the scene or switched the interface during the
                // animation, and then the menu stays closed.
                if (wasOpen && GameScene.Exists() && GameScene.GameInterface.Value == GameInterfaceType.Gameplay)
                    GameScene.ToggleGemOffersMenu();
            }
        );
    }

    private IEnumerator<WaitFor> AllowClicksAgain()
    {
        yield return WaitFor.EndOfFrame;
        mIsClickable = true;
    }
}
