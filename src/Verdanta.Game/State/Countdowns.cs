namespace Verdanta.State;

public static class Countdowns
{
    /// <summary>Runs a timer down, but not below zero.</summary>
    public static void CountDown(this ReactiveProperty<double> secondsLeft, double seconds) =>
        secondsLeft.Value = Math.Max(0, secondsLeft.Value - seconds);
}
