namespace Verdanta.State;

public static class Countdowns
{
    /// <summary>Runs a timer down, but not below zero.</summary>
    /// <returns>Whether this ran out a timer that was running.</returns>
    public static bool CountDown(this ReactiveProperty<double> secondsLeft, double seconds)
    {
        var wasRunning = secondsLeft.Value > 0;
        secondsLeft.Value = Math.Max(0, secondsLeft.Value - seconds);
        return wasRunning && secondsLeft.Value == 0;
    }
}
