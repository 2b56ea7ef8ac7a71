/*
 * Tests that a timed special offer becomes the current one within moments of its start, at times
 * too large for single precision to hold exactly.
 */
namespace Verdanta.Tests.Monetization;

public sealed class SpecialOfferTests : IDisposable
{
    private readonly TestGame mGame = new();

    private SpecialOffersManager Offers => mGame.Get<SpecialOffersManager>();

    public void Dispose() => mGame.Dispose();

    [Fact]
    public void ATimedOfferTakesOverWithinASecondOfItsStart()
    {
        for (var plot = 0; plot < 9; plot++)
            mGame.Plant(plot);
        // A start that a single-precision clock rounds up, to a value that it holds until long after.
        TimeManager.TimeFractional = 20_000 * TimeSpan.SecondsPerDay;
        // Near 1.7 billion, neighbouring floats lie 128 apart. Among 128 successive starts there
        // is thus one that rounds up by more than 30 seconds, and a float clock would be late for
        // it.
        var start = Enumerable
            .Range(30, 128)
            .Select(ahead => TimeManager.Time + ahead)
            .First(start => (long)(float)start > start + 30);
        var window = Offers.CurrentLocationSetting.SpecialOffers.First(offer => !offer.IsTimeBased);
        (window.StartTime, window.EndTime) = (start, start + TimeSpan.SecondsPerHour);
        // The start is at least 30 seconds ahead, so this refresh must not choose the offer yet.
        Offers.Refresh();
        Assert.NotEqual(window, Offers.CurrentSpecialOffer.Value);

        mGame.Play(start - TimeManager.Time + 2);

        Assert.Equal(window, Offers.CurrentSpecialOffer.Value);
        // Two seconds of the hour have passed, give or take one.
        Assert.InRange(window.OfferState.TimeLeft.Value, TimeSpan.SecondsPerHour - 3, TimeSpan.SecondsPerHour - 1);
    }
}
