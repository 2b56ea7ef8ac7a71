namespace Verdanta.DailyRewards.Settings;

/// <summary>One entry of the pool from which a location's calendar is drawn.</summary>
public sealed class DailyRewardSetting : BaseDailyRewardSetting
{
    [JsonProperty("minOrder")]
    public float MinOrder { get; set; }

    [JsonProperty("maxOrder")]
    public float MaxOrder { get; set; }

    [JsonProperty("poolWeight")]
    public int PoolWeight { get; set; }

    [JsonProperty("mustHave")]
    public bool MustHave { get; set; }

    /// <summary>Drawn anew on each call.</summary>
    public override int GetOrder() => (int)MathF.Round(Chance.Range(MinOrder, MaxOrder));

    public override bool GetMustHave() => MustHave;

    public override int GetWeight() => PoolWeight;
}
