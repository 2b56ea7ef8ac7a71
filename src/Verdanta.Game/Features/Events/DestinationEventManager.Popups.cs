/*
 * Shows event popups through the current scene's popup manager and builds the text parameters that
 * describe an event. Without a game scene there is no popup manager, and the show methods open
 * nothing. The harvest and strain announcements start a routine on the scene, which waits until
 * HarvestController lets a popup in and then marks the news as seen in the event's state before
 * showing it. The time extension popup leads on, when hidden, into the chain that ends a visit.
 */
namespace Verdanta.Events;

// The popups of an event, and the words that describe one.
public sealed partial class DestinationEventManager
{
    private GamePopupManager? Popups => GameScene?.ControllerSettings.PopupManager;

    /// <summary>When it is not, tells the player so.</summary>
    public bool IsConnectedToInternet() =>
        GameScene?.IsConnectedToInternet() ?? PlayerStateManager.IsConnectedToInternet;

    public DestinationEventProgressPopup? GetEventProgressPopup(DestinationEventSetting setting) =>
        Popups?.GetEventPopup<DestinationEventProgressPopup>(setting);

    public void ShowEventProgressPopup(DestinationEventSetting setting, string shownFrom)
    {
        var popup = GetEventProgressPopup(setting);
        // Set before Show, so the popup already knows its source when it opens.
        popup?.ShownFrom = shownFrom;
        popup?.Show();
    }

    public void ShowEventTutorialPopup(DestinationEventSetting setting) =>
        Popups?.GetEventPopup<DestinationEventTutorial>(setting)?.Show();

    /// <summary>
    /// The leaderboard popup is not looked up by event like the others, so Setup has to point it at
    /// this event before each Show.
    /// </summary>
    public void ShowEventTournamentPopup(DestinationEventSetting setting) =>
        Popups?.DestinationEventLeaderboardPopup.Setup(setting).Show();

    /// <summary>
    /// Hiding this popup continues with EventCompleteClaimRewards, which offers the earned prizes
    /// or, when there are none, goes straight to EventCompleteCallBack.
    /// </summary>
    public void ShowEventTimeExtendPopup(DestinationEventSetting setting) =>
        Popups
            ?.GetEventPopup<ExtendDestinationEventPopup>(setting)
            ?.ReleaseCallBack<BasePopup>()
            .SetGeneralHideCallBack<BasePopup>(_ => EventCompleteClaimRewards(setting))
            .Show(forceShow: true);

    public void ShowDailyRewardPopup()
    {
        if (mLocationManager.VisitingEventSetting is { } setting)
            Popups?.GetEventPopup<DailyRewardPopup>(setting)?.Show();
    }

    public void ShowEventJoinPopup(DestinationEventSetting setting, bool force)
    {
        if (IsConnectedToInternet())
            Popups?.GetEventPopup<DestinationEventJoinPopup>(setting)?.Show(force);
    }

    public void ShowEventHarvestPopup()
    {
        // The state found here is handed to the routine, which keeps working on that event even if
        // the visited one changes while it waits.
        if (
            GameScene is { } scene
            && mLocationManager.VisitingEventSetting?.EventState is { HasSeenHarvestPopup: false } state
        )
            scene.StartRoutine(AnnounceHarvest(scene, state));
    }

    public void ShowEventStrainsEarned()
    {
        if (
            GameScene is { } scene
            && mLocationManager.VisitingEventSetting?.EventState is { UnseenBusinessRewards.Count: > 0 } state
        )
            scene.StartRoutine(AnnounceStrains(scene, state));
    }

    /// <summary>Fills in "strains", "noOfDaysRemaining", "rewards" and "rewardsRemaining".</summary>
    public LocalizedTextParameters GetEventDescription(
        LocalizedTextParameters description,
        List<DestinationEventReward> strains,
        DestinationEventSetting setting
    )
    {
        // Keys, which the label resolves in its language.
        var names = strains.ConvertAll(strain => strain.Title);
        // Three names A, B and C give "A,B [#Events.And] C"; a single name stands alone, and an
        // empty list gives an empty text.
        var listed =
            names.Count > 1 ? $"{string.Join(",", names[..^1])} [#Events.And] {names[^1]}" : string.Concat(names);
        // "rewardsRemaining" starts at the first strain in milestone order, so prizes before it
        // are left out, and without a strain it is empty.
        return description
            .SetParameter("strains", listed)
            .SetParameter("noOfDaysRemaining", TimeSpan.FromSeconds(setting.TimeRemaining).ToReadableString(2))
            .SetParameter("rewards", ListKinds(setting.Rewards))
            .SetParameter("rewardsRemaining", ListKinds(setting.Rewards.SkipWhile(reward => !reward.IsStrain)));
    }

    /// <summary>
    /// Kinds keep the order in which they first occur, each listed once. A strain or any other type
    /// without a crate skin maps to null, which OfType drops.
    /// </summary>
    private string ListKinds(IEnumerable<DestinationEventReward> rewards) =>
        string.Join(
            ", ",
            rewards
                .Select(reward =>
                    reward.RewardType switch
                    {
                        RewardType.Gems => "[#Events.Prizes.Gems]",
                        RewardType.Jars => "[#Events.Prizes.Jars]",
                        RewardType.GoldJar => "[#Events.Prizes.GoldJars]",
                        RewardType.Cash => "[#Events.Prizes.Cash]",
                        RewardType.Credit => "[#Events.Prizes.GoldBars]",
                        _ => reward.CrateSkin is null ? null : "[#Events.Prizes.Crates]",
                    }
                )
                .OfType<string>()
                .Distinct()
        );

    private IEnumerator<WaitFor> AnnounceHarvest(GameScene scene, DestinationEventState state)
    {
        // The wait comes before the check, so the popup appears after one second at the earliest,
        // and the rule is asked again each second.
        do yield return WaitFor.Seconds(1);
        while (!scene.ControllerSettings.HarvestController.CanShowPopup);

        state.HasSeenHarvestPopup = true;
        if (state.EventSetting is { } setting)
            Popups?.GetEventPopup<DestinationEventHarvestReadyPopup>(setting)?.Show(forceShow: true);
    }

    private IEnumerator<WaitFor> AnnounceStrains(GameScene scene, DestinationEventState state)
    {
        yield return WaitFor.Seconds(3);
        // The show of a won truck is no popup, so the harvest's rule lets a popup in over it: each must allow this one.
        while (
            !scene.ControllerSettings.HarvestController.CanShowPopup
            || AchievementCompleteAnimationComponent.IsAnimationPlaying
        )
            yield return WaitFor.Seconds(2);

        // Read again after the wait, since the event may have ended or left the configuration
        // meanwhile, or the strains may have been marked as seen.
        if (state is not { UnseenBusinessRewards: [_, ..] strains, EventSetting: { IsActive: true } setting })
            yield break;

        // UnseenBusinessRewards is worked out afresh on each read and would no longer contain
        // these strains after this line, so the popup is given the list captured above.
        state.EarnedStrainsSeenStatus.AddRange(strains.Select(strain => strain.RewardValue));
        var popup = Popups?.GetEventPopup<EventEarnedRewardComponent>(setting);
        popup?.ShowUnseenRewardedStrains(strains);
        popup?.Show(forceShow: true);
    }
}
