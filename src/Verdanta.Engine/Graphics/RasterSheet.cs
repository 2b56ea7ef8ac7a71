using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>One texture that holds many small rasters, on shelves of like heights.</summary>
internal sealed class RasterSheet(GRContext gpu, SKSizeI size) : IDisposable
{
    private const int ShelfStep = 16;

    private readonly SKSurface mSurface = SKSurface.Create(
        gpu,
        budgeted: false,
        new(size.Width, size.Height),
        0,
        GRSurfaceOrigin.TopLeft
    );
    private readonly List<SKRectI> mRoomOnShelves = [];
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
        var index = mRoomOnShelves.FindIndex(free =>
            free.Width >= width && free.Height >= height && free.Height <= 1.5 * height + ShelfStep
        );
        if (index < 0)
        {
            var top = mRoomOnShelves is [.., var last] ? last.Bottom : 0;
            var bottom = top + (height + ShelfStep - 1) / ShelfStep * ShelfStep;
            if (bottom > size.Height)
                return null;
            index = mRoomOnShelves.Count;
            mRoomOnShelves.Add(new(0, top, size.Width, bottom));
        }
        var shelf = mRoomOnShelves[index];
        mRoomOnShelves[index] = shelf with { Left = shelf.Left + width };
        return SKRectI.Create(shelf.Left, shelf.Top, width, height);
    }
}
