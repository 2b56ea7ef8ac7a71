/*
 * Schedules reminders for whatever the game is counting down when it is called.
 * CreateNotifications drops the old set, reads the clock and the usable locations once, then runs
 * a method for each kind of timer. Those methods turn a timer or a moment into seconds from now
 * and pass them with a section name to SetupNotificationsFromSettings, mostly through Remind or
 * RemindIfRunning. The two income reminders pass a callback instead, which fills in the wording
 * for a given offset or returns null when there is nothing to tell.
 */
namespace Verdanta.Notifications;

// Which of the game's timers are worth a reminder.
public sealed partial class NotificationManager
{
    /// <summary>How long before a start or an end it counts as "soon".</summary>
    private const int Soon = 3600;
    /// <summary>
    /// In seconds, and exclusive: an event moment 30 seconds away gets no reminder, one 31 seconds
    /// away does.
    /// </summary>
    private const int LeastEventNotice = 30;

    private PlayerState Farm => mPlayerStateManager.State;
    private DefaultSettings Defaults => mGameSettingsManager.DefaultLocationDefaults;

    /// <summary>
    /// Called on pause and again on quit. Clearing before scheduling keeps the second call from
    /// doubling the reminders of the first.
    /// </summary>
    public void CreateNotifications()
    {
        if (!CheckDependency() || !SubscribedForNotifications)
            return;
        ClearNotifications();
        // One reading of the clock serves all the methods, so their offsets count from the same
        // moment. Locations without settings or defaults are dropped here, which is why the
        // methods below read LocationSettings without a null check.
        var (now, locations) = (
            TimeManager.Time,
            mPlayerStateManager.LocationStates.FindAll(location => location.LocationSettings?.Defaults is not null)
        );
        locations.ForEach(RemindOfLocation);
        RemindOfBoulders();
        RemindOfRewards(now);
        RemindOfSale(now);
        RemindOfTournament(now);
        RemindOfEvents(now);
        RemindOfIncome();
        SetupNotificationsFromSettings("ScheduleNotifications");
        locations.ForEach(RemindOfSubscriptions);
    }

    /// <summary>Fills a parameter in a wording drawn already, as every text's parameters are filled.</summary>
    private NotificationData Filled(NotificationData variant, string parameter, string value)
    {
        // Only this one parameter is resolved, in both title and message. The variant itself is
        // returned so that a callback can hand back the result directly.
        Dictionary<string, string> values = new() { [parameter] = value };
        variant.Title = mLocalizationManager.ResolveParameters(variant.Title, values);
        variant.Message = mLocalizationManager.ResolveParameters(variant.Message, values);
        return variant;
    }

    /// <summary>
    /// Zero and negative values pass through, so a caller whose timer may have run out checks first
    /// or uses RemindIfRunning.
    /// </summary>
    private void Remind(string section, long seconds) => SetupNotificationsFromSettings(section, (int)seconds);

    private void RemindIfRunning(string section, double secondsLeft)
    {
        // Rounding comes before the test, so 0.4 seconds left counts as finished and 1.6 becomes
        // 2. A half goes to the even number, so 0.5 is finished too.
        if (Math.Round(secondsLeft) is > 0 and var seconds)
            Remind(section, (long)seconds);
    }

