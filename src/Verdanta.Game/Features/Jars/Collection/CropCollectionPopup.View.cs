/*
 * Builds the album's nodes once and leaves them empty: a column for each tier, a footer with a
 * count for each rarity, and one inactive tile as a template. ColumnOf and CountOf record what
 * they make in two dictionaries, which OnActivate later walks to fill in tiles and numbers.
 */
namespace Verdanta.Jars;

public sealed partial class CropCollectionPopup
{
    private const int TileRows = 2;
    private const float TileScale = 0.9f;
    private const float TileWidth = 244;
    private const float TileHeight = 326;
    private const float Margin = 12;
    private const float ListWidth = 1640;
    /// <summary>
    /// Two rows of 326 and a margin of 12 above and below give 676.
    /// </summary>
    private const float ColumnHeight = TileRows * TileHeight + 2 * Margin;

    public BusinessSelectionItem PresetItem = null!;
    public Node ShareButton = null!;
    public Node CloseButton = null!;

    private readonly Dictionary<BusinessTiers, Node> Columns = [];
    private readonly Dictionary<BusinessTreeTypes, Label> mCropCounts = [];

    public static Node View()
    {
        var popup = new CropCollectionPopup();
        // The range skips None, the first enum value, so strains of tier 0 get no column.
        var columns = NameRow.Of(
            Row(16, Enum.GetValues<BusinessTiers>()[1..].Select(popup.ColumnOf)).Aligned(Align.Top)
        );
        var footer = Row(
            12,
            [
                .. BusinessState.Tiers.Select(popup.CountOf),
                RoundButton(Tone.Blue, "icons/Share", popup.ShareButtonClicked, 76).As(out popup.ShareButton),
            ]
        );
        var sheet = Sheet(
                Ribbon(Title("[#Popups.CropCollection.Title]", 56)),
                Closer().As(out popup.CloseButton),
                Column(
                    2,
                    ScrollRow(ListWidth, ColumnHeight + 20, columns).TakingSpareRoom(),
                    footer.Wide(ListWidth).Stretched()
                ),
                BusinessSelectionItem.View().Scaled(TileScale).Inactive().As(out popup.PresetItem)
            )
            .Padded(new(56, 70, 56, 56));
        return popup.Bare(Row(0, sheet).At(0, -74));
    }

    /// <summary>
    /// The width starts at 0 because it depends on the number of strains. CreatUpdateItems sets it
    /// on each activation.
    /// </summary>
    private Node ColumnOf(BusinessTiers tier) => Columns[tier] = Box(0, ColumnHeight).Called($"{tier} Column").InWell();

    private Node CountOf(BusinessTreeTypes rarity)
    {
        var row = Row(
            8,
            Icon($"jars/Badge{rarity}", 60),
            Caption($"[#Popups.BusinessSelection.Item.Rarity.{rarity}]"),
            Title("", 34).As(out Label count)
        );
        mCropCounts[rarity] = count;
        return row.Called($"{rarity} Count").Growing();
    }
}
