using System.Collections.Concurrent;
using System.Xml.Linq;
using SkiaSharp;

namespace Verdanta.Engine;

/// <summary>
/// Reads the SVG that our art is written in: paths and basic shapes, groups, <c>use</c>, gradients, clip paths and
/// transforms, styled by attributes. A general reader takes a second to start and is several times slower from then
/// on, which a player would feel at every new popup; a test checks every picture against one.
/// </summary>
internal sealed class SvgDocument
{
    public const int RootPlace = 0;

    // Bounds for a downloaded picture whose "use" elements refer to one another.
    private const int Deepest = 32;
    private const int MostElements = 200_000;

    private static readonly XName mOldHref = XName.Get("href", "http://www.w3.org/1999/xlink");

    private readonly XElement[] mByPlace;
    private readonly Dictionary<string, XElement> mByID = [];
    private readonly ConcurrentDictionary<XElement, SKPath?> mOutlines = [];

    public SvgDocument(string text)
    {
        Root = XElement.Parse(text);
        Page = SKRect.Create((float)Root.Attribute("width")!, (float)Root.Attribute("height")!);
        mByPlace = [.. Root.DescendantsAndSelf()];
        foreach (var (place, element) in mByPlace.Index().Skip(1))
        {
            element.AddAnnotation(new Place(place));
            if (element.Text("id") is { } id)
                mByID.TryAdd(id, element);
        }
    }

    public XElement Root { get; }
    public SKRect Page { get; }

    /// <summary>The element's number in its document, which holds for every reading of the same text.</summary>
    public static int PlaceOf(XElement element) => element.Annotation<Place>()?.Number ?? RootPlace;

    /// <summary>Records elements as they look in their places. The cull rectangle is what they cover of the page.</summary>
    public SKPicture Record(int[] places)
    {
        var budget = new Budget();
        return Record(
            Page,
            canvas =>
            {
                foreach (var place in places)
                    DrawInside(
                        mByPlace[place].AncestorsAndSelf().Reverse().ToArray(),
                        canvas,
                        SvgStyle.Initial,
                        budget
                    );
            }
        );
    }

    private static SKPicture Record(SKRect limits, Action<SKCanvas> draw)
    {
        using var recorder = new SKPictureRecorder();
        // A bounding-box tree shrinks the cull rectangle to what is really drawn.
        draw(recorder.BeginRecording(limits, useRTree: true));
        return recorder.EndRecording();
    }

    /// <summary>Draws the last of a line of descent, under the attributes of those before it.</summary>
    private void DrawInside(ArraySegment<XElement> line, SKCanvas canvas, SvgStyle style, Budget budget)
    {
        if (line.Count == 1)
            Draw(line[0], canvas, style, budget, 0);
        else
            Within(line[0], canvas, inner => DrawInside(line[1..], inner, style.Under(line[0]), budget));
    }

    private void Draw(XElement element, SKCanvas canvas, SvgStyle inherited, Budget budget, int depth)
    {
        if (depth > Deepest || ++budget.Elements > MostElements)
            throw new FormatException("The picture's \"use\" elements nest without end.");
        if (element.Text("display") == "none")
            return;
        var style = inherited.Under(element);
        switch (element.Name.LocalName)
        {
            case "svg" or "g":
                Within(
                    element,
                    canvas,
                    inner =>
                    {
                        foreach (var child in element.Elements())
                            Draw(child, inner, style, budget, depth + 1);
                    }
                );
                break;
            case "use" when UsedBy(element) is { } used:
                Within(
                    element,
                    canvas,
                    inner =>
                    {
                        inner.Translate(element.Number("x"), element.Number("y"));
                        Draw(used, inner, style, budget, depth + 1);
                    }
                );
                break;
            case var _ when OutlineOf(element) is { } outline:
                Within(element, canvas, inner => style.Paint(inner, outline, Referenced));
                break;
        }
    }

    /// <summary>Applies an element's transform, clip and opacity to some drawing.</summary>
    private void Within(XElement element, SKCanvas canvas, Action<SKCanvas> draw)
    {
        canvas.Save();
        canvas.Concat(SvgGeometry.TransformOf(element));
        if (Referenced(element.Text("clip-path")) is { } clip)
        {
            using var area = new SKPathBuilder();
            foreach (var child in clip.Elements())
                AddOutline(area, child);
            using var path = area.Detach();
            canvas.ClipPath(path, antialias: true);
        }
        if (element.Number("opacity", 1) is var opacity and < 1)
        {
            using var content = Record(canvas.LocalClipBounds, draw);
            using var veil = new SKPaint { Color = (Colour.Black with { A = opacity }).ToSkia() };
            canvas.DrawPicture(content, veil);
        }
        else
            draw(canvas);
        canvas.Restore();
    }

    private void AddOutline(SKPathBuilder area, XElement element)
    {
        var matrix = SvgGeometry.TransformOf(element);
        if (UsedBy(element) is { } used)
        {
            matrix = matrix
                .PreConcat(SKMatrix.CreateTranslation(element.Number("x"), element.Number("y")))
                .PreConcat(SvgGeometry.TransformOf(used));
            element = used;
        }
        if (OutlineOf(element) is { } outline)
            area.AddPath(outline, matrix);
    }

    private SKPath? OutlineOf(XElement element) => mOutlines.GetOrAdd(element, SvgGeometry.OutlineOf);

    private XElement? UsedBy(XElement use) => Referenced(use.Text("href") ?? (string?)use.Attribute(mOldHref));

    /// <summary>The element behind "#id" or "url(#id)".</summary>
    private XElement? Referenced(string? reference) =>
        reference is null ? null : mByID.GetValueOrDefault(reference[(reference.IndexOf('#') + 1)..].TrimEnd(')'));

    private sealed record Place(int Number);

    private sealed class Budget
    {
        public int Elements { get; set; }
    }
}
