namespace Verdanta.Journeys;

internal sealed partial class ScreenCheck
{
    /// <summary>
    /// How far apart, in design pixels, two texts that stand on one line have to stay: more than a blank, or they read
    /// as one phrase.
    /// </summary>
    public const float LeastGapOnALine = 10;

    /// <summary>
    /// How far apart, as a share of their size, the letters of two texts that a row lays side by side have to stay:
    /// half the narrowest blank of the game's fonts, or the two read as one word ("2x3h").
    /// </summary>
    public const float LeastGapInARow = 0.14f;

    /// <summary>The texts in sight whose letters run into one another's, or into a picture beside them.</summary>
    private IEnumerable<(ScreenFault Kind, string Fault)> Apart()
    {
        var texts = InSight();
        foreach (var (index, text) in texts.Index())
        {
            foreach (var other in texts.Skip(index + 1))
            {
                if (RunTogether(text, other) && !IsLaidOver(text, other.Piece))
                    yield return (ScreenFault.RunTogether, $"{Name(text)} runs into {Name(other)}");
            }
            foreach (var fault in PicturesUnder(text))
                yield return (ScreenFault.RunTogether, fault);
        }
    }

    /// <summary>
    /// Whether the letters of two texts run together: they touch, or they stand on one line with less than a blank's
    /// room between them, so that the two read as one. Texts that one row lays side by side are words of one phrase by
    /// design ("Harvest" and "bonus", "Rare" and "13/23"), which half a blank keeps apart, and a row without a gap lays
    /// them as one word, whose letters may touch ("x" and "5"); but two values, as a factor and a time ("2x" and "3h 59m
    /// 58s"), are two words whatever their row's gap, and letters laid over letters never read.
    /// </summary>
    private bool RunTogether(Text one, Text other)
    {
        var holder = one.Label.Node.Parent;
        var row =
            holder == other.Label.Node.Parent && holder?.Get<Stack>() is { Direction: Axis.X } stack ? stack : null;
        return one.Letters.Exists(line =>
            other.Letters.Exists(others =>
            {
                var met = line.Intersect(others);
                if (met.Width > mTouch && met.Height > mTouch)
                    return true;
                if (row is { Gap: <= 0 } && !(IsAValue(one) && IsAValue(other)))
                    return false;
                // A line's letters stand as tall as its size.
                var least = row is null ? mGapOnALine : LeastGapInARow * Math.Min(line.Height, others.Height);
                return met.Width >= -mGap && met.Height >= -mGap && (met.Width > 0 || met.Height > 0)
                    || met.Height > mTouch && met.Width >= -least;
            })
        );
    }

    /// <summary>A value of its own, as a factor or a time: a text that holds a figure, where "x" before one does not.</summary>
    private static bool IsAValue(Text text) => text.Label.PlainText.Any(char.IsAsciiDigit);

    /// <summary>
    /// The pictures beneath a text that its letters run past the side of, of those laid out apart from it: not the
    /// backdrop that it is written on, nor a picture that it is put on as a caption, but an icon beside it. They run
    /// together as far as their pixels meet where nothing between hides the picture.
    /// </summary>
    private IEnumerable<string> PicturesUnder(Text text)
    {
        var letters = Around(text.Letters);
        var under = mPieces
            .Take(text.Piece.Index)
            .Where(piece =>
                IsInFront(piece)
                && piece.Renderer is Sprite or Image
                && piece.Opacity >= Sight.ClearestCover
                && !Passes(piece, text.Piece)
                && text.Letters.Exists(line => Meets(line, piece.Area))
                && (letters.Min.X < piece.Area.Min.X - mTouch || letters.Max.X > piece.Area.Max.X + mTouch)
                && AreApart(text.Label.Node, piece.Renderer.Node)
            )
            .ToList();
        if (under.Count == 0)
            yield break;
        using var ink = mPainter.Ink(mGame, letters, renderer => renderer == text.Label);
        foreach (var picture in under)
        {
            var between = mPieces
                .Skip(picture.Index + 1)
                .Take(text.Piece.Index - picture.Index - 1)
                .Where(piece => piece.Opacity >= Sight.ClearestCover && Meets(letters, piece.Area))
                .Select(piece => piece.Renderer)
                .ToHashSet();
            using var own = mPainter.Ink(mGame, letters, renderer => renderer == picture.Renderer);
            using var over = between.Count > 0 ? mPainter.Ink(mGame, letters, between.Contains) : null;
            var met = Share(ink, own, over);
            if (met > Blur)
                yield return $"{Name(text)} runs {met:P0} into {Name(picture)} beneath it";
        }
    }

    /// <summary>
    /// Whether two nodes are laid out beside each other: the row, column or grid that holds both places each of them,
    /// where a box lays what it holds over one another, and a pinned badge or caption lies where it was put.
    /// </summary>
    private static bool AreApart(Node one, Node other)
    {
        var ones = new List<Node>();
        for (var node = one; node is not null; node = node.Parent)
            ones.Add(node);
        for (Node? node = other, below = null; node is not null; (below, node) = (node, node.Parent))
        {
            var at = ones.IndexOf(node);
            if (at < 0)
                continue;
            if (at == 0 || below is null || node.Get<Stack>() is null && node.Get<Grid>() is null)
                return false;
            return IsPlaced(ones[at - 1]) && IsPlaced(below);
        }
        return false;

        static bool IsPlaced(Node child) => child.Get<LayoutItem>() is not { IsIgnored: true };
    }
}
