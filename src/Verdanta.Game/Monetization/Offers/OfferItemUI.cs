/*
 * Draws one reward of an offer in a RewardCell. Setup turns the item type and caption into a look,
 * a text and a flag, plus the business for a strain, and passes them to the base cell's Show.
 */
namespace Verdanta.SpecialOffers;

/// <summary>
/// A new member needs an arm in LookOf, and a decision in Setup on its caption and flag.
/// </summary>
public enum OfferItemType
{
    /// <summary>
    /// The captions of the two profit types are multipliers and get an x, so 3 is shown as 3x.
    /// </summary>
    DJProfit,
    LEDProfit,
    TimeSkip,
    Coins,
    Cash,
    Gems,
    Jars,
    GoldJars,
    GoldBars,
    WoodCrates,
    BronzeCrates,
    SilverCrates,
    GoldCrates,
    Strain,
}

/// <summary>One item of an offer.</summary>
public sealed class OfferItemUI : RewardCell
{
    /// <summary>
    /// Read only for a strain, whose caption is looked up among the businesses of the current
    /// location.
    /// </summary>
    private GameSettingsManager mGameSettingsManager = null!;

    public static Node View() => new OfferItemUI().Build();

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager) => mGameSettingsManager = gameSettingsManager;

    /// <summary>The caption of a strain is its key.</summary>
    public void Setup(OfferItemType itemType, string caption) =>
        Show(
            LookOf(itemType),
            itemType is OfferItemType.DJProfit or OfferItemType.LEDProfit ? $"{caption}x" : caption,
            itemType is not (OfferItemType.TimeSkip or OfferItemType.Coins or OfferItemType.Cash or OfferItemType.Jars),
            itemType == OfferItemType.Strain
                ? mGameSettingsManager.CurrentLocationSettings.Businesses.GetByKey(caption)
                : null
        );

    /// <summary>
    /// Strain has no arm of its own and takes the default, as would any value that is not listed.
    /// </summary>
    private static RewardLook LookOf(OfferItemType type) =>
        type switch
        {
            OfferItemType.DJProfit => RewardLook.Music,
            OfferItemType.LEDProfit => RewardLook.Lights,
            OfferItemType.TimeSkip => RewardLook.Named("TimeSkip", "TimeSkipLarge"),
            OfferItemType.Coins => RewardLook.Coins,
            OfferItemType.Cash => RewardLook.Cash,
            OfferItemType.Gems => RewardLook.Gems,
            OfferItemType.Jars => RewardLook.Jars,
            OfferItemType.GoldJars => RewardLook.GoldJars,
            OfferItemType.GoldBars => RewardLook.GoldBars,
            OfferItemType.WoodCrates => RewardLook.Crate(CrateSkinType.Wood),
            OfferItemType.BronzeCrates => RewardLook.Crate(CrateSkinType.Bronze),
            OfferItemType.SilverCrates => RewardLook.Crate(CrateSkinType.Silver),
            OfferItemType.GoldCrates => RewardLook.Crate(CrateSkinType.Gold),
            _ => RewardLook.Strain,
        };
}
