/*
 * Keeps steps sorted by start time and drives them all from its own clock. Append, Join, Wait and
 * Call place steps through Insert or by moving the end; Apply then seeks each step to its local
 * time, forwards in order and backwards in reverse.
 */
namespace Verdanta.Engine;

/// <summary>Tweens and callbacks on one timeline. Add the steps first, then the id, loops and completion.</summary>
public sealed class Sequence : Tween
{
    private readonly List<(double Start, Tween Tween)> mSteps = [];
    private double mLength;
    /// <summary>
    /// Where Join puts its step. Append, Call and Wait move it; a direct Insert does not.
    /// </summary>
    private double mLastAppended;
    private double mTime;

    internal Sequence() { }

    private protected override double Length => mLength;

    /// <summary>After everything so far.</summary>
    public Sequence Append(Tween tween) => Insert(mLastAppended = mLength, tween);

    /// <summary>Together with the step appended last.</summary>
    public Sequence Join(Tween tween) => Insert(mLastAppended, tween);

    /// <summary>
    /// Adds no step, only length. A Join after it starts where the wait starts, not where it ends.
    /// </summary>
    public Sequence Wait(double seconds)
    {
        mLastAppended = mLength;
        mLength += seconds;
        return this;
    }

    /// <summary>
    /// An empty sequence has zero length, so it completes as soon as the timeline reaches it.
    /// </summary>
    public Sequence Call(Action action) => Append(Sequence().OnComplete(action));

    public Sequence Insert(double start, Tween tween)
    {
        // An infinite duration would make the length infinite and leave no start for the next
        // Append.
        if (double.IsInfinity(tween.Duration))
            throw new ArgumentException("An endless tween cannot be a step of a sequence.");
        tween.IsNested = true;
        // Goes behind steps with the same start, so equal starts run in the order they were added.
        mSteps.Insert(mSteps.FindLastIndex(step => step.Start <= start) + 1, (start, tween));
        mLength = Math.Max(mLength, start + tween.Duration);
        return this;
    }

    internal override IEnumerable<Node> Carrying() => IsPlaying ? mSteps.SelectMany(step => step.Tween.Carrying()) : [];

    private protected override void Apply(double time)
    {
        var previous = mTime;
        mTime = time;
        if (time >= previous)
        {
            // A step's callback may kill this sequence or seek it elsewhere; the last two
            // conditions then stop this outdated pass.
            for (var i = 0; i < mSteps.Count && mSteps[i].Start <= time && IsAlive && mTime == time; i++)
                SeekStep(i, time);
            return;
        }
        // Latest first, so where steps share a property the earliest one writes last. Going from
        // 1.5 to 0.5 with starts 0, 1 and 2 skips the third, rewinds the second and seeks the
        // first to 0.5.
        for (var i = mSteps.Count - 1; i >= 0; i--)
        {
            if (mSteps[i].Start > previous)
                continue;
            if (mSteps[i].Start > time)
                mSteps[i].Tween.Rewind();
            else
                SeekStep(i, time);
        }
    }

    private protected override void Reset()
    {
        for (var i = mSteps.Count - 1; i >= 0; i--)
            mSteps[i].Tween.Rewind();
        mTime = 0;
    }

    // Compared by its end, because "time - start" can round to just short of the step's duration.
    private void SeekStep(int index, double time)
    {
        var (start, tween) = mSteps[index];
        tween.Seek(time >= start + tween.Duration ? tween.Duration : time - start);
    }
}
