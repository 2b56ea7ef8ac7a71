namespace Verdanta.UI;

public static partial class Kit
{
    private static readonly Slices mGrooveSlices = new(20, 0, 20, 0);
    private static readonly Slices mBarSlices = new(15, 0, 15, 0);

    /// <summary>Between an icon and the amount or time that it marks, as a clock beside its time.</summary>
    public const float IconGap = 8;

    /// <summary>A progress bar, driven by its <see cref="Slider"/>. Children lie on top of it.</summary>
    public static Node Bar(Tone tone, float width, float height = 40, params IEnumerable<Node?> children) =>
        Box(width, height, [Group("Fill").Filling(5).Backed($"Fill{tone}", mBarSlices).As(out Image fill), .. children])
            .Called("Bar")
            .Backed("Groove", mGrooveSlices)
            .With(new Slider { Fill = fill, Value = 0 });

    /// <summary>An icon on the end of a dark pill with an amount in it.</summary>
    public static Node Counter(string icon, float width, string amount = "") =>
        Box(width, 62, Icon(icon, 88).Pinned(Align.Left, 14), Title(amount, 40).Filling(new(66, 0, 18, 2)))
            .Called("Counter")
            .OnPill();

    /// <summary>An icon beside an amount, as in a list of rewards.</summary>
    public static Node Amount(string icon, string amount = "", float size = 44) =>
        Row(IconGap, Icon(icon, size * 1.35f), Title(amount, size));

    /// <summary>A red, pulsing mark on its parent's upper right corner.</summary>
    public static Node Badge(string text = "!") =>
        Idle.Around(
                Row(0, Title(text, 28)).Padded(new(15, 0, 15, 3)).Tall(48).Backed("Badge", new(23, 0, 23, 0)),
                "scale 1 1.12 1.1"
            )
            .Called("Badge")
            .Pinned(Align.TopRight, -8, -8);

    /// <summary>Turns while something is being waited for.</summary>
    public static Node Spinner(float size = 96) => Idle.Around(Icon("icons/Spinner", size), "turn 0 -360 1.1 loop");

    /// <summary>A <see cref="TextField"/>.</summary>
    public static Node Field(string placeholder, float width = 560)
    {
        var margin = new Insets(24, 10, 24, 6);
        var caret = new Node("Caret")
            .With(new Panel { Tint = Palette.Ink, CornerRadius = 2 })
            .Sized(4, 40)
            .Docked(Align.Left);
        return Box(
                width,
                84,
                Caption(placeholder, 32, Palette.Faded with { A = 0.7f })
                    .Aligned(Align.Left)
                    .Filling(margin)
                    .As(out var hint),
                Caption("", 36, Palette.Ink)
                    .Aligned(Align.Left)
                    .Truncated()
                    .Filling(margin)
                    .As(out Label label)
                    .Holding(caret)
            )
            .Called("Field")
            .Backed("Field", new(26))
            .With(Panel.HitArea())
            .With(
                new TextField
                {
                    Label = label,
                    Placeholder = hint,
                    Caret = caret,
                }
            );
    }
}
