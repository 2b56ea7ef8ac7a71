/*
 * Shows a kind of drop as an icon beside its range of amounts. DropSetting must be assigned before
 * Refresh; without it the row keeps what it showed.
 */
namespace Verdanta.Crates;

/// <summary>One row of a crate's preview: a kind of drop and the range it falls in.</summary>
public sealed class CrateDropInfo : BaseComponent
{
    public Label ValueLabel = null!;
    public Node GemIcon = null!;
    public Node CoinIcon = null!;
    public Node CashIcon = null!;
    public Node JarsIcon = null!;

    public CrateDropSetting? DropSetting { get; set; }

    public static Node View()
    {
        const float size = 84;
        var row = new CrateDropInfo();
        // The four icons share one box, because Refresh leaves only the matching one active.
        var icons = Box(
            size,
            size,
            CrateCard.IconOf(CrateDropTypes.Gem, size).As(out row.GemIcon),
            CrateCard.IconOf(CrateDropTypes.Coin, size).As(out row.CoinIcon),
            CrateCard.IconOf(CrateDropTypes.Cash, size).As(out row.CashIcon),
            CrateCard.IconOf(CrateDropTypes.Jar, size).As(out row.JarsIcon)
        );
        return Row(16, icons, Title("", 44).Growing().As(out row.ValueLabel))
            .Called("Drop")
            .Padded(new(24, 0))
            .Sized(560, 100)
            .InWell()
            .With(row);
    }

    public void Refresh()
    {
        if (DropSetting is not { CrateDropType: var kind } drop)
            return;
        // The ends are widened to whole numbers, so 12.4 to 15.2 becomes 12 to 16.
        var low = ((Currency)Math.Floor(drop.MinValue)).ToString(true);
        var high = ((Currency)Math.Ceiling(drop.MaxValue)).ToString(true);
        // Compares the written texts, not the numbers, so two ends that read alike appear as a
        // single amount.
        ValueLabel.Text = low == high ? low : $"{low} - {high}";
        GemIcon.SetActive(kind == CrateDropTypes.Gem);
        CoinIcon.SetActive(kind == CrateDropTypes.Coin);
        CashIcon.SetActive(kind == CrateDropTypes.Cash);
        JarsIcon.SetActive(kind == CrateDropTypes.Jar);
    }
}
