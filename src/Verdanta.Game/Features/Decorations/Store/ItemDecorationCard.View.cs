/*
 * Builds the card's nodes and dresses them for one item. View makes the component, the tile and
 * the stacked buttons, storing each part in a field that the refresh code later switches or fills.
 * ShowPriceAndRarity is called from Setup, once the item is known, and sets what stays the same
 * for that item: icon size, price, currency picture and colours.
 */
namespace Verdanta.ItemDecoration.Elements;

public sealed partial class ItemDecorationCard
{
    public Node Window = null!;
    public Image ImageIcon = null!;
    public Node ImageLoader = null!;
    public Node InUseRibbon = null!;
    public Label TextHeader = null!;
    public Label TextMessage = null!;
    public Node ButtonLoader = null!;
    public Label TextLoader = null!;
    public Button ButtonPurchase = null!;
    public Image ImageCostCurrency = null!;
    public Label TextPrice = null!;
    public Node ButtonSwap = null!;
    public Node ButtonUse = null!;
    public Node ButtonUseDisabled = null!;
    public Node ButtonBoostActive = null!;
    public Label TextBoostTimeLeft = null!;
    public Node ButtonEquipped = null!;

    public static Node View()
    {
        var card = new ItemDecorationCard();
        // The icon starts without a picture, and the gift stands in for it until OnTemplateLoaded
        // hides the gift and sets the real one.
        var window = ShowcaseTile(
            Tone.Green,
            Icon((Picture?)null, 216).As(out card.ImageIcon),
            Icon("icons/GiftLarge", 160).As(out card.ImageLoader),
            OwnedMark().As(out card.InUseRibbon)
        );
        return Showcase(
                TapArea(card.OnCardClicked),
                window.As(out card.Window),
                Title("", 36).Localised().As(out card.TextHeader),
                ShowcaseText().As(out card.TextMessage),
                card.Buttons()
            )
            .With(card);
    }

    /// <summary>
    /// As an iterator, this runs only while its result is enumerated, so the button and label
    /// fields stay null until Showcase has gone through the sequence. Every button is yielded
    /// whatever the state; RefreshLayoutInternal picks the one to show.
    /// </summary>
    private IEnumerable<Node> Buttons()
    {
        yield return ShowcaseStatus(Spinner(48), Caption("[#ItemDecoration.Waiting]", 30).As(out TextLoader))
            .As(out ButtonLoader);
        yield return ShowcaseButton(
                Tone.Green,
                OnPurchaseClicked,
                Icon("icons/GoldBar", 56).As(out ImageCostCurrency),
                Title("", 42).As(out TextPrice)
            )
            .Called("Buy")
            .As(out ButtonPurchase);
        yield return ShowcaseEquip(OnEquipClicked).As(out ButtonSwap);
        yield return ShowcaseButton(Tone.Gold, OnUseClicked, Title("[#ItemDecoration.Use]", 38).Growing())
            .Called("Use")
            .As(out ButtonUse);
        yield return ShowcaseStatus(Icon("icons/Clock", 48), Caption("[#ItemDecoration.Resting]", 30, Palette.Faded))
            .As(out ButtonUseDisabled);
        yield return ShowcaseStatus(
                Idle.Around(Icon("icons/Lights", 56), "scale 1 1.15 0.8"),
                Title("", 38, Palette.Gold).As(out TextBoostTimeLeft)
            )
            .As(out ButtonBoostActive);
        yield return ShowcaseEquipped().As(out ButtonEquipped);
    }

    private void ShowPriceAndRarity()
    {
        // Scales the current size in place, so this must run once per card. With a scale of 0.5,
        // the first call takes 216 to 108, and a second would take it to 54.
        ImageIcon.Node.Size *= IconScale(ItemSetting.ItemType);
        TextPrice.Text = ItemSetting.Price.ToString(true);
        // Metacurrency has no case of its own and gets the gold bar by default.
        ImageCostCurrency.Picture = Pictures.Get(
            ItemSetting.CurrencyType switch
            {
                CurrencyTypes.Money => "icons/Coin",
                CurrencyTypes.Gem => "icons/Gem",
                _ => "icons/GoldBar",
            }
        );
        ButtonPurchase.Node.SetTone(ItemSetting.CurrencyType.ToneOfPrice());
        // Rarities not named here keep the green that View gave the tile.
        Window.SetTone(
            ItemSetting.Rarity switch
            {
                ItemDecorationRarity.Mids => Tone.Blue,
                ItemDecorationRarity.Dank => Tone.Purple,
                ItemDecorationRarity.Fire => Tone.Gold,
                _ => Tone.Green,
            }
        );
    }
}
