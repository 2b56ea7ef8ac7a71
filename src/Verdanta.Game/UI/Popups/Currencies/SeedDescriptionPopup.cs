/*
 * Shows what the player's cash is worth as a profit bonus at the current location. View builds the
 * layout once, with two empty value labels, and OnActivate fills them and the location's words for
 * cash at each activation, so the figures follow the state at that moment.
 */
namespace Verdanta.UI;

/// <summary>Explains how cash raises profit, and by how much it does so now.</summary>
public sealed class SeedDescriptionPopup : BasePopup
{
    public Label PerSeedBonus = null!;
    public Label TotalSeedBonus = null!;

    public static Node View()
    {
        var popup = new SeedDescriptionPopup();
        return popup.Frame(
            "[#Popups.SeedDescription.Title]",
            Box(
                300,
                240,
                Icon("effects/Glow", 300),
                Icon("icons/CashLarge", 240).Skinned(SkinnedGameSpriteType.CashHiResIcon)
            ),
            Body("[#Popups.SeedDescription.Message]"),
            Row(
                20,
                Bonus("[#Popups.SeedDescription.PerCash]", out popup.PerSeedBonus),
                Bonus("[#Popups.SeedDescription.Total]", out popup.TotalSeedBonus)
            )
        );
    }

    protected override void OnActivate()
    {
        var location = PlayerStateManager.CurrentLocationState;
        // The parameters are set before the refresh, which is what puts them into the texts
        // already built.
        SetDynamicTextParameter("cash.many", location.LocationSettings.CashManyKey);
        SetDynamicTextParameter("cash.1", location.LocationSettings.CashOneKey);
        RefreshDynamicTextElements();
        location.CalculateTotalCashBonus();
        // The value is a multiplier, so 1 is taken off first: 1.02 shows as 2%. Convert.ToInt32
        // rounds to the nearest whole number, so 1.126 shows as 13%.
        PerSeedBonus.SetLocalText($"{Convert.ToInt32((location.PerSeedBonus.Value - 1) * 100)}%");
        TotalSeedBonus.SetLocalText($"{location.TotalCashBonus.ToString(true)}%");
    }

    private static Node Bonus(string name, out Label value) =>
        Column(0, Caption(name, 28).Wide(320), Title("", 56, Palette.Gold).Wide(320).As(out value))
            .Sized(350, 140)
            .InWell();
}
