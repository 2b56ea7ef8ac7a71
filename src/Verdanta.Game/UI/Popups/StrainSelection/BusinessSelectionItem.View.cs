namespace Verdanta.UI;

public sealed partial class BusinessSelectionItem : IHasView
{
    private const float WindowSize = 198;
    private const float PortraitSize = 182;
    private const float WindowRim = 5;
    private const float CardWidth = 268;
    private const float CardHeight = 364;

    /// <summary>How far a name may reach past the card's inner edge on either side, still well inside its border.</summary>
    private const float NameOverhang = 4;

    /// <summary>Of the smallest texts, which the collection draws at nine tenths and still at the least size.</summary>
    private const float SmallType = 32;

    /// <summary>As many lines as a strain's name takes at its size, in either language.</summary>
    private const int NameLines = 2;

    /// <summary>Between a name's last line and the rarity under it.</summary>
    private const float NameGap = 2;

    /// <summary>
    /// 268 × 364 pixels. A long name takes two lines rather than shrinking below the rarity under it, and the card keeps
    /// the room for them under its window, with a short name on the lower line, just over its rarity.
    /// </summary>
    public static Node View()
    {
        var item = new BusinessSelectionItem();
        var window = Icon((Picture?)null, WindowSize)
            .Holding(
                Icon((Picture?)null, PortraitSize).As(out item.Portrait),
                Spinner(80).As(out item.IconLoader),
                Group("Pieces").As(out item.Pieces),
                Icon("icons/Lock", 68).Pinned(Align.BottomRight, -26, 28).As(out item.Padlock),
                Tag(Title("", SmallType, Palette.Gold).As(out item.ProfitMultiplierText))
                    .Docked(Align.BottomRight, -4, 4)
                    .As(out item.ProfitMultiplierContainer),
                Tag(Title("", SmallType).Localised().Wide(200).As(out item.TextUnlockInMonth))
                    .As(out item.ContainerUnlockInMonth),
                TierMark(BusinessTiers.Common).As(out item.TextCommonTier),
                TierMark(BusinessTiers.Rare).As(out item.TextRareTier),
                TierMark(BusinessTiers.Epic).As(out item.TextEpicTier),
                TierMark(BusinessTiers.Legendary).As(out item.TextLegendaryTier)
            )
            .As(out item.Frame);
        var inner = CardWidth - CardPadding.Left - CardPadding.Right;
        var name = NameRow.Name(Title("", SmallType).Localised(), inner + 2 * NameOverhang).As(out item.NameText);
        var card = Card(
            CardWidth,
            CardHeight,
            window,
            Column(
                NameGap,
                Box(inner, NameLines * SmallType * Label.LineHeight, name.Docked(Align.Bottom)),
                Caption("", SmallType).Localised().Wide(inner).As(out item.StatusText)
            )
        );
        return Pressable(card, item.OnClicked).As(out item.Button).With(item);
    }

    public static Node TierName(BusinessTiers tier, float size) =>
        Title(
            $"[#Popups.BusinessSelection.Item.Tier.{tier}]",
            size,
            tier switch
            {
                BusinessTiers.Rare => Colour.Hex(0x8FE2FF),
                BusinessTiers.Epic => Colour.Hex(0xE3A6FF),
                BusinessTiers.Legendary => Palette.Gold,
                _ => Colour.White,
            }
        );

    private static Node TierMark(BusinessTiers tier) => TierName(tier, SmallType).Docked(Align.TopLeft, 16, -10);

    private static Node Tag(Node text) => Row(0, text).Padded(new(18, 0, 18, 2)).Tall(60).OnPill();

    /// <summary>A square of seams, in which each piece that is found is a window on the next rarity's tile.</summary>
    private static IEnumerable<Node> PuzzleView(List<bool> found, Picture background, Picture? icon)
    {
        var side = Math.Sqrt(found.Count).CeilToInt();
        var cell = WindowSize / side;
        foreach (var (index, _) in found.Index().Where(piece => piece.Item))
        {
            var (x, y) = ((index % side + 0.5f) * cell - WindowSize / 2, WindowSize / 2 - (index / side + 0.5f) * cell);
            yield return new Node("Piece") { Masks = true }
                .Sized(cell, cell)
                .At(x, y)
                .Holding(Icon(background, WindowSize).Holding(Icon(icon, PortraitSize)).At(-x, -y));
        }
        for (var line = 1; line < side; line++)
        {
            yield return Seam().At(0, line * cell - WindowSize / 2);
            yield return Seam().At(line * cell - WindowSize / 2, 0).Turned(90);
        }
    }

    private static Node Seam() =>
        new Node("Seam").Sized(WindowSize - 2 * WindowRim, 3).With(new Panel { Tint = Palette.Ink with { A = 0.35f } });
}
