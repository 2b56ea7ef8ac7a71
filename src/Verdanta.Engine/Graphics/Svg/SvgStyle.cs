/*
 * Carries inherited paint attributes down the element tree and draws outlines with them.
 * SvgDocument starts from Initial, derives a new style with Under at each element on the way down,
 * and calls Paint on reaching a shape. Fill and stroke stay as text until then, so a gradient set
 * on a group is fitted to the box of each shape painted, not to the group's.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>The attributes that an SVG element hands down to those inside it.</summary>
internal readonly record struct SvgStyle(
    string Fill,
    string Stroke,
    float StrokeWidth,
    string? Cap,
    string? Join,
    string? Dashes
)
{
    public static SvgStyle Initial => new("#000", "none", 1, null, null, null);

    public SvgStyle Under(XElement element) =>
        new(
            element.Text("fill") ?? Fill,
            element.Text("stroke") ?? Stroke,
            element.Number("stroke-width", StrokeWidth),
            element.Text("stroke-linecap") ?? Cap,
            element.Text("stroke-linejoin") ?? Join,
            element.Text("stroke-dasharray") ?? Dashes
        );

    public void Paint(SKCanvas canvas, SKPath outline, Func<string, XElement?> findGradient)
    {
        using (var fill = PaintOf(Fill, outline, findGradient))
        {
            if (fill is not null)
                canvas.DrawPath(outline, fill);
        }
        // The stroke is centred on the outline and drawn after the fill, so its inner half covers
        // the fill's edge.
        using var stroke = StrokeWidth > 0 ? PaintOf(Stroke, outline, findGradient) : null;
        if (stroke is null)
            return;
        (stroke.IsStroke, stroke.StrokeWidth) = (true, StrokeWidth);
        stroke.StrokeCap = Cap switch
        {
            "round" => SKStrokeCap.Round,
            "square" => SKStrokeCap.Square,
            _ => SKStrokeCap.Butt,
        };
        stroke.StrokeJoin = Join switch
        {
            "round" => SKStrokeJoin.Round,
            "bevel" => SKStrokeJoin.Bevel,
            _ => SKStrokeJoin.Miter,
        };
        // Skia needs an even number of intervals, so the list is doubled: "5" becomes 5 on and 5
        // off, and "4 2 1" becomes 4 2 1 4 2 1. A list that is already even only repeats its own
        // pattern.
        if (Dashes is not (null or "none") && SvgAttributes.Numbers(Dashes) is var dashes)
            stroke.PathEffect = SKPathEffect.CreateDash([.. dashes, .. dashes], 0);
        canvas.DrawPath(outline, stroke);
    }

    /// <summary>
    /// Text that is neither a colour nor a known reference gives null, and Paint then leaves out
    /// that fill or stroke.
    /// </summary>
    private static SKPaint? PaintOf(string paint, SKPath outline, Func<string, XElement?> findGradient) =>
        Colour.Parse(paint) is { } colour ? new() { IsAntialias = true, Color = colour.ToSkia() }
        : findGradient(paint) is { } gradient
            ? new() { IsAntialias = true, Shader = ShaderOf(gradient, outline.TightBounds) }
        : null;

    private static SKShader ShaderOf(XElement gradient, SKRect box)
    {
        var stops = gradient.Elements().ToArray();
        var offsets = Array.ConvertAll(stops, stop => stop.Number("offset"));
        var colours = Array.ConvertAll(
            stops,
            stop =>
                (
                    (Colour.Parse(stop.Text("stop-color")) ?? Colour.Black) with
                    {
                        A = stop.Number("stop-opacity", 1),
                    }
                ).ToSkia()
        );
        // Without userSpaceOnUse, gradient coordinates are fractions of the shape's box: with a
        // left of 10 and a width of 40, x = 0.5 lands at 30.
        var space =
            gradient.Text("gradientUnits") == "userSpaceOnUse"
                ? SKMatrix.Identity
                : SKMatrix.CreateScaleTranslation(box.Width, box.Height, box.Left, box.Top);
        return gradient.Name.LocalName == "radialGradient"
            ? SKShader.CreateRadialGradient(
                new(gradient.Number("cx", 0.5f), gradient.Number("cy", 0.5f)),
                gradient.Number("r", 0.5f),
                colours,
                offsets,
                SKShaderTileMode.Clamp,
                space
            )
            : SKShader.CreateLinearGradient(
                new(gradient.Number("x1"), gradient.Number("y1")),
                new(gradient.Number("x2", 1), gradient.Number("y2")),
                colours,
                offsets,
                SKShaderTileMode.Clamp,
                space
            );
    }
}
