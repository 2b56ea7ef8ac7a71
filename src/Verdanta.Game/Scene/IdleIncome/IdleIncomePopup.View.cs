/*
 * Builds the popup's layout and captures the labels, buttons and containers that the rest of the
 * class fills and switches. The summary shows the time away and the income. Below it, the video
 * card, the gem card, Continue and a spinner share one row, and ShowChoices decides which of them
 * are active. Amounts start blank and get their text when an offer is shown.
 */
namespace Verdanta.Scene;

public sealed partial class IdleIncomePopup : IHasView
{
    private const float ChoiceWidth = 480;
    /// <summary>
    /// Also the fixed height of the whole row of choices, so the popup keeps its size when only the
    /// spinner or Continue is left in it.
    /// </summary>
    private const float ChoiceHeight = 226;

    public Label TimeAwayText = null!;
    public Label IncomeText = null!;
    public Label AdsMultiplierText = null!;
    public Label AdsIncomeText = null!;
    public Label GemsMultiplierText = null!;
    public Label GemsIncomeText = null!;
    public Label GemsPriceText = null!;
    public Button GemsButton = null!;
    public Label FinalIncomeText = null!;
    public Node ContainerAdAvailable = null!;
    public Node ContainerGemAvailable = null!;
    public Node ContainerContinue = null!;
    public Node ContainerLoader = null!;
    public SkinnedGameSprite BannerSprite = null!;
    public Particles Confetti = null!;

    public static Node View()
    {
        var popup = new IdleIncomePopup { Confetti = Celebration.Confetti(90, 500) };
        // DoDoubleAnimation plays the confetti once the count is over; without this it would burst
        // as soon as the popup opens.
        popup.Confetti.PlaysOnActivate = false;
        return popup.Frame(
            "[#Popups.IdleIncome.Title]",
            Row(36, Figure("popups/IdleIncome", 340), popup.Summary()),
            Row(28, popup.Choices()).Tall(ChoiceHeight),
            new Node("Confetti").Pinned(Align.Centre).With(popup.Confetti)
        );
    }

    /// <summary>
    /// The banner icon of 256 scaled by 0.625 fills its box of 160 exactly. A skin may bring a
    /// picture of another size, to which SetBannerSize then fits the node.
    /// </summary>
    private Node Summary() =>
        Column(
            10,
            Row(
                12,
                Icon("icons/Clock", 56),
                Caption("[#Popups.IdleIncome.Away]", 32),
                Title("", 44).As(out TimeAwayText)
            ),
            Caption("[#Popups.IdleIncome.Earned]", 32),
            Row(
                    20,
                    Box(
                        160,
                        160,
                        Icon("icons/CoinStack4Large", 256)
                            .Scaled(0.625f)
                            .Skinned(SkinnedGameSpriteType.CoinStackBanner)
                            .As(out BannerSprite)
                    ),
                    Title("", 92, Palette.Gold).Wide(380).As(out IncomeText)
                )
                .Padded(new(28, 16))
                .InWell()
        );

    /// <summary>
    /// As an iterator, this fills the captured fields only while the row enumerates it. Enumerating
    /// it a second time would build new nodes and point the fields at those.
    /// </summary>
    private IEnumerable<Node> Choices()
    {
        yield return Choice(
                Tone.Blue,
                IconButton(Tone.Blue, "icons/Video", "[#Popups.IdleIncome.Watch]", DoDoubleClicked, 290)
                    .Called("Double"),
                out AdsMultiplierText,
                out AdsIncomeText
            )
            .As(out ContainerAdAvailable);
        var gems = CurrencyTypes.Gem.ToneOfPrice();
        // The price label and the button are captured from the same control: Show writes the
        // price, and OnActivate greys the button when gems are short.
        yield return Choice(
                gems,
                IconButton(gems, "icons/Gem", "", DoTripleClicked, 290)
                    .Called("Triple")
                    .As(out GemsPriceText)
                    .As(out GemsButton),
                out GemsMultiplierText,
                out GemsIncomeText
            )
            .As(out ContainerGemAvailable);
        // Repeats the income beside Continue, because ShowIncome writes to both labels and the
        // count is therefore seen here too.
        yield return Column(14, Coins(out FinalIncomeText), Closer(Tone.Green, "[#Popups.IdleIncome.Continue]", 400))
            .As(out ContainerContinue);
        yield return Spinner().As(out ContainerLoader);
    }

    /// <summary>
    /// The tile is 182 high, 44 less than the card, which leaves room for the card's padding.
    /// </summary>
    private static Node Choice(Tone tone, Node button, out Label multiplier, out Label income) =>
        Row(
                14,
                Tile(tone, 146, ChoiceHeight - 44, Title("", 80).Localised().Wide(130).As(out multiplier)),
                Column(12, Coins(out income), button)
            )
            .Padded(new(14, 14, 14, 26))
            .Sized(ChoiceWidth, ChoiceHeight)
            .OnCard();

    private static Node Coins(out Label amount) =>
        Amount("icons/Coin", size: 48)
            .Set((Image coin) => coin.Node.Skinned(SkinnedGameSpriteType.CoinIcon))
            .As(out amount);
}
