/*
 * Works out the icon and description of a location-wide card from its booster and currency. The
 * subclasses supply only the currency, which affects the icon's name but not the description.
 */
namespace Verdanta.Settings.Elements.Cards;

/// <summary>A card that improves a whole location.</summary>
public abstract class BaseGlobalCardSetting : BaseCardSetting
{
    public override CardTypes CardType => CardTypes.Global;

    /// <summary>
    /// The visited location's skin is asked first, and the shared boost icons serve when it has no
    /// such sprite.
    /// </summary>
    public override Picture? IconSprite =>
        IconName is { } name ? SkinSprite(name) ?? AssetResources.GetBoostIcon(name) : null;

    /// <summary>
    /// The null case comes first so that the last arm can read Booster. A profit booster sold for
    /// seeds gives "Icons-Boosts-CashProfit"; sold for money, it falls through to the name built
    /// from its BoosterType.
    /// </summary>
    public string? IconName =>
        (Booster, CurrencyType) switch
        {
            (null, _) => null,
            ({ RaisesProfit: true }, not CurrencyTypes.Money) => "Icons-Boosts-CashProfit",
            ({ ShortensTime: true }, not CurrencyTypes.Money) => "Icons-Boosts-CashProductionTime",
            _ => $"Icons-Boosts-{Booster.BoosterType}",
        };

    public override LocalizedTextParameters LocalizedDescription
    {
        get
        {
            if (Booster is not { BoosterEffect: var effect })
                return "";
            // Each kind scales the effect differently. Time is a fraction, so 0.25 is shown as 25;
            // profit is passed as it is; a cash boost shows only the gain over 1, so 1.15 becomes
            // 15, with rounding to remove float noise.
            var description = Booster switch
            {
                { ShortensTime: true } => Describe("[#Cards.Global.ProductionTime]", effect * 100),
                { RaisesProfit: true } => Describe("[#Cards.Global.Profit]", effect),
                { BoosterType: BoosterTypes.CashBoost } => Describe(
                    "[#Cards.Global.Seed]",
                    MathF.Round((effect - 1) * 100)
                ),
                _ => new LocalizedTextParameters(),
            };
            return description.SetParameter("cash.many", GameSettingsManager.CurrentLocationSettings.CashManyKey);
        }
    }

    private static LocalizedTextParameters Describe(string key, float effect) =>
        new LocalizedTextParameters().SetText(key).SetParameter("effect", Booster.Format(effect));
}

public sealed class GlobalMoneyCardSetting : BaseGlobalCardSetting
{
    public override CurrencyTypes CurrencyType => CurrencyTypes.Money;
}

public sealed class GlobalSeedCardSetting : BaseGlobalCardSetting
{
    public override CurrencyTypes CurrencyType => CurrencyTypes.Seed;
}

public sealed class GlobalGoldBarCardSetting : BaseGlobalCardSetting
{
    public override CurrencyTypes CurrencyType => CurrencyTypes.Metacurrency;
}
