/*
 * Turns the names of notes and chords into semitones, and pitches into hertz. Pitch and Tones both
 * rely on Split, which cuts a name into a semitone and the text after it. Voicing and Degree then
 * shift a chord by octaves through Above, and a name that cannot be read ends in a
 * FormatException.
 */
using System.Text.RegularExpressions;

namespace Verdanta.Engine;

/// <summary>Reads the names of notes and chords. Pitches count semitones, with middle C at 60.</summary>
internal static partial class Harmony
{
    private static readonly Dictionary<string, int[]> Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["6"] = [0, 4, 7, 9],
        ["m6"] = [0, 3, 7, 9],
        ["7"] = [0, 4, 7, 10],
        ["m7"] = [0, 3, 7, 10],
        ["maj7"] = [0, 4, 7, 11],
        ["sus"] = [0, 5, 7],
        ["dim"] = [0, 3, 6],
    };

    public static float Hertz(float pitch) => 440 * MathF.Pow(2, (pitch - 69) / 12);

    /// <summary>
    /// Exactly one digit must follow the letter and accidental, so C4 gives 0 + 12 * 5 = 60.
    /// </summary>
    public static int Pitch(string note) =>
        Split(note) is (var semitone, [>= '0' and <= '8' and var octave])
            ? semitone + 12 * (octave - '0' + 1)
            : throw new FormatException($"'{note}' is not a note.");

    /// <summary>All tones of the chord, packed into the octave above <paramref name="lowest"/>.</summary>
    public static IEnumerable<int> Voicing(string chord, int lowest) =>
        Tones(chord).Select(tone => Above(lowest, tone)).Order();

    /// <summary>The root (1), third (3), fifth (5), seventh (7), octave (8) or tenth (9) of the chord.</summary>
    public static int Degree(string chord, char degree, int lowest)
    {
        var tones = Tones(chord);
        var tone = degree switch
        {
            '1' => tones[0],
            '3' => tones[1],
            '5' => tones[2],
            '7' when tones.Length > 3 => tones[3],
            '7' or '8' => tones[0] + 12,
            '9' => tones[1] + 12,
            _ => throw new FormatException($"'{degree}' is not a tone of a chord."),
        };
        // Only the root is folded, and the other tones keep their distance from it: Am with '3'
        // and 55 gives 57 + 12 - 9 = 60.
        return Above(lowest, tones[0]) + tone - tones[0];
    }

    /// <summary>
    /// C# remainders keep the sign of the dividend, hence the second one: for 55 and 9, -46 % 12 is
    /// -10, which becomes 2 and gives 57.
    /// </summary>
    private static int Above(int lowest, int tone) => lowest + ((tone - lowest) % 12 + 12) % 12;

    private static int[] Tones(string chord) =>
        Split(chord) is var (root, quality) && Qualities.TryGetValue(quality, out var intervals)
            ? [.. intervals.Select(interval => root + interval)]
            : throw new FormatException($"'{chord}' is not a chord.");

    private static (int Semitone, string Suffix)? Split(string name)
    {
        if (Name().Match(name) is not { Success: true, Groups: var groups })
            return null;
        var accidental = groups[2].Value switch
        {
            "#" => 1,
            "b" => -1,
            _ => 0,
        };
        // The index in the string is the semitone. It isn't wrapped, so Cb gives -1 and Cb4 is 59.
        return ("C D EF G A B".IndexOf(name[0]) + accidental, groups[3].Value);
    }

    [GeneratedRegex("^([A-G])([#b]?)(.*)$")]
    private static partial Regex Name();
}
