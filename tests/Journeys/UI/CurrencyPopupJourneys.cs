/*
 * Puts a player before the popups that ask, warn, offer or pay in coins, cash, gems and gold bars,
 * taps them as a player would, and checks what was called back or what the farm then holds. xUnit
 * makes a new instance for each test case, so mPlayer is a freshly started farm every time and
 * Dispose ends it. The usual path is to show a popup through Popups, let it settle, tap a word or
 * a named node, and read the balance or the calls. Where a grant must outlast the session, the
 * game is restarted before the balance is read.
 */
namespace Verdanta.Journeys;

public sealed class CurrencyPopupJourneys : IDisposable
{
    private readonly Player mPlayer = Player.Start(Saves.Started);

    private GamePopupManager Popups => mPlayer.Popups;
    private GoldBarRewardPopup Reward => Popups.GoldBarRewardPopup;

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void APurchaseIsConfirmedByNameAndPriceAndALaterAlertDoesNotBuyItAgain()
    {
        var bought = 0;
        var popup = Popups.CurrencyConfirmationPopup;
        popup.SetAcceptCallBack(() => bought++).Show("Drip Lines", 1500, CurrencyTypes.Money);
        Answer("popup-confirmation", "Yes");
        // The popup is closed by now, but its label still holds what it asked; 1500 is written as
        // 1.50K.
        Assert.Equal("Buy Drip Lines for <sprite name=\"skin/coins\"> 1.50K Coins?", popup.MessageText.Text);

        // The same popup is shown again with the purchase's callback set before, so OK must not
        // run it: bought stays at 1.
        popup.ShowAlert("[#Popups.Redeem.Errors.ALREADY_CLAIMED]", new());
        Answer("popup-alert", "OK");
        Assert.Equal(1, bought);
    }

    [Fact]
    public void TheCashWarningsGoOnOnlyWhenThePlayerInsists()
    {
        // The two warnings add different amounts, so the sum tells which ran: 1 for the first
        // alone, 11 for both, and 10 only when "Keep It" spent nothing.
        var spent = 0;
        Popups.CashWarningPopup.Show(() => spent++, force: true);
        Answer("popup-cash-warning", "Keep It");
        Popups.CashUpgradeWarningPopup.Show(() => spent += 10);
        Answer("popup-cash-upgrade-warning", "Buy Anyway");
        Assert.Equal(10, spent);
    }

    [Theory]
    [InlineData(true, "accept")]
    [InlineData(false, "close hide")]
    public void TheOfferOfGemsRunsEitherItsAcceptOrItsHideCallBacks(bool accepts, string expected)
    {
        // Calls are kept in order, so "close hide" also demands that the close callback runs
        // before the hide one, and "accept" that neither of them runs.
        List<string> calls = [];
        Popups
            .NeedMoreGemsPopup.SetAcceptCallBack<NeedMoreGemsPopup>(_ => calls.Add("accept"))
            .SetCloseCallBack<NeedMoreGemsPopup>(_ => calls.Add("close"))
            .SetGeneralHideCallBack<NeedMoreGemsPopup>(_ => calls.Add("hide"))
            .Show(forceShow: true);
        mPlayer.Wait(0.5);
        mPlayer.Picture("popup-need-gems");
        mPlayer.Tap(accepts ? Text("Take Me There") : Named("Close").In("NeedMoreGemsPopup"));
        Assert.Equal(expected, string.Join(' ', calls));
    }

