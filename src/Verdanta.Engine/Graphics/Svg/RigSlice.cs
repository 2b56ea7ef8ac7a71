using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>Some shapes of an SVG, cropped to what they cover and placed by their piece's pivot.</summary>
internal sealed class RigSlice : ShapePicture
{
    private const int Margin = 2;

    private readonly Fleeting<SKPicture> mShapes;
    private readonly Lazy<SKRect> mArea;

    public RigSlice(string name, Fleeting<SvgDocument> document, int[] places, Vector2 pivot)
        : base(name)
    {
        mShapes = new(() => document.Value.Record(places));
        mArea = new(() => SKRectI.Ceiling(SKRect.Inflate(Shapes.CullRect, Margin, Margin), outwards: true));
        PagePivot = pivot;
    }

    private protected override SKPicture Shapes => mShapes.Value;
    private protected override SKRect Area => mArea.Value;
    private protected override Vector2 PagePivot { get; }
}
