using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>An SVG. Nothing of it is read until it is measured or drawn.</summary>
public sealed class VectorPicture : ShapePicture
{
    private readonly Lazy<(SvgDocument Svg, Vector2 Pivot)> mRead;
    private readonly Lazy<SKPicture> mShapes;
    private readonly Lazy<RigPiece> mPieces;

    public VectorPicture(string name, string svg)
        : this(name, () => svg) { }

    public VectorPicture(string name, Func<string> readSvg)
        : base(name)
    {
        mRead = new(() =>
        {
            var svg = new SvgDocument(readSvg());
            return (svg, RigPiece.PivotOf(svg.Root) ?? new Vector2(svg.Page.MidX, svg.Page.MidY));
        });
        mShapes = new(() => Svg.Record([Svg.Root]));
        mPieces = new(() => RigPiece.Cut(name, Svg, Svg.Root, PagePivot));
    }

    internal RigPiece Pieces => mPieces.Value;

    private protected override SKPicture Shapes => mShapes.Value;
    private protected override SKRect Area => Svg.Page;
    private protected override Vector2 PagePivot => mRead.Value.Pivot;

    private SvgDocument Svg => mRead.Value.Svg;
}
