/*
 * Fills a card from its setting and keeps its buttons in step with the player's balance. Setup
 * runs first: it clears what an earlier setting left, draws the card as a gem card, a gem pack or
 * an upgrade, then adds the icon, the message and the price. OnActivate follows when the card is
 * shown, decides whether it is maxed out or held back, and subscribes to the balance it is paid
 * from. That subscription ends when the card is hidden, so a pooled card can be set up again for
 * something else.
 */
using System.Globalization;

namespace Verdanta.UI;

/// <summary>Shows one thing for sale, and follows the balance that would pay for it.</summary>
public sealed partial class CardComponent : BaseCardComponent<BaseCardSetting>
{
    /// <summary>
    /// How long BuyButton_SetInteractableAsync waits before it changes the buttons.
    /// </summary>
    private const float StorePauseSeconds = 0.5f;

    private Sale2xFirstPurchaseManager mSale2xFirstPurchaseManager = null!;
    private IAPManager mIAPManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private LocalizationManager mLocalizationManager = null!;

    public Picture? CardIcon => CardSetting.IconSprite;
    public LocalizedTextParameters CardShortDescription => CardSetting.LocalizedDescription;

    /// <summary>
    /// Null unless the setting is a gem card, which lets the limit check in OnActivate pass over
    /// other cards.
    /// </summary>
    private GlobalGemCardSetting? GemCard => CardSetting as GlobalGemCardSetting;
    private BoosterTypes BoosterType => CardSetting.Booster?.BoosterType ?? BoosterTypes.None;

    /// <summary>
    /// Has to run before Setup, which reads these managers for names, prices and the first purchase
    /// sale.
    /// </summary>
    [Inject]
    public void Construct(
        Sale2xFirstPurchaseManager sale2xFirstPurchaseManager,
        IAPManager iapManager,
        GameSettingsManager gameSettingsManager,
        LocalizationManager localizationManager
    )
    {
        mSale2xFirstPurchaseManager = sale2xFirstPurchaseManager;
        mIAPManager = iapManager;
        mGameSettingsManager = gameSettingsManager;
        mLocalizationManager = localizationManager;
    }

    /// <summary>
    /// Cards are reused, so every part that an earlier setting may have switched on is put back
    /// before the new one is drawn.
    /// </summary>
    public override void Setup(BaseCardSetting setting)
    {
        base.Setup(setting);
        SkipInventoryUsage = SkipConfirmation = CashWarningAccepted = false;
        CardPurchasedCallBack = null;
        // All of these go dark first, and the method for the kind of card then lights those it
        // needs. Without this, a gem card could keep the badge of the upgrade shown before it.
        Node?[] extras = [KindBadge, ContainerIconText, TextIconFooter, TextIconBoost];
        extras.SetActiveOptimized(false);
        // Without arguments this clears every ribbon. An upgrade sets none afterwards, so this
        // call is what removes the old ones.
        ShowRibbons();
        // The order matters: a gem card can carry a booster too, and would be drawn as an upgrade
        // if the booster case came first.
        switch (CardSetting)
        {
            case GlobalGemCardSetting gem:
                ShowGemCard(gem);
                break;
            case GlobalIAPCardSetting pack:
                ShowPack(pack);
                break;
            case { Booster: { } booster }:
                ShowUpgrade(booster);
                break;
        }
        ShowIcon();
        ShowMessage();
        // A gem card that is sold for real money is paid on real money's tone.
        BuyButton.Node.SetTone(setting.CurrencyType.ToneOfPrice());
        // A store price brings its own currency in its text, so the icon is hidden for real money
        // products.
        CurrencyIcon?.SetActive(setting is not IAPProduct);
        PriceText.Text = setting is IAPProduct product ? mIAPManager.GetPrice(product) : Price.ToString(true);
    }

    /// <summary>
    /// The face of the card and the buy button are always switched together, so neither takes a
    /// press that the other refuses.
    /// </summary>
    public void BuyButton_SetInteractable(bool enabled) => BuyButton.Interactable = CardButton.Interactable = enabled;

