/*
 * Checks which reminders the game leaves with the device when the player goes away, and when they
 * fall due. Pausing and quitting make the game schedule them, resuming clears them, and some tests
 * call NotificationManager directly to schedule at a chosen moment. The list is read from
 * player.Reminders, and due times are compared with the clock or with the settings that they come
 * from. The push token is followed through the requests sent to the server instead.
 */
using Verdanta.Sandbox;

namespace Verdanta.Journeys;

public sealed class ReminderJourneys
{
    [Fact]
    public void MinimisingDuringABoostSchedulesItsReminderAndRestoringClearsIt()
    {
        using var player = Player.Start(Saves.Late.With(farm => farm.GetBoost(BoostTypes.Lights).AddTime(1234)));
        // The boost's end is worked out before the pause, as the clock's time plus the seconds
        // left, to compare with the reminder's due time.
        var end = player
            .World.Clock.GetUtcNow()
            .UtcDateTime.AddSeconds(player.Farm.GetBoost(BoostTypes.Lights).TimeLeft());
        player.Pause();

        var lights = Assert.Single(player.Reminders, reminder => reminder.Message.Contains("lights"));
        Assert.Equal(end, lights.DueAt, TimeSpan.FromSeconds(1));
        Assert.Contains(player.Reminders, reminder => reminder.Message.Contains(" coins "));
        // A brace left in a message would be a placeholder that nobody filled in.
        Assert.DoesNotContain(player.Reminders, reminder => reminder.Message.Contains('{') || reminder.SoundName == "");
        var device = (SandboxNotifications)Platform.PlatformServices.Current.Notifications!;
        // 1240 s takes the world past the 1234 s of the boost, so its reminder is due. Taking it
        // also removes it, which is why the second call gets nothing.
        player.World.Step(1240);
        Assert.Contains(lights, device.TakeDue());
        Assert.Empty(device.TakeDue());

        player.Resume();
        Assert.Empty(player.Reminders);
        // A pause for an ad does not count as leaving the game, so it must schedule nothing.
        player.Get<PlayerStateManager>().LastPausedReason = PlayerStatePauseReason.Ad;
        player.Pause();
        Assert.Empty(player.Reminders);
    }

    [Fact]
    public void RemindersAreSwitchedOffInTheSettingsAndOnAgainAtTheTruck()
    {
        // The market's opening still lies ahead, so there is something for the harvest popup to
        // offer a reminder of.
        using var player = Player.Start(Saves.FirstHarvestReady.With(farm => farm.MarketOpenIn.Value = 2));
        player.Tap(The<MenuButtonController>());
        player.Tap("Settings Tab");
        player.Tap("Reminders Switch");
        player.Quit();
        // The last quit of this test does leave a reminder, so the empty list here is owed to the
        // switch.
        Assert.Empty(player.Reminders);

        player.Launch();
        player.Tap("Harvest Button");
        player.Picture("popup-harvest-reminder");
        player.Tap(Text("Tell me when it opens"));
        player.Quit();
        Assert.Contains(player.Reminders, reminder => reminder.Title == "The market is open");
    }

    [Fact]
    public void EveryWordingHasItsTextAndOnlyOffsetsInTheFutureAreSent()
    {
        using var player = Player.Start(Saves.Started);
        var (manager, table) = (
            player.Get<NotificationManager>(),
            player.Get<GameSettingsManager>().Setting.ScheduleNotificationCollection!
        );
        var wordings = table.Values.SelectMany(section => section.Values).SelectMany(variants => variants);
        // Each wording is passed alone, so that none can hide behind another of its section. A
        // message that still holds "Reminders." is a key without its text.
        Assert.All(
            wordings,
            wording => Assert.DoesNotContain("Reminders.", manager.GetSingleValidNotifications([wording])!.Message)
        );

        // Only "Hello" can be sent: the title "!none" and the empty entry do not pass as valid.
        List<NotificationData> some = [new() { Title = "!none" }, new(), new() { Title = "Hello" }];
        table["Test"] = new()
        {
            [3600] = some,
            [-200] = some,
            [50] = some,
            [60] = some[..2],
        };
        // Offsets count from 100 s ahead: 3600 gives 3700 and 50 gives 150, while -200 gives -100,
        // which is past and dropped. The one at 60 has only the two invalid wordings, so nothing
        // is sent for it.
        manager.SetupNotificationsFromSettings("Test", 100);
        Assert.Equal(
            [("Hello", 150), ("Hello", 3700)],
            player.Reminders.Select(reminder => (reminder.Title, (int)(reminder.DueAt - Clock.UtcNow).TotalSeconds))
        );
    }

