using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>
/// One texture that holds many small rasters, each pushed as far up as it goes. They are laid out in memory, and the
/// texture is made anew from there at the start of a frame that follows an addition, and at no other time, so that it
/// is sent to the graphics card at most once a frame. The graphics card only ever reads it: under software OpenGL, a
/// texture that has once been drawn into can make every frame that samples it wait for all that was drawn before, long
/// after the drawing into it is done. Once closed the sheet takes no more, and lets go of the memory once what it has
/// is on the texture.
/// </summary>
internal sealed class RasterSheet(GRContext gpu, SKSizeI size) : IDisposable
{
    private const int ColumnWidth = 4;

    private readonly int[] mFilledDownTo = new int[size.Width / ColumnWidth];
    private SKBitmap? mPixels = Blank(size);
    private SKImage? mTexture;
    private bool mIsChanged;
    private bool mIsClosed;

    /// <summary>The texture as of the start of this frame. Rasters added since then are not on it yet.</summary>
    public SKImage Image => mTexture ?? throw new InvalidOperationException("The sheet has not been uploaded.");

    /// <summary>Makes the texture anew if rasters were added since it was made. For the start of a frame only.</summary>
    public void Upload()
    {
        if (mIsChanged && mPixels is not null)
        {
            mIsChanged = false;
            mTexture?.Dispose();
            using var pixels = SKImage.FromPixels(mPixels.PeekPixels());
            mTexture = pixels.ToTextureImage(gpu, mipmapped: false, budgeted: false);
        }
        if (!mIsClosed)
            return;
        mPixels?.Dispose();
        mPixels = null;
    }

    /// <summary>Where the pixels will lie from the next upload on, or null when there is no room for them.</summary>
    public SKRect? TryAdd(SKImage pixels)
    {
        if (mIsClosed || mPixels is null || TakeRoom(pixels.Width + 2, pixels.Height + 2) is not { } room)
            return null;
        // The edge pixels are repeated all round, so that smooth sampling never reaches a neighbour.
        var area = SKRect.Inflate(room, -1, -1);
        using var shader = pixels.ToShader(
            SKShaderTileMode.Clamp,
            SKShaderTileMode.Clamp,
            SKMatrix.CreateTranslation(area.Left, area.Top)
        );
        using var paint = new SKPaint { Shader = shader, BlendMode = SKBlendMode.Src };
        using var canvas = new SKCanvas(mPixels);
        canvas.DrawRect(room, paint);
        mIsChanged = true;
        return area;
    }

    /// <summary>Takes no more rasters. Those that it has reach the texture at the next upload, as ever.</summary>
    public void Close() => mIsClosed = true;

    public void Dispose()
    {
        mTexture?.Dispose();
        mPixels?.Dispose();
    }

    private static SKBitmap Blank(SKSizeI size)
    {
        var pixels = new SKBitmap(new SKImageInfo(size.Width, size.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        pixels.Erase(SKColors.Transparent);
        return pixels;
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
