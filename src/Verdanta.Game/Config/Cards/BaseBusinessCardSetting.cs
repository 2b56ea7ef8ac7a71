/*
 * Takes a strain card's icon and description from its BusinessSetting, while the sealed subclasses
 * differ only in the currency they report.
 */
namespace Verdanta.Settings.Elements.Cards;

/// <summary>A card that improves one strain, wherever it grows.</summary>
public abstract class BaseBusinessCardSetting : BaseCardSetting
{
    /// <summary>
    /// Must be assigned before the icon or description is read, since IconSprite dereferences it
    /// unchecked.
    /// </summary>
    public BusinessSetting BusinessSetting { get; set; } = null!;

    public override CardTypes CardType => CardTypes.Business;
    public override Picture? IconSprite => BusinessSetting.IconSprite;
    /// <summary>
    /// A card without a booster has an empty description.
    /// </summary>
    public override LocalizedTextParameters LocalizedDescription => Booster?.Describe(BusinessSetting) ?? "";
}

public sealed class BusinessMoneyCardSetting : BaseBusinessCardSetting
{
    public override CurrencyTypes CurrencyType => CurrencyTypes.Money;
}

public sealed class BusinessSeedCardSetting : BaseBusinessCardSetting
{
    public override CurrencyTypes CurrencyType => CurrencyTypes.Seed;
}

public sealed class BusinessGoldBarCardSetting : BaseBusinessCardSetting
{
    public override CurrencyTypes CurrencyType => CurrencyTypes.Metacurrency;
}
