namespace Verdanta.Settings;

public sealed partial class DefaultSettings
{
    [JsonProperty("achievementIconActive")]
    public bool AchievementIconActive { get; set; }

    [JsonProperty("plotsInUseForGrowGoal")]
    public int PlotsInUseForGrowGoal { get; set; }

    /// <summary>Cooldown after a grow goal is skipped.</summary>
    [JsonProperty("growGoalSkipCooldown")]
    public float GrowGoalSkipCooldown { get; set; }

    /// <summary>Cooldown of a grow-goal slot.</summary>
    [JsonProperty("growGoalSlotCooldown")]
    public float GrowGoalSlotCooldown { get; set; }

    /// <summary>Least income rate used for coin-swipe goal targets.</summary>
    [JsonProperty("coinSwipeGrowGoalMinIncomeRate")]
    public float CoinSwipeGrowGoalMinIncomeRate { get; set; }

    /// <summary>Least target of cash goals.</summary>
    [JsonProperty("cashGrowGoalMinTarget")]
    public double CashGrowGoalMinTarget { get; set; }

    [JsonProperty("growGoalSlotCooldownGemCost")]
    public int GrowGoalSlotCooldownGemCost { get; set; }

    /// <summary>Seconds of slot cooldown removed by a rewarded video.</summary>
    [JsonProperty("growGoalCooldownVideoSeconds")]
    public int GrowGoalCooldownVideoSeconds { get; set; }

    [JsonProperty("tournamentWoodScore")]
    public int TournamentWoodGoalScore { get; set; }

    [JsonProperty("tournamentBronzeScore")]
    public int TournamentBronzeGoalScore { get; set; }

    [JsonProperty("tournamentSilverScore")]
    public int TournamentSilverGoalScore { get; set; }

    [JsonProperty("tournamentGoldScore")]
    public int TournamentGoldGoalScore { get; set; }

    /// <summary>Longest tournament nickname.</summary>
    [JsonProperty("tournamentNicknameMaxLen")]
    public int TournamentNicknameMaxLen { get; set; }

    /// <summary>Seconds before a tournament ends after which it cannot be joined.</summary>
    [JsonProperty("tournamentLimitJoinTime")]
    public long TournamentLimitJoinTime { get; set; }

    [JsonProperty("plotsInUseForAchievements")]
    public int PlotsInUseForAchievements { get; set; }

    [JsonProperty("freeCrateCardEnabled")]
    public bool FreeCrateCardEnabled { get; set; }

    [JsonProperty("freeCrateId")]
    public string FreeCrateId { get; set; } = "";

    /// <summary>Cooldown of the free crate card.</summary>
    [JsonProperty("freeCrateCoolDownTime")]
    public int FreeCrateCoolDownTime { get; set; }

    /// <summary>Card position of the free crate card.</summary>
    [JsonProperty("freeCrateIndex")]
    public int FreeCrateIndex { get; set; }

    [JsonProperty("plotsInUseForFreeCrate")]
    public int PlotsInUseForFreeCrate { get; set; }

    [JsonProperty("freeCrateNotificationEnabled")]
    public bool FreeCrateNotificationEnabled { get; set; }

    /// <summary>Application version from which the free crate card exists.</summary>
    public string FreeCrateStartVersion =>
        string.IsNullOrEmpty(mFreeCrateStartVersion) ? "2.0.3" : mFreeCrateStartVersion;

    [JsonProperty("freeCrateStartVersion")]
    public string mFreeCrateStartVersion { get; set; } = "";

    [JsonProperty("crateStoreUnlockLocationBased")]
    public bool CrateStoreUnlockLocationBased { get; set; }

    /// <summary>What unlocks the crate store.</summary>
    [JsonProperty("crateStoreUnlockOn")]
    public LocationUnlockTypes CrateStoreUnlockType { get; set; }

    /// <summary>Threshold of the crate store unlock.</summary>
    [JsonProperty("crateStoreUnlockOnValue")]
    public int CrateStoreUnlockOnValue { get; set; }

    [JsonProperty("plotsInUseForTournament")]
    public int PlotsInUseForTournament { get; set; }
}
