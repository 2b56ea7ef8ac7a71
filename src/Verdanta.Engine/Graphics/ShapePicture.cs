using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>A picture made of shapes, which is sharp at any size.</summary>
public abstract class ShapePicture(string name) : Picture(name)
{
    public override Vector2 Size => new(Area.Width, Area.Height);
    public override Vector2 Pivot => new(PagePivot.X - Area.Left, Area.Bottom - PagePivot.Y);

    private protected abstract SKPicture Shapes { get; }

    /// <summary>The piece of the page that the picture shows. The page runs downwards.</summary>
    private protected abstract SKRect Area { get; }
    private protected abstract Vector2 PagePivot { get; }

    private protected override void DrawOn(SKCanvas canvas)
    {
        var shapes = Shapes;
        canvas.DrawPicture(shapes, -Area.Left, -Area.Top);
        // Nothing else holds them, and their finaliser must not run while Skia plays them.
        GC.KeepAlive(shapes);
    }
}
