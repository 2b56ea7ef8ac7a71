namespace Verdanta.Tools;

internal static class EngineBench
{
    public static IEnumerable<Figure> Measure() => [];
}
