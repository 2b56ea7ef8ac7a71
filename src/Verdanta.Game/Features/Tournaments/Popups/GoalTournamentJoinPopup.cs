/*
 * Takes the player from the invitation to a saved tournament entry. OnActivate picks the
 * tournament and fills the prize cards, and Tick then keeps the buttons and countdowns current and
 * closes the popup once the invitation no longer holds. A click on join uses the stored nickname,
 * or asks for one first, and sends a request. The reply ends in OnJoined, which writes the
 * player's state and closes the popup, or in OnJoinFailed, which leaves it open with an error.
 */
namespace Verdanta.Tournaments;

/// <summary>Invites the player to the tournament that runs or is about to, and asks for a nickname if there is none.</summary>
public sealed partial class GoalTournamentJoinPopup : BaseTournamentPopup
{
    /// <summary>
    /// Both the fewest rewards OnActivate accepts and the most it shows.
    /// </summary>
    private const int PrizesShown = 3;

    private ComponentPooler? mCards;

    /// <summary>
    /// Created on first use, because RewardsRoot and PrizeCardPreset are assigned by View, after
    /// the object is constructed.
    /// </summary>
    private ComponentPooler Cards => mCards ??= ComponentPooler.Create(DiContainer, RewardsRoot, PrizeCardPreset, 4);

    /// <summary>
    /// True if there is a tournament, it runs or starts within the announced span, and the player
    /// can join it. Tick asks again each time, so a tournament that ends while the popup is open
    /// closes it.
    /// </summary>
    private bool IsInviting =>
        Tournament is { } tournament
        && (tournament.IsActive || tournament.StartsWithin(GoalTournamentManager.AnnouncedAhead))
        && tournament.CanJoin(GameScene.GameSettingsManager);

    /// <summary>
    /// Serves the join button, the prompt's confirm button and the submitted text field. Without a
    /// stored nickname, the first click opens the prompt, and a click with the prompt open takes
    /// the text in it.
    /// </summary>
    public void OnJoinClick()
    {
        // An active spinner means a request is under way, and this keeps a second click from
        // sending another.
        if (JoinLoadingRoot.IsActive)
            return;
        if (PlayerStateManager.State.Nickname is { Length: > 0 } nickname)
            Join(nickname);
        else if (NicknamePromptRoot.IsActive)
            JoinAs(NicknamePrompt.Text.Trim());
        else
            AskForNickname();
    }

    public void ShowError(LocalizedTextParameters error)
    {
        ErrorLabel.SetLocalText(error);
        ErrorDisplayRoot.SetActive(true);
        // An open nickname prompt already dims the popup, so the error's own dimmer is left out
        // then.
        ErrorDisplayOverlay.SetActive(!NicknamePromptRoot.IsActive);
    }

    public void OnJoinError(string error)
    {
        Log.Warning($"Error joining event: {error}");
        ShowError(error);
    }

    public void OnNicknamePromptCloseClick()
    {
        NicknamePromptRoot.SetActive(false);
        SoundManager.TriggerEvent("OnPopupClose");
    }

    public void OnErrorOkClick() => ErrorDisplayRoot.SetActive(false);

    public void ViewAllRewardsClicked() => Popups.GoalTournamentRewardsPopup.Show(forceShow: true);

    protected override void OnActivate()
    {
        // Comes before the checks below, which read Tournament.
        Choose(Tournaments.NextTournamentEvent);
        NicknamePrompt.MaxLength = LongestNickname;
        ((Node[])[NicknamePromptRoot, ErrorDisplayRoot, JoinLoadingRoot]).SetActiveOptimized(false);
        // Closing is left to Tick, which hides the popup when it finds no invitation.
        if (!IsInviting)
            return;
        var rewards = Tournament!.GetRewardsFromPlayerState(PlayerStateManager);
        // With too few prizes the choice is withdrawn, so that Tick finds nothing to invite to.
        // With more than three, the first three are shown.
        if (rewards.Count < PrizesShown)
        {
            Log.Warning("Failed to find rewards for player's tier?");
            Choose(null);
            return;
        }
        using (Cards.Batch())
        {
            foreach (var reward in rewards.Take(PrizesShown))
                Cards.CreateObject<TournamentRewardCard>(card => card.Initialize(reward));
        }
    }

