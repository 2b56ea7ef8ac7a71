/*
 * Gives a player's device a clock that runs on the world's clock but can show a wrong time of day.
 */
namespace Verdanta.Journeys;

public sealed partial class Player
{
    /// <summary>How far this device's clock is set ahead of the server's.</summary>
    public TimeSpan DeviceClockError { get; set; }

    private sealed class DeviceClock(Player owner) : TimeProvider
    {
        public override long TimestampFrequency => owner.World.Clock.TimestampFrequency;
        public override TimeZoneInfo LocalTimeZone => owner.World.Clock.LocalTimeZone;

        /// <summary>
        /// Only this reading is shifted: an hour's error turns 12:00 into 13:00, while timers and
        /// timestamps keep the world's pace.
        /// </summary>
        public override DateTimeOffset GetUtcNow() => owner.World.Clock.GetUtcNow() + owner.DeviceClockError;

        public override long GetTimestamp() => owner.World.Clock.GetTimestamp();

        public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period) =>
            owner.World.Clock.CreateTimer(callback, state, dueTime, period);
    }
}
