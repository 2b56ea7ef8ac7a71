namespace Verdanta.Settings.Elements;

/// <summary>What the kinds of reward mean to whoever hands one out.</summary>
public static class RewardPayment
{
    extension(RewardType kind)
    {
        /// <summary>None for what is not a crate.</summary>
        public CrateSkinType? CrateSkin =>
            kind is >= RewardType.WoodCrate and <= RewardType.GoldCrate
                ? CrateSkinType.Wood + (kind - RewardType.WoodCrate)
                : null;
    }

    /// <summary>Pays a reward that is an amount of some currency, and nothing for any other.</summary>
    /// <returns>The icons that fly for it.</returns>
    public static FlyingReward? Pay(
        this PlayerStateManager player,
        RewardType kind,
        Currency amount,
        GrowLocationState location,
        bool doSave
    )
    {
        switch (kind)
        {
            case RewardType.Coins:
                player.AddMoney(amount, location);
                return FlyingReward.Coin;
            case RewardType.Gems:
                player.AddGems(amount, isPaid: false, doSave);
                return FlyingReward.Gem;
            case RewardType.Jars:
                player.AddJar(amount.ToInt(), location);
                return FlyingReward.Jar;
            case RewardType.GoldJar:
                player.AddGoldJar(amount.ToInt(), location);
                return FlyingReward.GoldJar;
            case RewardType.Cash:
                player.AddSeeds(amount, location, doSave);
                return FlyingReward.Cash;
            case RewardType.Credit:
                player.AddMetacurrency(amount);
                return FlyingReward.GoldBar;
            default:
                return null;
        }
    }
}
