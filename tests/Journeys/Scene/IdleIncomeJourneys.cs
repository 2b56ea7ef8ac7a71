/*
 * Checks what a player is paid for time away and what the welcome popup makes of it. Three
 * automated plots earn through a skipped night of eight hours, then the popup offers to double the
 * income for a video or triple it for gems. IncomeOf predicts one night's income and AssertShares
 * expresses the coins gained as a multiple of it, so the journeys do not depend on actual sums.
 */
using Verdanta.Sandbox;

namespace Verdanta.Journeys;

public sealed class IdleIncomeJourneys
{
    private static readonly TimeSpan mNight = TimeSpan.FromHours(8);
    /// <summary>
    /// Automates the first three plots, which lets the farm earn with nobody there. Without them
    /// the income would be too small to compare.
    /// </summary>
    private static readonly Setup mAutomated = Saves.Started.With(farm =>
        farm.Plots.Take(3).ToList().ForEach(Saves.Automate)
    );

    /// <summary>
    /// The income itself is already paid when the popup shows, so extraShares is the multiplier
    /// less one: with an income of 100, Triple adds 200 more and leaves 85 of the 100 gems. A video
    /// that fails to play still doubles the income.
    /// </summary>
    [Theory]
    [InlineData("Double", AdSupply.Plays, 1, 0)]
    [InlineData("Double", AdSupply.Fails, 1, 0)]
    [InlineData("Triple", AdSupply.Plays, 2, 15)]
    public void AfterEightHoursTheIncomeIsMultipliedOnce(string button, AdSupply ads, int extraShares, int price)
    {
        using var player = Player.Start(mAutomated.With(farm => farm.Gems.Value = 100));
        player.Ads.Supply = ads;
        player.World.Skip(mNight);
        player.WaitFor(button);
        player.Picture("popup-idle-income");
        Assert.False(LooksGrey(player, "Triple"));
        var (income, coins) = (IncomeOf(player, mNight), player.Farm.Money.Value);

        player.Tap(button);
        if (price == 0 && ads == AdSupply.Plays)
            player.WatchVideo();
        player.WaitFor(Text("Continue"));
        player.Picture("popup-idle-income-multiplied", after: 2);
        player.Wait(13);

        Assert.False(player.Sees("Double") || player.Sees("Triple"));
        AssertShares(extraShares, player.Farm.Money.Value - coins, income);
        Assert.Equal((Currency)(100 - price), player.Farm.Gems.Value);
        player.Tap(Text("Continue"));
        player.Picture("farm-coin-rain", after: 0.9);
        // A restart right after the payment counts as no time away, so the same night must not be
        // offered again.
        player.Restart();
        player.Wait(2);
        Assert.False(player.Sees(The<IdleIncomePopup>()));
    }

    // Continue is offered from the count's first frame, and a player in a hurry closes on the figure that was paid.
    [Fact]
    public void ClosedWhileItCountsTheWelcomeLeavesItsFigureOnWhatWasPaid()
    {
        using var player = Player.Start(mAutomated);
        player.World.Skip(mNight);
        player.WaitFor("Double");
        var popup = player.Find<IdleIncomePopup>();
        var (offered, coins) = (popup.AdsIncomeText.Text, player.Farm.Money.Value);

        player.Tap("Double");
        player.WatchVideo();
        player.Tap(Text("Continue"));
        // Closing must put both texts on the final figure at once. They are read again two seconds
        // later, because a count that ran on would overwrite them.
        Assert.Equal((offered, offered), (popup.IncomeText.Text, popup.FinalIncomeText.Text));
        player.Wait(2);
        Assert.Equal((offered, offered), (popup.IncomeText.Text, popup.FinalIncomeText.Text));
        AssertShares(1, player.Farm.Money.Value - coins, IncomeOf(player, mNight));
        Assert.Contains("OnCoinsDoubleFinished", player.Heard);
    }