    private void RemindOfLocation(GrowLocationState location)
    {
        var defaults = location.LocationSettings.Defaults;
        // A location has either the turntable boost or the music boost, by its settings, and gets
        // reminders for that one only.
        if (defaults.TurntableBoostEnabled)
        {
            var turntable = location.GetBoost(BoostTypes.Turntable);
            // A paused boost is not running down, so its end cannot be foretold. The cooldown
            // below is reminded of either way.
            if (!turntable.IsPaused)
                RemindIfRunning("TurntableBoost", turntable.TimeLeft());
            RemindIfRunning("TurntableBoostCoolDown", turntable.CoolDownTimeLeft.Value);
        }
        else
            RemindIfRunning("MusicBoost", location.GetBoost(BoostTypes.Music).TimeLeft());
        if (defaults.HarvestBonusCardTime > 0)
            RemindIfRunning("HarvestBonusCard", location.HarvestBonusTimePassed.Value);
        RemindIfRunning("LEDBoost", location.GetBoost(BoostTypes.Lights).TimeLeft());
        // Both values become whole numbers before the subtraction: a timer of 600 and a
        // MarketOpenIn of 200 give 400 seconds.
        if (location.MarketAvailable.Value)
            Remind(
                "Harvest",
                Convert.ToInt64(location.HarvestSetting.Timer) - Convert.ToInt64(location.MarketOpenIn.Value)
            );
    }

    private void RemindOfBoulders()
    {
        foreach (var boulder in mBoulderManager.BoulderSettings)
        {
            // A boulder without a state fails the pattern and is passed over. The section name
            // carries the id, so id 3 uses "Unlock3", and the cast drops any fraction of a second.
            if (boulder.BoulderState?.UnlockCoolDownTimeLeft.Value is > 0 and var seconds)
                Remind($"Unlock{boulder.BoulderID}", (long)seconds);
        }
    }

    private void RemindOfRewards(long now)
    {
        // Claimed at 1000 with a duration of 86400, the reward is due at 87400; at 50000 that
        // leaves 37400 seconds. An overdue reward comes out negative and RemindIfRunning drops it.
        // The sum needs a synced clock, and a player who has never claimed gets no reminder.
        if (Farm.DailyRewardState?.LastRewardReceivedAt is { } claimedAt && TimeManager.IsOnlineAndSynced)
            RemindIfRunning("DailyReward", claimedAt.Unix() + Defaults.DailyRewardDuration - now);
        if (Defaults.FreeCrateNotificationEnabled && mFreeCrateCardManager.CheckToShow())
            RemindIfRunning("FreeCrate", Farm.FreeCrateCoolDownTimeLeft.Value);
        // The pattern also fails when no game scene is loaded, so the controllers are read only
        // when they exist.
        if (
            mStageManager.GameScene is { ControllerSettings.DroneDeliveriesController.AreDroneDeliveriesUnlocked: true }
        )
            RemindIfRunning("DroneDeliveries", Farm.DroneDeliveriesRewardCoolDownTimeLeft.Value);
    }

    private void RemindOfSale(long now)
    {
        if (now < mSaleManager.SaleStartTime)
            Remind("FirstPurchase2x", mSaleManager.SaleStartTime - now);
        // Aims an hour before the end: with the end at 10000 and now at 5000, the reminder is 1400
        // seconds away.
        if (now < mSaleManager.SaleEndTime && (mSaleManager.IsSaleActive || mSaleManager.IsSaleUpcoming))
            Remind("FirstPurchase2xEnding", mSaleManager.SaleEndTime - now - Soon);
    }

    private void RemindOfTournament(long now)
    {
        if (mGoalTournamentManager.NextTournamentEvent is not { } tournament)
            return;
        // This is a lazy query, so IsFree walks both lists again at each call.
        var events = mDestinationEventManager.ActiveEventsSetting.Union(mDestinationEventManager.UpcomingEventsSetting);
        // A tournament already under way has no start to announce, but its end is announced in
        // both cases.
        if (tournament.IsUpcoming)
            Announce("TournamentStartingSoon", "TournamentStarted", tournament.StartTime);
        Announce("TournamentEndingSoon", "TournamentEnded", tournament.EndTime);

        void Announce(string soonSection, string section, long moment)
        {
            // The early notice must itself be more than an hour away, so the moment has to be over
            // two hours off: 7200 seconds ahead gives none, 7201 gives one in 3601. IsFree counts
            // an event's first and last second as taken.
            if (moment - Soon - now > Soon && IsFree(moment - Soon))
                Remind(soonSection, moment - Soon - now);
            if (IsFree(moment))
                Remind(section, moment - now);
        }

        // An event has reminders of its own, which a tournament's would crowd.
        bool IsFree(long moment) => !events.Any(other => other.StartTime <= moment && moment <= other.EndTime);
    }

