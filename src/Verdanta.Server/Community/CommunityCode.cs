using System.Text.Json.Serialization;

namespace Verdanta.Server.Community;

/// <summary>A code that players can redeem, optionally at one location only, by one player only, or until some time.</summary>
public sealed record CommunityCode(
    string Code,
    IReadOnlyList<CodeReward> Rewards,
    string? Location = null,
    string? PlayerId = null,
    DateTimeOffset? Expires = null
);

/// <summary>
/// The value is a count, a strain key or a decoration id. For coins and cash it is a factor of the player's income, and
/// the minimum is the least that is paid.
/// </summary>
public sealed record CodeReward(
    [property: JsonConverter(typeof(JsonStringEnumConverter<RewardType>))] RewardType Type,
    string Value,
    string? MinValue = null
)
{
    /// <summary>What a code may give: every kind of reward but the time skip and the truck piece.</summary>
    public static IReadOnlyList<RewardType> Kinds { get; } =
    [.. Enum.GetValues<RewardType>().Where(kind => kind is not (RewardType.TimeSkip or RewardType.TruckPiece))];
}
