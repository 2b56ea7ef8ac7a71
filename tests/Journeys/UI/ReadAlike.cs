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

    /// <summary>
    /// Whether the labels in sight with words read at one size: their type's, or <paramref name="onScreen"/> as their
    /// nodes are scaled too, for a row whose chosen one stands out larger but reads at the others' size.
    /// </summary>
    public static bool AtOneSize(IEnumerable<Label> labels, bool onScreen = false)
    {
        var sizes = Worded(labels).Select(label => SizeOf(label, onScreen)).ToList();
        return sizes.Count == 0 || sizes.Max() - sizes.Min() < 0.1f;
    }

    /// <summary>Fails unless the labels in sight with words read at one size, naming each with its size.</summary>
    public static void AssertOneSize(IEnumerable<Label> labels, string where = "", bool onScreen = false)
    {
        var words = Worded(labels).ToList();
        Assert.True(
            AtOneSize(words, onScreen),
            $"{where}{(where.Length > 0 ? ": " : "")}"
                + string.Join(", ", words.Select(label => $"\"{label.PlainText}\" at {SizeOf(label, onScreen):0.0}"))
        );
    }

    private static IEnumerable<Label> Worded(IEnumerable<Label> labels) =>
        labels.Where(label => label.Node.IsActiveInTree && label.PlainText.Trim().Length > 0);

    private static float SizeOf(Label label, bool onScreen) => onScreen ? SizeOnScreen(label) : label.DrawnFontSize;

    /// <summary>
    /// The names of a row of cards stand on their faces, each line of letters inside its own, read at one size, and
    /// names made alike break alike: "Caja de / plata" beside "Caja de / oro".
    /// </summary>
    public static void AssertNamesStandOnTheirFaces(string where, IReadOnlyList<(Label Name, Bounds Face)> names)
    {
        Assert.True(names.Count > 0, $"{where} shows no names.");
        foreach (var (name, face) in names)
        {
            foreach (var line in name.LetterAreas.Select(line => line.Transformed(name.Node.WorldMatrix)))
                Assert.True(
                    face.Intersect(line) == line,
                    $"In {where}, \"{string.Join(" / ", name.DrawnLines)}\" has letters at {line} on a face of {face}."
                );
        }
        var labels = names.Select(name => name.Name).ToList();
        AssertOneSize(labels, where);
        foreach (
            var alike in labels.Where(name => name.DrawnLines.Count > 1).GroupBy(name => name.PlainText.Split(' ')[0])
        )
            Assert.True(
                alike.Select(name => name.DrawnLines[0]).Distinct().Count() == 1,
                $"In {where}: " + string.Join(", ", alike.Select(name => string.Join(" / ", name.DrawnLines)))
            );
    }

    /// <summary>The part of a holder that a name stands within across, a clearance in from either side, at any height.</summary>
    public static Bounds Across(Node holder, float clearance)
    {
        var room = holder.WorldRect;
        var margin = clearance * room.Width / holder.Size.X;
        return new(new(room.Min.X + margin, float.NegativeInfinity), new(room.Max.X - margin, float.PositiveInfinity));
    }
}
