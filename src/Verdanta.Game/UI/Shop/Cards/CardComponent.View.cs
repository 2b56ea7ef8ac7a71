/*
 * Builds the node tree of a card that sells one thing, and keeps hold of the parts that the class
 * fills in later. View and PackView each create a component, make the message area in their own
 * way and hand it to Build, which puts together window, name, message and button. Pictures and
 * most texts start empty, so Setup must run before the card is worth showing. The tree comes back
 * hidden, with the component attached to its root.
 */
namespace Verdanta.UI;

public sealed partial class CardComponent
{
    /// <summary>All of the card; it can slide while the row holds the card's place.</summary>
    public Node Face = null!;
    public Node Window = null!;
    public Label TitleText = null!;
    public Label MessageText = null!;
    public Label PriceText = null!;
    public Image IconImage = null!;
    public Image KindBadge = null!;
    public Node MenuCardIconLoader = null!;
    public Node ContainerIconText = null!;
    /// <summary>
    /// Holds the label that is also ContainerIconText, so hiding that node hides the figure with
    /// it.
    /// </summary>
    public Label[] TextsIcon = [];
    public Label TextIconFooter = null!;
    public Label TextIconBoost = null!;
    public Button CardButton = null!;
    public Button BuyButton = null!;
    /// <summary>
    /// Null on a gem pack, whose price is in real money, so code that touches it has to allow for
    /// null.
    /// </summary>
    public Node? CurrencyIcon;
    public Node MaxedOutContainer = null!;
    public Node PermanentTag = null!;
    public Node RibbonContainer = null!;
    public Node BestOfferRibbon = null!;
    public Node BestValueRibbon = null!;
    public Node OnSaleRibbon = null!;
    public Node MostPopularRibbon = null!;
    /// <summary>
    /// This and the two original price fields are set by PackView alone and stay null on a card
    /// from View.
    /// </summary>
    public Label? GemCountDisplay;
    public Label? OriginalPrice;
    public Node? OriginalPriceContainer;

    /// <summary>A card that is paid in <paramref name="currency"/>, or in real money where its setting says so.</summary>
    public static Node View(
        Tone window,
        CurrencyTypes currency,
        string icon,
        SkinnedGameSpriteType? skin = null,
        bool shines = false
    )
    {
        // The icon has to be set before Build runs, since Build places it inside the buy button.
        var card = new CardComponent { CurrencyIcon = Icon(icon, 54) };
        if (skin is { } kind)
            card.CurrencyIcon.Skinned(kind);
        return card.Build(window, currency, shines, ShopCard.Lines().As(out card.MessageText));
    }

    /// <summary>The card of a gem pack, which shows its count in place of a title.</summary>
    public static Node PackView()
    {
        var card = new CardComponent();
        // The caption serves as both the OriginalPrice label and its container, so switching the
        // container off hides the old price.
        var contents = Column(
            0,
            Row(6, Icon("icons/Gem", 56), Title("", 44).As(out Label count)),
            Body("", ShopCard.InnerWidth, LeastType).Localised().As(out card.MessageText),
            Caption("", LeastType, Palette.Bad).As(out Label original).As(out card.OriginalPriceContainer)
        );
        (card.GemCountDisplay, card.OriginalPrice) = (count, original);
        // The words take the height of a name, the gap and the lines together, because the name is
        // hidden next. The button thus sits level with that of a card that has a name.
        var view = card.Build(Tone.Blue, CurrencyTypes.IAP, shines: true, contents.Tall(ShopCard.WordsHeight));
        // Build makes the name for both kinds of card, so here it is switched off and TitleText
        // still refers to a real label.
        card.TitleText.Node.SetActive(false);
        return view;
    }

    private Node Build(Tone window, CurrencyTypes currency, bool shines, Node message)
    {
        // The rays go in before the contents below, so the picture and the tags lie over them.
        Window = shines ? ShopCard.Shining(ShopCard.Window(window)) : ShopCard.Window(window);
        Window.Holding(
            Idle.Around(Icon((Picture?)null, ShopCard.PictureSize).As(out IconImage), "scale 1 1.035 2.2"),
            Spinner(72).As(out MenuCardIconLoader),
            Icon((Picture?)null, 68).Docked(Align.BottomLeft, 8, 8).As(out KindBadge),
            ShopCard.Figure().As(out ContainerIconText).As(out Label iconText),
            ShopCard.Figure().As(out TextIconBoost),
            Title("", 30).Localised().Docked(Align.BottomLeft, 14, 10).As(out TextIconFooter),
            Column(
                    2,
                    ShopCard.Tag(Tone.Red, "[#Shop.Ribbons.BestOffer]").As(out BestOfferRibbon),
                    ShopCard.Tag(Tone.Red, "[#Shop.Ribbons.BestValue]").As(out BestValueRibbon),
                    ShopCard.Tag(Tone.Red, "[#Shop.Ribbons.OnSale]").As(out OnSaleRibbon),
                    ShopCard.Tag(Tone.Purple, "[#Shop.Ribbons.MostPopular]").As(out MostPopularRibbon)
                )
                .Docked(Align.Top, 0, 16)
                .As(out RibbonContainer),
            ShopCard.Tag(Tone.Purple, "[#Shop.Ribbons.Permanent]").Docked(Align.Top, 0, 16).As(out PermanentTag)
        );
        TextsIcon = [iconText];
        // The buy button and the CardButton over the whole face share one handler, so a press on
        // either does the same. The paper has to catch the pointer for the face to be pressed.
        Face = ShopCard
            .Of(
                Window,
                ShopCard.Name().As(out TitleText),
                message,
                ShopCard
                    .Buy(currency.ToneOfPrice(), CurrencyIcon, Title("", 38).As(out PriceText), OnClicked)
                    .As(out BuyButton),
                ShopCard.MaxedOut().Inactive().As(out MaxedOutContainer)
            )
            .Set((Image paper) => paper.CatchesPointer = true)
            .With(CardButton = new() { Clicked = OnClicked });
        // The outer box has the card's full size and keeps its place in the row while Face moves
        // within it.
        return Box(ShopCard.Width, ShopCard.Height, Face).Called("Shop Card").With(this).Inactive();
    }
}
