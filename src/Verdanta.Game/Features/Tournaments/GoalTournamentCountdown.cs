/*
 * Writes the time left in the running tournament into a label, and lends its pill and time format
 * to views with clocks of their own.
 */
namespace Verdanta.Tournaments;

/// <summary>Shows how long the running tournament lasts.</summary>
public sealed class GoalTournamentCountdown : BaseComponent, IInjectable
{
    public Label CountdownLabel = null!;

    private GoalTournamentManager mTournaments = null!;
    private long mShownAt;

    public static Node View()
    {
        var countdown = new GoalTournamentCountdown();
        return Pill(out countdown.CountdownLabel).With(countdown);
    }

    /// <summary>The clock and its label alone, for a popup that counts to something else.</summary>
    public static Node Pill(out Label label) => Counter("icons/Clock", 400).As(out label);

    /// <summary>
    /// A time already past is clamped to zero, so the text never shows a negative span.
    /// </summary>
    public static string Until(long time) =>
        TimeSpan.FromSeconds(Math.Max(0, time - TimeManager.Time)).ToReadableString();

    [Inject]
    public void Construct(GoalTournamentManager tournaments) => mTournaments = tournaments;

    protected override void OnFrame()
    {
        // Frames come far more often than the clock's second changes, so the text is rebuilt only
        // when Time moves on.
        if (mShownAt == TimeManager.Time)
            return;
        mShownAt = TimeManager.Time;
        CountdownLabel.Text =
            mTournaments.ActiveTournamentEvent is { } active && mShownAt < active.EndTime ? Until(active.EndTime) : "";
    }
}
