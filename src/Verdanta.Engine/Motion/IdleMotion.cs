using System.Globalization;

namespace Verdanta.Engine;

/// <summary>A value of a node that clips and idle motions can move. X, Y and Turn count from the rest pose.</summary>
public enum Channel
{
    X,
    Y,
    Turn,
    Scale,
    ScaleX,
    ScaleY,
    Opacity,

    /// <summary>Switches the node on while the value is 1.</summary>
    Shown,
}

public enum IdleManner
{
    /// <summary>There and back on a sine.</summary>
    Wave,

    /// <summary>There at an even pace, then from the start again.</summary>
    Loop,
    Hop,

    /// <summary>At the start but for a moment in each cycle.</summary>
    Blink,

    /// <summary>Half the cycle at each end.</summary>
    Flip,
}

/// <summary>An endless small movement. In an SVG: <c>data-idle="turn -3 3 2.8 wave 0.5; y 0 4 1.2"</c>.</summary>
public sealed record IdleMotion(
    Channel Channel,
    float From,
    float To,
    float Seconds,
    IdleManner Manner = IdleManner.Wave,
    float Phase = 0
)
{
    private const float BlinkShare = 0.05f;

    public float ValueAt(double time)
    {
        var cycle = (float)((time / Seconds + Phase) % 1);
        var share = Manner switch
        {
            IdleManner.Wave => 0.5f - 0.5f * float.CosPi(2 * cycle),
            IdleManner.Hop => float.SinPi(cycle),
            IdleManner.Blink => cycle > 1 - BlinkShare ? 1 : 0,
            IdleManner.Flip => cycle < 0.5f ? 0 : 1,
            _ => cycle,
        };
        return float.Lerp(From, To, share);
    }

    internal static IdleMotion[] ParseAll(string? text) =>
        [
            .. (text ?? "")
                .Split(';', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(Parse),
        ];

    private static IdleMotion Parse(string text)
    {
        var words = text.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        var numbers = words
            .Where(word => !char.IsLetter(word[0]))
            .Select(word => float.Parse(word, CultureInfo.InvariantCulture))
            .ToArray();
        var manner = words.Skip(1).FirstOrDefault(word => char.IsLetter(word[0])) ?? nameof(IdleManner.Wave);
        return new(
            Enum.Parse<Channel>(words[0], ignoreCase: true),
            numbers[0],
            numbers[1],
            numbers[2],
            Enum.Parse<IdleManner>(manner, ignoreCase: true),
            numbers.ElementAtOrDefault(3)
        );
    }
}
