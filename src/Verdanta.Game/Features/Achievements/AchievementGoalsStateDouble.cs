namespace Verdanta.Achievements;

/// <summary>The running totals that achievements count, by achievement id.</summary>
public sealed class AchievementGoalsStateDouble : Dictionary<string, double>
{
    /// <summary>Returns the new total.</summary>
    public double AddResponse(string key, Currency amount) =>
        this[key] = this.GetValueOrDefault(key) + amount.ToDouble();
}

/// <summary>The totals as older saves hold them.</summary>
public sealed class AchievementGoalsState : Dictionary<string, Currency>
{
    public Currency AddResponse(string key, Currency amount) => this[key] = this.GetValueOrDefault(key) + amount;
}
