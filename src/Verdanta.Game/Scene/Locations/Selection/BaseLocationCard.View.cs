namespace Verdanta.Locations;

public abstract partial class BaseLocationCard
{
    protected const float WindowWidth = 368;
    protected const float WindowHeight = 230;
    protected const float ActionHeight = 104;

    /// <summary>The place's badge sits on the foot of its picture and hangs below it by this much.</summary>
    private const float BadgeSize = 112;
    private const float BadgeRise = 16;
    private const float BadgeOverhang = BadgeSize / 2 - BadgeRise;
    private const float Gap = 8;

    /// <summary>A card's height: it keeps the room under the picture that the badge hangs into, above the title.</summary>
    public const float Height = 626;

    /// <summary>The look of a button, as one of the things that a card can offer. The click goes to the whole card.</summary>
    protected static Node Slab(Tone tone, Node content) =>
        Row(0, content)
            .Padded(new(18, 4, 18, 18))
            .Sized(340, ActionHeight)
            .Backed($"Button{tone}", new(30, 30, 30, 40));

    protected static Node Slab(Tone tone, string text) => Slab(tone, Title(text, 42).Growing());

    protected static Node Blurb(string text = "") => Body(text, 344, LeastType).Tall(136).Localised();

    /// <param name="offers">What the card may offer while its location can be visited.</param>
    /// <param name="notices">What it may say in place of that.</param>
    protected Node CardView(Node window, Node blurb, Node[] offers, params Node[] notices)
    {
        var here = Row(
            10,
            Icon("icons/Check", 52),
            Caption("[#Popups.SelectLocation.Button.NotAvailable.Visit]", 32, Palette.Good)
        );
        var card = Card(
            400,
            Height,
            window.Holding(Icon((Picture?)null, BadgeSize).Pinned(Align.Bottom, 0, BadgeRise).As(out Image icon)),
            Box(0, BadgeOverhang - Gap),
            Title("", 42, Palette.Gold).Wide(350).Localised().As(out TextTitle),
            blurb,
            Box(
                    WindowWidth,
                    ActionHeight,
                    Group("Available", offers).As(out ContainerAvailable),
                    here.As(out ContainerNotAvailable)
                )
                .Holding(notices)
        );
        ImageIcon = icon;
        return Pressable(card, CardClicked).Called(GetType().Name).With(this);
    }
}
