/*
 * Checks that a rewarded video keeps the game paused, with its clock and music stopped, while the
 * window is paused and resumed and Back is pressed, and that watching it pays exactly one reward
 * and sets the game going again.
 */
namespace Verdanta.Journeys;

public sealed class AdJourneys
{
    /// <summary>
    /// Counted by the callbacks in AskForVideo. xUnit makes a new instance for each test, so both
    /// start at zero.
    /// </summary>
    private int mRewards;
    private int mFailures;

    [Fact]
    public void ASpotPausesTheGameUntilItIsClosedEvenIfTheWindowIsMinimised()
    {
        using var player = Player.Start(Saves.Started);
        var states = player.Get<PlayerStateManager>();

        AskForVideo(player);
        player.Wait(2);
        player.Picture("sandbox-ad-spot");
        // None of these three may close the spot or lift its pause.
        player.Pause();
        player.Resume();
        player.Back();

        Assert.True(states.IsPaused.Value);
        Assert.Equal((PlayerStatePauseReason.Ad, 0f), (states.LastPausedReason, Clock.Scale));
        Assert.False(player.Get<SoundManager>().MusicState.Value);

        player.WatchVideo();

        Assert.Equal((1, 0, 1), (mRewards, mFailures, player.Farm.AdsViewed));
        Assert.Equal((PlayerStatePauseReason.Manual, 1f), (states.LastPausedReason, Clock.Scale));
        Assert.True(player.Get<SoundManager>().MusicState.Value);
        Assert.Null(player.Game.Input.Modal);
    }

    private void AskForVideo(Player player) =>
        player.Get<AdsManager>().ShowRewardedVideo(AdPlacement.Harvest, () => mRewards++, () => mFailures++);
}
