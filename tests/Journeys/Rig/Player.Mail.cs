using Newtonsoft.Json.Linq;
using Verdanta.Sandbox;

namespace Verdanta.Journeys;

// What comes to the device from outside, and what the game leaves on it.
public sealed partial class Player
{
    public SandboxMobileBackend Links { get; private set; } = null!;
    public string Clipboard { get; private set; } = "";

    /// <summary>Without one, a copy is refused and <see cref="Clipboard"/> keeps what it had.</summary>
    public bool HasClipboard { get; set; } = true;

    private bool Copy(string text)
    {
        if (HasClipboard)
            Clipboard = text;
        return HasClipboard;
    }

    public List<ScheduledNotification> Reminders => ReadLines<ScheduledNotification>("notifications.jsonl");
    public List<JObject> ReportedEvents => [.. ReadLines<JObject>("analytics.jsonl")];

    /// <summary>As "--link" does: a game that is closed finds it at its next launch.</summary>
    public void FollowLink(string link)
    {
        new LinkInbox(DataFolder).Post(new(link));
        if (!IsRunning)
            return;
        Game.Post(Links.DeliverLinks);
        Frames(2);
    }

    private List<T> ReadLines<T>(string name) =>
        Path.Combine(DataFolder, name) is var file && File.Exists(file)
            ? [.. File.ReadLines(file).Select(line => JsonConvert.DeserializeObject<T>(line)!)]
            : [];
}
