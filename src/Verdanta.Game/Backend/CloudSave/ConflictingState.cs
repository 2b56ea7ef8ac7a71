namespace Verdanta.Backend;

/// <summary>A save that the server holds, offered to the player in a conflict.</summary>
public sealed class ConflictingState
{
    [JsonProperty("id")]
    public string? PlayerID { get; set; }

    [JsonProperty("facebookID")]
    public string? FacebookID { get; set; }

    [JsonProperty("gameCenterID")]
    public string? GameCenterID { get; set; }

    [JsonProperty("saveDeviceID")]
    public string? SaveDeviceID { get; set; }

    [JsonProperty("saveID")]
    public string? SaveID { get; set; }

    /// <summary>Names this save in a forced load.</summary>
    [JsonProperty("hash")]
    public string? Hash { get; set; }

    [JsonProperty("gameData")]
    public string? GameData { get; set; }

    [JsonProperty("deviceName")]
    public string? DeviceName { get; set; }

    [JsonProperty("nickname")]
    public string? Nickname { get; set; }

    [JsonProperty("stats")]
    public ConflictingStateDefaultLocationStats Stats
    {
        get => field ??= new();
        set;
    }
}
