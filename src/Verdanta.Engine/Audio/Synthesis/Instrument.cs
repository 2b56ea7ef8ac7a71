namespace Verdanta.Engine;

/// <summary>A timbre: sine overtones that each die away at their own pace, and a band of noise.</summary>
internal sealed record Instrument
{
    /// <summary>Rows of frequency ratio, gain and decay time in seconds; a decay of 0 sustains.</summary>
    public float[][] Overtones { get; init; } = [];

    public float Attack { get; init; } = 0.004f;
    public float Release { get; init; } = 0.08f;

    /// <summary>Struck things sound at least this long, however short the written note.</summary>
    public float Ring { get; init; }

    /// <summary>The frequency of an unpitched hit; 0 for a tuned instrument.</summary>
    public float Hertz { get; init; }

    /// <summary>Semitones off pitch at the onset, settling within <see cref="BendTime"/>.</summary>
    public float Bend { get; init; }
    public float BendTime { get; init; } = 0.03f;

    /// <summary>Depth in semitones.</summary>
    public float Vibrato { get; init; }

    /// <summary>Depth from 0 to 1.</summary>
    public float Tremolo { get; init; }

    /// <summary>Cycles a second of both vibrato and tremolo.</summary>
    public float Rate { get; init; } = 5;

    public NoiseBand? Noise { get; init; }
}

/// <summary>Band-passed noise. At 0 hertz the band follows the note; a decay of 0 sustains.</summary>
internal sealed record NoiseBand(float Gain, float Hertz = 0, float Decay = 0, float Resonance = 1);
