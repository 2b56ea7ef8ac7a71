/*
 * Reads the sign-up reward from the settings and derives its amount and caption.
 */
using System.Globalization;

namespace Verdanta.Social;

/// <summary>What the configuration pays for signing up.</summary>
public sealed record NewsletterReward(RewardType RewardType, string RewardValue, string RewardLocation)
{
    /// <summary>
    /// A decoration or a business counts as one piece. Otherwise "2.5" gives 2.5 whatever the
    /// device's language, and text that isn't a number gives 0.
    /// </summary>
    public double Amount =>
        RewardType is RewardType.ItemDecoration or RewardType.Business ? 1
        : double.TryParse(RewardValue, CultureInfo.InvariantCulture, out var amount) ? amount
        : 0;

    public string AmountText => ((Currency)Amount).ToString(true);

    public static NewsletterReward Of(DefaultSettings defaults) =>
        new(
            defaults.NewsletterSubscriptionReward,
            defaults.NewsletterSubscriptionRewardValue,
            defaults.NewsletterSubscriptionRewardLocation
        );
}
