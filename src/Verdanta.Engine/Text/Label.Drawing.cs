using SkiaSharp;

namespace Verdanta.Engine;

// Runs are built when the text is first drawn and kept until it changes. They lie in the text's own space: y down,
// from the upper left corner of the block of lines.
public sealed partial class Label
{
    private const float OutlineWidth = 0.2f;
    private const float OutlineDrop = 0.07f;

    /// <summary>
    /// What smoothing adds to a stroke as it is seen, in device pixels: as much at any size, so that it is a small part
    /// of large letters and a large part of small ones.
    /// </summary>
    private const float OutlineSmear = 1.2f;
    private const float StrikeWidth = 0.1f;

    private readonly List<Run> mRuns = [];
    private float? mRunsAlignment;

    /// <summary>The id of the link tag under a world point.</summary>
    public string? LinkAt(Vector2 point)
    {
        Matrix3x2.Invert(Prepare(Node.Rect), out var toText);
        var local = Vector2.Transform(Node.ToLocal(point), toText);
        return mRuns.Find(run => run.Markup.Link is not null && run.Area.Contains(local)).Markup.Link;
    }

    protected override void OnTeardown() => DropRuns();

    protected internal override void Draw(Painter painter, in Bounds rect)
    {
        if (Text.Length == 0)
            return;
        var toNode = Prepare(rect);
        painter.Transform(toNode);
        if (!painter.Shows(new Bounds(new(-mFittedSize), mFlow.Size * mFittedSize + new Vector2(mFittedSize))))
            return;
        painter.Steady(mFlow.Size * mFittedSize / 2);
        if (Outline is { } outline)
            DrawOutlines(painter, outline);
        foreach (var run in mRuns)
        {
            var colour = run.Markup.Colour ?? Colour;
            if (run.Blob is { } blob)
                painter.Canvas.DrawText(blob, 0, 0, painter.PaintOf(colour));
            if (run.Markup.IsStruck)
                painter.Fill(
                    Bounds.Around(run.Area.Centre, new(run.Area.Width, mFittedSize * StrikeWidth)),
                    run.Markup.Strike ?? colour
                );
        }
        foreach (var run in mRuns)
        {
            if (run.Picture is not { } picture)
                continue;
            var height = TextFlow.SpriteHeight * mFittedSize * run.Markup.Scale;
            painter.Transform(Matrix3x2.CreateTranslation(Vector2.Transform(run.Area.Centre, toNode)));
            painter.Draw(picture, Bounds.Around(default, picture.Size * height / picture.Size.Y));
        }
    }

    // The outline is in proportion to the letters as they are drawn: a fifth of their size, less the smear that
    // smoothing adds to it on screen, which would otherwise fill the gaps in and between small letters.
    private void DrawOutlines(Painter painter, Colour outline)
    {
        var smear = OutlineSmear / painter.Zoom;
        foreach (var run in mRuns)
        {
            if (run.Blob is not { } blob)
                continue;
            var size = mFittedSize * run.Markup.Scale;
            var width = size * OutlineWidth - smear;
            // A stroke of no width would be drawn as a hairline.
            if (width <= 0)
                continue;
            var stroke = painter.StrokeOf(outline, width);
            painter.Canvas.DrawText(blob, 0, size * OutlineDrop, stroke);
            painter.Canvas.DrawText(blob, 0, 0, stroke);
        }
    }

    /// <summary>Brings the runs up to date and gives the transform from their space to the node's.</summary>
    private Matrix3x2 Prepare(in Bounds rect)
    {
        Flow(rect.Size);
        if (mRunsAlignment != Alignment.X)
            BuildRuns();
        var size = mFlow.Size * mFittedSize;
        var corner = rect.Min + (rect.Size - size) * Alignment;
        return new(1, 0, 0, -1, corner.X, corner.Y + size.Y);
    }

    private void BuildRuns()
    {
        DropRuns();
        mRunsAlignment = Alignment.X;
        var glyphs = mFlow.Glyphs;
        var top = 0f;
        foreach (var line in mFlow.Lines)
        {
            var x = (mFlow.Size.X - line.Width) * Alignment.X;
            var baseline = top + (line.Height + Font.CapHeight * line.Height / TextFlow.LineHeight) / 2;
            for (int start = line.Start, end; start < line.End; start = end)
            {
                var (first, left) = (glyphs[start], x);
                for (end = start; end < line.End && (end == start || Continues(first, glyphs[end])); end++)
                    x += mFlow.WidthOf(glyphs[end]);
                AddRun(
                    start,
                    end,
                    new Vector2(left, baseline - first.Markup.Rise) * mFittedSize,
                    (x - left) * mFittedSize
                );
            }
            top += line.Height;
        }
    }

    private static bool Continues(in Glyph first, in Glyph next) =>
        first.Character != default && next.Character != default && first.Markup == next.Markup;

    private void AddRun(int start, int end, Vector2 origin, float width)
    {
        var (character, markup, picture, _) = mFlow.Glyphs[start];
        var size = mFittedSize * markup.Scale;
        var area = Bounds.Around(origin + new Vector2(width, -Font.CapHeight * size) / 2, new(width, size));
        SKTextBlob? blob = null;
        if (character != default)
        {
            var (letters, lefts, left) = (new char[end - start], new float[end - start], origin.X);
            for (var i = start; i < end; i++)
            {
                (letters[i - start], lefts[i - start]) = (mFlow.Glyphs[i].Character, left);
                left += mFlow.WidthOf(mFlow.Glyphs[i]) * mFittedSize;
            }
            using var font = Font.Sized(size, markup.IsBold);
            blob = SKTextBlob.CreateHorizontal(letters, font, lefts, origin.Y);
        }
        mRuns.Add(new(blob, picture, area, markup));
    }

    private void DropRuns()
    {
        foreach (var run in mRuns)
            run.Blob?.Dispose();
        mRuns.Clear();
        mRunsAlignment = null;
    }

    private readonly record struct Run(SKTextBlob? Blob, Picture? Picture, Bounds Area, Markup Markup);
}
