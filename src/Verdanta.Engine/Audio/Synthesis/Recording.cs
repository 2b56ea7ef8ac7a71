/*
 * Renders an arrangement into Samples in one forward pass. Render first keeps the opening as
 * floats, since GainFor must measure it before anything can be stored, then renders and stores the
 * rest block by block with that same gain. RenderBlock starts due notes, mixes the live voices and
 * adds the reverb, while Store converts the result and moves ReadyFrames on. The voices, note
 * cursor and reverb all carry state, so Render is meant to run once, on one thread.
 */
using System.Runtime.CompilerServices;

namespace Verdanta.Engine;

/// <summary>
/// An arrangement as 16-bit stereo samples. One thread fills it from front to back while another may already play
/// what is ready. Its opening sets the gain, which is what keeps all sounds at the level their scores ask for.
/// </summary>
internal sealed class Recording
{
    private const int Block = NoteVoice.BlockFrames;
    private const int OpeningFrames = 6 * Mixer.SampleRate;
    private const int LoudnessWindowFrames = Mixer.SampleRate / 5;

    private readonly Arrangement mArrangement;
    private readonly List<NoteVoice> mVoices = [];
    private readonly Reverb mReverb;
    private int mNextNote;
    private volatile int mReadyFrames;

    public Recording(Arrangement arrangement)
    {
        mArrangement = arrangement;
        mReverb = new(RoomSeconds(arrangement));
        Samples = new short[FramesOf(arrangement) * 2];
    }

    public short[] Samples { get; }
    public int ReadyFrames => mReadyFrames;

    /// <summary>The length with the ringing of the last notes and of the room.</summary>
    public static int FramesOf(Arrangement arrangement)
    {
        // Max throws if the arrangement has no notes.
        var end = arrangement.Notes.Max(note => note.End) + RoomSeconds(arrangement) / 2;
        // Rounds up to whole blocks, with a full extra one when the length already fits: 70 frames
        // become 96, and so do 64.
        return ((int)(Math.Max(end, arrangement.Seconds) * Mixer.SampleRate) / Block + 1) * Block;
    }

    public void Render()
    {
        var frames = Samples.Length / 2;
        // The opening must be a whole number of blocks, or the last slice would run past its end.
        // FramesOf ensures this for short sounds; for longer ones OpeningFrames has to divide by
        // Block.
        var opening = new float[Math.Min(frames, OpeningFrames) * 2];
        for (var frame = 0; frame < opening.Length / 2; frame += Block)
            RenderBlock(frame, opening.AsSpan(frame * 2, Block * 2));
        var gain = GainFor(opening);
        Store(opening, gain);

        var block = new float[Block * 2];
        while (mReadyFrames < frames)
        {
            RenderBlock(mReadyFrames, block);
            Store(block, gain);
        }
    }

    private static float RoomSeconds(Arrangement arrangement) => arrangement.Score.Form == "" ? 0.8f : 1.7f;

    private float GainFor(float[] opening)
    {
        const int Window = LoudnessWindowFrames * 2;
        double energy = 0,
            loudest = 1e-9,
            peak = 1e-9;
        for (var i = 0; i < opening.Length; i++)
        {
            // A running sum of squares over the last fifth of a second: each sample enters once
            // and leaves one window later. The tiny starting values above prevent division by zero
            // on silence.
            energy += opening[i] * opening[i] - (i < Window ? 0 : opening[i - Window] * opening[i - Window]);
            loudest = Math.Max(loudest, energy);
            peak = Math.Max(peak, Math.Abs(opening[i]));
        }
        var wanted = Math.Pow(10, mArrangement.Score.Level / 20) / Math.Sqrt(loudest / Window);
        // A Level of -22 asks for an RMS of 0.079, so a loudest window of 0.2 wants a gain of 0.4.
        // A peak of 2 would lower that to 0.35, which keeps the opening below the limiter's knee.
        return (float)Math.Min(wanted, SoftLimiter.Knee / peak);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void Store(ReadOnlySpan<float> stereo, float gain)
    {
        const float FadeOutSamples = Mixer.SampleRate / 10;
        var at = mReadyFrames * 2;
        foreach (var sample in stereo)
        {
            // This counts interleaved samples, so the fade lasts a twentieth of a second. The
            // limiter stays within 0.98, so the cast can't overflow.
            var fade = Math.Min(1, (Samples.Length - at) / FadeOutSamples);
            Samples[at++] = (short)(SoftLimiter.Apply(sample * gain) * fade * short.MaxValue);
        }
        // The volatile write comes last, so a reader that sees the new count also sees the samples
        // it covers.
        mReadyFrames = at / 2;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private void RenderBlock(int frame, Span<float> stereo)
    {
        var notes = mArrangement.Notes;
        // The cursor never goes back, so notes must be sorted by Start. A note begins on the first
        // block boundary at or after its start.
        for (; mNextNote < notes.Count && notes[mNextNote].Start * Mixer.SampleRate <= frame; mNextNote++)
            mVoices.Add(new(notes[mNextNote], mNextNote));

        Span<float> mono = stackalloc float[Block];
        Span<float> send = stackalloc float[Block];
        stereo.Clear();
        foreach (var voice in mVoices)
        {
            voice.Render(mono);
            var track = voice.Note.Track;
            // Equal-power panning: -1 is fully left, and 0 gives both sides 0.707, so loudness
            // holds as a sound moves across.
            var (right, left) = MathF.SinCos((track.Pan + 1) * MathF.PI / 4);
            var wet = track.Reverb * mArrangement.Score.Reverb;
            for (var i = 0; i < Block; i++)
            {
                stereo[i * 2] += mono[i] * left;
                stereo[i * 2 + 1] += mono[i] * right;
                send[i] += mono[i] * wet;
            }
        }
        mVoices.RemoveAll(static voice => voice.IsOver);
        mReverb.Add(send, stereo);
    }
}
