/*
 * Holds one offer: CrateId must match the Id of a CrateSetting, and Gems is both the price shown
 * and the amount deducted.
 */
namespace Verdanta.Crates;

/// <summary>A crate on sale for gems.</summary>
public sealed class CrateStoreItem
{
    [JsonProperty("id")]
    public string Id { get; set; } = "";

    [JsonProperty("crateId")]
    public string CrateId { get; set; } = "";

    [JsonProperty("title")]
    public string Title { get; set; } = "";

    [JsonProperty("icon")]
    public string Icon { get; set; } = "";

    [JsonProperty("gems")]
    public int Gems { get; set; }
}