    [Fact]
    public void GoldBarsShownTwiceAreAllGrantedOnceByTheTap()
    {
        Reward.Show(5, false, GoldBarEarnedFrom.DailyRewards);
        mPlayer.Wait(0.5);
        Reward.Show(7, false, GoldBarEarnedFrom.EventRewards);
        // Back must not grant the bars or take the popup away: the balance is still 0 below, and
        // the tap area can still be tapped for all 5 + 7 = 12.
        mPlayer.Back();
        mPlayer.Picture("popup-gold-bars");
        Assert.Equal(0, mPlayer.Farm.Metacurrency.Value);
        mPlayer.Tap("GoldBarRewardPopup/Tap Area");
        mPlayer.Wait(2);
        Assert.False(Popups.IsVisible);
        Assert.Equal(12, mPlayer.Farm.Metacurrency.Value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void GoldBarsThatAreNeverTappedAreGrantedAndSaved(bool wasShown)
    {
        // A popup that does not give way is up first, so the reward has to wait behind it and is
        // not visible half a second later.
        if (!wasShown)
            Popups.QuitGamePopup.Show(new PopupTrigger { OverrideAutoHideAllowed = false });
        Reward.Show(5, false, GoldBarEarnedFrom.DailyRewards);
        mPlayer.Wait(0.5);
        Assert.Equal(wasShown, Reward.IsVisible);
        // A reward on show is interrupted by another popup, while one still waiting is hidden
        // before it was ever seen; both must pay.
        if (wasShown)
            Popups.QuitGamePopup.Show();
        else
            Reward.DOHide();
        mPlayer.Tap(Text("Stay"));
        mPlayer.Wait(1);
        // The balance is read after a restart, so 5 proves that the grant was saved and not only
        // held in memory.
        mPlayer.Restart();
        Assert.Equal(5, mPlayer.Farm.Metacurrency.Value);
    }

    [Fact]
    public void GoldBarsThatWaitWhenTheSceneIsLeftAreGrantedOnce()
    {
        Reward.Show(5, false, GoldBarEarnedFrom.DailyRewards);
        mPlayer.Wait(0.5);

        mPlayer.Get<LocationManager>().TravelTo();
        mPlayer.WaitForArrival();
        // A second grant, on arrival or at the restart, would make the balance 10.
        mPlayer.Restart();

        Assert.Equal(5, mPlayer.Farm.Metacurrency.Value);
    }

    [Fact]
    public void GoldBarsAreExplainedAndOnlyTheFirstExplanationLeadsOn()
    {
        mPlayer.Get<PlayerStateManager>().AddMetacurrency(3);
        Popups.MetacurrencyDescriptionPopup.Show(showTutorial: true, force: false);
        mPlayer.Wait(0.5);
        mPlayer.Picture("popup-gold-bar-description");
        mPlayer.Tap("MetacurrencyDescriptionPopup/Tap Area");
        mPlayer.Wait(0.5);
        mPlayer.Picture("popup-gold-bar-tutorial");
        mPlayer.Tap(Named("Close").In("GoldBarTutorialPopup"));
        // Opened from the counter's info button, the description ends with its tap; a tutorial
        // following it would leave a popup visible.
        mPlayer.Tap(Named("Info").In("Gold Bars"));
        mPlayer.Tap("MetacurrencyDescriptionPopup/Tap Area");
        Assert.False(Popups.IsVisible);
    }

    [Fact]
    public void APopupThatIsShownAgainOverItselfReopens()
    {
        Popups.QuitGamePopup.Show();
        mPlayer.Wait(0.5);
        // The second call comes while the popup is up; one "Stay" must then leave nothing visible,
        // so no second showing may be waiting.
        Popups.QuitGamePopup.Show();
        mPlayer.Tap(Text("Stay"));
        Assert.False(Popups.IsVisible);
    }

    [Fact]
    public void APopupThatCostsTooManyGemsMakesWayForTheOfferAndComesBack()
    {
        // One gem short of the popup's price of ten, so the first "Pay" fails and brings up the
        // offer.
        mPlayer.Farm.Gems.Value = 9;
        var popup = Popups.GetDynamicPopup<TenGemPopup>();
        popup.Show();
        mPlayer.Tap(Text("Pay"));
        mPlayer.WaitFor(Text("Take Me There"));
        Assert.False(popup.IsVisible);
        mPlayer.Back();
        // Back has closed the offer and the popup has returned by itself; 9 + 1 gems now pay
        // exactly, leaving 0 and no popup.
        mPlayer.Get<PlayerStateManager>().AddGems(1);
        mPlayer.Tap(Text("Pay"));
        Assert.Equal((0, false), (mPlayer.Farm.Gems.Value.ToInt(), Popups.IsVisible));
    }

    /// <summary>
    /// Only for a popup with nothing queued behind it, since no popup may be visible right after
    /// the tap.
    /// </summary>
    private void Answer(string picture, string answer)
    {
        mPlayer.Wait(0.5);
        mPlayer.Picture(picture);
        mPlayer.Tap(Text(answer));
        Assert.False(Popups.IsVisible);
    }

    private sealed class TenGemPopup : BasePopup, IHasView
    {
        public static Node View()
        {
            var popup = new TenGemPopup();
            return popup.Frame("Ten Gems", TextButton(Tone.Purple, "Pay", popup.Pay));
        }

        private void Pay()
        {
            // When gems are short this is false and the popup is not hidden here, so that it can
            // come back after the offer.
            if (TrySpendGems(10))
                ManualHide();
        }
    }
}
