namespace Verdanta.UI;

public static partial class Kit
{
    /// <summary>Darkens the whole screen and keeps the pointer from what lies under it.</summary>
    public static Node Dimmer() =>
        Group("Dimmer")
            .With(new Panel { Tint = Palette.Dusk, CatchesPointer = true })
            .With(new Entrance { StartScale = 1 });

    /// <summary>
    /// The framed sheet of a popup, which springs in: a ribbon with the title, the content in a column, and a close
    /// button on its corner. Keep the content within 1500 × 700, so that the HUD's counters show above it.
    /// </summary>
    public static Node Sheet(Node ribbon, Node? close, params IEnumerable<Node?> content) =>
        Column(24, [.. content, ribbon.Pinned(Align.Top, 0, -8), close?.Pinned(Align.TopRight, -22, -22)])
            .Called("Sheet")
            .Padded(new(64, 84, 64, 72))
            .Framed()
            .With(new FramedSheet())
            .With(new Entrance());
}
