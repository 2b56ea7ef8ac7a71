using System.Text.Json.Nodes;
using Verdanta.Core;
using Verdanta.Events;
using Verdanta.Server.Content;

namespace Verdanta.Tools;

/// <summary>The event that the calendar holds at a location, and how far a playthrough gets in it.</summary>
internal sealed class EventRun(DestinationEventSetting setting)
{
    public IEnumerable<Visit> Visits =>
        Visit.ShortOnes(PaceTargets.LastDay).TakeWhile(visit => visit.End.TotalSeconds <= setting.ActualDuration);

    /// <summary>None where no event takes place.</summary>
    public static EventRun? At(string location, Playthrough play) =>
        Announced(play).FirstOrDefault(run => run.LocationID == location) is { } run ? new(run) : null;

    /// <summary>The events that the server would tell of just now.</summary>
    public static IEnumerable<DestinationEventSetting> Announced(Playthrough play)
    {
        var document = JsonNode.Parse(play.Game.Settings.BuildConfigJson)!.AsObject();
        Calendar
            .Load(Path.Combine(play.Game.Runtime.Content.Root, Calendar.Folder))
            .ExpandInto(document, DateTimeOffset.FromUnixTimeSeconds(TimeManager.Time));
        return from run in document["Settings"]!["destinationEvents"]?.AsArray() ?? []
            select play.Game.Json.Deserialize<DestinationEventSetting>(run.ToJsonString())!;
    }

    public Verdict Judge(Playthrough play)
    {
        var cash = play.Farm.LifeTimeCashEarning;
        var reached = setting.Rewards.Count(reward => reward.CashRequirement <= cash);
        return new(
            "Six to eight milestones by the event's end",
            reached is >= 6 and <= 8,
            $"{reached} of {setting.Rewards.Count}, with {cash.ToDouble():G3} cash earned"
        );
    }
}
