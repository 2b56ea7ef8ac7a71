namespace Verdanta.UI;

/// <summary>Counts the label on its node towards an amount, and swells it when the amount rises. Out of sight, it jumps.</summary>
public sealed class CountingLabel : Component
{
    private const float Seconds = 0.4f;
    private const float Swell = 0.12f;

    private Currency mFrom;
    private Currency mShown;
    private Currency? mTarget;
    private float mProgress = 1;

    public void CountTo(Currency amount)
    {
        if (mTarget is null || !IsRunning)
            JumpTo(amount);
        else if (amount != mTarget)
            (mFrom, mTarget, mProgress) = (mShown, amount, 0);
    }

    public void JumpTo(Currency amount)
    {
        (mTarget, mProgress, Node.Scale) = (amount, 1, Vector2.One);
        Write(amount);
    }

    protected override void OnFrame()
    {
        if (mProgress >= 1 || mTarget is not { } target)
            return;
        mProgress += Clock.UnscaledDelta / Seconds;
        if (mProgress >= 1)
        {
            JumpTo(target);
            return;
        }
        var left = MathF.Pow(1 - mProgress, 3);
        Write(target + (mFrom - target) * left);
        Node.Scale = new(target > mFrom ? 1 + Swell * left : 1);
    }

    private void Write(Currency amount)
    {
        mShown = amount;
        // Small amounts count in whole steps.
        var written = mProgress < 1 && amount < 1000 ? Math.Round(amount.ToDouble()) : amount;
        Node.Get<Label>()!.Text = written.ToString(true);
    }
}

public static class CountingLabelExtension
{
    /// <summary>Makes a label count towards what <see cref="SetAmount"/> gives it.</summary>
    public static Node Counting(this Node label) => label.With(new CountingLabel());

    public static void SetAmount(this Label label, Currency amount)
    {
        if (label.Node.Get<CountingLabel>() is { } counting)
            counting.CountTo(amount);
        else
            label.Text = amount.ToString(true);
    }
}
