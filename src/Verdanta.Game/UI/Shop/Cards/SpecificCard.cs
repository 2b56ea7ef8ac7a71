/*
 * Ties a setting on the general tab to the pool its card comes from. The card is handed over
 * through SetGeneratedCard, and ReleaseGeneratedCard returns it to the pool and forgets it, so a
 * second release does nothing.
 */
namespace Verdanta.UI;

/// <summary>One entry of the shop's general tab.</summary>
public sealed record SpecificCard(
    SpecificCard.Orders Order,
    BaseCardSetting CardSetting,
    CardComponent Preset,
    PoolableCardList<CardComponent> Pooler
)
{
    public enum Orders
    {
        Coins = 10,
        Cash = 20,
        GoldBars = 30,
        Gems = 40,
        IAP = 50,
    }

    public CardComponent? GeneratedCard { get; private set; }

    public void SetGeneratedCard(CardComponent card) => GeneratedCard = card;

    public void ReleaseGeneratedCard()
    {
        if (GeneratedCard is { } card)
            Pooler.Put(card);
        GeneratedCard = null;
    }
}
