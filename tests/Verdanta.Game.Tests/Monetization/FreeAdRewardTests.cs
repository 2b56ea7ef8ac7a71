/*
 * Tests the limit of five free ad rewards and its renewal by moving the device clock on a new
 * farm. The period counts from the first reward taken, while a save stamped with a midnight renews
 * at the next one.
 */
using Verdanta.Tests.Config;

namespace Verdanta.Tests.Monetization;

public sealed class FreeAdRewardTests : ConfiguredGame
{
    public FreeAdRewardTests() => NewFarm();

    private FreeAdRewardManager Allowance => Container.Resolve<FreeAdRewardManager>();

    /// <summary>Five free rewards from a first one at the given hour; the allowance is then looked at some hours later.</summary>
    [Theory]
    [InlineData(24, 23, 2, true)]
    [InlineData(24, 23, 23.9, true)]
    [InlineData(24, 23, 24, false)]
    [InlineData(6, 1, 5.9, true)]
    [InlineData(6, 1, 7, false)]
    [InlineData(0, 1, 7, true)]
    public void TheAllowanceRenewsAPeriodAfterTheFirstFreeReward(int hours, int firstAt, double laterBy, bool isUsedUp)
    {
        Settings.DefaultLocationDefaults.mFreeAdRewardsPerPlayerHoursRestriction = hours;
        DeviceClock.Advance(TimeSpan.FromHours(firstAt));
        for (var taken = 0; taken < 5; taken++)
        {
            // The limit must not be reported before the fifth reward.
            Assert.False(Allowance.DailyLimitReached.Value);
            Allowance.RewardDailyFreeAd();
            DeviceClock.Advance(TimeSpan.FromMinutes(1));
        }
        Assert.True(Allowance.DailyLimitReached.Value);

        // The loop moved the clock five minutes on; taking them off makes laterBy count from the
        // first reward. With 24 hours, 23.9 is still used up and 24 is not. With 0 hours, the
        // allowance is still used up 7 hours later.
        DeviceClock.Advance(TimeSpan.FromHours(laterBy) - TimeSpan.FromMinutes(5));

        Assert.Equal(isUsedUp, Allowance.DailyLimitReached.Value);
    }

    [Fact]
    public void AnOlderSaveThatCountedFromMidnightStillReads()
    {
        DeviceClock.Advance(TimeSpan.FromHours(23));
        var state = Read<PlayerState>(
            """{"freeAdRewardsDailyLimit": {"Value": 5}, "freeAdLastRewarded": "2026-06-01T00:00:00"}"""
        );

        Assert.Equal(5, state.FreeAdRewardsDailyLimit.Value);
        DeviceClock.Advance(TimeSpan.FromHours(1));
        // Nothing was written in between: reading the value after the hour has passed is enough to
        // see 0.
        Assert.Equal(0, state.FreeAdRewardsDailyLimit.Value);
    }
}
