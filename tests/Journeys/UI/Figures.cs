using SkiaSharp;

namespace Verdanta.Journeys;

/// <summary>How tall a text's own letters and figures stand on screen, as its font's outlines give them.</summary>
internal static class Figures
{
    private const float MeasuringSize = 1000;

    /// <summary>
    /// In design pixels, from the top of the tallest of its letters and figures to the foot of the deepest, leaving out
    /// marks such as "/" and ".", which are not what a player reads "0.39 / 2.00" by.
    /// </summary>
    public static float HeightOf(Player player, Label label)
    {
        var letters = new string([.. label.PlainText.Where(char.IsLetterOrDigit)]);
        if (letters.Length == 0)
            return 0;
        var path = Directory
            .EnumerateFiles(player.Game.Content.FullPath("fonts"), "*.ttf")
            .First(path => Font.Load(Path.GetFileNameWithoutExtension(path)) == label.Font);
        using var typeface = SKTypeface.FromFile(path);
        using var font = new SKFont(typeface, MeasuringSize);
        using var outline = font.GetTextPath(letters);
        var matrix = label.Node.WorldMatrix;
        var scale = MathF.Sqrt(matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22) * Camera.PixelsPerUnit;
        return outline.TightBounds.Height / MeasuringSize * label.DrawnFontSize * scale;
    }
}
