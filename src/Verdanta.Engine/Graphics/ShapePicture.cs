using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>
/// A picture made of shapes. It is rasterised once for each size class in which it is shown: the window's own scale
/// and halves and doubles of it.
/// </summary>
public abstract class ShapePicture(string name) : Picture(name)
{
    private const int SmallestClass = -2;
    private const int LargestClass = 2;
    private const float LongestSide = 4096;

    private readonly Lock mRasterLock = new();
    private readonly SKImage?[] mRasters = new SKImage?[LargestClass - SmallestClass + 1];
    private float mDensity;

    public override Vector2 Size => new(Area.Width, Area.Height);
    public override Vector2 Pivot => new(PagePivot.X - Area.Left, Area.Bottom - PagePivot.Y);

    private protected abstract SKPicture Shapes { get; }

    /// <summary>The piece of the page that the picture shows. The page runs downwards.</summary>
    private protected abstract SKRect Area { get; }
    private protected abstract Vector2 PagePivot { get; }

    internal override SKImage Rasterise(float zoom, float density)
    {
        // Up to a fifth of enlargement goes unnoticed, and spares a pulsing icon a second raster.
        var sizeClass = (int)Math.Clamp(MathF.Ceiling(MathF.Log2(zoom / density) - 0.27f), SmallestClass, LargestClass);
        lock (mRasterLock)
        {
            if (density != mDensity)
                Array.Clear(mRasters);
            mDensity = density;
            return mRasters[sizeClass - SmallestClass] ??= Paint(MathF.ScaleB(density, sizeClass));
        }
    }

    private SKImage Paint(float zoom)
    {
        var area = Area;
        zoom = Math.Min(zoom, LongestSide / Math.Max(area.Width, area.Height));
        var (width, height) = ((int)MathF.Ceiling(area.Width * zoom), (int)MathF.Ceiling(area.Height * zoom));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / area.Width, height / area.Height);
        surface.Canvas.DrawPicture(Shapes, -area.Left, -area.Top);
        return surface.Snapshot();
    }
}
