/*
 * Turns happenings in the game into named events with their fields. Features call the public
 * methods, which pass the event to SendEvent, to the attribution manager, to SendSocialEvent, or
 * to several of them. Milestones are matched against exact totals or levels read at the time of
 * the call, so callers should update the state before they report.
 */
using Fields = System.Collections.Generic.Dictionary<string, object?>;

namespace Verdanta.Services;

// The events that features report through a method of their own.
public sealed partial class AnalyticsManager
{
    public void OnGemCardPurchased(Fields data) => SendEvent("GemCardPurchased", data);

    public void OnJarCardPurchased(Fields data) => SendEvent("JarCardPurchased", data);

    /// <summary>
    /// The event's name follows piece.Have as it stands at the call, so a piece already marked as
    /// owned is reported as a duplicate. Without a localization manager the product is sent as
    /// null.
    /// </summary>
    public void OnPieceFound(BusinessSetting strain, BusinessState strainState, BusinessGachaPiece piece) =>
        SendEvent(
            piece.Have ? "PieceDuplicate" : "PieceFound",
            new() { ["Product"] = LocalizationManager.Instance?.Resolve(strain.Name) }
        );

    public void OnCropLevelUp(BusinessSetting strain, BusinessState strainState) =>
        SendEvent("CropLevelUp", new() { ["Product"] = LocalizationManager.Instance?.Resolve(strain.Name) });

    public void OnAdminGiftRecieved() => SendEvent("AdminGiftRecieved");

    public void OnSpecialOfferPurchased(Fields data) => SendEvent("SpecialOfferPurchased", data);

    public void OnRedeemCode(Fields data) => SendEvent("RedeemCode", data);

    public void OnTutorialStarted()
    {
        SendEvent("TutorialStarted");
        mAttributionManager.SendEvent("TutorialStarted");
    }

    public void OnTutorialStep(TutorialSteps step, string? message)
    {
        // The step goes out both as its number and as its name, so reports can sort by the one and
        // read the other.
        SendEvent(
            "TutorialStep",
            new()
            {
                ["Step"] = (int)step,
                ["StepS"] = $"{step}",
                ["Message"] = message,
            }
        );
        mAttributionManager.SendEvent("TutorialStarted");
    }

    public void OnTutorialFinished()
    {
        SendEvent("TutorialComplete");
        mAttributionManager.SendEvent("TutorialComplete");
    }

    /// <summary>
    /// The multipliers are a snapshot taken at the call. Those of the plot, the business and its
    /// rarity are sent apart, not multiplied together.
    /// </summary>
    public void OnPlotUnlocked(
        PlotSetting plot,
        PlotState plotState,
        BusinessSetting strain,
        BusinessState strainState
    ) =>
        SendEvent(
            "PlotUnlocked",
            new()
            {
                ["PlotIndex"] = plot.Index,
                ["UnlockPrice"] = plot.UnlockPrice,
                ["Business"] = strain.Key,
                ["Business_Name"] = LocalizationManager.Instance?.Resolve(strain.Name),
                ["Business_Rarity"] = strainState.BusinessTreeState.CurrentRarity.ToString(),
                ["Business_Pieces_Required"] = strainState.TotalPiecesCount(),
                ["Business_Pieces_Have"] = strainState.UnlockedPiecesCount(),
                ["Plot_Profit"] = plotState.ProfitMultiplier,
                ["Plot_Duration"] = plotState.DurationMultiplier,
                ["Plot_Permanent_Profit"] = plotState.PermanentProfitMultiplier,
                ["Plot_Permanent_Duration"] = plotState.PermanentDurationMultiplier,
                ["Business_Profit"] = strainState.ProfitMultiplier,
                ["Business_Duration"] = strainState.DurationMultiplier,
                ["Business_Rarity_Profit"] = strainState.RarityProfitMultiplier,
                ["Business_Rarity_Duration"] = strainState.RarityDurationMultiplier,
                ["Business_Permanent_Profit"] = strainState.PermanentProfitMultiplier,
                ["Business_Permanent_Duration"] = strainState.PermanentDurationMultiplier,
            }
        );

    public void OnPlayerLevelUp(int level)
    {
        // Milestones need an exact match, so a level that is skipped sends none. Level 10 sends
        // Level10 to attribution and LevelUp to the social side; level 50 sends LevelUpX50 and
        // LevelUp; level 7 sends LevelUp alone.
        if (level is 10 or 20 or 30)
            mAttributionManager.SendEvent($"Level{level}", level);
        if (level is 5 or 50 or 100)
            SendSocialEvent($"LevelUpX{level}");
        SendSocialEvent("LevelUp", 1);
    }

