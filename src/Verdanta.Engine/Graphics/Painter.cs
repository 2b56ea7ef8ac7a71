using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>Draws a game onto a Skia canvas, and is what renderers draw with.</summary>
public sealed class Painter : IDisposable
{
    private const int MostCachedFilters = 256;
    private const int SteadySteps = 64;

    /// <summary>How near a whole pixel, in pixels, a corner counts as on it.</summary>
    private const float Snap = 0.001f;

    private static readonly SKSamplingOptions mSmooth = new(SKFilterMode.Linear);

    private readonly SKPaint mImagePaint = new();
    private readonly SKPaint mFillPaint = new() { IsAntialias = true };
    private readonly SKPaint mStrokePaint = new()
    {
        IsAntialias = true,
        IsStroke = true,
        StrokeCap = SKStrokeCap.Round,
        StrokeJoin = SKStrokeJoin.Round,
    };
    private readonly Dictionary<(SKColor, bool, float), SKColorFilter> mFilters = [];
    private readonly RasterCache mRasters = new();
    private SKCanvas mCanvas = null!;
    private SKColorFilter? mFilter;
    private Matrix3x2 mWorldToScreen;
    private Matrix3x2 mNodeToScreen;
    private Matrix3x2 mToScreen;
    private Bounds mVisible;
    private Colour mTint;
    private bool mIsGrey;
    private float mGlow;
    private float mDensity;

    /// <summary>Set up for the node's own space, y up, unless <see cref="Transform"/> moved it.</summary>
    public SKCanvas Canvas
    {
        get
        {
            mCanvas.SetMatrix(ToSkia(mToScreen));
            return mCanvas;
        }
    }

    /// <summary>Device pixels for one step along x in the current space.</summary>
    public float Zoom => MathF.Sqrt(mToScreen.M11 * mToScreen.M11 + mToScreen.M12 * mToScreen.M12);

    /// <summary>Draws the game's frame. The canvas has the size of <see cref="Camera.ScreenSize"/>.</summary>
    public static void Draw(Runtime runtime, SKCanvas canvas)
    {
        using var scope = runtime.Enter();
        runtime.Local<Painter>().DrawAll(runtime, canvas, leaveOutLayer: null);
    }

    /// <summary>Draws the game's frame into an image, on the CPU.</summary>
    public static Picture Capture(Runtime runtime, string? leaveOutLayer = null)
    {
        var size = runtime.Camera.ScreenSize;
        using var surface = SKSurface.Create(new SKImageInfo((int)size.X, (int)size.Y));
        using var scope = runtime.Enter();
        using var painter = new Painter();
        painter.DrawAll(runtime, surface.Canvas, leaveOutLayer);
        return new BitmapPicture("Capture", surface.Snapshot());
    }

    /// <summary>
    /// Draws only the chosen renderers, over a piece of the world and on nothing, at the screen's density: one byte of
    /// opacity for each pixel, row by row from the piece's upper left corner. A painter kept for a series of these keeps
    /// the rasters of its pictures, too.
    /// </summary>
    public SKBitmap Ink(Runtime runtime, in Bounds area, Func<Renderer, bool> drawn)
    {
        using var scope = runtime.Enter();
        var toScreen = runtime.Camera.WorldToScreenMatrix;
        var corners = area.Transformed(toScreen);
        // A piece that lies on whole pixels, such as the screen, keeps to them however the matrix rounds.
        var (left, top) = ((int)MathF.Floor(corners.Min.X + Snap), (int)MathF.Floor(corners.Min.Y + Snap));
        var (width, height) = (
            (int)MathF.Ceiling(corners.Max.X - Snap) - left,
            (int)MathF.Ceiling(corners.Max.Y - Snap) - top
        );
        var ink = new SKBitmap(new SKImageInfo(Math.Max(width, 1), Math.Max(height, 1), SKColorType.Alpha8));
        using var canvas = new SKCanvas(ink);
        DrawAll(runtime, canvas, null, drawn, new(left, top), new(ink.Width, ink.Height));
        return ink;
    }

    /// <summary>Puts a further transform before the node's own, for the rest of this renderer's drawing.</summary>
    public void Transform(in Matrix3x2 toNode) => mToScreen = toNode * mNodeToScreen;

