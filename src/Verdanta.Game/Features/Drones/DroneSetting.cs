/*
 * Holds one drone's configuration and answers two questions for it: whether its wait has run out,
 * and which rewards can be drawn. The wait lives in the saved DroneState, so IsTriggered changes
 * that state as it answers. Reward pools are built once for each category and kept until the gold
 * bar unlock changes.
 */
namespace Verdanta.Drones;

/// <summary>One of a location's drones: when it flies and what a tap on it pays.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class DroneSetting : IInjectable
{
    public const string DefaultID = "Default";

    private readonly Dictionary<RewardCategory, ChanceStackRequest<DroneRewardSetting>> mRewardsChance = [];
    /// <summary>
    /// The unlock state for which the kept pools were built.
    /// </summary>
    private bool GoldBarsUnlocked;
    private PlayerStateManager mPlayerStateManager = null!;

    [JsonProperty("locationID")]
    public string LocationID { get; set; } = "";

    [JsonProperty("id")]
    public string ID { get; set; } = "";

    [JsonProperty("afterPlot")]
    public int AfterPlot { get; set; }

    [JsonProperty("minDelay")]
    public int MinDelay { get; set; }

    [JsonProperty("maxDelay")]
    public int MaxDelay { get; set; }

    [JsonProperty("facebookRequired")]
    public bool FacebookRequired { get; set; }

    /// <summary>Flies only while being connected or not matches <see cref="FacebookRequired"/>.</summary>
    [JsonProperty("facebookDependent")]
    public bool FacebookDependent { get; set; }

    [JsonProperty("speedMultiplier")]
    public float mSpeedMultiplier { get; set; }

    [JsonProperty("rewards")]
    public List<DroneRewardSetting> Rewards { get; set; } = [];

    [JsonProperty("minTapCount")]
    public int MinTapCount { get; set; }

    [JsonProperty("maxTapCount")]
    public int MaxTapCount { get; set; }

    /// <summary>The chance of a briefcase, in percent.</summary>
    [JsonProperty("premiumRewardChance")]
    public float PremiumRewardChance { get; set; }

    [JsonProperty("showPoolChances")]
    public int mShowPoolChances { get; set; }

    /// <summary>
    /// Reading this also writes the raised value back: 0 becomes 1, while 1.5 stays.
    /// </summary>
    public float SpeedMultiplier => mSpeedMultiplier = Math.Max(mSpeedMultiplier, 1);
    public int ShowPoolChances => Math.Max(mShowPoolChances, 1);
    public ChanceStackRequestItem<DroneSetting> ShowChanceSetting =>
        field ??= new() { Item = this, Chance = ShowPoolChances };
    public bool IsDefault => ID == DefaultID;
    public DroneState DroneState => mPlayerStateManager.GetLocationState(LocationID)!.GetDroneState(this);

    [Inject]
    public void Construct(PlayerStateManager playerStateManager) => mPlayerStateManager = playerStateManager;

    public bool IsValidRewardType(RewardType type) =>
        type != RewardType.Credit || mPlayerStateManager.State.GoldBarHudUnlocked.Value;

    public ChanceStackRequest<DroneRewardSetting> GetRewards(RewardCategory category)
    {
        // Credit rewards are left out of a pool while gold bars are locked. Once the unlock
        // differs from the remembered state, the flag flips and the pools of both categories are
        // dropped, so each is rebuilt at its next request.
        if (GoldBarsUnlocked != IsValidRewardType(RewardType.Credit))
        {
            GoldBarsUnlocked = !GoldBarsUnlocked;
            mRewardsChance.Clear();
        }
        if (mRewardsChance.TryGetValue(category, out var draw))
            return draw;
        draw = new();
        foreach (
            var reward in Rewards.Where(reward =>
                reward.RewardCategory == category && IsValidRewardType(reward.RewardType)
            )
        )
            draw.Add(new() { Item = reward, Chance = reward.PoolChances });
        return mRewardsChance[category] = draw;
    }

    /// <summary>True once for each wait that has run out. The check after that draws the next wait.</summary>
    public bool IsTriggered()
    {
        // Asking uses up a finished wait, so a caller must act on the answer or lose it. Say 40 is
        // drawn: that check returns false, a TimePassed of exactly 40 still returns false, and
        // 40.5 returns true and clears both values.
        var state = DroneState;
        if (state.TriggerTime is not { } wait)
        {
            state.TriggerTime = Chance.Range(MinDelay, MaxDelay);
            return false;
        }
        if (state.TimePassed <= wait)
            return false;
        state.TriggerTime = null;
        state.TimePassed = 0;
        return true;
    }
}
