/*
 * Sets up one picture in two forms so that their drawing costs can be compared. The constructor
 * puts sprites and labels into the runtime's active scene, where Drift moves the sprites each
 * frame, and also prepares plain Skia images and text. DrawBare then paints the prepared form
 * directly. Both take positions and angles from PlaceOf, AngleOf and the shared clock, so a change
 * to the motion reaches both.
 */
using System.Numerics;
using SkiaSharp;
using Verdanta.Engine;
using Verdanta.UI;

namespace Verdanta.Tools;

/// <summary>Moving sprites and outlined labels over a background, once as engine objects and once as bare Skia calls.</summary>
internal sealed class BenchScene
{
    private const int Sprites = 300;
    private const int Labels = 60;
    private const float FontSize = 36;
    private const string Words = "Level 12.5K";

    private static readonly SKSamplingOptions mSmooth = new(SKFilterMode.Linear);

    private readonly SKPaint mFill = new() { IsAntialias = true, Color = SKColors.White };
    /// <summary>
    /// The stroke is 7.2 wide and centred on the glyph's edge, so about 3.6 of it shows outside the
    /// white fill.
    /// </summary>
    private readonly SKPaint mOutline = new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeJoin = SKStrokeJoin.Round,
        StrokeWidth = FontSize * 0.2f,
    };
    private readonly Camera mCamera;
    private readonly SKImage mBackground;
    private readonly SKImage mCoin;
    private readonly SKTextBlob mText;

    public BenchScene(Runtime runtime)
    {
        mCamera = runtime.Camera;
        var (background, coin) = (Pictures.Get("title/Backdrop"), Pictures.Get("icons/Coin"));
        var world = runtime.Scenes.Active.Holding(Sprite.Of(background));
        for (var i = 0; i < Sprites; i++)
            world.Holding(Sprite.Of(coin).With(new Drift(i)));
        // Labels are placed for time 0 and get no Drift, so they stand still here as they do in
        // DrawBare.
        for (var i = 0; i < Labels; i++)
        {
            var sign = Canvas.InWorld(Kit.Title(Words, FontSize));
            sign.Position = PlaceOf(i, 0);
            world.Holding(sign);
        }

        (mBackground, mCoin) = (Rasterise(background), Rasterise(coin));
        using var typeface = SKTypeface.FromFile(runtime.Content.FullPath("fonts/LilitaOne.ttf"));
        using var font = new SKFont(typeface, FontSize)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
        };
        // Starting half the text's width to the left centres it on the origin, and the baseline
        // lies 12 units below.
        mText = SKTextBlob.Create(Words, font, new SKPoint(-font.MeasureText(Words) / 2, FontSize / 3))!;
    }

    /// <summary>
    /// Paints in the order background, coins, labels, as later calls cover earlier ones.
    /// </summary>
    public void DrawBare(SKCanvas canvas)
    {
        canvas.Clear(SKColors.Black);
        DrawImage(canvas, mBackground, default, 0);
        var time = (float)Clock.Time;
        for (var i = 0; i < Sprites; i++)
            DrawImage(canvas, mCoin, PlaceOf(i, time), AngleOf(i, time));
        for (var i = 0; i < Labels; i++)
        {
            var point = mCamera.WorldToScreen(PlaceOf(i, 0));
            canvas.SetMatrix(SKMatrix.CreateScaleTranslation(mCamera.Density, mCamera.Density, point.X, point.Y));
            // The lowered outline goes first as a shadow, 2.52 units down; the outline and then
            // the fill cover its upper part.
            canvas.DrawText(mText, 0, FontSize * 0.07f, mOutline);
            canvas.DrawText(mText, 0, 0, mOutline);
            canvas.DrawText(mText, 0, 0, mFill);
        }
        // The canvas is shared with the engine's painter, so the last label's matrix must not stay
        // on it.
        canvas.ResetMatrix();
    }

    /// <summary>
    /// Sine and cosine keep places within 4.4 across and 2.5 up or down, and the index spreads them
    /// out.
    /// </summary>
    private static Vector2 PlaceOf(int index, float time) =>
        new(4.4f * MathF.Sin(index * 1.7f + time), 2.5f * MathF.Cos(index * 2.3f + time));

    private static float AngleOf(int index, float time) => index + 90 * time;

    private void DrawImage(SKCanvas canvas, SKImage image, Vector2 place, float degrees)
    {
        var point = mCamera.WorldToScreen(place);
        // SetMatrix replaces the previous image's matrix. The rotation applies before the
        // translation, so an image turns about its own centre and not about the canvas corner.
        canvas.SetMatrix(
            SKMatrix.CreateRotationDegrees(-degrees).PostConcat(SKMatrix.CreateTranslation(point.X, point.Y))
        );
        canvas.DrawImage(image, -image.Width / 2f, -image.Height / 2f, mSmooth);
    }

    /// <summary>
    /// Scales the picture to device pixels once, rounding up, so that DrawImage need not scale it
    /// in each frame.
    /// </summary>
    private SKImage Rasterise(Picture picture)
    {
        using var full = SKBitmap.Decode(picture.EncodePng());
        var size = picture.Size * mCamera.Density;
        using var scaled = full.Resize(new SKSizeI((int)MathF.Ceiling(size.X), (int)MathF.Ceiling(size.Y)), mSmooth);
        return SKImage.FromBitmap(scaled);
    }

    private sealed class Drift(int index) : Component
    {
        protected override void OnFrame() =>
            (Node.Position, Node.Rotation) = (PlaceOf(index, (float)Clock.Time), AngleOf(index, (float)Clock.Time));
    }
}
