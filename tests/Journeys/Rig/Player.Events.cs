namespace Verdanta.Journeys;

public sealed partial class Player
{
    /// <summary>The event that is running, or the one that is being visited.</summary>
    public DestinationEventSetting Event =>
        Get<LocationManager>().VisitingEventSetting ?? Get<DestinationEventManager>().ActiveEventsSetting.Single();

    public void TapEventCard()
    {
        var setting = Get<DestinationEventManager>().CollectibleEventsSettings.FirstOrDefault() ?? Event;
        var card = Target.The<EventLocationCard>(each => each.BaseSetting == setting);
        Tap("Locations Button");
        ScrollTo(card);
        WaitUntil(() => setting.SkinBundle.HasDownloaded.Value);
        Tap(card);
    }

    /// <summary>Joins the running event without a word from the characters, and with its market already known.</summary>
    public void JoinEvent()
    {
        TapEventCard();
        Tap(Target.Text(Get<LocalizationManager>().Resolve("[#Events.Join.Join]")));
        Saves.HearAll(Event.EventState!);
        Event.EventState!.HasSeenHarvestPopup = true;
        WaitForArrival();
    }

    /// <summary>Brings the event's cash up to a milestone, counted from 1.</summary>
    public void ReachMilestone(int number) =>
        Get<PlayerStateManager>().AddSeeds(Event.Rewards[number - 1].CashRequirement - Here.LifeTimeCashEarning);

    public void TapGoldBars() => Tap("GoldBarRewardPopup/Tap Area");

    private static void PutOffEventReminders() =>
        ProjectContext
            .Instance?.DiContainer.Resolve<GameSettingsManager>()
            .SettingsReactive.Subscribe(_ =>
                Saves.Get<GameSettingsManager>().DefaultLocationDefaults.mAutoEventTeaserIdleTime = 1e6f
            );
}
