namespace Verdanta.UI;

public sealed partial class HarvestBonusCard
{
    public Node ContainerMaxout = null!;
    public Node ContainerPurchase = null!;
    public Node ContainerPurchaseInactive = null!;
    public Node ContainerTimer = null!;
    public Label TextTimer = null!;
    public Label TextDescription = null!;
    public Label[] TextPriceButton = [];
    public Label TextIconCaption = null!;

    public static Node View()
    {
        // Makes a new icon at each call, because the two buttons each need a node of their own.
        static Node Cash() => Icon("icons/Cash", 54).Skinned(SkinnedGameSpriteType.CashHudIcon);

        // Created before the tree, so that the calls below can write the parts straight into its
        // fields.
        var card = new HarvestBonusCard();
        var view = ShopCard.Of(
            ShopCard.Shining(
                ShopCard.Window(Tone.Gold),
                Icon("cards/CashEarned", ShopCard.PictureSize),
                ShopCard.Figure().As(out card.TextIconCaption),
                ShopCard.Tag(Tone.Blue, "").Docked(Align.Top, 0, 16).As(out card.ContainerTimer).As(out card.TextTimer)
            ),
            ShopCard.Name("[#Cards.Seed.HarvestBonus.Title]"),
            ShopCard.Lines().As(out card.TextDescription),
            ShopCard
                .Buy(CurrencyTypes.Seed.ToneOfPrice(), Cash(), Title("", 38).As(out Label price), card.OnClicked)
                .As(out card.ContainerPurchase),
            ShopCard
                .Buy(CurrencyTypes.Seed.ToneOfPrice(), Cash(), Title("", 38).As(out Label greyPrice), null)
                .Set((Button button) => button.Interactable = false)
                .As(out card.ContainerPurchaseInactive),
            ShopCard.MaxedOut().As(out card.ContainerMaxout)
        );
        // Both buttons show the same price, so their labels are kept together and written in one
        // call.
        card.TextPriceButton = [price, greyPrice];
        return view.Called("Harvest Bonus Card").With(card).Inactive();
    }
}
