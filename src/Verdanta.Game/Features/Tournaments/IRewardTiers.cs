namespace Verdanta.Tournaments;

/// <summary>
/// Four groups of leaderboard rewards (each the <c>TierId</c> of rows of the reward table), chosen by the cash that a
/// player has. Tier 1 lies below every threshold, so its own threshold is carried but never consulted.
/// </summary>
public interface IRewardTiers
{
    string Tier1Reward { get; }
    double Tier1CashMin { get; }
    string Tier2Reward { get; }
    double Tier2CashMin { get; }
    string Tier3Reward { get; }
    double Tier3CashMin { get; }
    string Tier4Reward { get; }
    double Tier4CashMin { get; }
}

public static class RewardTiersExtensions
{
    /// <summary>The highest tier whose threshold the cash is strictly above.</summary>
    public static string TierFor(this IRewardTiers tiers, Currency cash) =>
        cash > tiers.Tier4CashMin ? tiers.Tier4Reward
        : cash > tiers.Tier3CashMin ? tiers.Tier3Reward
        : cash > tiers.Tier2CashMin ? tiers.Tier2Reward
        : tiers.Tier1Reward;
}
