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
    private const float TitleSize = 42;

    private static readonly Insets mSlabPadding = new(18, 4, 18, 18);

    /// <summary>A card's height: it keeps the room under the picture that the badge hangs into, above the title.</summary>
    public static float Height =>
        CardPadding.Top
        + WindowHeight
        + BadgeOverhang
        + TitleSize * Label.LineHeight
        + Spacing
        + LinesRoomHeight()
        + ActionHeight
        + 2 * Gap
        + CardPadding.Bottom;

    /// <summary>What the cards of a row say on their buttons, which reads at one size along the row.</summary>
    public static Func<Node, bool> IsCaption { get; } = node => node.Get<ButtonWords>() is not null;

    /// <summary>A caption's room on its button.</summary>
    protected static float CaptionHeight => ActionHeight - mSlabPadding.Top - mSlabPadding.Bottom;

    /// <summary>The look of a button, as one of the things that a card can offer. The click goes to the whole card.</summary>
    protected static Node Slab(Tone tone, Node caption) =>
        Row(0, caption.With(new ButtonWords()))
            .Padded(mSlabPadding)
            .Sized(340, ActionHeight)
            .Backed($"Button{tone}", new(30, 30, 30, 40));

    protected static Node Slab(Tone tone, string text) => Slab(tone, Title(text, 42).Growing());

    protected static Node Blurb(string text = "") => LinesRoom(Body(text, 344, LeastType).Localised());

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
            // The words keep as clear of the title as of the buttons under them.
            Column(Spacing, Title("", TitleSize, Palette.Gold).Wide(350).Localised().As(out TextTitle), blurb),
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

    /// <summary>Marks what a card's button says.</summary>
    private sealed class ButtonWords : Component;
}
