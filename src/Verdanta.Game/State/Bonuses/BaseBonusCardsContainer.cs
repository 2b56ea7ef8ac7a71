/*
 * Adds a memory of bought cards to the multipliers, as saved lists of card keys split by currency
 * and by whether the booster is permanent. IsCardSupported turns down a card that is already
 * listed, and ApplyCard applies the booster and then records the card. Looking up and recording
 * both go through GetRelevantCardList, so they agree on the list.
 */
namespace Verdanta.State;

/// <summary>A bonus container that remembers its cards, so that each is bought once a season, or once for good.</summary>
public abstract class BaseBonusCardsContainer : BaseBonusContainer
{
    /// <summary>
    /// The saved keys differ from the member names, here and below. Changing one would leave the
    /// cards in existing saves unread.
    /// </summary>
    [JsonProperty("moneyCards")]
    private List<string>? mCoinCards;

    [JsonProperty("permanentCoinsCards")]
    private List<string>? mPermanentCoinCards;

    [JsonProperty("seedCards")]
    private List<string>? mCashCards;

    [JsonProperty("permanentCashCards")]
    private List<string>? mPermanentCashCards;

    [JsonProperty("goldBarCards")]
    private List<string>? mGoldBarCards;

    [JsonProperty("permanentGoldBarCards")]
    private List<string>? mPermanentGoldBarCards;

    public List<string> CoinCards => mCoinCards ??= [];
    public List<string> PermanentCoinCards => mPermanentCoinCards ??= [];
    public List<string> CashCards => mCashCards ??= [];
    public List<string> PermanentCashCards => mPermanentCashCards ??= [];
    public List<string> GoldBarCards => mGoldBarCards ??= [];
    public List<string> PermanentGoldBarCards => mPermanentGoldBarCards ??= [];

    /// <summary>
    /// A missing card, or one without a booster, is turned down too.
    /// </summary>
    public virtual bool IsCardSupported(BaseCardSetting? card) =>
        card?.Booster is { } booster && IsBoostSupported(booster) && !HasCard(card);

    public virtual bool ApplyCard(BaseCardSetting card)
    {
        // The booster goes first, so a refused one leaves its card unrecorded. Ownership isn't
        // checked here; that is the part of IsCardSupported.
        if (card.Booster is not { } booster || !ApplyBooster(booster))
            return false;
        AddCard(card);
        return true;
    }

    /// <summary>
    /// A card without a key or without a list never counts as owned.
    /// </summary>
    public bool HasCard(BaseCardSetting card) =>
        !string.IsNullOrEmpty(card.Key) && GetRelevantCardList(card)?.Contains(card.Key) == true;

    public void AddCard(BaseCardSetting card)
    {
        if (!string.IsNullOrEmpty(card.Key))
            GetRelevantCardList(card)?.Add(card.Key);
    }

    /// <summary>Cards paid with gems or real money have no list: they can be bought again and again.</summary>
    public List<string>? GetRelevantCardList(BaseCardSetting card)
    {
        var isPermanent = card.Booster?.IsPermanent == true;
        return card.CurrencyType switch
        {
            CurrencyTypes.Money => isPermanent ? PermanentCoinCards : CoinCards,
            CurrencyTypes.Seed => isPermanent ? PermanentCashCards : CashCards,
            CurrencyTypes.Metacurrency => isPermanent ? PermanentGoldBarCards : GoldBarCards,
            _ => null,
        };
    }

    public override void Clear()
    {
        base.Clear();
        // The permanent lists stay, just as the base class keeps the permanent multipliers their
        // cards have raised.
        CoinCards.Clear();
        CashCards.Clear();
        GoldBarCards.Clear();
    }
}
