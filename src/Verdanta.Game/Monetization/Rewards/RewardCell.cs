namespace Verdanta.SpecialOffers;

/// <summary>
/// One thing in a gift or an offer: its picture, how much of it, and what it is called. All cells are one width and
/// stand one gap apart, so that however long the words under them, the pictures stand evenly spaced and no text meets
/// its neighbour's. A name takes the place of an amount, at its size, and is the cell's name as a card's is
/// (<see cref="NameRow"/>): it breaks onto a second line instead of being cut where it is wider than the cell, and the
/// names of a row take as many lines as its longest, so that the kinds under them stand on one line. The name of a kind
/// may break too.
/// </summary>
public abstract class RewardCell : BaseComponent, IInjectable
{
    /// <summary>A cell's width, which its texts keep within.</summary>
    public const float Width = 184;

    /// <summary>Between the texts of two cells.</summary>
    public const float Gap = 12;

    /// <summary>The width of a cell's window, which is narrower than the texts under it.</summary>
    public const float WindowWidth = 152;

    /// <summary>The room that a row of cells needs: a window, a name of two lines and a kind of two under it.</summary>
    public const float Height = WindowHeight + Spacing + KindGap + 2 * Label.LineHeight * (FigureSize + LeastType);

    /// <summary>The size of the amount, and of the name that can stand in its place.</summary>
    public const float FigureSize = 36;

    private const float WindowHeight = 140;
    private const float Spacing = 2;

    /// <summary>
    /// Between a name and the kind under it: more than the name's own lines stand apart, so that the kind does not read
    /// as a line of a name of two ("Bumble / Drone / Decoration").
    /// </summary>
    private const float KindGap = 12;

    private const float ShelfMargin = 18;

    public Node ImageNormal = null!;
    public Node ImageSpecial = null!;
    public Image Picture = null!;
    public Image ImageStrainIcon = null!;
    public Label Text = null!;
    public Label Kind = null!;

    private AssetResources mAssetResources = null!;
    private DiContainer mDiContainer = null!;

    /// <summary>The look of a cell, for content that never changes its kind.</summary>
    public static Node Of(Node window, Node amount, Node kind) =>
        Column(Spacing, window, Column(KindGap, NameRow.Room(NameRow.Name(amount.Localised(), Width)), Line(kind)))
            .Called("Reward");

    /// <summary>The amount of a cell, or the name that stands in its place.</summary>
    public static Node FigureText(string text = "") => Title(text, FigureSize);

    public static Node Window(Tone tone, params IEnumerable<Node?> children) =>
        Tile(tone, WindowWidth, WindowHeight, children);

    /// <summary>Cells side by side, their windows in line.</summary>
    public static Node Row(params IEnumerable<Node?> cells) => NameRow.Of(Kit.Row(Gap, cells).Aligned(Align.Top));

    /// <summary>A well with a row of cells in its middle, or a row that scrolls where they are more than it holds.</summary>
    public static Node Shelf(float width, Node row, bool scrolls = false) =>
        Box(
                width,
                Height + 2 * ShelfMargin,
                scrolls ? ScrollRow(width - 2 * ShelfMargin, Height + ScrollBarRoom, Column(0, row)) : row
            )
            .InWell();

    /// <summary>The width of a shelf that holds so many cells side by side.</summary>
    public static float ShelfWidth(int cells) => cells * Width + (cells - 1) * Gap + 2 * ShelfMargin;

    private static Node Line(Node text) => text.Localised().Set((Label label) => label.Wraps = true).Wide(Width);

    [Inject]
    public void Construct(AssetResources assetResources, DiContainer diContainer) =>
        (mAssetResources, mDiContainer) = (assetResources, diContainer);

    protected Node Build() =>
        Of(
                Box(
                    WindowWidth,
                    WindowHeight,
                    Window(Tone.Blue).As(out ImageNormal),
                    Window(Tone.Purple).As(out ImageSpecial),
                    Icon("icons/Gift", 116).As(out Picture),
                    Icon("icons/Bud", 116).As(out ImageStrainIcon)
                ),
                FigureText().As(out Text),
                Caption().As(out Kind)
            )
            .With(this)
            .Inactive();

    protected void Show(RewardLook look, string text, bool isSpecial, BusinessSetting? strain)
    {
        ImageNormal.SetActive(!isSpecial);
        ImageSpecial.SetActive(isSpecial);
        Picture.Picture = Pictures.Get(look.Picture);
        Picture.Node.SetActive(strain is null);
        ImageStrainIcon.Node.SetActive(strain is not null);
        if (strain is not null)
            StrainIcon.Create(mDiContainer, mAssetResources, ImageStrainIcon).LoadIcon(strain);
        Text.SetLocalText(strain?.Name ?? text);
        Kind.SetLocalText(look.Name);
    }
}

/// <summary>The picture and the name of a kind of reward.</summary>
public readonly record struct RewardLook(string Picture, string Name)
{
    public static RewardLook Coins => Named("Coins", "CoinLarge");
    public static RewardLook Cash => Named("Cash", "CashLarge");
    public static RewardLook Gems => Named("Gems", "GemLarge");
    public static RewardLook Jars => Named("Jars", "JarLarge");
    public static RewardLook GoldJars => Named("GoldJars", "GoldJarLarge");
    public static RewardLook GoldBars => Named("GoldBars", "GoldBarLarge");
    public static RewardLook Music => Named("Music", "Music");
    public static RewardLook Lights => Named("Lights", "Lights");
    public static RewardLook Profit => Named("Profit", "MultiplierLarge");
    public static RewardLook Strain => Named("Strain", "BudLarge");

    public static RewardLook Named(string name, string icon) => new($"icons/{icon}", $"[#RewardNames.{name}]");

    public static RewardLook Crate(CrateSkinType skin) => new($"crates/{skin}", $"[#Crates.{skin}]");
}
