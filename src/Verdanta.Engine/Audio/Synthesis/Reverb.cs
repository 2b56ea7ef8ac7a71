using System.Runtime.CompilerServices;

namespace Verdanta.Engine;

/// <summary>A warm room: eight damped delay lines that feed into each other.</summary>
internal sealed class Reverb
{
    private static readonly int[] Delays = [601, 773, 947, 1123, 1319, 1531, 1747, 1973];
    private const int Capacity = 2048;

    private readonly float[] mLines = new float[Delays.Length * Capacity];
    private readonly float[] mDamped = new float[Delays.Length];
    private readonly float[] mFeedback;
    private float mRumble;
    private int mPosition;

    /// <param name="seconds">How long a sound takes to fall by 60 dB.</param>
    public Reverb(float seconds) =>
        mFeedback = [.. Delays.Select(delay => MathF.Pow(0.001f, delay / (seconds * Mixer.SampleRate)))];

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Add(ReadOnlySpan<float> mono, Span<float> stereo)
    {
        for (var frame = 0; frame < mono.Length; frame++, mPosition++)
        {
            // The bass stays dry. The tiny offset keeps a dying tail out of the slow denormal range.
            mRumble += 0.04f * (mono[frame] + 1e-12f - mRumble);
            var input = mono[frame] - mRumble + 1e-12f;
            var sum = 0f;
            for (var i = 0; i < Delays.Length; i++)
            {
                var delayed = mLines[i * Capacity + ((mPosition - Delays[i]) & (Capacity - 1))];
                sum += mDamped[i] += 0.6f * (delayed * mFeedback[i] - mDamped[i]);
                stereo[frame * 2 + (i & 1)] += mDamped[i] * 0.45f;
            }
            for (var i = 0; i < Delays.Length; i++)
                mLines[i * Capacity + (mPosition & (Capacity - 1))] =
                    mDamped[i] - sum * 2 / Delays.Length + ((i & 2) == 0 ? input : -input);
        }
    }
}
