/*
 * Turns a score's text into a list of timed notes with pitches in hertz, sorted by start. The
 * constructor either lays all lines side by side from time 0 or, when the score has a form, places
 * its sections end to end. AddSection settles which lines and chords a section has, and AddLine
 * walks each line step by step, using Tones for the pitches. The checks run along the way, so an
 * Arrangement that exists has at least one note.
 */
using System.Text.Json;

namespace Verdanta.Engine;

/// <summary>One sounding note. Times are in seconds; it glides from <c>Hertz</c> to <c>EndHertz</c>.</summary>
internal sealed record Note(
    Instrument Instrument,
    Score.Track Track,
    double Start,
    double Length,
    float Hertz,
    float EndHertz,
    float Gain
)
{
    /// <summary>
    /// An instrument that rings outlasts a short note: a Length of 0.1 with a Ring of 0.5 is held
    /// for 0.5 seconds.
    /// </summary>
    public double Held => Math.Max(Length, Instrument.Ring);
    public double End => Start + Held + Instrument.Release;
}

/// <summary>A score written out as timed notes. Throws <see cref="FormatException"/> at the first slip of the pen.</summary>
internal sealed class Arrangement
{
    /// <summary>
    /// Parsed on first use and then shared by all arrangements.
    /// </summary>
    private static readonly Lazy<Dictionary<string, Instrument>> BuiltIn = new(() =>
    {
        using var json = typeof(Arrangement).Assembly.GetManifestResourceStream("Instruments.json")!;
        return JsonSerializer.Deserialize<Dictionary<string, Instrument>>(json, Score.Format)!;
    });

    private const double LongestSeconds = 600;

    private readonly List<Note> mNotes = [];

    // Seeded, so that a score sounds the same every time it is rendered.
    private readonly Random mTouch = new(1);

    public Arrangement(Score score)
    {
        Score = score;
        // A missing tempo passes this check, since comparing null gives false; lines without bars
        // then use Step instead.
        if (score.Tempo <= 0 || score.Step <= 0 || score.BeatsPerBar <= 0)
            throw new FormatException("Tempo, step and beats per bar must be above 0.");

        // Without a form the longest line sets the length, and a score with no lines gets 0. The
        // loop below then finds no words and does nothing.
        if (score.Form == "")
            Seconds = score.Lines.Select(line => AddLine(line.Key, line.Value, 0, [])).DefaultIfEmpty().Max();
        foreach (var section in Words(score.Form))
            Seconds += AddSection(section, Seconds);
        if (mNotes.Count == 0 || Seconds > LongestSeconds)
            throw new FormatException($"A sound has at least one note and lasts at most {LongestSeconds} seconds.");
        // Needed because notes are added line by line, and echoes right after their notes, so
        // starts are out of order until here.
        mNotes.Sort((a, b) => a.Start.CompareTo(b.Start));
    }

    public Score Score { get; }

    /// <summary>In order of their start.</summary>
    public IReadOnlyList<Note> Notes => mNotes;

    /// <summary>The written length, after which a loop starts over while its last notes ring on.</summary>
    public double Seconds { get; }

    private static string[] Words(string text) => text.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    /// <summary>
    /// Follows the chain of Like from the named section. The nearest section to define a line or
    /// the chords wins, because TryAdd and ??= keep what is already there.
    /// </summary>
    private double AddSection(string name, double start)
    {
        var lines = new Dictionary<string, string>();
        var seen = new HashSet<string>();
        string? chords = null;
        for (var next = name; next is not null; )
        {
            // Seen stops a chain that returns to itself, which would otherwise loop forever.
            if (!Score.Sections.TryGetValue(next, out var section) || !seen.Add(next))
                throw new FormatException($"Section '{next}' is missing or is like itself.");
            chords ??= section.Chords;
            foreach (var (track, line) in section.Lines)
                lines.TryAdd(track, line);
            next = section.Like;
        }
        // The score's own lines come last, so they only fill in tracks that no section in the
        // chain mentions.
        foreach (var (track, line) in Score.Lines)
            lines.TryAdd(track, line);

        if (Score.Tempo is not { } tempo || Words(chords ?? "") is not { Length: > 0 } bars)
            throw new FormatException($"Section '{name}' needs chords, and its score a tempo.");
        // An empty line silences a track that would otherwise be inherited.
        foreach (var (track, line) in lines.Where(line => line.Value != ""))
            AddLine(track, line, start, bars);
        // Four bars of 4 beats at tempo 120 last 4 * 4 * 60 / 120 = 8 seconds.
        return bars.Length * Score.BeatsPerBar * 60 / tempo;
    }

