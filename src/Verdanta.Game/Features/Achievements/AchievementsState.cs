/*
 * Stores achieved and claimed tiers as two lists of keys, plus one record per achievement that
 * names its group in the list. Questions about tiers are answered by checking the tiers of a
 * setting against those key lists. Achieving a tier also moves the record to Claimable, while
 * claiming only adds a key and leaves the record's group alone.
 */
namespace Verdanta.Achievements;

/// <summary>The group under which an achievement is listed.</summary>
public enum AchievementOrderType
{
    /// <summary>
    /// The popup sorts by these values, so a member's position decides where its group stands.
    /// </summary>
    Claimable,
    Completed,
    CurrentTier,
}

[JsonObject(MemberSerialization.OptIn)]
public sealed class AchievementState
{
    [JsonProperty("id")]
    public string? ID { get; set; }

    [JsonProperty("orderType")]
    public AchievementOrderType OrderType { get; set; }

    [JsonProperty("orderindex")]
    public int OrderIndex { get; set; }
}

/// <summary>Which tiers the player has reached, and which of those are claimed. Neither is ever taken back.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AchievementsState
{
    [JsonProperty("achievementStateCollection")]
    private List<AchievementState>? mAchievementStateCollection;

    [JsonProperty("tierClaimed")]
    private List<string>? mTiersClaimed;

    [JsonProperty("tierAchieved")]
    private List<string>? mTiersAchieved;

    /// <summary>
    /// Saved data without this entry leaves the field null; the first read creates the list and
    /// keeps it in the field that is saved.
    /// </summary>
    public List<string> TiersClaimed => mTiersClaimed ??= [];
    public List<string> TiersAchieved => mTiersAchieved ??= [];

    /// <summary>
    /// ID "harvest" with tier 2 gives "harvest_2". The key is cached on the tier, so a tier must
    /// belong to one setting, and changing either ID cuts the link to keys already saved.
    /// </summary>
    public static string GetTierKey(AchievementSetting setting, AchievementTierSetting tier) =>
        tier.Key ??= $"{setting.ID}_{tier.TierID}";

    public bool IsTierAchieved(AchievementSetting setting, AchievementTierSetting tier) =>
        TiersAchieved.Contains(GetTierKey(setting, tier));

    public void SetTierAchieve(AchievementSetting setting, AchievementTierSetting tier)
    {
        GetAchievementState(setting.ID).OrderType = AchievementOrderType.Claimable;
        AddOnce(TiersAchieved, GetTierKey(setting, tier));
    }

    public void ClaimReward(AchievementSetting setting, AchievementTierSetting tier) =>
        AddOnce(TiersClaimed, GetTierKey(setting, tier));

    public List<AchievementTierSetting> GetAchievedTiers(AchievementSetting setting) =>
        setting.Tiers.FindAll(tier => IsTierAchieved(setting, tier));

    public int GetAchievedTiersCount(AchievementSetting setting) => GetAchievedTiers(setting).Count;

    public bool IsAllTiersAchieved(AchievementSetting setting) => GetActiveTier(setting) is null;

    /// <summary>
    /// Goes by the order of the setting, not by target: with the first and third tiers achieved,
    /// the second is active. Null means that no tier is left, which also holds for a setting
    /// without tiers.
    /// </summary>
    public AchievementTierSetting? GetActiveTier(AchievementSetting setting)
    {
        foreach (var tier in setting.Tiers)
        {
            if (!IsTierAchieved(setting, tier))
                return tier;
        }
        return null;
    }

    public List<AchievementTierSetting> GetAchievedUnclaimedTiers(AchievementSetting setting) =>
        GetAchievedTiers(setting).FindAll(tier => !TiersClaimed.Contains(GetTierKey(setting, tier)));

    /// <summary>
    /// Counts tiers, not achievements: two achievements with 2 and 1 unclaimed tiers give 3.
    /// </summary>
    public int GetAchievedUnclaimedTiersCount(IEnumerable<AchievementSetting> settings) =>
        settings.Sum(setting => GetAchievedUnclaimedTiers(setting).Count);

    /// <summary>
    /// Even a plain read adds a record when there is none. It must set CurrentTier itself, because
    /// the enum's default is Claimable.
    /// </summary>
    public AchievementState GetAchievementState(string id)
    {
        mAchievementStateCollection ??= [];
        if (mAchievementStateCollection.Find(each => each.ID == id) is not { } state)
            mAchievementStateCollection.Add(state = new() { ID = id, OrderType = AchievementOrderType.CurrentTier });
        return state;
    }

    private static void AddOnce(List<string> keys, string key)
    {
        if (!keys.Contains(key))
            keys.Add(key);
    }
}
