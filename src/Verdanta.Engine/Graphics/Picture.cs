using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>Something to draw, measured in design pixels. Pictures never change, so games may share them.</summary>
public abstract class Picture(string name)
{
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

    /// <summary>Pixels for drawing at <paramref name="zoom"/> device pixels a design pixel; null when there are none.</summary>
    internal abstract SKImage? Rasterise(float zoom, float density);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var data = Rasterise(1, 1)?.Encode(format, quality);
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

    internal override SKImage Rasterise(float zoom, float density) => image;
}
