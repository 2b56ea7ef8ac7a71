/*
 * Loads typefaces once per full path for the whole process, so games with the same content folder
 * share a Font, and gives text layout and drawing its measures and sized Skia fonts.
 */
using System.Collections.Concurrent;
using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>A typeface of <c>content/fonts</c>. Its measures are for a size of 1.</summary>
public sealed class Font
{
    private const float MeasuringSize = 100;

    // An outline eats into the blank from both sides.
    private const float NarrowestBlank = 0.28f;

    /// <summary>
    /// A load that throws adds nothing, so the next call tries again.
    /// </summary>
    private static readonly ConcurrentDictionary<string, Font> mLoaded = [];

    private readonly ConcurrentDictionary<char, float> mAdvances = [];
    private readonly SKTypeface mTypeface;

    private Font(string path)
    {
        mTypeface = SKTypeface.FromFile(path) ?? throw new FileNotFoundException("A font is missing.", path);
        using var font = Sized(MeasuringSize);
        CapHeight = font.Metrics.CapHeight / MeasuringSize;
    }

    internal float CapHeight { get; }

    public static Font Load(string name) =>
        mLoaded.GetOrAdd(Runtime.Current.Content.FullPath($"fonts/{name}.ttf"), static path => new Font(path));

    /// <summary>
    /// Measured once per character, then cached: 55 wide at size 100 gives 0.55. A space narrower
    /// than 0.28 is widened to that.
    /// </summary>
    internal float AdvanceOf(char character) =>
        mAdvances.GetOrAdd(
            character,
            static (character, self) =>
            {
                using var font = self.Sized(MeasuringSize);
                return Math.Max(font.MeasureText([character]) / MeasuringSize, character == ' ' ? NarrowestBlank : 0);
            },
            this
        );

    /// <summary>
    /// The caller owns the result and must dispose it. Without hinting and with linear metrics,
    /// widths scale with size, which the measures rely on.
    /// </summary>
    internal SKFont Sized(float size, bool isBold = false) =>
        new(mTypeface, size)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Embolden = isBold,
        };
}
