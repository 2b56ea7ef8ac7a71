using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>One texture that holds many small rasters, each pushed as far up as it goes.</summary>
internal sealed class RasterSheet(GRContext gpu, SKSizeI size) : IDisposable
{
    private const int ColumnWidth = 4;

    private readonly SKSurface mSurface = SKSurface.Create(
        gpu,
        budgeted: false,
        new(size.Width, size.Height),
        0,
        GRSurfaceOrigin.TopLeft
    );
    private readonly int[] mFilledDownTo = new int[size.Width / ColumnWidth];
    private SKImage? mImage;

    public SKImage Image => mImage ??= mSurface.Snapshot();

    /// <summary>Where the pixels now lie, or null when there is no room for them.</summary>
    public SKRect? TryAdd(SKImage pixels)
    {
        if (TakeRoom(pixels.Width + 2, pixels.Height + 2) is not { } room)
            return null;
        // While a snapshot is held, writing would copy the whole sheet.
        mImage?.Dispose();
        mImage = null;

        // The edge pixels are repeated all round, so that smooth sampling never reaches a neighbour.
        var area = SKRect.Inflate(room, -1, -1);
        using var shader = pixels.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            SKMatrix.CreateTranslation(area.Left, area.Top)
        );
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        mSurface.Canvas.DrawRect(room, paint);
        return area;
    }

    public void Dispose()
    {
        mImage?.Dispose();
        mSurface.Dispose();
    }

    private SKRectI? TakeRoom(int width, int height)
    {
        var columns = (width + ColumnWidth - 1) / ColumnWidth;
        var (first, top) = (0, int.MaxValue);
        for (var start = 0; start + columns <= mFilledDownTo.Length; start++)
        {
            var lowest = 0;
            for (var column = start; column < start + columns && lowest < top; column++)
                lowest = Math.Max(lowest, mFilledDownTo[column]);
            if (lowest < top)
                (first, top) = (start, lowest);
        }
        if (top > size.Height - height)
            return null;
        mFilledDownTo.AsSpan(first, columns).Fill(top + height);
        return SKRectI.Create(first * ColumnWidth, top, width, height);
    }
}
