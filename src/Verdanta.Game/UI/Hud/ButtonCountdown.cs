namespace Verdanta.UI;

/// <summary>
/// The time left on a HUD button, written whole on a dark pill over the button's lower edge. A time too long for one
/// line there takes two balanced ones ("6d 23h" over "59m 59s"), and the pill hangs below the button by the second;
/// see <see cref="HudButton.Counting"/>, which makes room for it. Without a text no pill shows.
/// </summary>
public sealed class ButtonCountdown : Component
{
    /// <summary>The widest line, its padding left out: as much as a rail gives a countdown beside its button.</summary>
    public const float LineRoom = 108;

    /// <summary>The height of a pill of one line, which is as much as a pill lies over its button.</summary>
    public const float StripHeight = 34;

    private const float Padding = 6;

    // A label's lines stand this many times its size apart.
    private const float LineSpacing = 1.2f;

    // The greedy break of a wrapping label must find the chosen line fit.
    private const float Slack = 1;

    public Label Label = null!;
    public Panel Pill = null!;

    public string Text
    {
        get => Label.Text;
        set
        {
            var (width, lines) = Lines(value);
            Label.Text = value;
            Label.Wraps = lines > 1;
            Label.Node.Wide(width + Slack);
            Pill.Enabled = value.Length > 0;
            Node.Tall(StripHeight + (lines - 1) * Label.FontSize * LineSpacing);
        }
    }

    /// <summary>The dark pill with its text.</summary>
    public static Node View(Colour? colour, out ButtonCountdown countdown)
    {
        countdown = new ButtonCountdown();
        return Row(0, Title("", LeastType, colour).As(out countdown.Label))
            .Padded(new(Padding, 0, Padding, 2))
            .Tall(StripHeight)
            .With(countdown.Pill = new Panel { Tint = Palette.Ink, CornerRadius = StripHeight / 2 })
            .With(countdown)
            .Called("Countdown");
    }

    /// <summary>
    /// The width of the text on one line when it fits the room, or else of the wider of the two lines that split its
    /// words most evenly.
    /// </summary>
    private (float Width, int Lines) Lines(string text)
    {
        var whole = WidthOf(text);
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (whole <= LineRoom || words.Length < 2)
            return (whole, 1);
        var widest = Enumerable
            .Range(1, words.Length - 1)
            .Min(split =>
                Math.Max(WidthOf(string.Join(' ', words[..split])), WidthOf(string.Join(' ', words[split..])))
            );
        return (widest, 2);
    }

    private float WidthOf(string text)
    {
        Label.Text = text;
        return Label.Measure(Axis.X);
    }
}
