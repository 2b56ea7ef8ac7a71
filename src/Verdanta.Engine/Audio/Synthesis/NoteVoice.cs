/*
 * Synthesises a note by adding up table-driven sine overtones and filtered noise. The owner calls
 * Render for consecutive blocks until IsOver; each call advances the clock, works out one level
 * and one frequency, and hands both to the overtones and to AddNoise. Phases, levels and filter
 * state carry over between calls, so blocks can't be skipped or rendered out of order.
 */
using System.Runtime.CompilerServices;

namespace Verdanta.Engine;

/// <summary>Sounds one note, a short block at a time. Envelope and pitch are worked out once for each block.</summary>
internal sealed class NoteVoice(Note note, int seed)
{
    public const int BlockFrames = 32;

    private const float BlockSeconds = (float)BlockFrames / Mixer.SampleRate;
    private const float HighestHertz = Mixer.SampleRate * 0.45f;
    private const int SineBits = 14;

    private static readonly float[] Sine =
    [
        .. Enumerable.Range(0, 1 << SineBits).Select(i => MathF.Sin(MathF.Tau * i / (1 << SineBits))),
    ];

    private readonly Instrument mInstrument = note.Instrument;
    private readonly Overtone[] mOvertones = [.. note.Instrument.Overtones.Select(row => new Overtone(row, note))];
    /// <summary>
    /// The seed is the note's index in the arrangement, so rendering the same arrangement again
    /// repeats the same noise.
    /// </summary>
    private uint mNoiseState = (uint)seed * 2654435761u | 1;
    private float mTime;
    private float mNoiseLevel;
    private float mBand;
    private float mLow;

    public Note Note => note;
    public bool IsOver => mTime >= note.Held + mInstrument.Release;

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Render(Span<float> block)
    {
        block.Clear();
        // Time moves first, so the values below belong to the block's end, which the ramps reach
        // on their last sample.
        mTime += BlockSeconds;
        var wobble = MathF.Sin(MathF.Tau * mInstrument.Rate * mTime);
        // The floor of one block avoids a division by zero when Release is 0.
        var released = Math.Clamp((mTime - (float)note.Held) / Math.Max(mInstrument.Release, BlockSeconds), 0, 1);
        var level = note.Gain * Math.Min(1, mTime / mInstrument.Attack) * (1 - released) * (1 - released);
        level *= 1 - mInstrument.Tremolo * (1 - wobble) / 2;

        // As with a player's breath, the vibrato only comes in on longer notes.
        var semitones =
            mInstrument.Bend * MathF.Exp(-mTime / mInstrument.BendTime)
            + mInstrument.Vibrato * wobble * Math.Min(1, mTime * 3);
        // A glide multiplies this by a growing power of the ratio, so it covers equal intervals in
        // equal times: halfway from 220 to 440 Hz it is at 311.
        var hertz = note.Hertz * float.Exp2(semitones / 12);
        if (note.EndHertz != note.Hertz)
            hertz *= MathF.Pow(note.EndHertz / note.Hertz, Math.Min(1, mTime / (float)note.Length));

        // Overtone is a mutable struct, so it must be visited by reference; a copy would lose its
        // phase, level and fading gain.
        foreach (ref var overtone in mOvertones.AsSpan())
            overtone.Add(block, hertz, level);
        if (mInstrument.Noise is { } noise)
            AddNoise(block, noise, noise.Hertz > 0 ? noise.Hertz : hertz, level);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void AddNoise(Span<float> block, NoiseBand noise, float hertz, float level)
    {
        var target = level * noise.Gain * (noise.Decay > 0 ? MathF.Exp(-mTime / noise.Decay) : 1);
        // Both the old and the new level must be negligible, or a fading band would be cut off
        // before its ramp ends.
        if (target + mNoiseLevel < 1e-5f)
            return;

        // A state-variable filter, which stays stable while its frequency sweeps.
        var warp = MathF.Tan(MathF.PI * Math.Min(hertz, HighestHertz) / Mixer.SampleRate);
        // The cap on hertz keeps the tangent finite, as it grows without bound towards half the
        // sample rate. A higher Resonance narrows the band and raises its peak.
        var feedback = 1 / (1 + warp * (warp + 1 / noise.Resonance));
        var slope = (target - mNoiseLevel) / BlockFrames;
        foreach (ref var sample in block)
        {
            // The multiplication wraps at 32 bits by design, and the signed view of the state
            // gives noise between about -1 and 1.
            mNoiseState = mNoiseState * 1664525 + 1013904223;
            var band = feedback * (mBand + warp * ((int)mNoiseState / (float)int.MaxValue - mLow));
            mLow += 2 * warp * band;
            mBand = 2 * band - mBand;
            sample += band * (mNoiseLevel += slope);
        }
    }

    private struct Overtone(float[] row, Note note)
    {
        private readonly float mRatio = row[0];

        // High strings and bars die away sooner than low ones.
        private readonly float mFade =
            row[2] > 0
                ? MathF.Exp(
                    -BlockSeconds / row[2] * (note.Instrument.Hertz > 0 ? 1 : MathF.Pow(note.Hertz / 262, 0.35f))
                )
                : 1;
        private float mGain = row[1];
        private float mLevel;
        private uint mPhase;

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Add(Span<float> block, float fundamental, float envelope)
        {
            var hertz = fundamental * mRatio;
            // Overtones too near half the sample rate would fold back as false tones. The gain
            // only ever shrinks, so one that has become too quiet stays silent.
            if (mGain < 1e-4f || hertz > HighestHertz)
                return;
            mGain *= mFade;

            var (sine, phase, level) = (Sine, mPhase, mLevel);
            // The full range of uint is one turn, so overflow simply starts the next cycle. At a
            // quarter of the sample rate the step is 2^30, or 4096 of the table's 16384 entries.
            var advance = (uint)(hertz / Mixer.SampleRate * uint.MaxValue);
            var slope = (mGain * envelope - level) / BlockFrames;
            foreach (ref var sample in block)
            {
                sample += sine[phase >> (32 - SineBits)] * (level += slope);
                phase += advance;
            }
            (mPhase, mLevel) = (phase, level);
        }
    }
}
