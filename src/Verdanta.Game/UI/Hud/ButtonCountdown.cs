namespace Verdanta.UI;

/// <summary>
/// The time left on a HUD button, written whole on a dark pill over the button's lower edge. A time too long for one
/// line there takes two, the larger units over the smaller ("13d 23h" over "59m 59s", "23h 59m" over "57s"), and the
/// pill hangs below the button by the second; see <see cref="HudButton.Counting"/>, which makes room for it. Once a
/// countdown has taken two lines it keeps them while it has more than one part, so that the buttons below it stay where
/// they are as it ticks, even when a part of the time comes to zero ("23h 59m"). Without a text no pill shows.
/// </summary>
public sealed class ButtonCountdown : Component
{
    /// <summary>The widest line, its padding left out: as much as a rail gives a countdown beside its button.</summary>
    public const float LineRoom = 108;

    /// <summary>The height of a pill of one line, which is as much as a pill lies over its button.</summary>
    public const float StripHeight = 34;

    private const float Padding = 6;

    /// <summary>The larger units, and the only line of a time that one holds.</summary>
    public Label Label = null!;

    /// <summary>The smaller units, on the second line.</summary>
    public Label Rest = null!;

    public Panel Pill = null!;

    private string mText = "";
    private bool mIsTwoLines;

    /// <summary>The whole time, as it would be read elsewhere.</summary>
    public string Text
    {
        get => mText;
        set
        {
            mText = value;
            var words = value.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            mIsTwoLines = words.Length > 1 && (mIsTwoLines || WidthOf(value) > LineRoom);
            // The first line takes the larger half of the parts, whatever their digits, so that the lines do not
            // trade parts as the time ticks.
            var split = mIsTwoLines ? (words.Length + 1) / 2 : words.Length;
            Label.Text = string.Join(' ', words[..split]);
            Rest.Text = string.Join(' ', words[split..]);
            Rest.Node.SetActive(mIsTwoLines);
            Pill.Enabled = value.Length > 0;
            Node.Tall(StripHeight + (mIsTwoLines ? Rest.FontSize * Label.LineHeight : 0));
        }
    }

    /// <summary>The dark pill with its text.</summary>
    public static Node View(Colour? colour, out ButtonCountdown countdown)
    {
        countdown = new ButtonCountdown();
        var lines = Column(
            0,
            Title("", LeastType, colour).As(out countdown.Label),
            Title("", LeastType, colour).As(out countdown.Rest).Inactive()
        );
        return Row(0, lines)
            .Padded(new(Padding, 0, Padding, 2))
            .Tall(StripHeight)
            .With(countdown.Pill = new Panel { Tint = Palette.Ink, CornerRadius = StripHeight / 2 })
            .With(countdown)
            .Called("Countdown");
    }

    private float WidthOf(string text)
    {
        Label.Text = text;
        return Label.Measure(Axis.X);
    }
}