    [Fact]
    public void TheCalendarAndASubscriptionAreRemindedOfAtTheirMoments()
    {
        using var player = Player.Start(Saves.Late);
        var table = player.Get<GameSettingsManager>().Setting.ScheduleNotificationCollection!;
        // Each section gets one wording at offset 0, titled with the section's own key, so a
        // reminder tells where it came from and is due at the very moment under test.
        foreach (var section in table.Keys.ToList())
            table[section] = new() { [0] = [new() { Title = section }] };
        var card = player.Get<SubscriptionManager>().SubscriptionSettingCollection.Single();
        var state = card.SubscriptionState!;
        state.SetSubscribeStatus(true);
        state.ConfigureTrial(true);
        (state.TimePassed.Value, state.TrialTimePassed.Value) = (100, 200);
        var (sale, events) = (player.Get<Sale2xFirstPurchaseManager>(), player.Get<DestinationEventManager>());
        var tournament = player.Get<GoalTournamentManager>().NextTournamentEvent!;
        var (now, festival) = (TimeManager.Time, events.UpcomingEventsSetting.First());

        // 100 s of the cooldown and 200 s of the trial have passed, so the rest remains: a
        // cooldown of 86400 s, for example, is due at now + 86300.
        Assert.Equal([now + (long)card.RewardCooldownTimer - 100], Moments("SubscriptionRewardClaimable"));
        Assert.Equal([now + (long)card.TrialDuration - 200], Moments("SubscriptionTrialEndingSoon"));
        Assert.Equal([sale.SaleStartTime], Moments("FirstPurchase2x"));
        Assert.Equal([sale.SaleEndTime - 3600], Moments("FirstPurchase2xEnding"));
        Assert.Contains(festival.StartTime, Moments("EventStarted"));

        // The end of a tournament is told only if the festival starts later. One second between
        // them is enough, the same moment is not, and the warning an hour before the end comes
        // either way.
        festival.StartTime = tournament.EndTime + 1;
        Assert.Equal([tournament.EndTime], Moments("TournamentEnded"));
        festival.StartTime = tournament.EndTime;
        Assert.Empty(Moments("TournamentEnded"));
        Assert.Equal([tournament.EndTime - 3600], Moments("TournamentEndingSoon"));

        // Schedules anew on each call, so that changes made just before it count, and turns due
        // times back into game seconds. Rounding removes the fraction of a second that passes
        // between the two clock readings.
        long[] Moments(string section)
        {
            player.Get<NotificationManager>().CreateNotifications();
            return
            [
                .. player
                    .Reminders.Where(reminder => reminder.Title == section)
                    .Select(reminder => now + (long)Math.Round((reminder.DueAt - Clock.UtcNow).TotalSeconds)),
            ];
        }
    }

    [Fact]
    public void SayingYesToTheDailyRewardReminderClosesIt()
    {
        using var player = Player.Start(Saves.Started);
        var popup = player.Popups.DailyRewardNotificationPermissionPopup;
        popup.Show();
        player.Picture("popup-daily-reward-reminder");

        player.Tap(Text("Nudge me").In(popup));

        player.WaitUntilGone(popup);
    }

    [Fact]
    public void APushTokenIsSentUntilTheServerHasIt()
    {
        using var player = Player.Start(Saves.Started);
        player.Popups.NotificationPermissionPopup.Show();
        player.Picture("popup-reminders");
        // A refusal leaves the popup up with a way to change one's mind, which the next taps use.
        player.Tap(Text("No, thanks"));
        player.WaitFor(TextWith("Fair enough"));
        player.Tap(Text("Yes, please"));

        player.Get<NotificationManager>().RegisterForNotifications();
        // The offline try does not get through, the first online try delivers the token, and the
        // second finds nothing left to send, so one request is expected in all.
        foreach (var isOnline in new[] { false, true, true })
        {
            player.IsOnline = isOnline;
            player.Get<NotificationManager>().CheckPnTokenSave();
            player.Wait(1);
        }
        Assert.Single(player.Network.Sent, request => request.Mentions("notifsSaveToken"));
    }
}
