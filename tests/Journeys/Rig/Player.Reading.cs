using SkiaSharp;

namespace Verdanta.Journeys;

public sealed partial class Player
{
    /// <summary>
    /// The words on screen now, each with the share of its letters' pixels in sight that the opaque pixels of a cover
    /// hide, for those that it hides at all. Drawn from the pixels themselves, so a see-through palm or a hollow ring
    /// hides nothing, and a letter that something else drawn over the word hides already, such as the shop's sheet over
    /// the farm's signs, is not in sight to be hidden.
    /// </summary>
    public List<(Label Word, float Hidden)> WordsHiddenBy(Node cover)
    {
        var sight = Look();
        var hidden = new List<(Label, float)>();
        if (sight.Footprint(cover) is not { } footprint)
            return hidden;
        var words = sight
            .Labels.Where(label => label.PlainText.Trim().Length > 0 && !label.Node.IsWithin(cover))
            .Where(label => sight.Drawn(label.Node).Any(area => !area.Intersect(footprint).IsEmpty))
            .ToList();
        if (words.Count == 0)
            return hidden;
        using var covering = Ink(renderer => renderer.Node.IsWithin(cover));
        var shield = covering.GetPixelSpan();
        var order = new List<Renderer>();
        foreach (var item in Game.DrawList.Collect(Game.Scenes.Root))
            order.Add(item.Renderer);
        foreach (var word in words)
        {
            var later = order.Skip(order.IndexOf(word) + 1).Where(other => !other.Node.IsWithin(cover)).ToHashSet();
            using var letters = Ink(renderer => renderer == word);
            using var over = Ink(later.Contains);
            var ink = letters.GetPixelSpan();
            var others = over.GetPixelSpan();
            var (all, under) = (0, 0);
            for (var pixel = 0; pixel < ink.Length; pixel++)
            {
                if (ink[pixel] < ScreenCheck.LetterInk || others[pixel] >= ScreenCheck.OpaqueInk)
                    continue;
                all++;
                if (shield[pixel] >= ScreenCheck.OpaqueInk)
                    under++;
            }
            if (under > 0)
                hidden.Add((word, (float)under / all));
        }
        return hidden;
    }

    /// <summary>Where the opaque pixels of a node and all below it lie on screen, in world units.</summary>
    public List<Vector2> InkOf(Node node)
    {
        using var ink = Ink(renderer => renderer.Node.IsWithin(node));
        var alphas = ink.GetPixelSpan();
        var points = new List<Vector2>();
        for (var pixel = 0; pixel < ink.Width * ink.Height; pixel++)
        {
            if (alphas[pixel] >= ScreenCheck.OpaqueInk)
                points.Add(Game.Camera.ScreenToWorld(new(pixel % ink.Width + 0.5f, pixel / ink.Width + 0.5f)));
        }
        return points;
    }

    /// <summary>
    /// How many of the pixels that one node inks touch the opaque pixels of another on screen, side by side or corner to
    /// corner: a text's letters and the icon beside it, which should keep a gap between them.
    /// </summary>
    public int InkTouching(Node one, Node other)
    {
        using var ones = Ink(renderer => renderer.Node.IsWithin(one));
        using var others = Ink(renderer => renderer.Node.IsWithin(other));
        var ink = ones.GetPixelSpan();
        var theirs = others.GetPixelSpan();
        var (width, height) = (ones.Width, ones.Height);
        var touching = 0;
        for (var pixel = 0; pixel < width * height; pixel++)
        {
            if (ink[pixel] < ScreenCheck.LetterInk)
                continue;
            var (x, y) = (pixel % width, pixel / width);
            var touches = false;
            for (var dy = -1; dy <= 1 && !touches; dy++)
            {
                for (var dx = -1; dx <= 1 && !touches; dx++)
                {
                    var (nx, ny) = (x + dx, y + dy);
                    touches =
                        nx >= 0
                        && ny >= 0
                        && nx < width
                        && ny < height
                        && theirs[ny * width + nx] >= ScreenCheck.OpaqueInk;
                }
            }
            touching += touches ? 1 : 0;
        }
        return touching;
    }

    /// <summary>
    /// Whether any opaque pixel of a node lies on the outermost pixels of the screen, where the rest of a shape that
    /// holds together is cut off.
    /// </summary>
    public bool IsCutByTheEdge(Node node)
    {
        using var ink = Ink(renderer => renderer.Node.IsWithin(node));
        var alphas = ink.GetPixelSpan();
        var (width, height) = (ink.Width, ink.Height);
        for (var pixel = 0; pixel < width * height; pixel++)
        {
            var (x, y) = (pixel % width, pixel / width);
            var isEdge = x == 0 || y == 0 || x == width - 1 || y == height - 1;
            if (isEdge && alphas[pixel] >= ScreenCheck.LetterInk)
                return true;
        }
        return false;
    }

    /// <summary>The screen as only these renderers would draw it, on nothing: one byte of opacity for each pixel.</summary>
    private SKBitmap Ink(Func<Renderer, bool> drawn)
    {
        using var painter = new Painter();
        return painter.Ink(Game, Game.Camera.View, drawn);
    }
}
