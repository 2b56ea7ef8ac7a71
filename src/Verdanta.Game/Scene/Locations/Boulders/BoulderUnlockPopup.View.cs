/*
 * Builds the node tree of the popup that sells a boulder, in the look of the skin it is given, and
 * keeps references to the parts that change later. View makes the popup and its four offers, one
 * for each way to pay, each wired to its own buy method. Title and prices start out empty:
 * OnActivate writes them when the popup is shown.
 */
namespace Verdanta.Locations;

public sealed partial class BoulderUnlockPopup
{
    public Label TextTitle = null!;
    public Offer CashOffer = new();
    public Offer CoinsOffer = new();
    public Offer GemsOffer = new();
    public Offer StoreOffer = new();

    public static Node View(GameSkin skin)
    {
        // The skin's banner must be set by now, as the "!" below checks nothing at run time.
        var popup = new BoulderUnlockPopup();
        return popup.Frame(
            Ribbon(Title("", 56).Localised().As(out popup.TextTitle), skin.Tone),
            Closer(),
            Row(
                36,
                Figure(skin.Banner!, 400),
                Column(
                    14,
                    Body(skin.Description, 600, 34),
                    Row(0, skin.Strains.TakeLast(3).Select(strain => Icon(strain, 170))).Padded(new(16, 8)).InWell(),
                    Body("[#Boulder.Unlock.Promise]", 600, LeastType, Palette.Faded)
                )
            ),
            Row(
                20,
                popup.CoinsOffer.View("Coins", CurrencyTypes.Money, "icons/Coin", popup.BuyWithCoins),
                popup.CashOffer.View("Cash", CurrencyTypes.Seed, "icons/Cash", popup.BuyWithCash),
                popup.GemsOffer.View("Gems", CurrencyTypes.Gem, "icons/Gem", popup.BuyWithGems),
                popup.StoreOffer.View("Money", CurrencyTypes.IAP, "icons/Shop", popup.BuyWithIAP)
            )
        );
    }

    /// <summary>One way to pay: its button, and a line on how soon the place opens.</summary>
    [Cloned]
    public sealed class Offer
    {
        public Node Container = null!;
        public Button Button = null!;
        public Label Price = null!;
        public Label Note = null!;

        /// <summary>
        /// Button and Price are both taken from the one node that IconButton returns, so hiding
        /// Container takes away button, price and note together.
        /// </summary>
        public Node View(string name, CurrencyTypes currency, string icon, Action clicked) =>
            Container = Column(
                4,
                IconButton(currency.ToneOfPrice(), icon, "", clicked, 300)
                    .Called($"Pay {name}")
                    .As(out Button)
                    .As(out Price),
                Caption("[#Boulder.Unlock.AtOnce]").Wide(300).As(out Note)
            );

        /// <summary>
        /// The price is written even for a hidden offer, so a price of 0 never shows but does no
        /// harm.
        /// </summary>
        public void Lay(bool isOffered, string price)
        {
            Container.SetActive(isOffered);
            Price.Text = price;
        }
    }
}