    /// <summary>As <see cref="Transform"/>, in place of the node's own.</summary>
    public void TransformInWorld(in Matrix3x2 toWorld) => mToScreen = toWorld * mWorldToScreen;

    /// <summary>
    /// Rounds the current transform about a point, to whole pixels and to small steps of scale and turn. Letters that
    /// move or pulse are then found in the glyph cache, and not shaped afresh for every frame.
    /// </summary>
    internal void Steady(Vector2 about)
    {
        var place = Vector2.Transform(about, mToScreen);
        var step = mDensity / SteadySteps;
        mToScreen.X = Vector2.Round(mToScreen.X / step) * step;
        mToScreen.Y = Vector2.Round(mToScreen.Y / step) * step;
        mToScreen.Translation = Vector2.Round(place - Vector2.TransformNormal(about, mToScreen));
    }

    /// <summary>Whether any of a rectangle of the current space is on screen.</summary>
    public bool Shows(in Bounds area) => !area.Transformed(mToScreen).Intersect(mVisible).IsEmpty;

    public void Fill(in Bounds area, Colour colour, float cornerRadius = 0) =>
        Canvas.DrawRoundRect(ToSkia(area), cornerRadius, cornerRadius, PaintOf(colour));

    /// <summary>The shared paint for shapes, in a colour with the renderer's tint and look applied.</summary>
    public SKPaint PaintOf(Colour colour)
    {
        mFillPaint.Color = Shade(colour);
        return mFillPaint;
    }

    /// <summary>As <see cref="PaintOf"/>, for lines with round ends.</summary>
    public SKPaint StrokeOf(Colour colour, float width)
    {
        (mStrokePaint.Color, mStrokePaint.StrokeWidth) = (Shade(colour), width);
        return mStrokePaint;
    }

    /// <summary>Stretches a picture over an area.</summary>
    public void Draw(Picture picture, in Bounds area) => Draw(picture, area, Bounds.Unit, Colour.White);

    /// <summary>Stretches a piece of a picture, given in fractions from its lower left, over an area.</summary>
    /// <param name="dye">
    /// One of a few fixed colours, with any opacity. Unlike a tint it is worked into the raster, so that confetti of
    /// all colours is drawn in one go.
    /// </param>
    /// <param name="pixelSize">Chooses the raster in place of the stretch, so that all slices of a frame share one.</param>
    public void Draw(Picture picture, in Bounds area, in Bounds piece, Colour dye, float? pixelSize = null)
    {
        if (piece.IsEmpty || !Shows(area))
            return;
        var stretch = pixelSize is { } size ? new Vector2(size) : area.Size / (piece.Size * picture.Size);
        var zoomY = MathF.Sqrt(mToScreen.M21 * mToScreen.M21 + mToScreen.M22 * mToScreen.M22);
        var (image, whole, isOpaque) = mRasters.Get(
            picture,
            Math.Max(stretch.X * Zoom, stretch.Y * zoomY),
            dye.ToSkia().WithAlpha(255)
        );
        var paint = ImagePaint(mTint with { A = mTint.A * dye.A });
        var source = SKRect.Create(
            whole.Left + piece.Min.X * whole.Width,
            whole.Bottom - piece.Max.Y * whole.Height,
            piece.Width * whole.Width,
            piece.Height * whole.Height
        );

        if (isOpaque && CoverExactly(area, source) is { } pixels)
        {
            mCanvas.ResetMatrix();
            mCanvas.DrawImage(image, source, pixels, SKSamplingOptions.Default, paint);
            return;
        }

        // Images run downwards, so this one draw is made in a mirrored space.
        mCanvas.SetMatrix(ToSkia(Matrix3x2.CreateScale(1, -1) * mToScreen));
        mCanvas.DrawImage(image, source, new SKRect(area.Min.X, -area.Max.Y, area.Max.X, -area.Min.Y), mSmooth, paint);
    }

    public void Dispose() => mRasters.Dispose();

    /// <summary>The whole device pixels that an upright area covers, if they are as many as its raster has.</summary>
    private SKRect? CoverExactly(in Bounds area, SKRect source)
    {
        var covered = area.Transformed(mToScreen);
        return
            mToScreen is { M11: > 0, M12: 0, M21: 0, M22: < 0 }
            && Vector2.Distance(covered.Size, new(source.Width, source.Height)) < 1.5f
            ? SKRect.Create(MathF.Floor(covered.Min.X), MathF.Floor(covered.Min.Y), source.Width, source.Height)
            : null;
    }

