/*
 * Describes the crates of the game's settings and finds them by id or by skin. A CrateSetting
 * holds only the number of cards and the ranges; GetDropController hands it, with the player and a
 * location, to the controller that gives the drops.
 */
namespace Verdanta.Crates;

/// <summary>
/// Order and names both matter. CrateSkin multiplies its sparks by the number plus one, giving 5
/// for Wood (0) and 25 for Platinum (4), and it builds picture and sound paths from the names.
/// </summary>
public enum CrateSkinType
{
    Wood,
    Bronze,
    Silver,
    Gold,
    Platinum,
}

/// <summary>One kind of crate: how many cards it holds and the range of each kind of card.</summary>
[JsonObject(MemberSerialization.OptIn)]
[JsonConverter(typeof(CrateSettingConverter))]
public sealed class CrateSetting
{
    [JsonProperty("id")]
    public string Id { get; set; } = "";

    [JsonProperty("skinId")]
    public CrateSkinType CrateSkinType { get; set; }

    [JsonProperty("dropCount")]
    public int dropCount { get; set; }

    [JsonProperty("minCoinsValue")]
    public double minCoinsValue { get; set; }

    [JsonProperty("minCoinsSeconds")]
    public int minCoinsSeconds { get; set; }

    [JsonProperty("maxCoinsSeconds")]
    public int maxCoinsSeconds { get; set; }

    [JsonProperty("minCashValue")]
    public double minCashValue { get; set; }

    [JsonProperty("minCashMult")]
    public float minCashMultiplier { get; set; }

    [JsonProperty("maxCashMult")]
    public float maxCashMultiplier { get; set; }

    [JsonProperty("minGemsCount")]
    public int minGemsCount { get; set; }

    [JsonProperty("maxGemsCount")]
    public int maxGemsCount { get; set; }

    [JsonProperty("minJarsCount")]
    public int minJarsCount { get; set; }

    [JsonProperty("maxJarsCount")]
    public int maxJarsCount { get; set; }

    /// <summary>
    /// A kind of card counts as configured only when both ends of its range are positive, and for
    /// coins and cash the base value too. Gems from 0 to 5 therefore give HasGems false.
    /// </summary>
    public bool HasCoins => minCoinsValue > 0 && minCoinsSeconds >= 1 && maxCoinsSeconds >= 1;
    public bool HasCash => minCashValue > 0 && minCashMultiplier > 0 && maxCashMultiplier > 0;
    public bool HasGems => minGemsCount >= 1 && maxGemsCount >= 1;
    public bool HasJars => minJarsCount >= 1 && maxJarsCount >= 1;

    public CrateDropController GetDropController(PlayerStateManager playerStateManager, GrowLocationState location) =>
        CrateDropController.ForCrate(this, playerStateManager, location);
}

public sealed class CrateSettingCollection : BaseListCollection<CrateSetting>
{
    /// <summary>
    /// Gives null for an unknown id. CratePurchase.Buy looks here before it deducts gems, so such
    /// an offer costs nothing.
    /// </summary>
    public CrateSetting? FindById(string? id) => Find(crate => crate.Id == id);

    /// <summary>A reward that names only a skin gives the first crate of that skin.</summary>
    public CrateSetting? FindByType(CrateSkinType type) => Find(crate => crate.CrateSkinType == type);
}

public sealed class CrateSettingConverter : RecordConverter<CrateSetting>;
