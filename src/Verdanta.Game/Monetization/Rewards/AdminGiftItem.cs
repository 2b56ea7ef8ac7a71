/*
 * Draws one gift item as a reward cell, choosing picture, text and, for a strain, the business
 * behind it from the item's type. AdminGiftPopup takes these cells from its pool and calls Setup
 * on each.
 */
namespace Verdanta.SpecialOffers;

/// <summary>One item of a gift from the operators.</summary>
public sealed class AdminGiftItem : RewardCell
{
    public static Node View() => new AdminGiftItem().Build();

    /// <summary>
    /// Only a Business item looks up its value as a key, in the location of the gift; without a
    /// location it passes null.
    /// </summary>
    public void Setup(AdminGiftSetting parent, AdminGiftItemSetting item) =>
        Show(
            LookOf(item),
            item.ParsedString,
            item.Type
                is GiftType.Gem
                    or GiftType.LEDProfit
                    or GiftType.DJProfit
                    or GiftType.GoldJar
                    or GiftType.Business
                    or GiftType.GoldCrate,
            item.Type == GiftType.Business ? parent.LocationSetting?.Businesses.GetByKey(item.Value) : null
        );

    /// <summary>
    /// Crate types have no arm of their own: they reach the last one, where CrateSkin picks the
    /// crate. A type with no skin either shows as a surprise present.
    /// </summary>
    private static RewardLook LookOf(AdminGiftItemSetting item) =>
        item.Type switch
        {
            GiftType.Coin => RewardLook.Coins,
            GiftType.Gem => RewardLook.Gems,
            GiftType.Seed => RewardLook.Cash,
            GiftType.Jar => RewardLook.Jars,
            GiftType.Season => RewardLook.Named("Season", "Harvest"),
            GiftType.Level => RewardLook.Named("Level", "StarLarge"),
            GiftType.GemProfitMultiplier => RewardLook.Profit,
            GiftType.TimeSpent => RewardLook.Named("TimeSpent", "Clock"),
            GiftType.LEDProfit => RewardLook.Lights,
            GiftType.DJProfit => RewardLook.Music,
            GiftType.Credit => RewardLook.GoldBars,
            GiftType.GoldJar => RewardLook.GoldJars,
            GiftType.Business => RewardLook.Strain,
            _ => item.CrateSkin is { } skin ? RewardLook.Crate(skin) : RewardLook.Named("Surprise", "GiftLarge"),
        };
}
