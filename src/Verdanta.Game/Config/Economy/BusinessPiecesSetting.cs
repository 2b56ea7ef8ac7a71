/*
 * Holds the piece settings of a strain's rarity tiers, each optional in the JSON, and lets callers
 * pick one by its BusinessTreeTypes value.
 */
namespace Verdanta.Settings.Elements;

/// <summary>A strain's five rarity tiers. Their pieces follow one another in the strain's collection.</summary>
public sealed class BusinessPiecesSetting
{
    [JsonProperty("common")]
    public BusinessPiecesRaritySetting? Common { get; set; }

    [JsonProperty("uncommon")]
    public BusinessPiecesRaritySetting? Uncommon { get; set; }

    [JsonProperty("rare")]
    public BusinessPiecesRaritySetting? Rare { get; set; }

    [JsonProperty("elite")]
    public BusinessPiecesRaritySetting? Elite { get; set; }

    [JsonProperty("legendary")]
    public BusinessPiecesRaritySetting? Legendary { get; set; }

    /// <summary>
    /// Null has two causes: the tier is absent from the document, or the value is not one of the
    /// five listed. Callers need to handle it. A new tier needs both a property and an arm here.
    /// </summary>
    public BusinessPiecesRaritySetting? GetByTreeType(BusinessTreeTypes tier) =>
        tier switch
        {
            BusinessTreeTypes.Common => Common,
            BusinessTreeTypes.Uncommon => Uncommon,
            BusinessTreeTypes.Rare => Rare,
            BusinessTreeTypes.Elite => Elite,
            BusinessTreeTypes.Legendary => Legendary,
            _ => null,
        };
}
