/*
 * Plays a timed spot on a device sheet and reports its stages through three callbacks. Play builds
 * the sheet and starts Run, which moves the bar and the slogan frame by frame, then swaps the bar
 * for the button and calls Finished.
 */
namespace Verdanta.Sandbox;

/// <summary>Five seconds of dancing gnomes. The way out appears when they are done.</summary>
public sealed class AdSpot : DeviceSheet
{
    private const float Seconds = 5;

    private Slider mProgress = null!;
    private Label mSlogan = null!;
    private Node mWayOut = null!;

    public required Action Clicked { get; init; }
    public required Action Finished { get; init; }
    public required Action Closed { get; init; }

    public void Play()
    {
        Open(
            "Ad Spot",
            "[#Sandbox.Spot.Notice]",
            Figure("ads/Spot", 640).Holding(TapArea(Clicked)),
            Box(
                1152,
                96,
                Title("[#Sandbox.Spot.Line1]", 48, Palette.Gold).Docked(Align.Left).As(out mSlogan),
                Bar(Tone.Gold, 320).Docked(Align.Right).As(out mProgress),
                TextButton(Tone.Green, "[#Sandbox.Spot.Done]", Dismiss).Docked(Align.Right).Inactive().As(out mWayOut)
            )
        );
        StartRoutine(Run());
    }

    private IEnumerator<WaitFor> Run()
    {
        var line = 1;
        for (var played = 0f; played < Seconds; played += Clock.UnscaledDelta)
        {
            mProgress.Value = played / Seconds;
            // The slogan changes at each third: Line2 after about 1.67 s, Line3 after about 3.33
            // s. As played stays below Seconds, the product stays below 3 and no fourth line is
            // asked for.
            if (played / Seconds * 3 > line)
                mSlogan.SetLocalText($"[#Sandbox.Spot.Line{++line}]");
            yield return WaitFor.Frame;
        }
        mProgress.Node.SetActive(false);
        mWayOut.SetActive(true);
        // Set before Finished is called, so Closed is in place whatever that callback does.
        Dismissed = Closed;
        Finished();
    }
}
