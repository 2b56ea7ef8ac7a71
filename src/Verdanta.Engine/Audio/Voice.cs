namespace Verdanta.Engine;

/// <summary>One play of a clip. Every change of its gain is a short ramp, so nothing clicks.</summary>
internal sealed class Voice(AudioSource source, AudioClip clip, double startedAt)
{
    private const float EffectRamp = 1 / (0.02f * Mixer.SampleRate);
    private const float LoopRamp = 1 / (0.3f * Mixer.SampleRate);

    private readonly bool mLoop = source.Loop;
    private Recording? mRecording;
    private float? mGain;
    private int mPosition;
    private bool mHasWrapped;

    public AudioSource Source => source;
    public AudioClip Clip => clip;
    public double EndsAt { get; private set; } = source.Loop ? double.PositiveInfinity : startedAt + clip.Seconds;
    public bool IsStopped { get; private set; }

    public void Stop(double now) => (IsStopped, EndsAt) = (true, Math.Min(EndsAt, now));

    /// <summary>Adds its next samples. Returns false once there is nothing left to hear.</summary>
    public bool MixInto(Span<float> stereo, bool overruled)
    {
        var target = IsStopped || overruled || source.Mute ? 0 : Math.Clamp(source.Volume * source.Bus.Volume, 0, 1);
        var gain = mGain ?? target;
        if (gain == 0 && target == 0)
        {
            // What nobody hears is never synthesised: a loop waits where it is, and a one-shot is dropped.
            mGain = 0;
            return mLoop && !IsStopped;
        }

        mRecording ??= clip.Record();
        var (samples, ready) = (mRecording.Samples, mRecording.ReadyFrames);
        var ramp = mLoop ? LoopRamp : EffectRamp;
        for (var i = 0; i + 1 < stereo.Length && mPosition < ready; i += 2)
        {
            gain += Math.Clamp(target - gain, -ramp, ramp);
            var scale = gain / short.MaxValue;
            stereo[i] += samples[mPosition * 2] * scale;
            stereo[i + 1] += samples[mPosition * 2 + 1] * scale;

            // The last notes of the previous pass ring on over the start of this one, which hides the seam.
            if (mHasWrapped && mPosition + clip.LoopFrames is var tail && tail < ready)
            {
                stereo[i] += samples[tail * 2] * scale;
                stereo[i + 1] += samples[tail * 2 + 1] * scale;
            }
            if (++mPosition == clip.LoopFrames && mLoop)
                (mPosition, mHasWrapped) = (0, true);
        }
        mGain = gain;
        return mPosition < clip.Frames;
    }
}
