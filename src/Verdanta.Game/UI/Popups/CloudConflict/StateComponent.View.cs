namespace Verdanta.UI;

public sealed partial class StateComponent
{
    public const float Height = 640;
    public const float LineWidth = 560;

    public Node ContainerLocal = null!;
    public Node ContainerRemote = null!;
    public Node ContainerFacebook = null!;
    public Node ContainerGameCenter = null!;
    public Node ContainerGoldBar = null!;
    public Node ContainerFigures = null!;
    public Label TextCoins = null!;
    public Label TextCash = null!;
    public Label TextGems = null!;
    public Label TextGoldBars = null!;
    public Label TextLevel = null!;
    public Label TextSeason = null!;
    public Label TextDJBoost = null!;
    public Label TextLedBoost = null!;
    public Label TextStrains = null!;
    public Label TextItemDecoration = null!;
    public Node ContainerLocations = null!;
    public Node ContainerEvents = null!;
    public Node ContainerStats = null!;
    public BoulderStateComponent PresetBoulder = null!;
    public EventStateComponent PresetEvent = null!;
    public StatStateComponent PresetStat = null!;

    /// <summary>
    /// A figure's cell: the amount with its icon on one line, and its name centred under it. A third of the card wide,
    /// it holds the longest name in either language, so no name reaches into the next cell.
    /// </summary>
    private static Vector2 CellSize => new(182, 72);

    private const float FigureIconSize = 44;
    private const float FigureIconGap = 6;

    public static Node View()
    {
        var card = new StateComponent();
        var heading = Row(
            10,
            Heading("icons/Device", "[#Popups.Cloud.Local]").As(out card.ContainerLocal),
            Heading("icons/Cloud", "[#Popups.Cloud.Remote]").As(out card.ContainerRemote),
            Icon("icons/Friends", 48).As(out card.ContainerFacebook),
            Icon("icons/Trophy", 48).As(out card.ContainerGameCenter)
        );
        var details = Column(
            8,
            card.Figures().Padded(new(12, 12)).InWell().As(out card.ContainerFigures),
            Column(0).As(out card.ContainerStats),
            Column(0).As(out card.ContainerLocations),
            Column(0).As(out card.ContainerEvents)
        );
        var templates = Group(
            "Templates",
            LocationStateComponent.View(card.PresetBoulder = new()),
            LocationStateComponent.View(card.PresetEvent = new()),
            StatStateComponent.View().As(out card.PresetStat)
        );
        return Card(
                640,
                Height,
                heading,
                ScrollList(612, 436, details),
                TextButton(Tone.Green, "[#Popups.Cloud.Keep]", card.OnClicked, 380, 88),
                templates.Inactive()
            )
            .With(card)
            .Inactive();
    }

    private static Node Heading(string icon, string text) => Row(10, Icon(icon, 60), Title(text, 40));

    // The amount's node is the cell's child, as an amount that says nothing hides the cell; its icon hangs to its left.
    private static Node Cell(string icon, string name, out Label figure) =>
        Box(
            CellSize.X,
            CellSize.Y,
            Title("", 32)
                .Holding(Icon($"icons/{icon}", FigureIconSize).Pinned(Align.Left, -FigureIconSize / 2 - FigureIconGap))
                .Docked(Align.Top, (FigureIconSize + FigureIconGap) / 2, 0)
                .As(out figure),
            Caption($"[#Popups.Cloud.Figures.{name}]").Docked(Align.Bottom)
        );

    private Node Figures() =>
        Cells(
            3,
            CellSize,
            10,
            Cell("Coin", "Coins", out TextCoins),
            Cell("Cash", "Cash", out TextCash),
            Cell("Gem", "Gems", out TextGems),
            Cell("GoldBar", "GoldBars", out TextGoldBars).As(out ContainerGoldBar),
            Cell("Star", "Level", out TextLevel),
            Cell("Harvest", "Season", out TextSeason),
            Cell("Music", "Music", out TextDJBoost),
            Cell("Lights", "Lights", out TextLedBoost),
            Cell("Bud", "Strains", out TextStrains),
            Cell("Decorations", "Decorations", out TextItemDecoration)
        );
}
