namespace Verdanta.Events;

public sealed partial class DestinationEventRewardCard
{
    public const float Width = 200;
    public const float Height = 290;

    /// <summary>How far the ticket with the milestone's cash hangs below the card.</summary>
    public const float TicketDrop = 54;

    // Wide enough for the widest amount, "8.88WW", beside the cash.
    private const float TicketWidth = 192;

    private const float TicketHeight = 56;

    /// <summary>Of the name, which a row of small cards draws at four fifths, and which two lines of still fit.</summary>
    private const float SmallType = 36;

    /// <summary>The face of the card's picture under its window, inside its border, where the name stands.</summary>
    private const float FaceWidth = 178;

    private const float FaceTop = -45;
    private const float FaceBottom = -128;
    private const float FaceMargin = 5;

    public static Node View(GameSkin skin)
    {
        var card = new DestinationEventRewardCard();
        var requirement = Box(
                TicketWidth,
                TicketHeight,
                Icon(skin.PictureOf("Cash"), 60).Pinned(Align.Left, 14),
                FigureText().Filling(new(44, 0, 12, 2)).As(out card.CashRequirementLabel)
            )
            .OnPill();
        var body = Group(
            "Body",
            Icon(skin.PictureOf("Reward-Card"), 0).Filling().As(out card.BackgroundImage),
            Icon((Picture?)null, 156).At(0, 44).As(out card.IconImage),
            Spinner(72).At(0, 44).As(out card.IconLoader),
            Title("", 36).Localised().Wide(160).At(0, 44).As(out card.TextIcon),
            Title("", 46).Wide(164).Aligned(Align.Right).At(0, -18).As(out card.ValueLabel),
            NameRow
                .Name(Body("", size: SmallType).Localised(), FaceWidth - 2 * FaceMargin, FaceTop - FaceBottom - 1)
                .At(0, (FaceTop + FaceBottom) / 2)
                .As(out card.TitleLabel),
            Icon("icons/Info", 50).Pinned(Align.TopRight, -16, -16).As(out card.HelpIcon),
            requirement.Pinned(Align.Bottom, 8, TicketHeight / 2 - TicketDrop).As(out card.CashRequirementRoot),
            TapArea(card.OnClick).As(out card.HelpButton)
        );
        var animator = new Animator
        {
            PlaysOnActivate = false,
            Clips =
            [
                new Clip("Appear", 0.3).Key("Body", Channel.Scale, (0, 0.2), (0.3, 1, Ease.OutBack)),
                new Clip("Disappear", 0.35).Key("Body", Channel.Scale, (0, 1), (0.12, 1.2), (0.35, 0.001)),
            ],
            Transitions = [new("Appear", "Appear"), new("Disappear", "Disappear")],
        };
        return Box(Width, Height, body).Called("Reward Card").With(animator).With(card).Inactive();
    }
}
