using Newtonsoft.Json.Linq;

namespace Verdanta.Journeys;

public sealed partial class Player
{
    /// <summary>The fields of each analytics event of this name that the game has sent, oldest first.</summary>
    public List<JToken> Reported(string name) =>
        [
            .. File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl"))
                .Select(JObject.Parse)
                .Where(entry => (string?)entry["name"] == name)
                .Select(entry => entry["properties"]!),
        ];
}
