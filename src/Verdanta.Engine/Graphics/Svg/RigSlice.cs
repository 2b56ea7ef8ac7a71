using System.Xml.Linq;
using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>Some shapes of an SVG, cropped to what they cover and placed by their piece's pivot.</summary>
internal sealed class RigSlice(string name, SvgDocument svg, List<XElement> elements, Vector2 pivot)
    : ShapePicture(name)
{
    private const int Margin = 2;

    private readonly Lazy<(SKPicture Shapes, SKRect Area)> mRecorded = new(() =>
    {
        var shapes = svg.Record(elements);
        return (shapes, SKRectI.Ceiling(SKRect.Inflate(shapes.CullRect, Margin, Margin), outwards: true));
    });

    private protected override SKPicture Shapes => mRecorded.Value.Shapes;
    private protected override SKRect Area => mRecorded.Value.Area;
    private protected override Vector2 PagePivot => pivot;
}
