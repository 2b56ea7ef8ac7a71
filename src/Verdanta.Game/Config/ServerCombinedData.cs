using Newtonsoft.Json.Linq;

namespace Verdanta.Settings;

/// <summary>The configuration document: all tuning and all texts.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class ServerCombinedData
{
    [JsonProperty("Settings")]
    public GameSettings Settings { get; set; } = null!;

    [JsonProperty("Languages")]
    public JObject Languages { get; set; } = null!;

    [JsonProperty("globalGifts")]
    public List<GlobalAdminGift>? GlobalGifts { get; set; }

    /// <summary>False for a text that is JSON but lacks the texts or the main farm. Such a document is never installed.</summary>
    public bool IsComplete =>
        Languages?[nameof(DeviceLanguage.English)] is JObject
        && Settings is { Defaults: not null, LocationSettings: { } locations }
        && locations.GetValueOrDefault(GameSettingsManager.DefaultLocationID) is { Plots.Count: > 0 };
}