    /// <summary>
    /// The value is fixed at the call and applied half a second later. A card that is not running
    /// ignores the call.
    /// </summary>
    public void BuyButton_SetInteractableAsync(bool enabled)
    {
        if (IsRunning)
            this.Wait(() => BuyButton_SetInteractable(enabled), StorePauseSeconds);
    }

    /// <summary>
    /// The check mark and the buy button take turns in the same place, so one is hidden whenever
    /// the other shows.
    /// </summary>
    public void BuyButton_SetMaxedOut(bool maxed)
    {
        MaxedOutContainer.SetActive(maxed);
        BuyButton.Node.SetActive(!maxed);
    }

    /// <summary>
    /// Relies on Setup having run, as it reads both the setting and the state of the ribbons.
    /// </summary>
    protected override void OnActivate()
    {
        // The tag and the ribbons are docked at the same spot, so the tag gives way when any
        // ribbon is shown.
        PermanentTag.SetActive(CardSetting.Booster?.IsPermanent == true && !RibbonContainer.IsActive);
        // A limit of zero or less means no limit. With a limit of 3, two purchases leave the card
        // on sale and the third maxes it out.
        var isMaxed = GemCard is { LimitPlayers: > 0 } gem && Location.GetGemCardPurchaseCount(gem) >= gem.LimitPlayers;
        // At this step of the tutorial, cards paid in anything but Money cannot be bought.
        var isHeldBack =
            CardSetting.CurrencyType != CurrencyTypes.Money
            && Location.IsTutorialActive
            && PlayerStateManager.State.TutorialStep.Value == TutorialSteps.Automate_FirstPlot;
        BuyButton_SetMaxedOut(isMaxed);
        BuyButton_SetInteractable(!isMaxed && !isHeldBack);
        // A card held back does not follow its balance, since the next change of balance would
        // light the buttons again.
        if (!isHeldBack)
            Balance()?.Subscribe(balance => BuyButton_SetInteractable(balance.Covers(Price))).WhileActive(this);
        IsClickable = true;
    }

    /// <summary>
    /// The invariant culture keeps numbers the same whatever the language of the device.
    /// </summary>
    private static string Digits(int number) => number.ToString(CultureInfo.InvariantCulture);

    // Gem cards have none to follow: they stay lit, and lead to the packs.
    private ReactiveCurrency? Balance() =>
        CardSetting.CurrencyType switch
        {
            CurrencyTypes.Money => Location.Money,
            CurrencyTypes.Seed => Location.Cash,
            CurrencyTypes.Metacurrency => PlayerStateManager.State.Metacurrency,
            _ => null,
        };

    /// <summary>
    /// The kind from UpgradeNames picks the colour and the badge, and the last case takes the
    /// "Cash" kind. A new kind needs a line here or it will look like cash.
    /// </summary>
    private void ShowUpgrade(Booster booster)
    {
        var (tone, badge) = UpgradeNames.KindOf(booster) switch
        {
            "Profit" => (Tone.Green, "cards/BadgeProfit"),
            "Speed" => (Tone.Blue, "cards/BadgeSpeed"),
            "Automation" => (Tone.Gold, "cards/BadgeAutomation"),
            "Levels" => (Tone.Purple, "icons/ArrowUp"),
            _ => (Tone.Gold, "icons/Cash"),
        };
        var isFarmWide = CardSetting.CardType == CardTypes.Global;
        TitleText.SetLocalText(
            UpgradeNames.NameOf(
                CardSetting,
                booster,
                mGameSettingsManager.CurrentLocationSettings,
                mLocalizationManager
            )
        );
        // A reused card may still have the colour of another kind, so the tone is set each time.
        Window.SetTone(tone);
        KindBadge.Picture = Pictures.Get(badge);
        // The badge marks upgrades of a plot or a strain; those for the whole farm go without.
        KindBadge.Node.SetActive(!isFarmWide);
        TextIconBoost.Node.SetActive(booster.RaisesProfit);
        TextIconBoost.Text = $"x{Booster.Format(booster.BoosterEffect)}";
    }

