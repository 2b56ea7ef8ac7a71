using System.Text.Json.Nodes;
using Verdanta.Events;
using Verdanta.Server.Content;

namespace Verdanta.Tools;

/// <summary>The event that the calendar holds at a location, and how far a playthrough gets in it.</summary>
internal sealed class EventRun(DestinationEventSetting setting)
{
    public IEnumerable<Visit> Visits =>
        Visit.ShortOnes(PaceTargets.LastDay).TakeWhile(visit => visit.End.TotalSeconds <= setting.ActualDuration);

    /// <summary>None where no event takes place.</summary>
    public static EventRun? At(string? location, Playthrough play)
    {
        var document = JsonNode.Parse(play.Game.Settings.BuildConfigJson)!.AsObject();
        Calendar
            .Load(Path.Combine(play.Game.Runtime.Content.Root, Calendar.Folder))
            .ExpandInto(document, DateTimeOffset.UnixEpoch);
        var run = document["Settings"]
            ?["destinationEvents"]?.AsArray()
            .FirstOrDefault(each => (string?)each?["locationID"] == location);
        return run is null ? null : new(play.Game.Json.Deserialize<DestinationEventSetting>(run.ToJsonString())!);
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
