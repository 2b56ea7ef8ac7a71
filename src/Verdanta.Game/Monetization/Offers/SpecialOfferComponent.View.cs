/*
 * Builds the node tree of an offer's content: a poster with its countdown on one side, and the
 * description, rewards and buy button on the other. The component is created first, so that the
 * nodes can be stored in its fields as they are built, and is attached to the finished sheet at
 * the end. The texts start empty and the sheet inactive, so both have to be set before the offer
 * can be seen.
 */
namespace Verdanta.SpecialOffers;

public sealed partial class SpecialOfferComponent
{
    /// <summary>For the toast after the purchase.</summary>
    public Picture? Icon;
    public Label TextTitle = null!;
    public Label TextDescription = null!;
    public Label TextTimeLeft = null!;
    public Label TextPrice = null!;
    public Label TextDisountPrice = null!;
    public Label TextDiscountPercentage = null!;
    public LocalizedText TextProfitMultiplierTitle = null!;
    /// <summary>
    /// The badge on the poster and the old price beside the buy button. They sit in different
    /// branches of the tree and are grouped here so that they can be handled together.
    /// </summary>
    public Node[] ContainerDiscount = [];
    public Node ContainerList = null!;
    /// <summary>
    /// The one cell that View puts into ContainerList, as a pattern for the items of the offer.
    /// </summary>
    public OfferItemUI PresetItem = null!;
    public string DiscountCaption = "[#SpecialOffer.Title.DJDiscountTag]";

    /// <summary>As wide as the four kinds of reward that an offer holds at most.</summary>
    private static readonly float ShelfWidth = RewardCell.ShelfWidth(4);

    public static Node View(Tone tone, Picture? banner, Picture? icon)
    {
        // The icon is only stored here; the picture on the poster comes from the banner.
        var view = new SpecialOfferComponent { Icon = icon };
        // Kept in a local because it is used twice, in ContainerDiscount and as a child of the
        // poster.
        var discount = Idle.Around(
                Row(0, Title("", 44).Localised().As(out view.TextDiscountPercentage))
                    .Padded(new(28, 4, 28, 18))
                    .Tall(92)
                    .Backed($"Button{Tone.Red}", new(30, 30, 30, 40)),
                "scale 1 1.08 1.2"
            )
            .Pinned(Align.TopLeft, 90, -24)
            .Turned(8);
        var oldPrice = Caption("", 38).As(out view.TextDisountPrice);
        view.ContainerDiscount = [discount, oldPrice];

        // The bundle may lack a banner; a tile with a gift icon then takes its place, so the badge
        // and the headline icons still have a node to sit on.
        var poster = banner is null ? Tile(tone, 640, 400, Showcase(Kit.Icon("icons/GiftLarge", 300))) : Banner(banner);
        var items = RewardCell.Row(OfferItemUI.View().As(out view.PresetItem)).As(out view.ContainerList);
        // The button's own text is the price label, so setting TextPrice changes what the button
        // says.
        var buy = TextButton(CurrencyTypes.IAP.ToneOfPrice(), "", view.OnBuyClicked, 340, 108)
            .Called("Buy")
            .As(out view.TextPrice);
        return SkinSheet(
                Ribbon(Title("", 56).Localised().As(out view.TextTitle), tone),
                Column(
                    20,
                    poster.Holding([discount, .. Enum.GetValues<BoostIconTypes>().Select(Headline)]),
                    TimeLeft("[#SpecialOffer.EndsIn]", out view.TextTimeLeft)
                ),
                Column(
                    16,
                    Body("", ShelfWidth).Localised().Tall(96).As(out view.TextDescription),
                    RewardCell.Shelf(ShelfWidth, items, scrolls: true),
                    Caption("[#SpecialOffer.StrainBonus]", 28, Palette.Good).As(out view.TextProfitMultiplierTitle),
                    Row(28, oldPrice, buy)
                )
            )
            .With(view)
            .Inactive();
    }

    /// <summary>
    /// Called for each BoostIconTypes value, so the poster holds one icon per type, all pinned to
    /// the same corner. The attached selector carries the type, by which the icons can be told
    /// apart.
    /// </summary>
    private static Node Headline(BoostIconTypes type)
    {
        // A type without an arm gets the multiplier picture.
        var picture = type switch
        {
            BoostIconTypes.DJProfit => "icons/Music",
            BoostIconTypes.LEDProfit => "icons/Lights",
            BoostIconTypes.TimeSkip => "icons/TimeSkip",
            BoostIconTypes.GiveJar => "icons/Jar",
            BoostIconTypes.ExclusiveTruck => "icons/Bud",
            _ => "icons/Multiplier",
        };
        return Kit.Icon($"ui/Round{Tone.Gold}", 120)
            .Holding(Kit.Icon(picture, 80))
            .Pinned(Align.BottomRight, -44, 40)
            .With(new SpecialOfferIconSelector { IconType = type });
    }
}
