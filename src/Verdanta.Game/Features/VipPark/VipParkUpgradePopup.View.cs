/*
 * Builds the node tree of the upgrade popup and fills the fields that the popup's logic writes to
 * later. View makes the guest figures first, then lays them out with the purse in one column and
 * the nodes from Details in another. The dynamic labels start empty, and the upgradable, locked
 * and maxed-out states are all built together; RefreshUI later fills the texts and picks the state
 * that shows.
 */
namespace Verdanta.VipPark;

public sealed partial class VipParkUpgradePopup : IHasView
{
    private const float PriceWidth = 330;

    public Label TextAdditionalIdleTime = null!;
    public Label TextGems = null!;
    /// <summary>
    /// The same price on two buttons: index 0 belongs to the one that can be clicked, index 1 to
    /// the greyed one. RefreshUI writes both, as a change of cash can swap them without another
    /// RefreshUI.
    /// </summary>
    public Label[] TextCash = new Label[2];
    public Label TextFooter = null!;
    public Label TextRequiredLevel = null!;
    public Label TextTitle = null!;
    public Node ContainerNextLevel = null!;
    public Node ContainerUpgradable = null!;
    public Node ContainerNotUpgradable = null!;
    public Node ContainerMaxedOut = null!;
    public Node ContainerCashActive = null!;
    public Node ContainerCashInActive = null!;
    /// <summary>
    /// One figure per guest tier in ascending order, so tier 3 stands at index 2. CurrentCharacter
    /// relies on that order and on at least one entry.
    /// </summary>
    public Node[] ContainerCharacter = [];
    public Slider ProgressBar = null!;

    public static Node View()
    {
        // The figures are made together with the popup, since the tile below takes the array as
        // its content.
        var popup = new VipParkUpgradePopup
        {
            ContainerCharacter =
            [
                .. Enumerable.Range(1, VipParkComponent.Guests).Select(tier => Figure($"vip/Guest{tier}Large", 380)),
            ],
        };
        return popup.FrameWithInfo(
            Title("[#Popups.VipPark.Upgrade.Title]", 56),
            "[#Popups.VipPark.Upgrade.Info]",
            Row(
                40,
                Column(16, Tile(Tone.Purple, 380, 420, popup.ContainerCharacter), Purse()),
                Column(26, popup.Details()).Wide(700)
            )
        );
    }

    // The popup hides the HUD's counters, so it shows what the player has to spend itself.
    private static Node Purse() =>
        Row(
                6,
                Icon("icons/Cash", 48),
                Title("", 32).Wide(118).With(new MainFarmCashComponent()),
                Icon("icons/Gem", 48),
                Title("", 32).Wide(118).With(new GemsComponent())
            )
            .Sized(380, 72)
            .InWell();

    /// <summary>
    /// RefreshUI activates exactly one of the last three nodes. The grey cash button gets no click
    /// handler, so a price that cannot be covered starts no purchase.
    /// </summary>
    private IEnumerable<Node> Details() =>
        [
            Row(14, Icon("icons/VipLarge", 96), Title("", 64, Palette.Gold).Localised().As(out TextTitle)),
            Body("", 680).Localised().As(out TextFooter),
            Column(
                    12,
                    Title("", 40).Localised().As(out TextAdditionalIdleTime),
                    Bar(Tone.Gold, 620).As(out ProgressBar),
                    Caption("[#Popups.VipPark.Upgrade.NextGuest]")
                )
                .Padded(new(30, 20))
                .InWell()
                .As(out ContainerNextLevel),
            Row(
                    20,
                    Price(CurrencyTypes.Seed, "Cash", OnCashUpgradeButton_Clicked, out TextCash[0])
                        .As(out ContainerCashActive),
                    Price(CurrencyTypes.Seed, "Cash", null, out TextCash[1], Tone.Grey).As(out ContainerCashInActive),
                    Price(CurrencyTypes.Gem, "Gem", OnGemUpgradeButton_Clicked, out TextGems)
                )
                .As(out ContainerUpgradable),
            Row(14, Icon("icons/Lock", 72), Body("", 560, 32, Palette.Bad).Localised().As(out TextRequiredLevel))
                .As(out ContainerNotUpgradable),
            Body("[#Popups.VipPark.Upgrade.Maxed]", 680, 36, Palette.Good).As(out ContainerMaxedOut),
        ];

    // A price takes the tone its currency is paid on; the one that cannot be paid yet stands greyed beside it.
    private static Node Price(
        CurrencyTypes paidIn,
        string currency,
        Action? clicked,
        out Label amount,
        Tone? tone = null
    ) =>
        IconButton(tone ?? paidIn.ToneOfPrice(), $"icons/{currency}", "", clicked, PriceWidth)
            .Called($"Pay {currency}")
            .Set((Label label) => label.Node.Localised())
            .As(out amount);
}
