/*
 * Feeds ShapePicture from an SVG through deferred steps: the measures, the whole-page recording
 * and the rig pieces all draw on one shared document.
 */
using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>An SVG. Nothing of it is read until it is measured or drawn, and only its measures are kept for good.</summary>
public sealed class VectorPicture : ShapePicture
{
    private readonly Lazy<(SKRect Page, Vector2 Pivot)> mMeasures;
    private readonly Fleeting<SKPicture> mShapes;
    private readonly Lazy<RigPiece> mPieces;

    public VectorPicture(string name, string svg)
        : this(name, () => svg) { }

    public VectorPicture(string name, Func<string> readSvg)
        : base(name)
    {
        // Rig slices keep place numbers and look them up in this document later, so readSvg must
        // give the same text at each call.
        var document = new Fleeting<SvgDocument>(() => new(readSvg()));
        mMeasures = new(() =>
        {
            var svg = document.Value;
            // Without a pivot on the root, the page's middle serves.
            return (svg.Page, RigPiece.PivotOf(svg.Root) ?? new Vector2(svg.Page.MidX, svg.Page.MidY));
        });
        mShapes = new(() => document.Value.Record([SvgDocument.RootPlace]));
        mPieces = new(() => RigPiece.Cut(name, document, PagePivot));
    }

    internal RigPiece Pieces => mPieces.Value;

    private protected override SKPicture Shapes => mShapes.Value;
    private protected override SKRect Area => mMeasures.Value.Page;
    private protected override Vector2 PagePivot => mMeasures.Value.Pivot;
}
