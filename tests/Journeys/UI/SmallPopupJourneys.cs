/*
 * Drives a game started from a saved state through its small popups, by taps, typing and the back
 * key, and checks what is left showing or stored. xUnit builds a new instance for each test, so
 * every test has its own player, which Dispose ends. Popups are shown directly through the
 * manager, not reached through the screens.
 */
namespace Verdanta.Journeys;

public sealed class SmallPopupJourneys : IDisposable
{
    private readonly Player mPlayer = Player.Start(Saves.Started);

    private GamePopupManager Popups => mPlayer.Popups;

    public void Dispose() => mPlayer.Dispose();

    [Fact]
    public void TheNoticesOpenAndClose()
    {
        (string Picture, BasePopup Popup)[] notices =
        [
            ("popup-video-error", Popups.VideoErrorPopup),
            ("popup-welcome", Popups.WelcomePopup),
            ("popup-skip-tutorial", Popups.SkipTutorialPopup),
            ("popup-language", Popups.ChangeLanguagePopup),
            ("popup-language", Popups.ChangeLanguagePopup),
            ("popup-statistics", Popups.GameStats),
        ];
        // Each popup must close before the next is shown. The language popup comes twice, so it is
        // also reopened after a close.
        foreach (var (picture, popup) in notices)
        {
            popup.Show();
            mPlayer.Wait(0.5);
            mPlayer.Picture(picture);
            mPlayer.Tap(popup.Node.Named("Close")!);
            Assert.False(Popups.IsVisible);
        }
        // The popup is closed by now, so the search has to include inactive nodes; rows switched
        // off themselves are then dropped. Order counts too.
        var rows = Popups.ChangeLanguagePopup.Node.FindAll<LanguageItem>(includeInactive: true);
        Assert.Equal(
            mPlayer.Get<LocalizationManager>().SupportedLanguagesKeys,
            rows.Where(row => row.Node.IsActive).Select(row => row.Language)
        );
    }

    [Fact]
    public void TheTermsCanBeReadAndOnlyAcceptingClosesThem()
    {
        var manager = mPlayer.Get<PlayerStateManager>();
        // Cleared first, so that only the tap on Accept can make the later check true.
        manager.TermsAccepted = false;
        Popups.TermsOfServicePopup.Show();
        mPlayer.Tap(Text("Privacy Policy"));
        // Back must leave the terms open, or Accept could not be tapped below.
        mPlayer.Back();
        mPlayer.Picture("popup-terms");
        Assert.Contains("privacy", Assert.Single(mPlayer.OpenedLinks));
        mPlayer.Tap(Text("Accept"));
        Assert.True(manager.TermsAccepted);
        Assert.False(Popups.IsVisible);
    }

    // The field stops at the longest nickname, typed or pasted, counting an emoji as the one character it shows.
    [Fact]
    public void ANicknameMustNotBeEmptyAndItsFieldTakesNoMoreThanTheLongest()
    {
        var most = mPlayer.Get<GameSettingsManager>().LongestNickname;
        // One character short of the limit: if most were 10, the emoji and 8 letters show as 9. Of
        // the pasted "bcd" only "b" fits, and the typed "e" is refused.
        var longest = "🌱" + new string('a', most - 2);
        var accepted = 0;
        Popups.NicknamePromptPopup.ShowPrompt(() => accepted++, null);
        mPlayer.Tap(Text("That's Me"));
        mPlayer.WaitFor(TextWith("scarecrow"));
        mPlayer.Picture("popup-nickname-error");
        mPlayer.Tap(Text("OK"));
        mPlayer.Type(longest);
        mPlayer.Paste("bcd");
        mPlayer.Type("e");
        mPlayer.Picture("popup-nickname");
        Assert.Equal(longest + "b", Popups.NicknamePromptPopup.NicknamePrompt.Text);
        mPlayer.Tap(Text("That's Me"));
        // A count of 1 shows that the empty attempt never ran the callback.
        Assert.Equal((longest + "b", 1), (mPlayer.Farm.Nickname, accepted));
    }
}
