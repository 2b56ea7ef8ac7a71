/*
 * Routes a bought card by its type: global, plot and business cards go to the matching state in
 * the location being played, whose ApplyCard decides the result. A gem card is handled here by its
 * booster type, through one private method per kind of effect. Those methods change the
 * multipliers, cash or time and add their fields to a shared dictionary. That dictionary goes to
 * analytics and to the caller's callback only after the effect, so it can hold values from before
 * and after.
 */
namespace Verdanta.State;

// Bought cards, on their way to what they upgrade.
public sealed partial class PlayerStateManager
{
    /// <summary>
    /// Compared with a card's IconKey to tell a bake sale from other time skips, so changing the
    /// icon on one side only would stop the bake sale count.
    /// </summary>
    private const string BakeSaleIcon = "Icons-Gems-TimeSkip4h";

    /// <returns>Whether the card applied.</returns>
    public bool AddCard(BaseCardSetting? card) =>
        card switch
        {
            BaseGlobalCardSetting global => AddCard(global),
            BasePlotCardSetting plot => AddCard(plot),
            BaseBusinessCardSetting strain => AddCard(strain),
            GlobalGemCardSetting gem => AddCard(gem),
            _ => false,
        };

    public bool AddCard(BaseGlobalCardSetting card) => CurrentLocationState.ApplyCard(card);

    /// <summary>
    /// The comparison with true turns a missing plot into false, the same answer as a card that did
    /// not apply.
    /// </summary>
    public bool AddCard(BasePlotCardSetting card) =>
        CurrentLocationState.Plots.GetByIndex(card.PlotSetting.Index)?.ApplyCard(card) == true;

    /// <summary>
    /// The looked-up business is used without a null check, unlike the plot above.
    /// </summary>
    public bool AddCard(BaseBusinessCardSetting card) =>
        CurrentLocationState.BusinessStates.GetByKey(card.BusinessSetting.Key).ApplyCard(card);

    /// <param name="dataCompileOutput">Receives the analytics fields that describe what the card did.</param>
    public bool AddCard(
        GlobalGemCardSetting card,
        bool sendToAnalytics = true,
        Action<Dictionary<string, object?>>? dataCompileOutput = null
    )
    {
        // A card without a booster becomes None with effect 0, which ends in the default branch
        // and answers false.
        var type = card.Booster?.BoosterType ?? BoosterTypes.None;
        var effect = card.Booster?.BoosterEffect ?? 0;
        var data = new Dictionary<string, object?>
        {
            ["Boost"] = type.ToString(),
            ["GemSpend"] = card.Price?.ToString(true),
        };
        var applied = true;
        switch (type)
        {
            // Both profit types change the same multiplier; they differ only in the "Boost" field.
            case BoosterTypes.Profit or BoosterTypes.PermanentProfit:
                AddGemProfit(card, effect, data);
                break;
            case BoosterTypes.InstantCash:
                AddInstantCash(card, data);
                break;
            case BoosterTypes.MoveTime:
                AddTimeSkip(card, effect, data);
                break;
            case BoosterTypes.CashEarned:
                AddCashEarned(card.LocationState, effect, data);
                break;
            default:
                applied = false;
                break;
        }

        // Also reached when nothing applied; the data then holds just "Boost" and "GemSpend".
        if (sendToAnalytics)
            mAnalyticsManager.OnGemCardPurchased(data);
        dataCompileOutput?.Invoke(data);
        return applied;
    }

    /// <summary>
    /// Builds three keys from one prefix, such as GemPlotMultiplierBefore, GemPlotMultiplierAdded
    /// and GemPlotMultiplierAfter. The caller must read the old value before it changes the
    /// multiplier.
    /// </summary>
    private static void Describe(
        Dictionary<string, object?> data,
        string multiplier,
        object before,
        float added,
        object after
    )
    {
        data[multiplier + "Before"] = before;
        data[multiplier + "Added"] = added;
        data[multiplier + "After"] = after;
    }

    /// <summary>
    /// The effect is added, not multiplied in: a multiplier of 2 with an effect of 0.5 becomes 2.5.
    /// A plot card raises only the plot it points to, any other card the location as a whole.
    /// </summary>
    private void AddGemProfit(GlobalGemCardSetting card, float effect, Dictionary<string, object?> data)
    {
        var location = card.LocationState;
        if (card.IsPlotGemCard)
        {
            var plot = location.Plots[card.GetAppliedPlotIndex];
            var before = plot.GemProfitMultiplierText;
            plot.GemProfitMultiplier += effect;
            Describe(data, "GemPlotMultiplier", before, effect, plot.GemProfitMultiplierText);
        }
        else
        {
            var before = location.GemProfitMultiplierText;
            location.GemProfitMultiplier += effect;
            Describe(data, "GemProfitMultiplier", before, effect, location.GemProfitMultiplierText);
        }
        mSoundManager.TriggerEvent("OnProfitCardPurchased");
    }

    private void AddInstantCash(GlobalGemCardSetting card, Dictionary<string, object?> data)
    {
        mSoundManager.TriggerEvent("OnInstantCashCardPurchased");
        var harvest = card.HarvestInformation;
        // Read before InstantHarvest pays out, so that the field shows the balance without the
        // gift.
        data["CashHad"] = card.LocationState.Cash.Value;
        data["CashGiven"] = harvest;
        InstantHarvest(new(harvest));
    }

    /// <summary>
    /// Counts a bake sale first, then moves the game on by the effect, taken as seconds. The Boost
    /// reason tells AddSeconds where the time came from.
    /// </summary>
    private void AddTimeSkip(GlobalGemCardSetting card, float seconds, Dictionary<string, object?> data)
    {
        if (card.IconKey == BakeSaleIcon)
        {
            card.LocationState.TotalBakeSalePurchases++;
            mAchievementManager.Processor.OnBakeSalePurchased();
        }
        mSoundManager.TriggerEvent("OnMoveTimeCardPurchase");
        AddSeconds(seconds, TimestepReason.Boost);
        data["MoveTimeEffect"] = seconds;
    }

    private void AddCashEarned(GrowLocationState location, float effect, Dictionary<string, object?> data)
    {
        mSoundManager.TriggerEvent("OnProfitCardPurchased");
        var before = location.GemCashEarnedMultiplier;
        // Takes effect at the next harvest, where the cash is multiplied by this value plus 1:
        // going from 0 to 0.5 turns 1000 into 1500.
        location.GemCashEarnedMultiplier += effect;
        Describe(data, "GemCashEarnedMultiplier", before, effect, location.GemCashEarnedMultiplier);
    }
}
