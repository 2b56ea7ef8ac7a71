namespace Verdanta.Journeys;

/// <summary>
/// How the texts of a screen stand beside one another: where the words of two meet or nearly touch, and which names
/// had to be cut to fit. Measured on the words themselves, not on the boxes that they are laid out in.
/// </summary>
public static class Spacing
{
    /// <summary>The least room between two texts that stand side by side, in design pixels.</summary>
    public const float LeastGap = 10;

    /// <summary>Where a text's lines are drawn, in world units, as far as the masks above it let them show.</summary>
    public static Bounds WordsOf(Label label)
    {
        var words = label.TextArea.Transformed(label.Node.WorldMatrix);
        for (var above = label.Node.Parent; above is not null; above = above.Parent)
        {
            if (above.Masks)
                words = words.Intersect(above.WorldRect);
        }
        return words;
    }

    /// <summary>
    /// Each pair of texts on screen at or below a node whose words overlap, or that share a line closer than
    /// <see cref="LeastGap"/>.
    /// </summary>
    public static List<string> RunTogether(this Player player, Node within)
    {
        var texts = player
            .Texts()
            .Where(label => label.Node.IsWithin(within) && label.PlainText.Trim().Length > 0)
            .Select(label => (Label: label, Words: WordsOf(label)))
            .Where(text => !text.Words.IsEmpty)
            .ToList();
        // Lines of one column touch; only where they overlap by more than a pixel do they run into one another.
        var (gap, touch) = (LeastGap / Camera.PixelsPerUnit, 0.5f / Camera.PixelsPerUnit);
        var found = new List<string>();
        foreach (var (index, (label, words)) in texts.Index())
        {
            foreach (var (other, theirs) in texts.Skip(index + 1))
            {
                var beside = new Bounds(words.Min + new Vector2(-gap, touch), words.Max + new Vector2(gap, -touch));
                if (!beside.Intersect(theirs).IsEmpty)
                    found.Add(
                        $"\"{label.PlainText}\" and \"{other.PlainText}\" ({label.Node.Path}, {other.Node.Path})"
                    );
            }
        }
        return found;
    }

    /// <summary>The texts on screen at or below a node that end in dots, since even at their least size they would not fit.</summary>
    public static List<string> CutTexts(this Player player, Node within) =>
        [
            .. player
                .Texts()
                .Where(label => label.Node.IsWithin(within) && IsCut(label))
                .Select(label => $"\"{label.PlainText}\" ({label.Node.Path})"),
        ];

    private static bool IsCut(Label label)
    {
        if (!label.Truncates)
            return false;
        label.Truncates = false;
        var cut = label.Overflows;
        label.Truncates = true;
        return cut;
    }
}