    /// <summary>Repeats the line to fill the bars, or plays it once when there are none. Returns its seconds.</summary>
    private double AddLine(string name, string line, double start, string[] bars)
    {
        // A line with no track entry gets default settings and the instrument that bears the
        // line's name.
        var track = Score.Tracks.GetValueOrDefault(name) ?? new();
        var instrument = FindInstrument(track.Instrument ?? name);
        var stepsPerBar = track.StepsPerBeat * Score.BeatsPerBar;
        // At tempo 120 with 4 steps per beat, a step lasts 0.125 seconds.
        var step = 60 / Score.Tempo / track.StepsPerBeat ?? Score.Step;
        var words = Words(line.Replace('|', ' '));
        // Applies to every bar, so a bar line at either end is rejected too, as it leaves an empty
        // bar. The exact count keeps repeats aligned with the chords.
        if (bars.Length > 0 && line.Split('|').FirstOrDefault(bar => Words(bar).Length != stepsPerBar) is { } odd)
            throw new FormatException($"The bar '{odd.Trim()}' of '{name}' does not have {stepsPerBar} steps.");

        // A line of 2 bars plays twice over 4 bars, and one longer than the bars is cut off.
        var steps = bars.Length > 0 ? bars.Length * stepsPerBar : words.Length;
        for (var i = 0; i < steps; i++)
        {
            var word = words[i % words.Length];
            if (word is "." or "-")
                continue;
            // Each "-" prolongs the note before it: "1 - - ." lasts 3 steps. The search wraps into
            // the next repeat but stops at the last step.
            var end = i + 1;
            while (end < steps && words[end % words.Length] == "-")
                end++;

            var gain =
                track.Gain
                * word[^1] switch
                {
                    '!' => 1.3f,
                    '?' => 0.5f,
                    _ => 1,
                };
            // Varies the gain between 0.92 and 1.08. Each sounding word takes one draw, so
            // inserting a note changes the touch of those after it.
            if (bars.Length > 0)
                gain *= 0.92f + 0.16f * mTouch.NextSingle();
            var tones = Tones(word.TrimEnd('!', '?'), ChordAt(i), track, instrument);
            var length = (TimeOf(end) - TimeOf(i)) * track.Gate;
            // Later tones of a chord start later by the strum. Dividing by the root of their
            // number keeps chords from swamping single notes: each of 4 tones gets half the gain.
            foreach (var (order, (from, to)) in tones.Index())
                Add(
                    new(
                        instrument,
                        track,
                        TimeOf(i) + order * track.Strum,
                        length,
                        from,
                        to,
                        gain / MathF.Sqrt(tones.Length)
                    )
                );
        }
        return steps * step;

        // Swing delays every odd step when a beat has an even number of steps. At 0.2, a pair of
        // steps lasts 1.2 and 0.8 steps, so the beat itself does not shift.
        double TimeOf(int index) =>
            start + step * (index + (track.StepsPerBeat % 2 == 0 ? index % 2 * Score.Swing : 0));

        // Chords separated by commas share a bar evenly: with two in 8 steps, steps 0 to 3 take
        // the first and 4 to 7 the second.
        string ChordAt(int index)
        {
            var chords = bars.Length > 0 ? bars[index / stepsPerBar].Split(',') : [""];
            return chords[index % stepsPerBar * chords.Length / stepsPerBar];
        }

        void Add(Note note)
        {
            mNotes.Add(note);
            if (track.Echo <= 0)
                return;
            // The echo sounds on the opposite side and is added straight to the list, so it does
            // not echo again.
            var across = track with { Pan = track.Pan > 0 ? -0.6f : 0.6f };
            mNotes.Add(note with { Start = note.Start + track.Echo * step, Gain = note.Gain * 0.22f, Track = across });
        }
    }

    /// <summary>
    /// "+" joins tones that sound together and "&gt;" glides from the first pitch to the last;
    /// without it both ends are equal. An "x" plays the instrument's own frequency, untouched by
    /// Transpose.
    /// </summary>
    private (float From, float To)[] Tones(string word, string chord, Score.Track track, Instrument instrument)
    {
        var lowest = Harmony.Pitch(track.Lowest);
        return word switch
        {
            "x" when instrument.Hertz > 0 => [(instrument.Hertz, instrument.Hertz)],
            "*" => [.. Harmony.Voicing(chord, lowest).Select(pitch => (Hertz(pitch), Hertz(pitch)))],
            _ =>
            [
                .. word.Split('+').Select(tone => tone.Split('>')).Select(glide => (Read(glide[0]), Read(glide[^1]))),
            ],
        };

        // A single character is a degree of the current chord, anything longer a pitch by name.
        float Read(string tone) =>
            Hertz(tone is [var degree] ? Harmony.Degree(chord, degree, lowest) : Harmony.Pitch(tone));

        float Hertz(int pitch) => Harmony.Hertz(pitch + Score.Transpose);
    }

    /// <summary>
    /// The score's own instrument takes precedence over a built-in one of the same name.
    /// </summary>
    private Instrument FindInstrument(string name) =>
        (Score.Instruments.GetValueOrDefault(name) ?? BuiltIn.Value.GetValueOrDefault(name)) is { } found
        && found.Overtones.All(overtone => overtone is { Length: 3 })
            ? found
            : throw new FormatException($"The instrument '{name}' is missing or has a malformed overtone.");
}
