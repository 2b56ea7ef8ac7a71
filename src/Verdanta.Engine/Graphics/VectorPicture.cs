using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace Verdanta.Engine;

/// <summary>
/// An SVG. Its shapes are read when it is first drawn, and rasterised once for each size class in which it is shown:
/// the window's own scale and halves and doubles of it.
/// </summary>
public sealed class VectorPicture : Picture
{
    private const int SmallestClass = -2;
    private const int LargestClass = 2;
    private const float LongestSide = 4096;

    // The SVG reader keeps process-wide state.
    private static readonly Lock mReaderLock = new();

    private readonly Lock mRasterLock = new();
    private readonly SKImage?[] mRasters = new SKImage?[LargestClass - SmallestClass + 1];
    private readonly Lazy<SKPicture?> mShapes;
    private readonly Lazy<RigPiece> mPieces;
    private readonly Lazy<SKRect> mArea;
    private readonly Vector2 mPivot;
    private float mDensity;

    public VectorPicture(string name, string svg)
        : this(name, XElement.Parse(svg), null) { }

    /// <summary>With <paramref name="slicePivot"/>, one slice of a rig: cropped to its shapes and placed by that point.</summary>
    internal VectorPicture(string name, XElement svg, Vector2? slicePivot)
        : base(name)
    {
        var page = SKRect.Create((float)svg.Attribute("width")!, (float)svg.Attribute("height")!);
        mPivot = slicePivot ?? RigPiece.PivotOf(svg) ?? new Vector2(page.MidX, page.MidY);
        mShapes = new(() => ReadShapes(svg, page));
        mPieces = new(() => RigPiece.Cut(name, svg, mPivot));
        mArea = slicePivot is null
            ? new(page)
            : new(() => SKRectI.Ceiling(SKRect.Inflate(mShapes.Value?.CullRect ?? default, 2, 2), outwards: true));
    }

    public override Vector2 Size => new(mArea.Value.Width, mArea.Value.Height);
    public override Vector2 Pivot => new(mPivot.X - mArea.Value.Left, mArea.Value.Bottom - mPivot.Y);

    internal RigPiece Pieces => mPieces.Value;

    /// <summary>Reads the shapes of the pieces that a rig of this picture shows.</summary>
    internal void ReadAhead()
    {
        Read(Pieces);

        static void Read(RigPiece piece)
        {
            foreach (var content in piece.Contents)
            {
                if (content is RigPiece nested)
                    Read(nested);
                else
                    _ = (content as VectorPicture)?.mShapes.Value;
            }
        }
    }

    internal override SKImage? Rasterise(float zoom, float density)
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

    private SKImage? Paint(float zoom)
    {
        if (mShapes.Value is not { } shapes)
            return null;
        var area = mArea.Value;
        zoom = Math.Min(zoom, LongestSide / Math.Max(area.Width, area.Height));
        var (width, height) = ((int)MathF.Ceiling(area.Width * zoom), (int)MathF.Ceiling(area.Height * zoom));
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        surface.Canvas.Scale(width / area.Width, height / area.Height);
        surface.Canvas.DrawPicture(shapes, -area.Left, -area.Top);
        return surface.Snapshot();
    }

    private static SKPicture? ReadShapes(XElement svg, SKRect page)
    {
        lock (mReaderLock)
        {
            using var reader = new SKSvg();
            if (reader.FromSvg(svg.ToString(SaveOptions.DisableFormatting)) is not { } shapes)
                return null;
            // Recording with a bounding-box tree shrinks the cull rectangle to what is really drawn.
            using var recorder = new SKPictureRecorder();
            shapes.Playback(recorder.BeginRecording(page, useRTree: true));
            return recorder.EndRecording();
        }
    }
}
