/*
 * Builds the field tables for joining and collecting a destination event, unlocking a boulder and
 * skipping its cool-down, and hands each to SendEvent. There the player's snapshot is merged in
 * and these keys get a leading "_", so "Season" here does not replace the snapshot's "Season". The
 * two destination event methods also put their table in the recorder of the state they are given,
 * whereas SendEvent looks up the recorder of the event being visited.
 */
using Fields = System.Collections.Generic.Dictionary<string, object?>;

namespace Verdanta.Services;

// What is reported of events and boulders.
public sealed partial class AnalyticsManager
{
    public void OnJoinedDestinationEvent(DestinationEventSetting setting, DestinationEventState state)
    {
        Fields data = new() { ["Location"] = setting.LocationID, ["EventId"] = setting.EventID };
        SendEvent("Joined Destination Event", data);
        // The recorder entry is named after the method, not "Joined Destination Event" as in
        // analytics.
        state.EventRecorder?.AddEvent(new(EventRecord.EventTypes.Analytics, nameof(OnJoinedDestinationEvent), data));
    }

    public void OnCollectDestinationEvent(DestinationEventSetting setting, DestinationEventState state)
    {
        const string name = "Destination Event Collect";
        Fields data = new()
        {
            ["EventID"] = setting.EventID,
            ["GemCashEarnedMultiplier"] = state.GemCashEarnedMultiplier,
            ["GemProfitMultiplier"] = state.GemProfitMultiplier,
            ["HasBoughtExtraTime"] = state.HasBoughtExtraTime,
            ["HasSeenBuyExtraTime"] = state.HasSeenBuyExtraTime,
            ["Season"] = state.Season,
            ["UnearnedRewards"] = state.UnearnedRewards.Count,
            ["Num Rewards"] = state.EarnedRewards.Count,
        };
        // Each call adds four keys with Add, so a name used twice in this table would throw.
        AddCurrencyField(data, "GemsSpentSinceJoining", state.GemsSpentSinceJoining);
        AddCurrencyField(data, "JoinedGemsSpent", state.JoinedGemsSpent);
        AddCurrencyField(data, "LifeTimeCashEarning", state.LifeTimeCashEarning);
        AddCurrencyField(data, "TotalCashBonus", state.TotalCashBonus);
        AddCurrencyField(data, "TotalCashBonusActual", state.TotalCashBonusActual);
        // With no daily reward state or no claimable index the key is left out.
        if (state.DailyRewardState?.ClaimableRewardIndex is { } claimable)
            data["ClaimableRewardIndex"] = claimable;
        // The index, from 0, keeps keys apart when two rewards share a type; without it the
        // CashRequirement keys would collide at the second reward.
        foreach (var (index, reward) in state.EarnedRewards.Index())
        {
            data[$"{index}_Reward_{reward.RewardType}"] = reward.RewardQuantity;
            AddCurrencyField(data, $"{index}_Reward_CashRequirement", reward.CashRequirement);
        }
        SendEvent(name, data);
        state.EventRecorder?.AddEvent(new(EventRecord.EventTypes.Analytics, name, data));
    }

    /// <summary>
    /// The amounts go in as they are, one key each, not split by AddCurrencyField. Merge drops
    /// those that are null.
    /// </summary>
    public void OnJoinedBoulder(BoulderSetting setting, BoulderPurchaseMethod method) =>
        SendEvent(
            "Boulder Unlocked",
            new()
            {
                ["PurchaseVia"] = method.ToString(),
                ["Price"] = setting.Price,
                ["Cash"] = setting.Cash,
                ["Gems"] = setting.Gems,
                ["Coins"] = setting.Coins,
                ["ProductID"] = IAPManager.GetActiveID(setting),
                ["BoulderID"] = setting.BoulderID,
                ["Location"] = setting.LocationID,
            }
        );

    public void OnBoulderUnlockTimeSkip(BoulderCoolDownState skip)
    {
        Fields data = [];
        AddCurrencyField(data, "Price", skip.SkipGemPrice);
        // Arrives as "_TimeSkiped" in seconds and "_TimeSkiped_Hr" in hours.
        AddSecondsField(data, "TimeSkiped", skip.TimeSkippable);
        SendEvent("Boulder Unlock TimeSkip", data);
    }
}
