/*
 * Builds a table with a row for each tier and a column for each kind of jar. View creates the rows
 * once and keeps them in Rows; OnActivate then asks GetRecipeBookPoolChance for both chances of
 * each row and writes them. The figures are thus read anew at each opening, from the inventory's
 * unlocked strains.
 */
using System.Globalization;

namespace Verdanta.Jars;

/// <summary>Tells how likely each tier of strains is to come out of a jar and out of a gold jar.</summary>
public sealed class RecipeBookChancePopup : BasePopup, IHasView
{
    private const float NameWidth = 320;
    private const float ChanceWidth = 220;

    public ChanceRow[] Rows = [];

    private List<BusinessSetting> Settings => InventoryState.UnlockedBusinessSettings;

    public static Node View()
    {
        // None is left out, so Rows starts at Common.
        var popup = new RecipeBookChancePopup { Rows = [.. Enum.GetValues<BusinessTiers>()[1..].Select(RowOf)] };
        var heading = Row(
            0,
            Box(NameWidth, 10),
            Box(ChanceWidth, 120, Icon("icons/JarLarge", 120)),
            Box(ChanceWidth, 120, Icon("icons/GoldJarLarge", 120))
        );
        return popup.Frame(
            "[#Popups.Jars.Chances.Title]",
            Column(8, [heading, .. popup.Rows.Select(row => row.Root)]),
            Body("[#Popups.Jars.Chances.Message]", 760, 28)
        );
    }

    /// <summary>The first unlocked strain of a tier stands for all of it. A tier without one has no chance to tell.</summary>
    public float? GetRecipeBookPoolChance(bool gold, BusinessTiers tier)
    {
        // Matches by enum number: Rare is 2, so it finds the first strain whose TruckTier is 2.
        // Reordering the enum would mix up the rows.
        var first = Settings.Find(strain => strain.TruckTier == (int)tier);
        return gold ? first?.GoldJarPoolChances : first?.JarPoolChances;
    }

    protected override void OnActivate()
    {
        foreach (var row in Rows)
        {
            var chance = GetRecipeBookPoolChance(gold: false, row.Tier);
            // A tier with no unlocked strain loses its whole row. Its labels are still written,
            // but stay out of sight.
            row.Root.SetActive(chance is not null);
            row.Jar.Text = Written(chance);
            row.GoldJar.Text = Written(GetRecipeBookPoolChance(gold: true, row.Tier));
        }

        // The invariant culture keeps the decimal point in every language, as in "~ 12.5%".
        static string Written(float? chance) => string.Create(CultureInfo.InvariantCulture, $"~ {chance}%");
    }

    private static ChanceRow RowOf(BusinessTiers tier)
    {
        // The row object comes first because the label nodes are stored into its fields while its
        // root is being built.
        var row = new ChanceRow { Tier = tier };
        row.Root = Row(
                0,
                BusinessSelectionItem.TierName(tier, 44).Wide(NameWidth),
                Title("", 42).Wide(ChanceWidth).As(out row.Jar),
                Title("", 42, Palette.Gold).Wide(ChanceWidth).As(out row.GoldJar)
            )
            .Called($"{tier} Row")
            .Tall(84)
            .InWell();
        return row;
    }

    [Cloned]
    public sealed class ChanceRow
    {
        public BusinessTiers Tier;
        public Node Root = null!;
        public Label Jar = null!;
        public Label GoldJar = null!;
    }
}