    private void ShowGemCard(GlobalGemCardSetting card)
    {
        TitleText.SetLocalText(card.TitleTransformed);
        ShowRibbons(bestValue: card.IsBestValue);
        ContainerIconText.SetActive(card.IconText.HasContent());
        TextsIcon.SetLocalText(card.IconText);
        TextIconFooter.Node.SetActive(card.IconFooterText.HasContent());
        // The footer may name both figures, so a text with {current} and {limitPlayers} can read
        // as 2 of 5 after two purchases.
        TextIconFooter.SetLocalText(
            LocalizedTextParameters
                .Create(card.IconFooterText)
                .SetParameter("limitPlayers", Digits(card.LimitPlayers))
                .SetParameter("current", Digits(Location.GetGemCardPurchaseCount(card)))
        );
    }

    private void ShowPack(GlobalIAPCardSetting pack)
    {
        var isDoubled = mSale2xFirstPurchaseManager.IsSaleActive;
        // During the sale a pack of 80 shows 80 struck out and then 160. The two numbers share one
        // line, hence the smaller font below.
        GemCountDisplay?.Text = isDoubled
            ? $"<size=28><color=\"red\"><s>{Digits(pack.Gems)}</s></color></size> {Digits(pack.Gems * 2)}"
            : Digits(pack.Gems);
        GemCountDisplay?.FontSize = isDoubled ? 36 : 48;
        OriginalPriceContainer?.SetActive(pack.DiscountOffer.HasContent());
        OriginalPrice?.Text = pack.DiscountOffer;
        // While gems are doubled, the sale ribbon replaces whatever ribbons the pack itself asks
        // for.
        if (isDoubled)
            ShowRibbons(onSale: true);
        else
            ShowRibbons(pack.IsBestOffer, pack.IsBestValue, pack.IsOnSale, pack.IsMostPopular);
    }

    /// <summary>
    /// Sets all four ribbons at each call, so a later call replaces an earlier one and does not add
    /// to it.
    /// </summary>
    private void ShowRibbons(bool bestOffer = false, bool bestValue = false, bool onSale = false, bool popular = false)
    {
        RibbonContainer.SetActive(bestOffer || bestValue || onSale || popular);
        BestOfferRibbon.SetActive(bestOffer);
        BestValueRibbon.SetActive(bestValue);
        OnSaleRibbon.SetActive(onSale);
        MostPopularRibbon.SetActive(popular);
    }

    /// <summary>
    /// Tries the setting's own icon first. Failing that, it asks the strain of a business card or a
    /// plot card, and the loader stays up until a picture arrives or for good if there is no
    /// strain.
    /// </summary>
    private void ShowIcon()
    {
        // Remembered so that Put can tell whether the card still shows the setting that asked for
        // the icon.
        var shown = CardSetting;
        Put(CardIcon);
        if (IconImage.Picture is null)
        {
            var strain =
                (shown as BaseBusinessCardSetting)?.BusinessSetting ?? (shown as BasePlotCardSetting)?.BusinessSetting;
            strain?.GetBusinessIcon(GameScene, Put);
        }

        // By the time a download arrives, the card may be showing something else.
        void Put(Picture? icon)
        {
            if (IsDestroyed || CardSetting != shown)
                return;
            IconImage.Picture = icon;
            MenuCardIconLoader.SetActive(icon is null);
        }
    }

    private void ShowMessage()
    {
        var message = CardShortDescription;
        // For MoveTime the effect is a number of seconds, and the message tells what all plots
        // would earn in that time.
        if (CardSetting.Booster is { BoosterType: BoosterTypes.MoveTime, BoosterEffect: var seconds })
        {
            var coins = PlayerStateManager.PredictIncomeBySeconds(
                Location,
                seconds,
                reason: TimestepReason.Boost,
                allPlots: true
            );
            message.SetParameter("coins", coins.ToString(true));
        }
        // Of an upgrade, the effect stands out from the name of the strain.
        MessageText.Colour = CardSetting is GlobalGemCardSetting or IAPProduct ? Palette.Brown : Palette.Good;
        if (message.Parameters?.GetValueOrDefault("businessName") is { } strain)
            message.SetParameter("businessName", $"<color=#6B4A35>{strain}</color>");
        MessageText.SetLocalText(message);
    }
}
