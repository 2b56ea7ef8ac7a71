/*
 * Checks what reaches the screen by building a small scene, stepping it where needed and reading
 * single pixels of a fresh capture. A picture that is red above and blue below tells by one pixel
 * which half is showing, and bare background reads black. The collider test asks for hits at a
 * point instead and draws nothing.
 */
using SkiaSharp;

namespace Verdanta.Engine.Tests;

public sealed class DrawingTests : EngineTest
{
    private static readonly VectorPicture mRedOverBlue = new(
        "Flag",
        """<svg xmlns="http://www.w3.org/2000/svg" width="200" height="200"><rect width="200" height="100" fill="#f00"/><rect y="100" width="200" height="100" fill="#00f"/></svg>"""
    );

    [Fact]
    public void TheWorldAndTheInterfaceShareOneSortingOrder()
    {
        Game.DrawList.SortingLayers = ["Farm", "Popup"];
        Show(
            Canvas.Of(
                "Ui",
                "Popup",
                new Node { Layer = "Hud" }
                    .Filling()
                    .With(new Panel())
            )
        );
        // Order 500 in "Farm" still lies below the canvas, because the later layer "Popup"
        // outranks any order within an earlier one.
        var sprite = Show(Sprite.Of(mRedOverBlue).Sorted("Farm", 500));
        Frames();
        Assert.Equal(SKColors.White, PixelAt(0, 50));
        Assert.Equal(SKColors.Red, PixelAt(0, 50, leaveOut: "Hud"));

        sprite.Sorted("Popup", 1);
        Assert.Equal((SKColors.Red, SKColors.Blue), (PixelAt(0, 50), PixelAt(0, -50)));
    }

    [Fact]
    public void MasksFillsOpacityAndGreyReachTheSubtree()
    {
        var image = new Image { Picture = mRedOverBlue, Fill = 0.5f };
        var window = new Node { Masks = true }
            .Sized(200, 100)
            .Holding(new Node().Sized(200, 200).With(image));
        Show(Canvas.Of("Ui", null, window));
        Frames();
        // The mask leaves y from -50 to 50 and the half fill leaves x below 0, so the second pixel
        // is lost to the fill and the third to the mask.
        Assert.Equal(
            [SKColors.Red, SKColors.Black, SKColors.Black],
            [PixelAt(-50, 40), PixelAt(50, 40), PixelAt(-50, 60)]
        );

        window.Opacity = 0.5f;
        Assert.Equal(new SKColor(128, 0, 0), PixelAt(-50, 40));
        (window.Opacity, window.IsGrey) = (1, true);
        Assert.True(PixelAt(-50, 40) is { Red: > 60 and < 90 } grey && grey.Red == grey.Blue);
    }

    [Fact]
    public void AParticlesColourDoesNotStainOtherUsesOfItsPicture()
    {
        // Cyan lets no red through, so the particle's red half turns black while its blue half
        // stays. At speed 0 it is still in the middle after 0.5 s of its 2.
        Show(
            new Node().With(
                new Particles
                {
                    Pictures = [mRedOverBlue],
                    Colours = [new(0, 1, 1, 1)],
                    Burst = 1,
                    Speed = 0,
                    Seconds = 2,
                }
            )
        );
        Show(Sprite.Of(mRedOverBlue).At(300 / Camera.PixelsPerUnit, 0));
        Game.Step(0.25);
        Game.Step(0.25);

        Assert.Equal(
            [SKColors.Black, SKColors.Blue, SKColors.Red],
            [PixelAt(0, 50), PixelAt(0, -50), PixelAt(300, 50)]
        );
    }

    [Fact]
    public void ARigIsDrawnAfterItsDocumentWasCollected()
    {
        const string Svg =
            """<svg width="200" height="200"><rect width="200" height="200" fill="#00f"/><g id="top" data-pivot="0 0"><rect width="200" height="100" fill="#f00"/></g></svg>""";
        // No local holds the picture, so the collection below may take it before the first
        // drawing.
        Show(Rig.Of(new VectorPicture("Flag", Svg)));
        GC.Collect();
        GC.WaitForPendingFinalizers();

        Assert.Equal((SKColors.Red, SKColors.Blue), (PixelAt(0, 50), PixelAt(0, -50)));
    }

    [Fact]
    public void PointQueriesKeepToTheirLayerAndToTreeOrder()
    {
        Node Target(string name, float x) => new Node(name).At(x, 0).With(new BoxCollider());
        Show(
            new Node { Layer = "Touch" }.Holding(
                Target("first", 0.2f),
                Target("far", 3),
                Target("off", 0).Inactive(),
                Target("second", 0)
            )
        );
        Show(Target("other layer", 0));

        // "second" lies nearer the point but comes later in the tree, so a sort by distance would
        // fail here.
        Assert.Equal(["first", "second"], BoxCollider.At(Vector2.Zero, "Touch").Select(hit => hit.Node.Name));
    }

    /// <summary>From the middle of the screen, y up.</summary>
    private SKColor PixelAt(int x, int y, string? leaveOut = null)
    {
        using var bitmap = SKBitmap.FromImage(Painter.Capture(Game, leaveOut).Rasterise(1));
        // Bitmap rows run downwards, so (0, 50) reads column 960, row 490.
        return bitmap.GetPixel(960 + x, 540 - y);
    }
}
