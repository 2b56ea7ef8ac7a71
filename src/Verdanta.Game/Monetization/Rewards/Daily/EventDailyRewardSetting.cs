namespace Verdanta.DailyRewards.Settings;

/// <summary>One day of an event's fixed calendar.</summary>
public sealed class EventDailyRewardSetting : BaseDailyRewardSetting
{
    [JsonProperty("day")]
    public int Span { get; set; }

    public override int GetOrder() => Span;

    public override bool GetMustHave() => true;

    public override int GetWeight() => Span;
}