    /// <summary>Draws the frame, or only some renderers of a piece of the screen that begins at the corner given.</summary>
    private void DrawAll(
        Runtime runtime,
        SKCanvas canvas,
        string? leaveOutLayer,
        Func<Renderer, bool>? drawn = null,
        Vector2 corner = default,
        Vector2? size = null
    )
    {
        var camera = runtime.Camera;
        var toScreen = mWorldToScreen = camera.WorldToScreenMatrix * Matrix3x2.CreateTranslation(-corner);
        var screen = new Bounds(Vector2.Zero, size ?? camera.ScreenSize);
        var mask = Bounds.Everything;
        (mCanvas, mVisible, mDensity) = (canvas, screen, camera.Density);
        mRasters.BeginFrame(canvas.Context, mDensity, runtime.Time.Unscaled.Now);
        canvas.Clear(drawn is null ? camera.Background.ToSkia() : SKColors.Transparent);
        canvas.Save();
        foreach (ref readonly var item in runtime.DrawList.Collect(runtime.Scenes.Root, leaveOutLayer))
        {
            mTint = item.Renderer.Tint with { A = item.Renderer.Alpha * item.Opacity };
            if (mTint.A <= 0 || item.Mask.IsEmpty || drawn?.Invoke(item.Renderer) == false)
                continue;
            if (item.Mask != mask)
            {
                mask = item.Mask;
                mVisible = mask == Bounds.Everything ? screen : mask.Transformed(toScreen).Intersect(screen);
                canvas.Restore();
                canvas.Save();
                canvas.ClipRect(ToSkia(mVisible));
            }
            (mIsGrey, mGlow) = (item.IsGrey, item.Glow);
            mToScreen = mNodeToScreen = item.Matrix * toScreen;
            try
            {
                item.Renderer.Draw(this, item.Rect);
            }
            catch (Exception error)
            {
                Log.Error(error);
            }
        }
        canvas.Restore();
    }

    private SKPaint ImagePaint(Colour tint)
    {
        var colour = tint.ToSkia();
        var filter = FilterOf(colour.WithAlpha(255));
        if (filter != mFilter)
            mImagePaint.ColorFilter = mFilter = filter;
        mImagePaint.Color = colour;
        return mImagePaint;
    }

    private SKColorFilter? FilterOf(SKColor tint)
    {
        var key = (tint, mIsGrey, glow: MathF.Round(mGlow, 2));
        if (key == (SKColors.White, false, 0))
            return null;
        if (mFilters.TryGetValue(key, out var filter))
            return filter;
        if (mFilters.Count >= MostCachedFilters)
            mFilters.Clear();
        // Several times cheaper for each pixel than the matrix.
        if (!mIsGrey && key.glow == 0)
            return mFilters[key] = SKColorFilter.CreateBlendMode(tint, SKBlendMode.Modulate);
        var ((r, g, b), glow) = ((tint.Red / 255f, tint.Green / 255f, tint.Blue / 255f), key.glow);
        float[] grey = [Luminance(r, 0, 0), Luminance(0, g, 0), Luminance(0, 0, b), 0, glow];
        return mFilters[key] = SKColorFilter.CreateColorMatrix(
            mIsGrey
                ? [.. grey, .. grey, .. grey, 0, 0, 0, 1, 0]
                : [r, 0, 0, 0, glow, 0, g, 0, 0, glow, 0, 0, b, 0, glow, 0, 0, 0, 1, 0]
        );
    }

    private SKColor Shade(Colour colour)
    {
        var (r, g, b, alpha) = colour * mTint;
        if (mIsGrey)
            r = g = b = Luminance(r, g, b);
        return new Colour(r + mGlow, g + mGlow, b + mGlow, alpha).ToSkia();
    }

    private static float Luminance(float r, float g, float b) => 0.3f * r + 0.59f * g + 0.11f * b;

    private static SKRect ToSkia(in Bounds area) => new(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y);

    private static SKMatrix ToSkia(in Matrix3x2 m) => new(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1);
}
