using System.Collections.Concurrent;
using SkiaSharp;

namespace Verdanta.Journeys;

internal sealed partial class ScreenCheck
{
    private const float MeasuringSize = 1000;

    // Letters that reach the top of a line, and letters that reach its foot.
    private const string Tallest = "Hdlbk";
    private const string Deepest = "gpqy";

    private static readonly ConcurrentDictionary<Font, float> mLetterHeights = [];

    /// <summary>
    /// Each text on screen, covered or not, whose letters are drawn less tall than the least, with their height and
    /// place: from the top of the capitals and ascenders to the foot of the descenders, as the font's outlines give
    /// them, at the size and scale the text is drawn.
    /// </summary>
    public IEnumerable<string> SmallTexts()
    {
        foreach (var text in mTexts)
        {
            var label = text.Label;
            var matrix = label.Node.WorldMatrix;
            var scale = MathF.Sqrt(matrix.M21 * matrix.M21 + matrix.M22 * matrix.M22) * Camera.PixelsPerUnit;
            var height = LetterHeight(label.Font) * label.DrawnFontSize * scale;
            if (height < Player.LeastTextSize)
                yield return $"\"{label.PlainText}\" at {height:0.0} ({label.Node.Path})";
        }
    }

    private IEnumerable<(ScreenFault Kind, string Fault)> LeastSize() =>
        SmallTexts().Select(text => (ScreenFault.Small, $"{text} stands less than {Player.LeastTextSize} tall"));

    /// <summary>How tall a font's letters stand at a size of 1, read from its outlines.</summary>
    private float LetterHeight(Font font) =>
        mLetterHeights.GetOrAdd(
            font,
            static (font, game) =>
            {
                using var scope = game.Enter();
                var path = Directory
                    .EnumerateFiles(game.Content.FullPath("fonts"), "*.ttf")
                    .First(path => Font.Load(Path.GetFileNameWithoutExtension(path)) == font);
                using var typeface = SKTypeface.FromFile(path);
                using var sized = new SKFont(typeface, MeasuringSize);
                using var tallest = sized.GetTextPath(Tallest);
                using var deepest = sized.GetTextPath(Deepest);
                return (deepest.TightBounds.Bottom - tallest.TightBounds.Top) / MeasuringSize;
            },
            mGame
        );
}
