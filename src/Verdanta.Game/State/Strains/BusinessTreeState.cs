namespace Verdanta.State;

/// <summary>A strain's rarity. A Locked strain cannot be planted.</summary>
public enum BusinessTreeTypes
{
    Locked,
    Common,
    Uncommon,
    Rare,
    Elite,
    Legendary,
}

/// <summary>The saved summary of a strain's pieces: the tier it has reached and the pieces of the next.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class BusinessTreeState
{
    [JsonProperty("currentRarity")]
    private BusinessTreeTypes mCurrentRarity;

    [JsonProperty("businessKey")]
    public string BusinessKey { get; set; } = null!;

    [JsonProperty("nextRarity")]
    public BusinessTreeTypes? NextRarity { get; set; }

    [JsonProperty("nextLevelPiecesIndexes")]
    public List<int>? NextLevelPiecesIndexes { get; set; }

    public BusinessTreeTypes CurrentRarity
    {
        get => mCurrentRarity;
        set
        {
            mCurrentRarity = value;
            NextRarity = value == BusinessTreeTypes.Legendary ? null : value + 1;
        }
    }
}