    public void OnHarvestComplete(HarvestInformation harvest)
    {
        // The harvest carries the season after the one just reaped, hence the subtraction: Season
        // 2 is reported as \"1\".
        var data = new Fields { ["HarvestSeason"] = $"{harvest.Season - 1}" };
        AddCurrencyField(data, "CashFromMarket", harvest.Cash);
        // Missing debug information counts as empty. Currency amounts go through AddCurrencyField
        // like the cash above, other values are stored as they are, and nulls are left out. A
        // plain value named like an earlier field replaces it.
        foreach (var (name, value) in harvest.DebugInfo ?? [])
        {
            if (value is Currency amount)
                AddCurrencyField(data, name, amount);
            else if (value is not null)
                data[name] = value;
        }
        SendEvent("HarvestComplete", data);
        // Only the first harvest, with Season at 2, is sent to attribution. An event visit is
        // tested before a boulder visit, so it wins if both hold, and anything else counts as the
        // ordinary farm.
        if (harvest.Season - 1 == 1)
            mAttributionManager.SendEvent(
                mLocationManager switch
                {
                    { IsVisitingEvent: true } => "eventHarvest1",
                    { IsVisitingBoulder: true } => "boulderHarvest1",
                    _ => "harvest1",
                }
            );
        SendSocialEvent("Harvest", 1);
    }

    public void OnDailyRewardClaimed()
    {
        SendSocialEvent("CompleteDailyReward", 1);
        // The total must already include this claim for the fifth reward to send
        // CompleteDailyRewardX5.
        if (mPlayerStateManager.State.TotalDailyRewardsClaimed is (5 or 30 or 60) and var claimed)
            SendSocialEvent($"CompleteDailyRewardX{claimed}");
    }

    public void OnFacebookConnected(string facebookID)
    {
        // The id goes only with the analytics event; attribution gets the bare name.
        SendEvent("FacebookConnect", new() { ["id"] = facebookID });
        mAttributionManager.SendEvent("FacebookConnect");
    }

    public void FriendsSyncEvent()
    {
        var (meta, friends, farm) = (
            mPlayerStateManager.StateMeta,
            mPlayerStateManager.FriendsState,
            mPlayerStateManager.State
        );
        // Calls within the interval, counted in seconds, do nothing, and neither does one exactly
        // at its end.
        if ((Clock.UtcNow - meta.LastFriendsSyncAt).TotalSeconds <= Defaults.FriendsSyncTimerDuration)
            return;
        // The time is stamped before the event is built, so a further call has to wait out the
        // whole interval again.
        meta.LastFriendsSyncAt = Clock.UtcNow;
        SendEvent(
            "FriendsSync2",
            new()
            {
                ["InvitedWithFacebook"] = friends.FacebookFriendsNonPlayer.Count,
                ["Connected"] = friends.BonusFriendsCount,
                ["GiftsCount"] = friends.GiftCount.Value,
                ["CurrentBonus"] = farm.FriendsBonus,
                ["MaxBonus"] = farm.CurrentXPLevel.MaxFriendsBonus,
            }
        );
    }

    public void OnGoalComplete()
    {
        SendSocialEvent("CompletedGoal", 1);
        // As with daily rewards, the goal just cleared must already be in the total: 5 sends
        // CompletedGoalX5 besides CompletedGoal.
        if (mPlayerStateManager.State.TotalGrowGoalsCleared is (5 or 50 or 100) and var cleared)
            SendSocialEvent($"CompletedGoalX{cleared}");
    }

    public void OnScreenShared() => SendEvent("ScreenShared");

    public void OnServerRequestFailed(string url, HttpClient client) =>
        SendEvent(
            "ServerRequestFailed",
            new()
            {
                ["Url"] = url,
                ["Response"] = client.text,
                ["StatusCode"] = client.StatusCode,
            }
        );

    /// <summary>
    /// Reports the client's time limit and the caller's log, where a failed request reports the
    /// response text and status code.
    /// </summary>
    public void OnServerRequestTimedOut(string url, string log, HttpClient client) =>
        SendEvent(
            "ServerRequestTimeOut",
            new()
            {
                ["Url"] = url,
                ["Timeout"] = client.Timeout,
                ["Log"] = log,
            }
        );

    public void GiftAccepted(InboxGift gift)
    {
        SendEvent("GiftAccepted", new() { ["From"] = gift.PlayerID });
        SendSocialEvent("GiftReceived", 1);
    }

    public void GiftSent(IEnumerable<string> recepients)
    {
        // One call counts as one gift sent, however many receive it: for \"a\" and \"b\" the field
        // is \"a, b\" and the social value is still 1.
        SendEvent("GiftSend", new() { ["To"] = string.Join(", ", recepients) });
        mAttributionManager.SendEvent("GiftSent");
        SendSocialEvent("GiftSent", 1);
    }

    private void SendSocialEvent(string name, float? valueToSum = null, Fields? parameters = null)
    {
        // Social events need both a finished start-up and accepted terms. Until then they are
        // dropped, not queued, so they are not sent later.
        if (IsInited && mPlayerStateManager.TermsAccepted)
            mFacebookManager.SendEvent(name, valueToSum, parameters);
    }
}
