/*
 * Fills the sheet of one offer whenever its view is activated: texts, a row for each reward in the
 * bundle, the strain bonus, the price, the headline icon and the countdown. The popup must call
 * Setup before it activates the view, because OnActivate reads the offer and the popup from there.
 * Contents flattens the offer into type, inclusion flag and caption, and the included entries
 * become pooled rows. Buying and hiding are passed back to the popup.
 */
using static System.FormattableString;

namespace Verdanta.SpecialOffers;

/// <summary>An offer's sheet: what is in the bundle, for how long, and at what price.</summary>
public sealed partial class SpecialOfferComponent : BaseComponent, IInjectable
{
    private DiContainer mDiContainer = null!;
    private IAPManager mIAPManager = null!;
    private ComponentPooler? mItemProvider;
    private List<SpecialOfferIconSelector>? mIconReferences;

    public SpecialOfferSetting OfferSetting { get; private set; } = null!;
    public SpecialOfferPopup ParentPopup { get; private set; } = null!;

    /// <summary>
    /// Made on first read, as the container it needs arrives by injection.
    /// </summary>
    private ComponentPooler ItemProvider =>
        mItemProvider ??= ComponentPooler.Create(mDiContainer, ContainerList, PresetItem, 5);
    /// <summary>
    /// Searched once and then kept. Inactive icons are included, since one that the skin has
    /// switched off may be the one this offer needs.
    /// </summary>
    private List<SpecialOfferIconSelector> IconReferences =>
        mIconReferences ??= Node.FindAll<SpecialOfferIconSelector>(includeInactive: true);

    [Inject]
    public void Construct(DiContainer diContainer, IAPManager iapManager) =>
        (mDiContainer, mIAPManager) = (diContainer, iapManager);

    public void Setup(SpecialOfferSetting offerSetting, SpecialOfferPopup parentPopup) =>
        (OfferSetting, ParentPopup) = (offerSetting, parentPopup);

    public void OnBuyClicked() => ParentPopup.BuyOffer(OfferSetting);

    protected override void OnActivate()
    {
        var offer = OfferSetting;
        TextTitle.SetLocalText(offer.Title);
        TextDescription.SetLocalText(offer.Description);
        // The popup activates a kept view again, so the rows of the last showing must go before
        // new ones are made.
        ItemProvider.Sweep();
        foreach (var (type, _, caption) in Contents(offer).Where(item => item.IsIncluded))
            ItemProvider.CreateObject<OfferItemUI>()?.Setup(type, caption);
        ShowStrainBonus();
        ShowPrice();
        IconReferences.ForEach(icon => icon.Node.SetActive(icon.IconType == offer.BoostIconType));

        // Read once, because OfferState searches on each read and both subscriptions must watch
        // the same timer.
        var timeLeft = offer.OfferState.TimeLeft;
        timeLeft
            .SampleAsTimer()
            .Subscribe(left => TextTimeLeft.Text = TimeSpan.FromSeconds(left).ToReadableString())
            .WhileActive(this);
        // A reactive property hands its present value to a new subscriber, so an offer already at
        // zero hides the popup at once.
        timeLeft.Where(left => left <= 0).Subscribe(_ => ParentPopup.AutoHide()).WhileActive(this);
    }

    /// <summary>
    /// The order here is the order of the rows. Coins and cash are captioned with the amounts
    /// worked out for the farm, as the raw settings are only factors. Strains need no amount and
    /// show their key.
    /// </summary>
    private static IEnumerable<(OfferItemType Type, bool IsIncluded, string Caption)> Contents(
        SpecialOfferSetting offer
    )
    {
        var (coins, cash) = (offer.CalculateCoinDrop(), offer.CalculateCashDrop());
        return
        [
            Count(OfferItemType.DJProfit, offer.DJProfit),
            Count(OfferItemType.LEDProfit, offer.LEDProfit),
            (OfferItemType.TimeSkip, offer.TimeSkip > 0, TimeSpan.FromSeconds(offer.TimeSkip).ToReadableString()),
            (OfferItemType.Coins, coins > Currency.ZERO, coins.ToString(true)),
            (OfferItemType.Cash, cash > Currency.ZERO, cash.ToString(true)),
            Count(OfferItemType.Gems, offer.Gems),
            Count(OfferItemType.Jars, offer.Jars),
            (OfferItemType.GoldJars, offer.GoldJars > 0, Invariant($"{offer.GoldJars:n0}")),
            (OfferItemType.GoldBars, offer.GoldBars > 0, Invariant($"{offer.GoldBars:n0}")),
            Count(OfferItemType.WoodCrates, offer.WoodCrates),
            Count(OfferItemType.BronzeCrates, offer.BronzeCrates),
            Count(OfferItemType.SilverCrates, offer.SilverCrates),
            Count(OfferItemType.GoldCrates, offer.GoldCrates),
            .. offer.Strains.Select(key => (OfferItemType.Strain, true, key)),
        ];

        // A count of 0 is left out. Formatting is invariant, so 2.5 reads "2.5" whatever the
        // device's culture.
        static (OfferItemType, bool, string) Count(OfferItemType type, float count) =>
            (type, count > 0, Invariant($"{count}"));
    }

    /// <summary>
    /// Takes the last strain of the bundle. With no strains, or where a link on the way to the
    /// multiplier is missing, the multiplier is null; null &gt; 1 is false, so the title is hidden,
    /// as it is for exactly 1.
    /// </summary>
    private void ShowStrainBonus()
    {
        var strain = OfferSetting.Strains is [.., var key]
            ? OfferSetting.LocationSetting?.Businesses.GetByKey(key)
            : null;
        var multiplier = strain?.Pieces?.Common?.ProfitMultiplier;
        TextProfitMultiplierTitle.SetParameter("multiplier", Invariant($"{multiplier}"));
        TextProfitMultiplierTitle.Node.SetActive(multiplier > 1);
    }

    private void ShowPrice()
    {
        var offer = OfferSetting;
        TextPrice.Text = mIAPManager.GetPrice(offer);
        ContainerDiscount.SetActiveOptimized(offer.Discount > 0);
        // Leaving here also keeps a zero discount out of the division below.
        if (offer.Discount <= 0)
            return;
        var fullPrice = mIAPManager.GetPriceDecimal(offer) / (decimal)offer.Discount;
        TextDisountPrice.Text = $"<s color=#FF0000>{mIAPManager.GetPriceOf(offer, fullPrice)}";
        TextDiscountPercentage.SetLocalText(
            DiscountCaption,
            new() { ["discount"] = Invariant($"{offer.Discount * 100:n0}") }
        );
    }
}

/// <summary>One of a skin's headline icons, of which an offer shows its own.</summary>
public sealed class SpecialOfferIconSelector : BaseComponent
{
    /// <summary>
    /// Compared with the offer's BoostIconType; icons that share a type show together.
    /// </summary>
    public BoostIconTypes IconType;
}