    private void RemindOfEvents(long now)
    {
        foreach (var active in mDestinationEventManager.ActiveEventsSetting)
        {
            // Only a player with earned rewards is reminded to collect them, a set time after the
            // event ends. This skips Announce and so its lower limit.
            if (active.EventState is { EarnedRewards.Count: > 0 } && Defaults.EventRewardCollectPushNoteTime > 0)
                Remind("DestinationEventCollectReward", active.EndTime + Defaults.EventRewardCollectPushNoteTime - now);
            // The cast covers the whole sum: start 1000, duration 600 and now 1100 give 200
            // seconds. Once the midpoint has passed the result is negative and Announce drops it.
            Announce(active.MidPointPnKey, (long)(active.StartTime + active.Duration * 0.5 - now));
            Announce(active.EndedPnKey, active.EndTime - now);
            Announce(active.EndingSoonPnKey, active.EndTime - now - Soon);
        }
        // Upcoming events get only their start. Their later moments are scheduled by a call made
        // once they are active.
        foreach (var upcoming in mDestinationEventManager.UpcomingEventsSetting)
            Announce(upcoming.StartedPnKey, upcoming.StartTime - now);

        void Announce(string section, long seconds)
        {
            // An event whose key has no content simply goes without that reminder.
            if (seconds > LeastEventNotice && section.HasContent())
                Remind(section, seconds);
        }
    }

    private void RemindOfIncome()
    {
        if (Farm.PlotsAutomated == 0)
            return;
        // No seconds are given here; the callback receives the offset and predicts the income up
        // to then. Less than one coin gives null instead of a text.
        SetupNotificationsFromSettings(
            "CoinsCollected",
            callBack: (variant, offset) =>
                Income(offset) is var coins && coins < 1 ? null : Filled(variant, "coins", coins.ToString(true))
        );

        // Without a scene both lists are empty, so nothing is affordable and the callback returns
        // null. A card without a price counts as costing zero.
        var shop = mStageManager.GameScene?.ControllerSettings.MenuManager;
        var prices = shop?.GetAvailableCoinsCard().Select(card => card.Price ?? Currency.ZERO).ToList() ?? [];
        // Coins waiting on the plots count as money: 100 in hand with plots holding 20 and 30
        // makes 150.
        var inHand = (shop?.PlotsSettingState ?? []).Aggregate(
            Farm.Money.Value,
            (sum, plot) => sum + plot.PlotState.ProductionAmount.Value
        );
        SetupNotificationsFromSettings(
            "UpgradesAvailable",
            callBack: (variant, offset) =>
            {
                var coins = inHand + Income(offset);
                // Each price is compared with the full amount, not with what is left after other
                // purchases: 100 coins against prices of 60, 80 and 120 count as 2.
                var affordable = prices.Count(price => price <= coins);
                return affordable == 0 ? null : Filled(variant, "upgrades", $"{affordable}");
            }
        );

        Currency Income(int seconds) => mPlayerStateManager.PredictIncomeBySeconds(Farm, seconds);
    }

    private void RemindOfSubscriptions(GrowLocationState location)
    {
        foreach (var card in location.LocationSettings.SubscriptionSettings)
        {
            if (card.SubscriptionState is not { IsSubscribed.Value: true } state)
                continue;
            // A reward already due gives 0 rather than a negative time; a cooldown of 86400 with
            // 80000 passed gives 6400.
            Remind("SubscriptionRewardClaimable", (long)Math.Max(0, card.RewardCooldownTimer - state.TimePassed.Value));
            if (state.IsTrial.Value)
                Remind("SubscriptionTrialEndingSoon", (long)state.TrialTimeLeft);
        }
    }
}
