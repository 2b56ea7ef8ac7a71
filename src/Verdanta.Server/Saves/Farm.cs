using System.Security.Cryptography;
using System.Text;

namespace Verdanta.Server.Saves;

/// <summary>Whose save this is, of which farm, and from where.</summary>
internal record FarmIdentity
{
    public required string PlayerId { get; init; }

    /// <summary>Made when a farm is begun and never changed, so it tells one farm from another.</summary>
    public required string SaveId { get; init; }

    /// <summary>Empty for a device that has no id: the same as any other id, so such a device is one device.</summary>
    public string DeviceId { get; init; } = "";

    public string? FacebookId { get; init; }

    public string? GameCenterId { get; init; }

    /// <summary>Names the farm, not its contents: another device may save it again while the player is choosing.</summary>
    public string Hash() => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes($"{PlayerId}\n{SaveId}")));
}

/// <summary>A save with its contents.</summary>
internal sealed record Farm : FarmIdentity
{
    public string? DeviceName { get; init; }

    public string? Nickname { get; init; }

    public long SavedAt { get; init; }

    public required string Stats { get; init; }

    public required string GameData { get; init; }

    public static Farm SentWith(Call call)
    {
        var gameData = call.Fields.Text("gameData");
        var summary = SaveSummary.Of(gameData, call.Now);
        return new Farm
        {
            PlayerId = call.PlayerId,
            SaveId = call.Fields.Id("saveID"),
            DeviceId = call.Fields.OptionalId("deviceID") ?? "",
            FacebookId = call.Fields.OptionalId("facebookID"),
            GameCenterId = call.Fields.OptionalId("gameCenterID"),
            DeviceName = call.Fields.OptionalText("deviceName", clipTo: 100),
            Nickname = summary.Nickname,
            SavedAt = call.Now,
            Stats = summary.Stats,
            GameData = gameData,
        };
    }
}
