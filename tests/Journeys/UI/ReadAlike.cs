namespace Verdanta.Journeys;

/// <summary>Texts laid side by side that read at one size on screen, whatever their words.</summary>
internal static class ReadAlike
{
    /// <summary>How tall a label's type is drawn on screen, in design pixels: its size, scaled as its node is.</summary>
    public static float SizeOnScreen(Label label)
    {
        var matrix = label.Node.WorldMatrix;
        return label.DrawnFontSize
            * MathF.Sqrt(matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22)
            * Camera.PixelsPerUnit;
    }

    /// <summary>Whether the labels in sight with words read at one size.</summary>
    public static bool AtOneSize(IEnumerable<Label> labels)
    {
        var sizes = labels
            .Where(label => label.Node.IsActiveInTree && label.PlainText.Trim().Length > 0)
            .Select(SizeOnScreen)
            .ToList();
        return sizes.Count == 0 || sizes.Max() - sizes.Min() < 0.1f;
    }

    /// <summary>Fails unless the labels in sight with words read at one size, naming each with its size.</summary>
    public static void AssertOneSize(IEnumerable<Label> labels, string where = "")
    {
        var words = labels.Where(label => label.Node.IsActiveInTree && label.PlainText.Trim().Length > 0).ToList();
        Assert.True(
            AtOneSize(words),
            $"{where}{(where.Length > 0 ? ": " : "")}"
                + string.Join(", ", words.Select(label => $"\"{label.PlainText}\" at {SizeOnScreen(label):0.0}"))
        );
    }
}
