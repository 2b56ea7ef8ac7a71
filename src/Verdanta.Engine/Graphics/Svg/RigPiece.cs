using System.Xml.Linq;

namespace Verdanta.Engine;

/// <summary>
/// A group of an SVG that has a <c>data-pivot</c>. Its contents are, in drawing order, the pieces nested in it and
/// slices: the runs of plain shapes between them.
/// </summary>
internal sealed record RigPiece(string Name, Vector2 Pivot, bool IsHidden, IdleMotion[] Idles, List<object> Contents)
{
    public static Vector2? PivotOf(XElement element) =>
        SvgAttributes.Numbers(element.Text("data-pivot")) is [var x, var y] ? new(x, y) : null;

    public static RigPiece Cut(string name, Fleeting<SvgDocument> document, Vector2 pivot) =>
        Cut(name, document, document.Value.Root, pivot);

    private static RigPiece Cut(string name, Fleeting<SvgDocument> document, XElement group, Vector2 pivot)
    {
        List<object> contents = [];
        List<int> run = [];
        foreach (var element in Flatten(group))
        {
            if (PivotOf(element) is not { } nestedPivot)
            {
                run.Add(SvgDocument.PlaceOf(element));
                continue;
            }
            EndRun();
            contents.Add(Cut(element.Text("id") ?? "", document, element, nestedPivot));
        }
        EndRun();
        return new(
            name,
            pivot,
            group.Text("display") == "none",
            IdleMotion.ParseAll(group.Text("data-idle")),
            contents
        );

        void EndRun()
        {
            if (run.Count > 0)
                contents.Add(new RigSlice(name, document, [.. run], pivot));
            run.Clear();
        }
    }

    /// <summary>The group's children, looking through plain groups that hold pieces.</summary>
    private static IEnumerable<XElement> Flatten(XElement group) =>
        group
            .Elements()
            .Where(child => child.Name.LocalName != "defs")
            .SelectMany(child =>
                PivotOf(child) is null && child.Descendants().Any(inner => PivotOf(inner) is not null)
                    ? Flatten(child)
                    : [child]
            );
}
