namespace Verdanta.Settings.Elements;

/// <summary>One kind of goal that a slot can draw: how much it asks, when it may come up, and what it pays.</summary>
[JsonObject(MemberSerialization.OptIn)]
[JsonConverter(typeof(GrowGoalSettingConverter))]
public sealed class GrowGoalSetting
{
    [JsonProperty("id")]
    public string Id { get; set; } = "";

    [JsonProperty("growGoalType")]
    public GrowGoalType GrowGoalType { get; set; }

    [JsonProperty("minValue")]
    public float minValue { get; set; }

    [JsonProperty("maxValue")]
    public float maxValue { get; set; }

    [JsonProperty("roundToNearest")]
    public int roundToNearest { get; set; }

    [JsonProperty("iconName")]
    public string IconName { get; set; } = "";

    [JsonProperty("iconScale")]
    public float IconScale { get; set; }

    [JsonProperty("crateId")]
    public string CrateId { get; set; } = "";

    /// <summary>The lowest cash bonus at which the goal may be drawn.</summary>
    [JsonProperty("minProfitMult")]
    public double MinProfitMultiplier { get; set; }

    [JsonProperty("poolWeight")]
    public int PoolWeight { get; set; }

    /// <summary>The reward is a share of the current level's experience, between this and <see cref="MaxXpMult"/>.</summary>
    [JsonProperty("minXp")]
    public float MinXpMult { get; set; }

    [JsonProperty("maxXp")]
    public float MaxXpMult { get; set; }

    [JsonProperty("xpCap")]
    public int XpCap { get; set; }

    [JsonProperty("xpVariance")]
    public float XpVariance { get; set; }

    [JsonProperty("xpRoundToNearest")]
    public int XpRoundToNearest { get; set; }

    [JsonProperty("minGameTime")]
    public int MinGameTimeAfterHarvest { get; set; }

    [JsonProperty("minGemBalance")]
    public int MinGemBalance { get; set; }

    /// <summary>Names the goal types beside which this one is not drawn.</summary>
    [JsonProperty("avoidOthers")]
    public string? AvoidOtherGoals { get; set; }

    [JsonProperty("assignCooldown")]
    public int AssignmentCooldown { get; set; }

    /// <summary>Where the farm's custom data remembers when this goal was last assigned.</summary>
    public string AssignmentStampKey => $"{Id}_assigned";

    public float RandomBetweenMinMaxFloat => Chance.Range(minValue, maxValue);
    public int RandomBetweenMinMaxRound => roundToNearest * (int)MathF.Round(RandomBetweenMinMaxFloat / roundToNearest);

    public CrateSetting? CrateSetting
    {
        get
        {
            if (GameSettingsManager.Instance is not { } settings)
                return Missing($"Failed to load crate settings from GameSettingsManager.  GrowGoalSetting {Id}");
            if (string.IsNullOrEmpty(CrateId))
                return Missing($"Attempt to return CrateSetting for invalid CrateId in GrowGoalSetting {Id}");
            return settings.Setting.Crates.FindById(CrateId) ?? Missing($"Failed to find crate by id: {CrateId}");

            static CrateSetting? Missing(string reason)
            {
                Log.Warning(reason);
                return null;
            }
        }
    }

    public override string ToString() =>
        $"[GrowGoalSetting: Id={Id}, GrowGoalType={GrowGoalType}, poolWeight={PoolWeight}]";
}

public sealed class GrowGoalSettingCollection : BaseListCollection<GrowGoalSetting>
{
    public GrowGoalSetting? FindById(string? id) => Find(goal => goal.Id == id);
}

public sealed class GrowGoalSettingConverter : RecordConverter<GrowGoalSetting>;
