using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>Something to draw, measured in design pixels. Pictures never change, so games may share them.</summary>
public abstract class Picture(string name)
{
    private const float LongestSide = 4096;

    /// <summary>The file's name without folder and ending.</summary>
    public string Name => name;

    public abstract Vector2 Size { get; }

    /// <summary>The point that is placed, in pixels from the lower left corner.</summary>
    public virtual Vector2 Pivot => Size / 2;

    /// <summary>The picture's rectangle around its pivot.</summary>
    public Bounds Rect => new(-Pivot, Size - Pivot);

    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg() => Encode(SKEncodedImageFormat.Jpeg, 92);

    public override string ToString() => name;

    /// <summary>New pixels, <paramref name="zoom"/> of them for each design pixel, multiplied by a colour.</summary>
    internal SKImage Rasterise(float zoom, SKColor? dye = null)
    {
        zoom = Math.Min(zoom, LongestSide / Math.Max(Size.X, Size.Y));
        var (width, height) = ((int)MathF.Ceiling(Size.X * zoom), (int)MathF.Ceiling(Size.Y * zoom));
        using var bitmap = new SKBitmap(width, height);
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear();
        canvas.Scale(width / Size.X, height / Size.Y);
        DrawOn(canvas);
        if (dye is { } colour && colour != SKColors.White)
            canvas.DrawColor(colour, SKBlendMode.Modulate);

        // A backdrop that is known to be opaque is drawn without blending.
        using var pixels = bitmap.PeekPixels();
        using var classified = pixels.WithAlphaType(pixels.ComputeIsOpaque() ? SKAlphaType.Opaque : SKAlphaType.Premul);
        return SKImage.FromPixelCopy(classified);
    }

    /// <summary>Draws in design pixels from the upper left corner.</summary>
    private protected abstract void DrawOn(SKCanvas canvas);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var pixels = Rasterise(1);
        using var data = pixels.Encode(format, quality);
        return data?.ToArray() ?? [];
    }
}

/// <summary>A picture that exists only as pixels: a download or a capture.</summary>
public sealed class BitmapPicture(string name, SKImage image) : Picture(name)
{
    public override Vector2 Size { get; } = new(image.Width, image.Height);

    /// <summary>Reads a PNG or JPEG; null when the bytes are neither.</summary>
    public static BitmapPicture? Decode(string name, byte[] bytes) =>
        bytes.Length > 0 && SKImage.FromEncodedData(bytes)?.ToRasterImage(ensurePixelData: true) is { } image
            ? new(name, image)
            : null;

    private protected override void DrawOn(SKCanvas canvas) =>
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
}
