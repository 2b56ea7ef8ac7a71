/*
 * Drives the popups through a running player and checks which one is visible, which waits, and
 * what the game returns to when they close. Some journeys tap what a player would tap; others call
 * Show on the popups directly, because the order, priority and overlap of requests can't be set by
 * tapping. The queue moves on with the frames, so those journeys let time pass before they look.
 */
namespace Verdanta.Journeys;

public sealed class PopupJourneys
{
    [Theory]
    [InlineData(1280, 720, true)]
    [InlineData(1024, 768, true)]
    [InlineData(1680, 720, false)]
    public void AWideScreenShowsAWholeRowOfCardsThatOthersScroll(int width, int height, bool scrolls)
    {
        using var player = Player.Start(Saves.Late, width, height);
        player.Tap("Locations Button");
        player.WaitFor(The<SelectLocationPopup>());
        // The three shapes are about 1.78, 1.33 and 2.33 wide for their height, and only the last
        // has room for the row without a scroll bar.
        Assert.Equal(scrolls, player.Sees(Named("ScrollBar").In("SelectLocationPopup")));
        Assert.True(player.CanTap(Named("Close").In("SelectLocationPopup")));
    }

    [Theory]
    [InlineData(false, "Try again in a moment.")]
    [InlineData(true, "You chose to play without the server")]
    public void TheDailyRewardWithoutTheServerSaysWhetherThatWasTheirChoice(bool isAlone, string says)
    {
        // Both cases are offline and differ only in IsAlone, so that flag alone picks the words.
        using var player = Player.Start(Saves.Started with { Offline = true, IsAlone = isAlone });
        player.Popups.ShowDailyRewardPopup();
        player.WaitFor(TextWith(says).In("MustBeOnlinePopup"));
        player.Picture($"popup-must-be-online-{(isAlone ? "alone" : "now")}");
    }

    [Fact]
    public void EscapeClosesAPopupAndThenOffersToQuit()
    {
        using var player = Player.Start(Saves.Started);
        player.Popups.ShowMustBeOnline();
        player.Picture("popup-must-be-online");

        player.Back();
        player.WaitUntilGone(The<MustBeOnlinePopup>());
        // With no popup left to close, the same key now brings up the offer to quit.
        player.Back();
        player.Picture("popup-quit");
        player.Tap(Text("Stay"));
        Assert.False(player.Game.QuitRequested);

        player.Back();
        player.Tap(Text("Leave"));
        Assert.True(player.Game.QuitRequested);
        Assert.Contains("OnPopupOpen", player.Heard);
    }

    [Fact]
    public void TheMostUrgentRequestGoesFirstAndAnUnclosablePopupHoldsBackThoseThatWouldCloseIt()
    {
        using var player = Player.Start(Saves.Started);
        var popups = player.Popups;
        // This request comes first but without a priority of its own, so the order of asking can't
        // be what puts the quit popup ahead.
        popups.MustBeOnlinePopup.Show(PopupTrigger.Delayed(1));
        popups.QuitGamePopup.Show(
            new PopupTrigger
            {
                Priority = 2,
                DelayedExecution = true,
                OverrideAutoHideAllowed = false,
            }
        );
        player.Wait(1);
        Assert.True(popups is { QuitGamePopup.IsVisible: true, MustBeOnlinePopup.IsQueued: true });

        player.Tap(Text("Stay"));
        player.WaitFor(The<MustBeOnlinePopup>());
        // Set only by the auto-hide callback, so it tells a popup that made way for another from
        // one that was closed by hand.
        var wasMadeWay = false;
        popups.MustBeOnlinePopup.SetAutoHideCallBack<BasePopup>(_ => wasMadeWay = true);
        popups.QuitGamePopup.Show();
        player.Frames(2);
        Assert.True(wasMadeWay && popups is { QuitGamePopup.IsVisible: true, MustBeOnlinePopup.IsVisible: false });
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, false)]
    [InlineData(false, true, true)]
    public void APopupAskedForTwiceWaitsOnceSoThatOneCancelCallsItOff(bool forcedRepeat, bool askedAgain, bool shows)
    {
        using var player = Player.Start(Saves.Started);
        var popups = player.Popups;
        // Holds the screen without giving way, so the requests below have to wait behind it.
        popups.QuitGamePopup.Show(new PopupTrigger { OverrideAutoHideAllowed = false });
        var waiting = popups.MustBeOnlinePopup.ReleaseCallBack<MustBeOnlinePopup>();
        var (hidden, wasShown) = (0, false);
        waiting.SetGeneralHideCallBack<BasePopup>(_ => hidden++);

        waiting.Show();
        waiting.Show(forcedRepeat);
        // One cancel has to undo both requests above. Were the second queued separately, the popup
        // would still appear after "Stay".
        waiting.DOHide();
        if (askedAgain)
            waiting.Show();
        var closings = player.Heard.Count(sound => sound == "OnPopupClose");
        player.Tap(Text("Stay"));
        // Looks before each of ten frames, so a popup that flashed up and went again is caught
        // too.
        for (var frame = 0; frame < 10; frame++, player.Frames(1))
            wasShown |= waiting.IsVisible;

        // The hide callback stays at 0 in all three cases: a cancelled request was never on
        // screen, and one asked for again is still up.
        Assert.Equal((shows, shows, 0), (wasShown, waiting.IsVisible, hidden));
        // The single new closing sound is the quit popup's own.
        Assert.Equal(closings + 1, player.Heard.Count(sound => sound == "OnPopupClose"));
    }

    [Fact]
    public void StackedAndRepeatedPopupsCloseOnceEachAndRestoreTheModeFromBefore()
    {
        using var player = Player.Start(Saves.Started);
        var popups = player.Popups;
        player.Scene.SwitchInterface(GameInterfaceType.Planting);
        popups.QuitGamePopup.Show();
        popups.MustBeOnlinePopup.Show(overrideHidePreviousPopup: false);
        // Repeats the request while its popup is already up. A second layer would leave it
        // standing after the one "OK" below.
        popups.MustBeOnlinePopup.Show(overrideHidePreviousPopup: false);

        player.Tap(Text("OK"));
        // The quit popup still lies beneath, so the mode stays PopupGeneric until that closes too,
        // and only then goes back to Planting.
        Assert.Equal(GameInterfaceType.PopupGeneric, player.Scene.GameInterface.Value);
        player.Tap(Text("Stay"));

        Assert.False(popups.IsVisible);
        Assert.Equal(GameInterfaceType.Planting, player.Scene.GameInterface.Value);
    }
}
