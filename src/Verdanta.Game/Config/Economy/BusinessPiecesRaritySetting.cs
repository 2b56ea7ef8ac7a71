namespace Verdanta.Settings.Elements;

/// <summary>One rarity tier of a strain: the pieces that complete it and what it gives.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class BusinessPiecesRaritySetting
{
    [JsonProperty("pieces")]
    public int mPieces { get; set; }

    [JsonProperty("profitMultiplier")]
    public float ProfitMultiplier { get; set; }

    [JsonProperty("durationMultiplier")]
    public float DurationMultiplier { get; set; }

    /// <summary>Rounded up to fill a square puzzle of three or four a side.</summary>
    public int Pieces =>
        mPieces switch
        {
            >= 10 => 16,
            >= 5 => 9,
            _ => mPieces,
        };

    public float GetProfitMultiplier() => Math.Max(ProfitMultiplier, 1);

    public float GetDurationMultiplier() => DurationMultiplier == 0 ? 1 : DurationMultiplier;
}
