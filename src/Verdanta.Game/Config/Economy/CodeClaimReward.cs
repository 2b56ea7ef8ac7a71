using System.Globalization;

namespace Verdanta.Settings.Elements;

/// <summary>One reward of a redeemed community code.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class CodeClaimReward
{
    [JsonProperty("type")]
    public RewardType RewardType { get; set; }

    /// <summary>An amount, or the key of a strain.</summary>
    [JsonProperty("value")]
    public string RewardValue { get; set; } = "";

    [JsonProperty("minValue")]
    public Currency? mMinimumValue { get; set; }

    public Currency MinimumValue => mMinimumValue ?? Currency.ZERO;

    public double RewardQuantity =>
        double.TryParse(RewardValue, CultureInfo.InvariantCulture, out var quantity) ? quantity : 0;
}
