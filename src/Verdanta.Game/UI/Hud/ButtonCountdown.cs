namespace Verdanta.UI;

/// <summary>
/// The time left on a HUD button, written whole on a dark pill that stands under the button's icon, over the rim of the
/// button below it (<see cref="HudButton.Counting"/>). A line holds two parts of the time at most, which is as much as
/// a rail's column holds at the least type (<see cref="HudButton.ColumnWidth"/>): a time of three parts or four takes
/// two lines, the larger units over the smaller ("23h 59m" over "57s", "13d 23h" over "59m 59s"). Once a countdown has
/// taken two lines it keeps their room while it has more than one part, so that the buttons below it stay where they
/// are as it ticks. Under the pill it keeps room for the badge of the button below, which stands out of that button's
/// corner into the gap between them. Without a text no pill shows.
/// </summary>
public sealed class ButtonCountdown : Component
{
    /// <summary>How far a pill lies over its button: over the rim under the icon, which it leaves whole.</summary>
    public const float Overlap = 18;

    /// <summary>The height of a pill of one line.</summary>
    public const float StripHeight = 34;

    /// <summary>
    /// Kept under the pill: a badge reaches this much further into the gap under a button than over its face, where
    /// the pill hangs, and it beats, so that it stands as clear of the pill as of a face.
    /// </summary>
    public const float Clearance = 4;

    private const float Padding = 3;

    /// <summary>The most parts of a time that one line holds.</summary>
    private const int PartsOnALine = 2;

    /// <summary>The larger units, and the only line of a time that one holds.</summary>
    public Label Label = null!;

    /// <summary>The smaller units, on the second line.</summary>
    public Label Rest = null!;

    public Panel Pill = null!;

    private string mText = "";
    private int mRoomLines = 1;

    /// <summary>The whole time, as it would be read elsewhere.</summary>
    public string Text
    {
        get => mText;
        set
        {
            mText = value;
            var words = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            var lines = words.Length > PartsOnALine ? 2 : 1;
            mRoomLines = words.Length > 1 ? Math.Max(mRoomLines, lines) : lines;
            // The first line takes the larger half of the parts, whatever their digits, so that the lines do not
            // trade parts as the time ticks.
            var split = lines == 2 ? (words.Length + 1) / 2 : words.Length;
            Label.Text = string.Join(' ', words[..split]);
            Rest.Text = string.Join(' ', words[split..]);
            Rest.Node.SetActive(lines == 2);
            Pill.Enabled = value.Length > 0;
            Pill.Node.Tall(HeightOf(lines));
            Node.Tall(value.Length > 0 ? HeightOf(mRoomLines) + Clearance : Overlap);
        }
    }

    /// <summary>The dark pill with its text, which hangs from the top of the room that it keeps.</summary>
    public static Node View(Colour? colour, out ButtonCountdown countdown)
    {
        countdown = new ButtonCountdown();
        var lines = Column(
            0,
            Title("", LeastType, colour).As(out countdown.Label),
            Title("", LeastType, colour).As(out countdown.Rest).Inactive()
        );
        var pill = Row(0, lines)
            .Padded(new(Padding, 0, Padding, 2))
            .Tall(StripHeight)
            .With(countdown.Pill = new Panel { Tint = Palette.Ink, CornerRadius = StripHeight / 2 })
            .Called("Pill");
        return Column(0, pill).Aligned(Align.Top).Tall(Overlap).With(countdown).Called("Countdown");
    }

    private float HeightOf(int lines) => StripHeight + (lines - 1) * Rest.FontSize * Label.LineHeight;
}