    protected override void Tick()
    {
        if (!IsInviting)
        {
            ManualHide();
            return;
        }
        // IsInviting has just matched a tournament that is not null, which the null-forgiving
        // operator relies on.
        var isRunning = Tournament!.IsActive;
        JoinButtonRoot.SetActive(isRunning);
        CountdownRoot.SetActive(isRunning);
        UpcomingRoot.SetActive(!isRunning);
        // Both labels are written on each tick, though only the one for the current phase is
        // visible.
        CountdownTimerLabel.Text = GoalTournamentCountdown.Until(Tournament.EndTime);
        UpcomingCountdownTimerLabel.SetLocalText(
            LocalizedTextParameters
                .Create("[#Tournament.StartsIn]\n{time}")
                .SetParameter("time", GoalTournamentCountdown.Until(Tournament.StartTime))
        );
    }

    private void OnNicknameSubmitted(string nickname) => OnJoinClick();

    /// <summary>
    /// Used for the field's limit as well as the check in JoinAs, so the two agree.
    /// </summary>
    private int LongestNickname => GameScene.GameSettingsManager.LongestNickname;

    private void AskForNickname()
    {
        NicknamePromptRoot.SetActive(true);
        NicknamePrompt.Text = "";
        NicknamePrompt.Focus();
        SoundManager.TriggerEvent("OnPopupOpen");
    }

    /// <summary>
    /// Hides the prompt before checking the name, so ShowError brings its own dimmer. After a
    /// rejected name, the next click on join opens the prompt again, with an empty field.
    /// </summary>
    private void JoinAs(string nickname)
    {
        NicknamePromptRoot.SetActive(false);
        if (nickname.Length == 0)
            ShowError("[#Tournament.EmptyNickname]");
        else if (TextField.LengthOf(nickname) > LongestNickname)
            ShowError(
                LocalizedTextParameters
                    .Create("[#Tournament.NicknameTooLong]")
                    .SetParameter("max", $"{LongestNickname}")
            );
        else
            Join(nickname);
    }

    private void Join(string nickname)
    {
        JoinLoadingRoot.SetActive(true);
        // Worked out before the request and passed on to OnJoined, so the tier that is saved is
        // the one that held when the player asked to join.
        var tier = Tournament!.GetPlayerRewardTier(PlayerStateManager);
        DiContainer
            .Resolve<ServerManager>()
            .Create<TournamentJoin, TournamentJoinResponse>()
            .TakeUntilDeactivate(this)
            .AddToRequest("nickname", nickname)
            .Call((_, reply) => OnJoined(nickname, tier, reply.GroupId), OnJoinFailed);
    }

    private void OnJoined(string nickname, string tier, string? group)
    {
        var player = PlayerStateManager.State;
        // The nickname is stored here, once the server has accepted it, and must be in place
        // before SavePlayerNickname is called below.
        player.Nickname = nickname;
        // Replaces the whole tournament state. The ads and gems are the player's totals at the
        // moment of joining.
        player.GoalTournamentState = new()
        {
            JoinedTier = tier,
            JoinedLeaderboardId = group,
            JoinedTime = TimeManager.Time,
            AdsWatchedWhenJoined = player.AdsViewed,
            GemsSpentWhenJoined = GoalTournamentState.GemsSpentBy(player),
        };
        SoundManager.TriggerEvent("TournamentJoin");
        GameScene.LayoutReferences.TournamentJoinSlide.Show();
        DiContainer.Resolve<AnalyticsManager>().SavePlayerNickname();
        Tournaments.SendAnalyticsEvent(
            "Tournament Join",
            new()
            {
                ["TournamentId"] = Tournament!.Id,
                ["Tier"] = tier,
                ["LeaderboardId"] = group,
                ["Tournament Time Left"] = $"{Tournament.EndTime - TimeManager.Time}",
            }
        );
        JoinLoadingRoot.SetActive(false);
        DiContainer.Resolve<AchievementManager>().Processor.OnTournamentJoined();
        ManualHide();
    }

    private void OnJoinFailed(ServerError error)
    {
        var message = error.ErrorMessage ?? "";
        Log.Warning($"ERROR joining tournament: {message}");
        // Forgetting the name makes the next click on join ask for another; otherwise OnJoinClick
        // would send the same taken name again.
        if (error.IsNicknameTaken)
            PlayerStateManager.State.Nickname = null;
        // Turned off so that OnJoinClick accepts clicks again.
        JoinLoadingRoot.SetActive(false);
        ShowError(error.PlayerText("[#Leaderboard.Error]"));
    }
}
