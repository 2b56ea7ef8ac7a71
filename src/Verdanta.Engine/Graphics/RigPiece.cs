using System.Globalization;
using System.Xml.Linq;

namespace Verdanta.Engine;

/// <summary>
/// A group of an SVG that has a <c>data-pivot</c>. Its contents are, in drawing order, the pieces nested in it and
/// slices: the runs of plain shapes between them.
/// </summary>
internal sealed record RigPiece(string Name, Vector2 Pivot, bool IsHidden, IdleMotion[] Idles, List<object> Contents)
{
    public static RigPiece Cut(string name, XElement svg, Vector2 pivot) => Cut(name, svg, svg, pivot);

    public static Vector2? PivotOf(XElement element) =>
        ((string?)element.Attribute("data-pivot"))?.Split([' ', ','], StringSplitOptions.RemoveEmptyEntries)
            is [var x, var y]
            ? new(float.Parse(x, CultureInfo.InvariantCulture), float.Parse(y, CultureInfo.InvariantCulture))
            : null;

    private static RigPiece Cut(string name, XElement svg, XElement group, Vector2 pivot)
    {
        List<object> contents = [];
        List<XElement> run = [];
        foreach (var element in Flatten(group))
        {
            if (PivotOf(element) is not { } nestedPivot)
            {
                run.Add(element);
                continue;
            }
            EndRun();
            contents.Add(Cut((string?)element.Attribute("id") ?? "", svg, element, nestedPivot));
        }
        EndRun();
        var isHidden = (string?)group.Attribute("display") == "none";
        return new(name, pivot, isHidden, IdleMotion.ParseAll((string?)group.Attribute("data-idle")), contents);

        void EndRun()
        {
            if (run.Count > 0)
                contents.Add(new VectorPicture(name, Isolate(svg, run), pivot));
            run = [];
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

    /// <summary>A document of only these shapes, inside empty copies of the groups whose attributes they inherit.</summary>
    private static XElement Isolate(XElement svg, List<XElement> shapes)
    {
        var root = new XElement(
            svg.Name,
            svg.Attributes(),
            svg.Elements().Where(child => child.Name.LocalName == "defs")
        );
        var shells = new Dictionary<XElement, XElement> { [svg] = root };
        foreach (var shape in shapes)
            ShellOf(shape.Parent!).Add(shape);
        return root;

        XElement ShellOf(XElement group)
        {
            if (shells.TryGetValue(group, out var shell))
                return shell;
            shell = shells[group] = new XElement(
                group.Name,
                group.Attributes().Where(attribute => attribute.Name != "display")
            );
            ShellOf(group.Parent!).Add(shell);
            return shell;
        }
    }
}
