/*
 * Takes a click on the leaderboard button to the board, joining the player first if needed. A
 * player with a nickname goes straight to the join request, and one without is prompted, with the
 * prompt calling the same request. Success marks the event's state as joined and opens the board;
 * failure brings the prompt back with the error. IsRequestDone spans these steps and keeps a
 * second click from starting another request.
 */
namespace Verdanta.Events;

// Entering the event's leaderboard, which takes a nickname that the backend accepts.
public sealed partial class DestinationEventProgress
{
    /// <summary>
    /// False from the sending of a join until its reply, or until the HUD is deactivated.
    /// </summary>
    private bool IsRequestDone = true;

    private NicknamePromptPopup NicknamePrompt => mGameScene.ControllerSettings.PopupManager.NicknamePromptPopup;

    public void OnEventLeaderBoardClicked()
    {
        if (!mGameScene.IsConnectedToInternet())
            return;

        // Tested first, so that a player who has joined never sends another request from here.
        if (EventState is { HasJoinedEventTournament: true })
            ShowLeaderboardPopup();
        else if (IsRequestDone && mPlayerStateManager.State.HasNickname)
            RequestServerCallBack();
        else if (IsRequestDone)
            ShowNicknamePopup("");
    }

    public void ShowLeaderboardPopup()
    {
        // A reply that comes while another interface is showing still marks the player as joined,
        // but opens nothing.
        if (IsInGameplay && EventSetting is { } setting)
            mEvents.ShowEventTournamentPopup(setting);
    }

    private void ShowNicknamePopup(string error)
    {
        if (error.IsNullOrEmpty())
            NicknamePrompt.ShowPrompt(RequestServerCallBack, () => { });
        else
            NicknamePrompt.ShowError(error, RequestServerCallBack, () => { });
    }

    private void RequestServerCallBack()
    {
        // Must stay ahead of the flag below: leaving after clearing it, with no call sent, would
        // leave the button blocked.
        if (EventSetting is not { } setting)
            return;

        IsRequestDone = false;
        // Deactivating the HUD drops the reply, so neither handler can be relied on to run;
        // OnDeactivate frees the button in that case.
        mServerManager
            .Create<EventJoin, EventJoinResponse>()
            .TakeUntilDeactivate(this)
            .SetEventSetting(setting)
            .Call((_, _) => OnJoined(setting), OnJoinFailed);
    }

    private void OnJoined(DestinationEventSetting setting)
    {
        IsRequestDone = true;
        // From now on a click opens the leaderboard directly.
        setting.EventState?.HasJoinedEventTournament = true;
        ShowLeaderboardPopup();
        mSoundManager.TriggerEvent("OnEventLeaderboardJoin");
        mAnalyticsManager.SendEvent(
            "Event Leaderboard Join",
            new()
            {
                ["EventId"] = setting.EventID,
                ["Nickname"] = mPlayerStateManager.State.Nickname,
                ["Event Time Left"] = $"{setting.EndTime - TimeManager.Time}",
            }
        );
    }

    private void OnJoinFailed(ServerError error)
    {
        IsRequestDone = true;
        // Keeping the refused nickname would make the next click send it again instead of asking
        // for another.
        if (error.IsNicknameTaken)
            mPlayerStateManager.State.Nickname = "";
        ShowNicknamePopup(error.PlayerText("[#Events.Hud.JoinFailed]"));
    }
}
