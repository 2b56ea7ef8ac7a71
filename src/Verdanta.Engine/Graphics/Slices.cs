namespace Verdanta.Engine;

/// <summary>The borders of a picture, in its own pixels, that keep their size when the middle is stretched.</summary>
public readonly record struct Slices(float Left, float Top, float Right, float Bottom)
{
    public Slices(float all)
        : this(all, all, all, all) { }

    /// <summary>The middle is empty, and so is not drawn.</summary>
    public bool IsHollow { get; init; }

    /// <summary>Draws the left <paramref name="fill"/> of a picture stretched over an area.</summary>
    /// <param name="pixelSize">The size of one picture pixel in the area's space.</param>
    internal void Draw(Painter painter, Picture picture, in Bounds area, float pixelSize, float fill = 1)
    {
        var right = area.Min.X + area.Width * Math.Clamp(fill, 0, 1);
        if (this == default)
        {
            DrawCell(painter, picture, area, Bounds.Unit, right);
            return;
        }

        var (low, high) = (new Vector2(Left, Bottom), new Vector2(Right, Top));
        // Borders shrink where the area is smaller than they are.
        var scale = Vector2.Min(new(pixelSize), area.Size / Vector2.Max(low + high, Vector2.One));
        ReadOnlySpan<Vector2> to = [area.Min, area.Min + low * scale, area.Max - high * scale, area.Max];
        ReadOnlySpan<Vector2> from = [Vector2.Zero, low / picture.Size, Vector2.One - high / picture.Size, Vector2.One];
        for (var row = 0; row < 3; row++)
        {
            for (var column = 0; column < 3; column++)
            {
                if (!IsHollow || (row, column) != (1, 1))
                    DrawCell(painter, picture, Cell(to, column, row), Cell(from, column, row), right, pixelSize);
            }
        }
    }

    private static Bounds Cell(ReadOnlySpan<Vector2> lines, int column, int row) =>
        new(new(lines[column].X, lines[row].Y), new(lines[column + 1].X, lines[row + 1].Y));

    private static void DrawCell(
        Painter painter,
        Picture picture,
        Bounds area,
        Bounds piece,
        float right,
        float? pixelSize = null
    )
    {
        if (area.IsEmpty || right <= area.Min.X)
            return;
        if (right < area.Max.X)
        {
            piece = piece with
            {
                Max = piece.Max with { X = piece.Min.X + piece.Width * (right - area.Min.X) / area.Width },
            };
            area = area with { Max = area.Max with { X = right } };
        }
        painter.Draw(picture, area, piece, Colour.White, pixelSize);
    }
}