    [Fact]
    public void WithoutAnyVideoTheDoublingIsFreeAndTheOffersDoNotComeBack()
    {
        using var player = Player.Start(mAutomated with { Prepare = player => player.HaveNoAds() });
        player.World.Skip(mNight);
        player.WaitFor("Triple");
        player.Picture("popup-idle-income-too-few-gems");
        Assert.True(LooksGrey(player, "Triple"));
        // The grey button still takes a tap and leads to the popup for more gems. Going back
        // returns to the same offer.
        player.Tap("Triple");
        player.WaitFor(The<NeedMoreGemsPopup>());
        player.Back();
        player.WaitFor("Double");
        Assert.True(LooksGrey(player, "Triple"));
        // The button must lose its grey as soon as the gems suffice, while the popup stays open.
        player.Farm.Gems.Value = 100;
        Assert.False(LooksGrey(player, "Triple"));
        var coins = player.Farm.Money.Value;

        player.Tap("Double");
        // With no video to be had, a popup gives the doubling away. Taking it must remove both
        // offers, as a watched video does.
        player.Tap(Target.Named("Button").In(The<FreeAdRewardPopup>()));
        player.Wait(13);

        Assert.True(player.Sees(Text("Continue")));
        Assert.False(player.Sees("Double") || player.Sees("Triple"));
        AssertShares(1, player.Farm.Money.Value - coins, IncomeOf(player, mNight));
    }

    [Fact]
    public void AnOfferOfGemsAloneShowsNoVideoAndCanBeClosed()
    {
        using var player = Player.Start(mAutomated);
        var defaults = player.Get<GameSettingsManager>().CurrentLocationDefaults;

        // A configuration downloaded on waking would undo the change.
        (defaults.ReturnAdBonusMultiplier, defaults.SettingsDownloadCooldown) = (1, int.MaxValue);
        player.World.Skip(mNight);
        player.WaitFor("Triple");
        player.Wait(13);
        // A multiplier of 1 would add nothing, so the video is not offered and only the gems
        // remain, along with a way to close.
        Assert.False(player.Sees("Double"));

        player.Tap("Close");
        Assert.Equal(GameInterfaceType.Gameplay, player.Scene.GameInterface.Value);
    }

    [Fact]
    public void TimeAwayThatAnOfflineStartCannotVerifyIsPaidAtTheNextOnlineStart()
    {
        using var player = Player.Start(mAutomated);
        player.Quit();
        player.World.Skip(mNight);
        player.IsOnline = false;
        player.Launch();
        player.Wait(3);
        Assert.False(player.Sees(The<IdleIncomePopup>()));
        var before = player.Earnings;
        // Zero shares, within the tolerance of 0.01: everything earned so far must stay below
        // about one percent of the night's income.
        AssertShares(0, before, IncomeOf(player, mNight));

        player.Quit();
        player.IsOnline = true;
        player.Launch();
        player.WaitFor(The<IdleIncomePopup>());
        // Measured from the offline session's earnings, so the night is paid once and in full,
        // although a start without a connection came in between.
        AssertShares(1, player.Earnings - before, IncomeOf(player, mNight));
    }

    /// <summary>
    /// Waits for the button to appear before looking at its face, so it can be called while the
    /// popup is still opening. A target without a button, face or image throws.
    /// </summary>
    private static bool LooksGrey(Player player, string button) =>
        player.WaitFor(button).Get<Button>()!.Face!.Find<Image>()!.IsGrey;

    /// <summary>
    /// Predicts from the farm as it is at the moment of the call, so the plots must not change
    /// between the night and the comparison.
    /// </summary>
    private static Currency IncomeOf(Player player, TimeSpan away) =>
        player.Get<PlayerStateManager>().PredictIncomeBySeconds(player.Farm, away.TotalSeconds);

    // The farm goes on earning while the player looks, so the sums are not exact.
    private static void AssertShares(int expected, Currency gain, Currency income) =>
        Assert.Equal(expected, (gain / income).ToDouble(), tolerance: 0.01);
}
