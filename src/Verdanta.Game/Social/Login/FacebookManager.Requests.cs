/*
 * Covers connecting from a view, inviting friends, looking up names, deleting items and logging
 * events. ConnectFrom queues the view's callbacks and hands over to Login, whose result triggers
 * them. Requests other than events call DoInit first, and a missing network leads to a failure
 * callback or to nothing at all.
 */
namespace Verdanta.Social;

// What the game asks of the network besides logging in.
public sealed partial class FacebookManager
{
    private const float ControlsLockedSeconds = 2;

    /// <summary>What every connect button does. Its view closes on success, and is usable again whatever becomes of the login.</summary>
    public void ConnectFrom(Component view, Action hide, Action disableControls, Action restoreControls)
    {
        // Offline, the view closes and the prompt appears before callbacks are queued, so none
        // linger for a later login.
        if (!PlayerStateManager.IsConnectedToInternet)
        {
            hide();
            mPlayerStateManager.PromptIfOffline();
            return;
        }
        disableControls();
        // Top priority puts hiding the view ahead of callbacks already waiting for this login.
        AddLoginSuccess(hide, isTopPriority: true);
        AddLoginFailed(restoreControls);
        // The network may never answer, so the controls also return after this delay. After a
        // failed login restoreControls can thus run twice, and must tolerate it.
        view.Wait(restoreControls, ControlsLockedSeconds);
        Login(autoLogin: false);
    }

    public void ConnectFrom(BasePopup popup) =>
        ConnectFrom(popup, popup.ManualHide, popup.DisableButtons, popup.RestoreButtons);

    /// <summary>Without ids, the player chooses whom. Those invited go on the friends list.</summary>
    public void Invite(
        IEnumerable<string>? friendsID,
        Action<IEnumerable<string>>? successCallBack = null,
        Action? failedCallBack = null
    )
    {
        mPlayerStateManager.LastPausedReason = PlayerStatePauseReason.Facebook;
        DoInit();
        if (Network is { } network)
            network.SendAppRequest(
                mLocalizationManager.Resolve("[#Social.InviteRequest.Message]"),
                friendsID?.ToList(),
                mLocalizationManager.Resolve("[#Social.InviteRequest.Title]"),
                OnResult
            );
        else
            OnResult(null);

        // Null means failure or no network; an empty list still counts as success. Friends are
        // added before the callback, so a leaderboard reloaded by it starts from the updated
        // state.
        void OnResult(IReadOnlyList<string>? invited)
        {
            if (invited is null)
            {
                failedCallBack.Trigger();
                return;
            }
            mPlayerStateManager.FriendsState.AddFriendsByFacebookID(invited);
            mAnalyticsManager.SendEvent("FacebookInvite", new() { ["FriendID"] = invited });
            successCallBack.Trigger(invited);
        }
    }

    /// <summary>Calls back only with a name.</summary>
    public void GetUsername(string? facebookID, Action<string>? successCallBack)
    {
        if (!facebookID.HasContent())
            return;
        DoInit();
        Network?.Query(
            facebookID,
            GraphMethod.Get,
            reply =>
            {
                // An unreadable reply or empty name ends silently, so callers must not wait for an
                // answer.
                if (FacebookProfile.Read(reply)?.Name is { Length: > 0 } name)
                    successCallBack.Trigger(name);
            }
        );
    }

    public void DeleteItem(string? id)
    {
        if (!id.HasContent())
            return;
        DoInit();
        Network?.Query($"?ids={id}", GraphMethod.Delete, _ => { });
    }

    public void SendEvent(string logEvent, float? valueToSum = null, Dictionary<string, object?>? parameters = null) =>
        Network?.LogAppEvent(logEvent, valueToSum, parameters);
}
