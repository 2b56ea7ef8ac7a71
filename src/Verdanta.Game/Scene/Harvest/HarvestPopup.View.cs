/*
 * Lays out the harvest popup: the vehicle's picture beside the summary of the season, and the
 * offers in a row below. The builders are instance methods because they store labels, buttons and
 * containers in the popup's fields through As(out ...), and the code that runs on activation
 * relies on those. All offers are built at once and later switched by harvest type, so at most one
 * of them shows. Prices and amounts start as empty text and are filled in on activation.
 */
namespace Verdanta.Scene;

public sealed partial class HarvestPopup : IHasView
{
    /// <summary>
    /// Shared by the message, the cash well and the bonus line, which keeps their edges aligned.
    /// </summary>
    private const float BodyWidth = 680;
    private const float OfferHeight = 112;

    public Label AccumulatedSeeds = null!;
    public Node ContainerTimer = null!;
    public Node ContainerPushNotification = null!;
    public Label MarketOpenInText = null!;
    public Node ContainerFree = null!;
    public Node ContainerGems = null!;
    public Label GemHarvestGemCostText = null!;
    public Node ContainerCoins = null!;
    public Label MininumHarvestCoinsText = null!;
    public Button MinimumHarvestCoinsButton = null!;
    public Node ContainerAdAvailable = null!;
    public Node ContainerAdNotAvailable = null!;
    public Node ContainerBonusOnCash = null!;
    public Label TextBonusOnCash = null!;
    /// <summary>
    /// The column made by Summary. Its direct children are counted when the popup decides whether
    /// to shrink, so a row added there affects the size of the whole popup.
    /// </summary>
    public Node BodyContainer = null!;
    /// <summary>
    /// How many of the five summary rows may be active at full size. The message and the cash are
    /// always on; with the bonus line and the timer that makes four, and the reminder button is the
    /// one too many.
    /// </summary>
    public int AllowedActiveContainer = 4;

    /// <summary>The vehicle of a skin or a decoration; without a picture here, <see cref="DefaultTruck"/> shows.</summary>
    public Image ImageBoostIcon = null!;
    public Node DefaultTruck = null!;

    public static Node View()
    {
        var popup = new HarvestPopup();
        return popup.Frame("[#Popups.Harvest.Title]", Row(36, popup.Truck(), popup.Summary()), Row(24, popup.Offers()));
    }

    /// <summary>
    /// Both pictures lie in the same box, and DefaultTruck is switched off as soon as the other has
    /// a picture. The icon starts without one, so the plain truck is the fallback.
    /// </summary>
    private Node Truck() =>
        Box(
            400,
            400,
            Figure("popups/Harvest", 400).As(out DefaultTruck),
            Icon((Picture?)null, 380)
                .With(
                    new SkinnedGameSprite { SkinSprite = SkinnedGameSpriteType.ByName, SpriteName = "Harvest-Car-Icon" }
                )
                .As(out ImageBoostIcon)
        );

    /// <summary>
    /// TextBonusOnCash and ContainerBonusOnCash are the same element under two types, so hiding the
    /// container hides the text. The timer and the reminder button are separate rows, as the
    /// reminder may be hidden while the timer shows.
    /// </summary>
    private Node Summary() =>
        Column(
                16,
                Body("[#Popups.Harvest.Message]", BodyWidth, 30),
                Row(
                        24,
                        Idle.Around(
                            Icon("icons/CashLarge", 150).Skinned(SkinnedGameSpriteType.CashHiResIcon),
                            "turn -4 4 2.2; scale 1 1.06 1.1"
                        ),
                        Title("", 84, Palette.Gold).Localised().As(out AccumulatedSeeds)
                    )
                    .Padded(new(20, 18))
                    .Wide(BodyWidth)
                    .InWell(),
                Body("", BodyWidth, 30, Palette.Good).Localised().As(out TextBonusOnCash).As(out ContainerBonusOnCash),
                Row(
                        12,
                        Icon("icons/Clock", 56),
                        Caption("[#Popups.Harvest.MarketOpensIn]", 30),
                        Title("", 40).As(out MarketOpenInText)
                    )
                    .As(out ContainerTimer),
                TextButton(Tone.Blue, "[#Popups.Reminders.Market]", PN_Notify_Clicked, 460, 76)
                    .As(out ContainerPushNotification)
            )
            .As(out BodyContainer);

    /// <summary>
    /// Being an iterator, this fills the fields only while it is enumerated, so Row has to walk it
    /// to the end before the popup is activated. A second enumeration would build new nodes and
    /// point the fields at those.
    /// </summary>
    private IEnumerable<Node> Offers()
    {
        yield return IconButton(
                Tone.Green,
                "icons/Harvest",
                "[#Popups.Harvest.Free]",
                Free_Harvest_Clicked,
                440,
                OfferHeight
            )
            .Called("Free Harvest")
            .As(out ContainerFree);
        // This button stays clickable when gems are short; Gem_Harvest_Clicked checks the balance.
        yield return Priced(
                CurrencyTypes.Gem,
                "Early",
                Icon("icons/Gem", 64),
                Gem_Harvest_Clicked,
                out GemHarvestGemCostText
            )
            .Called("Gem Harvest")
            .As(out ContainerGems);
        // Stored twice, as a button that is disabled while the money does not cover the price and
        // as a node that is hidden for other harvest types.
        yield return Priced(
                CurrencyTypes.Money,
                "MinimumCoins",
                Icon("icons/Coin", 64).Skinned(SkinnedGameSpriteType.CoinIcon),
                Harvest_Clicked,
                out MininumHarvestCoinsText
            )
            .Called("Coin Harvest")
            .As(out MinimumHarvestCoinsButton)
            .As(out ContainerCoins);
        yield return IconButton(
                Tone.Blue,
                "icons/Video",
                "[#Popups.Harvest.Early]",
                HarvestByAds_Clicked,
                500,
                OfferHeight
            )
            .Called("Video Harvest")
            .As(out ContainerAdAvailable);
        // Takes the place of the video button when no video can be shown, and is a plain note that
        // cannot be clicked.
        yield return Row(14, Icon("icons/Video", 64), Caption("[#Popups.Harvest.NoVideo]", 30, Palette.Faded))
            .Padded(new(32, 18))
            .InWell()
            .As(out ContainerAdNotAvailable);
    }

    /// <summary>
    /// The key completes the name of the text, so "Early" gives [#Popups.Harvest.Early]. The price
    /// label is handed out empty, and RefreshHarvestAvailableLayout writes the price into it.
    /// </summary>
    private static Node Priced(CurrencyTypes paidIn, string key, Node currency, Action clicked, out Label price) =>
        SlabButton(
            paidIn.ToneOfPrice(),
            620,
            OfferHeight,
            clicked,
            Title($"[#Popups.Harvest.{key}]", 46),
            currency,
            Title("", 46).As(out price)
        );
}
