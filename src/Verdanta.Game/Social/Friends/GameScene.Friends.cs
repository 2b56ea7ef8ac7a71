/*
 * Refreshes the friends' leaderboard by force when MeetFriends runs, then at a steady interval for
 * as long as the routine lives, and shows the Facebook toast where it is due.
 */
namespace Verdanta.Scene;

// Keeping up with friends while the scene lives.
public sealed partial class GameScene
{
    public void ToggleFriends() => ControllerSettings.SofaComponent?.Clicked(GameInterface.Value);

    public void RefreshFriends() => StartRoutine(RefreshFriendsAsync());

    private void MeetFriends()
    {
        PlayerStateManager.FriendsState.Refresh(this, null, null, forceSync: true);
        if (!LocationManager.IsVisiting)
            RefreshFriends();
    }

    private IEnumerator<WaitFor> CheckFacebookConnected()
    {
        yield return WaitFor.EndOfFrame;
        if (mDiContainer.Resolve<FacebookManager>() is { HasSeenFacebookToast: false, IsLoggedIn: true } account)
            account.ShowFacebookConnectedToast();
    }

    private IEnumerator<WaitFor> RefreshFriendsAsync()
    {
        while (true)
        {
            // Waits before asking, since MeetFriends has just refreshed. The loop keeps running
            // during a visit and only skips the request.
            yield return WaitFor.Seconds(CurrentLocationSetting.Defaults.FriendsSyncDelay);
            if (!LocationManager.IsVisiting)
                PlayerStateManager.FriendsState.Refresh(this, null, null);
        }
    }
}
