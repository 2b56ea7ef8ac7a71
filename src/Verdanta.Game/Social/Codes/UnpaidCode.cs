namespace Verdanta.Social;

/// <summary>A code that the backend has honoured. It does so only once, so the rewards stay in the save until they are paid.</summary>
public sealed record UnpaidCode(
    [property: JsonProperty("code")] string? Code,
    [property: JsonProperty("rewards")] List<CodeClaimReward>? Rewards
);
