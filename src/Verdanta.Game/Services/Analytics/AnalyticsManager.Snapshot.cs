/*
 * Builds the table of player, location and event fields that SendEvent attaches to what it logs.
 * CompileCurrentState starts from Progress and passes the same table through the Add methods,
 * ending with either the visited event or the visited boulder. The currency and seconds helpers
 * use Dictionary.Add, so a key that is already in the table throws, while plain indexer writes
 * replace it. The table is new on each call, which lets Merge write the caller's fields straight
 * into it.
 */
using Fields = System.Collections.Generic.Dictionary<string, object?>;

namespace Verdanta.Services;

// The state of the player that goes with every event.
public sealed partial class AnalyticsManager
{
    /// <summary>
    /// Null when no event is being visited or its setting has no state. The event recorder is
    /// looked up through this too, so it decides both the event fields and where records go.
    /// </summary>
    private DestinationEventState? VisitedEvent => mLocationManager.VisitingEventSetting?.EventState;

    /// <summary>Null until a state is loaded.</summary>
    public Fields? CompileCurrentState()
    {
        // Checked before any state is read. Merge accepts the null, so an event sent this early
        // still goes out with the caller's fields alone.
        if (!mPlayerStateManager.IsStateLoaded)
            return null;
        var main = mPlayerStateManager.State;
        var location = mPlayerStateManager.CurrentLocationState;
        var snapshot = Progress(main, location);
        AddDrones(snapshot, location);
        AddAmounts(snapshot, main, location);
        AddTimes(snapshot, main, location);
        // The event comes first: a boulder is looked at only when there is no event state, so a
        // snapshot never holds both groups of keys.
        if (VisitedEvent is { } joined)
            AddEvent(snapshot, joined);
        else if (mLocationManager.VisitingBoulderSetting is { } boulder)
            snapshot["BoulderId"] = boulder.BoulderID;
        return snapshot;
    }

    private static void AddDrones(Fields snapshot, GrowLocationState location)
    {
        // The id is part of each key, so drones do not overwrite one another: an id that prints as
        // 3 gives "Drone_Taps_3", "Drone_Views_3" and "Drone_UniqueTaps_3". No drones, no keys.
        foreach (var (id, drone) in location.DroneStates)
        {
            snapshot[$"Drone_Taps_{id}"] = drone.TapCount;
            snapshot[$"Drone_Views_{id}"] = drone.Views;
            snapshot[$"Drone_UniqueTaps_{id}"] = drone.UniqueTaps;
        }
    }

    /// <summary>
    /// Gems and gold bars are read from the player, the other amounts from the current location, so
    /// those change meaning when the player moves. Each line yields four keys, for example "Coins",
    /// "Coins_Sci", "Coins_Num" and "Coins_Exp"; a new amount must not reuse any of them.
    /// </summary>
    private static void AddAmounts(Fields snapshot, PlayerState main, GrowLocationState location)
    {
        AddCurrencyField(snapshot, "Coins", location.Money.Value);
        AddCurrencyField(snapshot, "Cash", location.Cash.Value);
        AddCurrencyField(snapshot, "FreeGems", main.FreeGems);
        AddCurrencyField(snapshot, "PaidGems", main.PaidGems);
        AddCurrencyField(snapshot, "GemsBalance", main.Gems.Value);
        AddCurrencyField(snapshot, "TotalGemsSpent", main.TotalGemsSpent);
        AddCurrencyField(snapshot, "GoldBarBalance", main.Metacurrency.Value);
        AddCurrencyField(snapshot, "TotalGoldBarsSpent", main.TotalGoldBarsSpent);
        AddCurrencyField(snapshot, "ActiveSeasonEarning", location.SeasonEarning);
        AddCurrencyField(snapshot, "LifetimeCashEarning", location.LifeTimeCashEarning);
        AddCurrencyField(snapshot, "TotalCashBonus", location.TotalCashBonus);
        AddCurrencyField(snapshot, "TotalCashBonusActual", location.TotalCashBonusActual);
        AddCurrencyField(snapshot, "Jars", location.Jars.Value);
        AddCurrencyField(snapshot, "GoldJars", location.GoldJars.Value);
    }

    /// <summary>
    /// Each duration is written in seconds and again in hours: 1800 seconds of lights boost gives
    /// "LightsBoost" 1800 and "LightsBoost_Hr" 0.5. The keys ending in "MainFarm" come from the
    /// player's state, and their namesakes without it from the current location.
    /// </summary>
    private static void AddTimes(Fields snapshot, PlayerState main, GrowLocationState location)
    {
        AddSecondsField(snapshot, "LightsBoost", location.GetBoost(BoostTypes.Lights).TimeLeft());
        AddSecondsField(snapshot, "MusicBoost", location.GetBoost(BoostTypes.Music).TimeLeft());
        AddSecondsField(snapshot, "TurntableBoost", location.GetBoost(BoostTypes.Turntable).TimeLeft());
        AddSecondsField(snapshot, "RealTimeSinceStartup", Clock.RealTime);
        AddSecondsField(snapshot, "TimeSpendRealLifeMainFarm", main.TimeSpend);
        AddSecondsField(snapshot, "TimeSpendInGameMainFarm", main.TimeSpendInGame);
        AddSecondsField(snapshot, "TimeSpendRealLife", location.TimeSpend);
        AddSecondsField(snapshot, "TimeSpendInGame", location.TimeSpendInGame);
    }

