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
public sealed record CodeReward(RewardKind Type, string Value, string? MinValue = null);

/// <summary>Numbered as the game numbers its rewards.</summary>
[JsonConverter(typeof(JsonStringEnumConverter))]
public enum RewardKind
{
    Coins,
    Gems,
    Jars,
    GoldJar,
    Business,
    Cash,
    WoodCrate,
    BronzeCrate,
    SilverCrate,
    GoldCrate,
    ItemDecoration,
    Credit,
}
