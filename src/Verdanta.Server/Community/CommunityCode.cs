using System.Text.Json.Serialization;

namespace Verdanta.Server.Community;

/// <summary>A code that players can redeem, optionally at one location only, by one player only, or until some time.</summary>
public sealed record CommunityCode(
    string Code,
    IReadOnlyList<CodeReward> Rewards,
    string? Location = null,
    string? PlayerId = null,
    DateTimeOffset? Expires = null
)
{
    /// <summary>What is wrong with a code, or null when nothing is.</summary>
    internal static string? FaultOf(CommunityCode code)
    {
        if (string.IsNullOrWhiteSpace(code.Code))
            return "A code needs a name";
        if (code.Rewards is null || code.Rewards.Any(reward => reward?.Value is null))
            return "A reward needs a type and a value";
        foreach (
            var reward in code.Rewards.Where(reward =>
                reward.Type is not (RewardType.Business or RewardType.ItemDecoration)
            )
        )
        {
            if (!CodeReward.Kinds.Contains(reward.Type))
                return $"A code cannot give {reward.Type}";
            if (
                (
                    CodeReward.FaultOfAmount(reward.Value, whole: false)
                    ?? (reward.MinValue is { } minimum ? CodeReward.FaultOfAmount(minimum, whole: false) : null)
                ) is
                { } fault
            )
                return fault;
        }
        return null;
    }
}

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

    /// <summary>What is wrong with an amount that must be above zero, or null when nothing is.</summary>
    internal static string? FaultOfAmount(string text, bool whole) =>
        Amount.TryParse(text, out var amount) && amount.SortKey > 0 && (!whole || int.TryParse(text, out _))
            ? null
            : $"\"{text}\" is not a {(whole ? "whole number" : "number")} above zero";
}
