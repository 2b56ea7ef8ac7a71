using System.Reflection;
using Xunit.Sdk;

namespace Verdanta.Journeys;

/// <summary>
/// Runs a journey in the three shapes of a window, 16:9, 4:3 and 21:9, as its width and height: at the size the game
/// opens in, or at the size it is laid out for, where what is measured is a size on that screen; and, where it asks,
/// each in English and in Spanish, as a third argument that says whether it is Spanish.
/// </summary>
public sealed class InEveryShapeAttribute : DataAttribute
{
    public bool AtFullSize { get; init; }

    public bool InBothLanguages { get; init; }

    public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
        InBothLanguages
            ?
            [
                .. Shapes()
                    .SelectMany(shape => new[] { false, true }.Select(inSpanish => (object[])[.. shape, inSpanish])),
            ]
            : Shapes();

    private IEnumerable<object[]> Shapes() =>
        AtFullSize
            ?
            [
                [1920, 1080],
                [1024, 768],
                [2560, 1080],
            ]
            :
            [
                [1280, 720],
                [1024, 768],
                [1680, 720],
            ];
}
