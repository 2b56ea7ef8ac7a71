using SkiaSharp;

namespace Verdanta.Journeys;

internal sealed partial class ScreenCheck
{
    private IEnumerable<Bounds> Drawn(Node node) =>
        mPieces.Where(piece => piece.Renderer.Node.IsWithin(node)).Select(piece => piece.Area);

    private Bounds? Footprint(Node node) =>
        mPieces.Where(piece => piece.Renderer.Node.IsWithin(node)).Select(piece => piece.Area) is var areas
        && areas.Any()
            ? Around(areas)
            : null;

    private bool Meets(Bounds one, Bounds other)
    {
        var met = one.Intersect(other);
        return met.Width > mTouch && met.Height > mTouch;
    }

    private bool Holds(Bounds outer, Bounds inner) =>
        outer.Min.X <= inner.Min.X + mTouch
        && outer.Min.Y <= inner.Min.Y + mTouch
        && outer.Max.X >= inner.Max.X - mTouch
        && outer.Max.Y >= inner.Max.Y - mTouch;

    /// <summary>How far an area reaches past the side of another, on the side where it reaches furthest.</summary>
    private static float Beyond(Bounds area, Bounds other) =>
        Math.Max(
            Math.Max(other.Min.X - area.Min.X, area.Max.X - other.Max.X),
            Math.Max(other.Min.Y - area.Min.Y, area.Max.Y - other.Max.Y)
        );

    private static Bounds Around(IEnumerable<Bounds> areas) =>
        areas.Aggregate((sum, area) => new(Vector2.Min(sum.Min, area.Min), Vector2.Max(sum.Max, area.Max)));

    private static IEnumerable<Node> Above(Node node)
    {
        for (Node? each = node; each is not null; each = each.Parent)
            yield return each;
    }

    /// <summary>Where the opaque pixels of some ink drawn over an area lie, in world units.</summary>
    private static IEnumerable<Vector2> OpaquePixels(SKBitmap ink, Bounds area)
    {
        var (width, height) = (ink.Width, ink.Height);
        for (var pixel = 0; pixel < width * height; pixel++)
        {
            if (ink.GetPixelSpan()[pixel] >= OpaqueInk)
                yield return new(
                    area.Min.X + (pixel % width + 0.5f) / width * area.Width,
                    area.Max.Y - (pixel / width + 0.5f) / height * area.Height
                );
        }
    }

    /// <summary>Of the letters' pixels, the share that lie under the opaque pixels of a picture and not of what is between.</summary>
    private static float Share(SKBitmap letters, SKBitmap picture, SKBitmap? between, byte least = LetterInk)
    {
        var ink = letters.GetPixelSpan();
        var own = picture.GetPixelSpan();
        var over = between is null ? default : between.GetPixelSpan();
        var (all, met) = (0, 0);
        for (var pixel = 0; pixel < ink.Length; pixel++)
        {
            if (ink[pixel] < least)
                continue;
            all++;
            if (own[pixel] >= OpaqueInk && (over.IsEmpty || over[pixel] < OpaqueInk))
                met++;
        }
        return all == 0 ? 0 : (float)met / all;
    }

    /// <summary>Where a text's letters are drawn, in world units, as far as the masks above it let them show.</summary>
    public static Bounds LettersOf(Label label)
    {
        var lines = label.LetterAreas;
        if (lines.Count == 0)
            return default;
        var letters = Around(lines).Transformed(label.Node.WorldMatrix);
        for (var above = label.Node.Parent; above is not null; above = above.Parent)
        {
            if (above.Masks)
                letters = letters.Intersect(above.WorldRect);
        }
        return letters;
    }

    private string Name(Text text) => $"\"{text.Label.PlainText.Trim()}\" ({text.Label.Node.Path})";

    private static string Name(Piece piece) =>
        piece.Renderer is Label label ? $"\"{label.PlainText.Trim()}\" ({label.Node.Path})" : piece.Renderer.Node.Path;

    private static string Design(Vector2 world) =>
        $"({world.X * Camera.PixelsPerUnit:0}, {world.Y * Camera.PixelsPerUnit:0})";
}
