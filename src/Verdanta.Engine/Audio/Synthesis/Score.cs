/*
 * Holds a written sound as plain data, with the JSON rules for reading it. Values that the text
 * leaves out keep the defaults given here. Recording takes the room from Form, the gain from Level
 * and the reverb send from Reverb, while tracks, lines and sections are looked up by name.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Verdanta.Engine;

/// <summary>
/// A sound as it is written down (see docs/audio.md). Without a <see cref="Form"/> it is a recipe,
/// whose lines play once.
/// </summary>
internal sealed record Score
{
    /// <summary>
    /// An unknown property, or a null where the type doesn't allow one, throws a JsonException, so
    /// a misspelt name can't pass as a default. Dictionary keys keep their spelling.
    /// </summary>
    public static readonly JsonSerializerOptions Format = new()
    {
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
        RespectNullableAnnotations = true,
    };

    public double? Tempo { get; init; }
    public double Step { get; init; } = 0.07;
    public int BeatsPerBar { get; init; } = 4;
    public double Swing { get; init; }
    public float Transpose { get; init; }
    /// <summary>
    /// Decibels relative to full scale, for the loudest moment of the opening.
    /// </summary>
    public float Level { get; init; } = -22;
    public float Reverb { get; init; } = 0.2f;
    public string Form { get; init; } = "";
    public Dictionary<string, Instrument> Instruments { get; init; } = [];
    public Dictionary<string, Track> Tracks { get; init; } = [];
    public Dictionary<string, string> Lines { get; init; } = [];
    public Dictionary<string, Section> Sections { get; init; } = [];

    internal sealed record Track
    {
        public string? Instrument { get; init; }
        public float Gain { get; init; } = 1;
        public float Pan { get; init; }
        /// <summary>
        /// Multiplied by the score's own Reverb, so 1 leaves that unchanged and 0 keeps the track
        /// dry.
        /// </summary>
        public float Reverb { get; init; } = 1;
        public int StepsPerBeat { get; init; } = 2;
        public string Lowest { get; init; } = "G3";
        public double Gate { get; init; } = 0.95;
        public double Strum { get; init; }
        public double Echo { get; init; }
    }

    internal sealed record Section
    {
        public string? Like { get; init; }
        public string? Chords { get; init; }
        public Dictionary<string, string> Lines { get; init; } = [];
    }
}
