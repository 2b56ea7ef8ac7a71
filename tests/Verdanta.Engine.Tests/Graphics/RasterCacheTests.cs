using SkiaSharp;

namespace Verdanta.Engine.Tests;

public sealed class RasterCacheTests
{
    private static readonly VectorPicture mSquare = new(
        "Square",
        """<svg xmlns="http://www.w3.org/2000/svg" width="100" height="100"><rect width="100" height="100" fill="#0f0"/></svg>"""
    );

    [Theory]
    // Drawn at one zoom and then at another, in a window of scale 1; the width of the raster that the second draw uses.
    [InlineData(1, 0.5, 100)]
    [InlineData(0.5, 0.25, 50)]
    [InlineData(1, 0.25, 25)]
    [InlineData(0.5, 1, 100)]
    [InlineData(1, 1.5, 140)]
    public void BelowTheWindowsScaleARasterTwiceAsLargeServes(float first, float then, int width)
    {
        using var cache = new RasterCache();
        cache.BeginFrame(gpu: null, density: 1, now: 0);
        cache.Get(mSquare, first, SKColors.White);

        Assert.Equal(width, cache.Get(mSquare, then, SKColors.White).Image.Width);
    }
}
