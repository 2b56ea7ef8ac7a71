/*
 * Collects EventRecord entries for one event and turns them into an HTML report. Setup ties the
 * recorder to an event and must come before AddEvent, which uses that ID to find how much time the
 * event has left. GenerateContent puts the player and device above a table with a row for each
 * record, in the order they were added. MailParameters.GenerateBody is separate from the
 * recorder's state and wraps any finished content in a mail request.
 */
using System.Net;

namespace Verdanta.Events;

/// <summary>A log of what a player did during one event, for those who tune it. The game never starts one by itself.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class EventRecorder : IInjectable
{
    [JsonProperty("list")]
    private List<EventRecord>? mEvents;

    private PlayerStateManager mPlayerStateManager = null!;

    [JsonProperty("eventID")]
    public string? EventID { get; set; }

    [JsonProperty("locationID")]
    public string? LocationID { get; set; }

    /// <summary>
    /// Created on first read, so a recorder saved without entries still gives a list.
    /// </summary>
    public List<EventRecord> Events => mEvents ??= [];

    [Inject]
    public void Construct(PlayerStateManager playerStateManager) => mPlayerStateManager = playerStateManager;

    public void Setup(DestinationEventSetting setting) => (EventID, LocationID) = (setting.EventID, setting.LocationID);

    public void AddEvent(EventRecord record)
    {
        // The time is looked up through the player's joined state. If the event was not joined,
        // has no setting, or Setup has not run, the record gets 0.
        record.RemainingTime =
            mPlayerStateManager.State.DestinationState.GetEventStateByID(EventID)?.EventSetting?.TimeRemaining ?? 0;
        Events.Add(record);
    }

    /// <summary>The log goes with the event's state; there is nothing to release.</summary>
    public void Close() { }

    /// <summary>
    /// Two dollar signs make only doubled braces a placeholder, so the single braces of the style
    /// rule stay literal. The records are written through their ToString.
    /// </summary>
    public string GenerateContent() =>
        $$"""
            <!DOCTYPE html>
            <html><head><style>table, th, td { border: 1px solid black; }</style></head><body>
            <table>
            {{Row("Player ID", mPlayerStateManager.GetPlayerID())}}
            {{Row("Device ID", AnalyticsManager.DeviceID)}}
            {{Row("Device Name", AnalyticsManager.DeviceName)}}
            </table>
            <table>
            <tr align="left"><th>RemainingTime</th><th>EventName</th><th>EventType</th><th>EventData</th><th></th></tr>
            {{string.Join('\n', Events)}}
            </table></body></html>
            """;

    /// <summary>
    /// Also used by EventRecord for its nested table. Both texts are encoded here, so callers pass
    /// them raw; a null value leaves an empty cell.
    /// </summary>
    internal static string Row(string name, string? value) =>
        $"<tr><td>{WebUtility.HtmlEncode(name)}</td><td>{WebUtility.HtmlEncode(value)}</td></tr>";

    /// <summary>
    /// The property names of the anonymous objects become the JSON keys, so renaming one changes
    /// the request. All recipients go into the "to" list of a single personalizations entry: two
    /// addresses make one entry with two items.
    /// </summary>
    public static class MailParameters
    {
        /// <summary>The body of a mail service's request to send a report.</summary>
        public static string GenerateBody(
            IEnumerable<string> recipients,
            string sender,
            string subject,
            string content
        ) =>
            ObjectUtil.Serialize(
                new
                {
                    personalizations = new[] { new { to = recipients.Select(email => new { email }) } },
                    from = new { email = sender },
                    subject,
                    content = new[] { new { type = "text/html", value = content } },
                }
            );
    }
}
