namespace Verdanta.Desktop;

/// <summary>The machine's clock, which can be made to show a past moment while the game is told of that moment.</summary>
public sealed class DeviceClock(TimeProvider machine) : TimeProvider
{
    public DateTimeOffset? HeldAt { get; set; }

    public override long TimestampFrequency => machine.TimestampFrequency;

    public override DateTimeOffset GetUtcNow() => HeldAt ?? machine.GetUtcNow();

    public override long GetTimestamp() => machine.GetTimestamp();
}
