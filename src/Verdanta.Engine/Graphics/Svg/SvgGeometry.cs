/*
 * Turns an SVG element's attributes into Skia geometry: an outline in the element's own
 * coordinates, and the matrix that places it. The two are worked out apart, so an outline does not
 * include its element's transform; SvgDocument applies the matrix to the canvas, or to the outline
 * when it builds a clip. SvgDocument also keeps the outlines by element and draws them again, so
 * code that receives one must not change or dispose it.
 */
using System.Xml.Linq;
using SkiaSharp;

namespace Verdanta.Engine;

internal static class SvgGeometry
{
    /// <summary>Null for an element that is not a shape.</summary>
    public static SKPath? OutlineOf(XElement shape)
    {
        var outline = shape.Name.LocalName switch
        {
            "path" => SKPath.ParseSvgPathData(shape.Text("d") ?? ""),
            "polygon" => SKPath.ParseSvgPathData($"M{shape.Text("points")}Z"),
            "polyline" => SKPath.ParseSvgPathData($"M{shape.Text("points")}"),
            "circle" => Oval(shape, shape.Number("r"), shape.Number("r")),
            "ellipse" => Oval(shape, shape.Number("rx"), shape.Number("ry")),
            "rect" => Rectangle(shape),
            _ => null,
        };
        if (shape.Text("fill-rule") == "evenodd")
            outline?.FillType = SKPathFillType.EvenOdd;
        return outline;
    }

    public static SKMatrix TransformOf(XElement element)
    {
        var matrix = SKMatrix.Identity;
        foreach (
            var step in element
                .Text("transform")
                ?.Split(')', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                ?? []
        )
        {
            // Splitting at ')' leaves steps such as "scale(2", and a comma between two steps ends
            // up before the next name, where it is trimmed.
            var open = step.IndexOf('(');
            // PreConcat lets the last step act on a point first, as SVG requires: "translate(10,0)
            // scale(2)" takes x = 3 to 6 and then to 16.
            matrix = matrix.PreConcat(
                (step[..open].Trim(' ', ','), SvgAttributes.Numbers(step[(open + 1)..])) switch
                {
                    ("translate", [var x]) => SKMatrix.CreateTranslation(x, 0),
                    ("translate", [var x, var y]) => SKMatrix.CreateTranslation(x, y),
                    ("scale", [var both]) => SKMatrix.CreateScale(both, both),
                    ("scale", [var x, var y]) => SKMatrix.CreateScale(x, y),
                    ("rotate", [var degrees]) => SKMatrix.CreateRotationDegrees(degrees),
                    ("rotate", [var degrees, var x, var y]) => SKMatrix.CreateRotationDegrees(degrees, x, y),
                    ("matrix", [var a, var b, var c, var d, var e, var f]) => new(a, c, e, b, d, f, 0, 0, 1),
                    _ => throw new FormatException($"The transform \"{step})\" is not understood."),
                }
            );
        }
        return matrix;
    }

    private static SKPath Oval(XElement shape, float radiusX, float radiusY)
    {
        using var path = new SKPathBuilder();
        path.AddOval(
            SKRect.Create(shape.Number("cx") - radiusX, shape.Number("cy") - radiusY, 2 * radiusX, 2 * radiusY)
        );
        return path.Detach();
    }

    private static SKPath Rectangle(XElement shape)
    {
        using var path = new SKPathBuilder();
        var area = SKRect.Create(shape.Number("x"), shape.Number("y"), shape.Number("width"), shape.Number("height"));
        // A missing ry takes the value of rx; with neither, both are 0 and the corners stay
        // square.
        path.AddRoundRect(area, shape.Number("rx"), shape.Number("ry", shape.Number("rx")));
        return path.Detach();
    }
}