    /// <summary>
    /// Runs last, on a table that already holds the location's fields, so its keys must differ from
    /// those wherever a helper adds them.
    /// </summary>
    private static void AddEvent(Fields snapshot, DestinationEventState joined)
    {
        AddSecondsField(snapshot, "TimeSinceJoinedEvent", TimeManager.TimeSince(joined.JoinedTime));
        // Stored as the value itself under one key, without the "_Sci", "_Num" and "_Exp" forms
        // that AddCurrencyField would add.
        snapshot["GemsSpentSinceJoinedEvent"] = joined.GemsSpentSinceJoining;
        snapshot["EventId"] = joined.JoinedEventId;
        snapshot["HasBoughtExtraTime"] = joined.HasBoughtExtraTime;
        snapshot["HasJoinedEventTournament"] = joined.HasJoinedEventTournament;
        snapshot["HasSeenHarvestPopup"] = joined.HasSeenHarvestPopup;
        // The joined state must have its EventSetting by now. The "!" only quiets the compiler and
        // checks nothing at run time; the time left below relies on the same setting.
        snapshot["RewardsCount"] = joined.EventSetting!.Rewards.Count;
        snapshot["EarnedRewardsCount"] = joined.EarnedRewards.Count;
        snapshot["UnearnedRewardsCount"] = joined.UnearnedRewards.Count;
        AddSecondsField(snapshot, "TimeLeft", joined.EventSetting.TimeRemaining);
    }

    /// <summary>
    /// Creates the table that the other steps extend, and is an instance method because it reads
    /// the language, Facebook and location managers. The strain keys do not follow the tree types:
    /// "StrainsStatus" holds Common, "Strain Regular" Uncommon, "Strain Mids" Rare, "Strain Dank"
    /// Elite and "Strain Fire" Legendary. Season is raised by one and sent as text, so a stored 0
    /// becomes "1".
    /// </summary>
    private Fields Progress(PlayerState main, GrowLocationState location) =>
        new()
        {
            ["SessionID"] = main.SessionID,
            ["Language"] = $"{mLocalizationManager.ActiveLanguage}",
            ["PhoneLanguage"] = $"{mLocalizationManager.SystemLanguage}",
            ["UserGroup"] = main.UserGroup,
            ["StrainsStatus"] = location.GetStrainStatus(BusinessTreeTypes.Common),
            ["Strain Regular"] = location.GetStrainStatus(BusinessTreeTypes.Uncommon),
            ["Strain Mids"] = location.GetStrainStatus(BusinessTreeTypes.Rare),
            ["Strain Dank"] = location.GetStrainStatus(BusinessTreeTypes.Elite),
            ["Strain Fire"] = location.GetStrainStatus(BusinessTreeTypes.Legendary),
            ["Season"] = $"{location.Season + 1}",
            ["GemProfitMultiplier"] = location.GemProfitMultiplierText,
            ["AdsViewed"] = main.AdsViewed,
            ["Level"] = main.PlayerLevel,
            ["XP"] = main.PlayerXP,
            ["LevelName"] = main.PlayerLevelName,
            ["FBConnected"] = mFacebookManager.IsConnected,
            ["GoalsCleared"] = main.TotalGrowGoalsCleared,
            ["HighestProfitPerSec"] = location.HighestProfitPerSecond,
            ["LocationId"] = mPlayerStateManager.CurrentLocationID,
            ["SaveServerTime"] = $"{main.SavedServerTime}",
            ["MarketAvailable"] = main.MarketAvailable,
            ["MarketOpenIn"] = main.MarketOpenIn.Value,
            ["PerSeedBonus"] = main.PerSeedBonus,
            ["PlotsInUseCount"] = main.PlotsInUseCount,
            ["PlotsAutomated"] = main.PlotsAutomated,
            ["UnlockedBusinesses"] = main.UnlockedBusinesses.Count,
            ["GemCashEarnedMultiplier"] = location.GemCashEarnedMultiplier,
            ["DurationMultiplier"] = location.DurationMultiplier,
            ["DurationMultiplier_GB"] = location.PermanentDurationMultiplier,
            ["ProfitMultiplier"] = location.ProfitMultiplier,
            ["ProfitMultiplier_GB"] = location.PermanentProfitMultiplier,
            ["PreviousTotalDroneTaps"] = location.PreviousTotalDroneTaps,
            ["TotalDroneTaps"] = location.TotalDroneTaps,
            ["PreviousGiftSent"] = main.PreviousTotalGiftsSent,
            ["GiftSent"] = main.TotalGiftsSent,
            ["PreviousGiftReceived"] = main.PreviousTotalGiftsReceived,
            ["GiftReceived"] = main.TotalGiftsReceived,
        };
}
