namespace Verdanta.Achievements;

/// <summary>One thing that is counted for good, and the tiers at which it pays.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AchievementSetting
{
    [JsonProperty("goalType")]
    public AchievementGoalType GoalType { get; set; }

    /// <summary>A plot's index or a strain's key for the two watering goals; empty for all others.</summary>
    [JsonProperty("goalData")]
    public string GoalTypeData { get; set; } = "";

    [JsonProperty("icon")]
    public string IconName { get; set; } = "";

    [JsonProperty("iconScale")]
    public float IconScale { get; set; }

    [JsonProperty("googleID")]
    public string GoogleID { get; set; } = "";

    [JsonProperty("appleID")]
    public string AppleID { get; set; } = "";

    [JsonProperty("tiers")]
    public List<AchievementTierSetting> Tiers { get; set; } = [];

    public string ID => field ??= AchievementProcessor.GetGoalKey(GoalType, GoalTypeData);
}

public sealed class AchievementSettingCollection : BaseListCollection<AchievementSetting>;
