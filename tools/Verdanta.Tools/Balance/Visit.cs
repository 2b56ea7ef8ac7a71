namespace Verdanta.Tools;

/// <summary>A stretch of play, counted from the moment the farm was founded.</summary>
internal sealed record Visit(TimeSpan Start, TimeSpan Length)
{
    private static readonly int[] mHoursOfTheDay = [0, 4, 9, 14];

    public static Visit FirstHour { get; } = new(TimeSpan.Zero, TimeSpan.FromHours(1));

    public TimeSpan End => Start + Length;

    /// <summary>One hour at first, and then the short visits.</summary>
    public static IEnumerable<Visit> Schedule(int days) => ShortOnes(days).Skip(1).Prepend(FirstHour);

    /// <summary>Four ten-minute visits a day, with a night after the last.</summary>
    public static IEnumerable<Visit> ShortOnes(int days) =>
        from day in Enumerable.Range(0, days)
        from hour in mHoursOfTheDay
        select new Visit(TimeSpan.FromDays(day, hour), TimeSpan.FromMinutes(10));
}
