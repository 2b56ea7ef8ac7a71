using System.Text.Json.Nodes;
using Verdanta.Server.Content;

namespace Verdanta.Journeys;

public sealed partial class Player
{
    /// <summary>The event that is running, or the one that is being visited.</summary>
    public DestinationEventSetting Event =>
        Get<LocationManager>().VisitingEventSetting ?? Get<DestinationEventManager>().ActiveEventsSetting.Single();

    /// <summary>
    /// A moment, at or after the one given, at which the server's calendar runs an event at a place, as it gives the
    /// game its events: an hour into the first that has an hour left. Where it has none, the moment given.
    /// </summary>
    public static DateTimeOffset DuringAnEventAt(string location, DateTimeOffset from)
    {
        var document = new JsonObject
        {
            ["Settings"] = new JsonObject { ["locationSettings"] = new JsonObject { ["Default"] = new JsonObject() } },
        };
        Calendar.Load(ContentFolder.Shipped.FullPath(Calendar.Folder)).ExpandInto(document, from);
        var hour = TimeSpan.FromHours(1);
        var runs = (document["Settings"]?["destinationEvents"]?.AsArray() ?? [])
            .Where(each => (string?)each?["locationID"] == location)
            .Select(each =>
                (
                    Start: DateTimeOffset.FromUnixTimeSeconds((long)double.Parse($"{each!["startTime"]}")),
                    Length: TimeSpan.FromSeconds(double.Parse($"{each["duration"]}"))
                )
            )
            .Where(run => run.Start + run.Length - hour > from)
            .OrderBy(run => run.Start)
            .ToList();
        return runs.Count == 0 ? from
            : runs[0].Start + hour > from ? runs[0].Start + hour
            : from;
    }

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
