namespace Verdanta.SpecialOffers;

/// <summary>One thing in a gift or an offer: its picture, how much of it, and what it is called.</summary>
public abstract class RewardCell : BaseComponent, IInjectable
{
    private const float Width = 168;

    /// <summary>The width of a cell's window, which is narrower than the texts under it.</summary>
    public const float WindowWidth = 152;

    public Node ImageNormal = null!;
    public Node ImageSpecial = null!;
    public Image Picture = null!;
    public Image ImageStrainIcon = null!;
    public Label Text = null!;
    public Label Kind = null!;

    private AssetResources mAssetResources = null!;
    private DiContainer mDiContainer = null!;

    /// <summary>The look of a cell, for content that never changes its kind.</summary>
    public static Node Of(Node window, Node amount, Node name) =>
        // A kind is named in a word or two that is read whole: a long name widens its cell.
        Column(0, window, amount.Localised().Truncated().Sized(Width, 46), name.Localised().Tall(34)).Called("Reward");

    public static Node Window(Tone tone, params IEnumerable<Node?> children) => Tile(tone, WindowWidth, 140, children);

    [Inject]
    public void Construct(AssetResources assetResources, DiContainer diContainer) =>
        (mAssetResources, mDiContainer) = (assetResources, diContainer);

    protected Node Build() =>
        Of(
                Box(
                    152,
                    140,
                    Window(Tone.Blue).As(out ImageNormal),
                    Window(Tone.Purple).As(out ImageSpecial),
                    Icon("icons/Gift", 116).As(out Picture),
                    Icon("icons/Bud", 116).As(out ImageStrainIcon)
                ),
                Title("", 36).As(out Text),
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
