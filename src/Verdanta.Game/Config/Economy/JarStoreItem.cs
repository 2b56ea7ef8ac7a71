/*
 * Describes what a location's jar store offers: the kind of entry, its texts, its cost and its
 * reward. The read-only properties at the end present the entry as a consumable store product,
 * deriving its ID, title, description and price from the values read from JSON.
 */
namespace Verdanta.Settings.Elements;

/// <summary>
/// Member names serve as product IDs for entries without their own id, so renaming one changes
/// those IDs.
/// </summary>
public enum JarStoreItemType
{
    OpenJar,
    GetJarsByCoins,
    GetJarsByGems,
    OpenGoldJar,
    GetGoldJarsByGems,
}

/// <summary>One entry of a location's jar store.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class JarStoreItem
{
    [JsonProperty("type")]
    public JarStoreItemType Type { get; set; }

    [JsonProperty("id")]
    public string mID { get; set; } = "";

    [JsonProperty("text")]
    public string Text { get; set; } = "";

    [JsonProperty("description")]
    public string Description { get; set; } = "";

    [JsonProperty("buttonCaption")]
    public string ButtonCaption { get; set; } = "";

    /// <summary>
    /// Null when the document gives no fixed cost; DefaultPrice then reports 0.
    /// </summary>
    [JsonProperty("cost")]
    public Currency? Cost { get; set; }

    /// <summary>Names the rising coin prices in <see cref="GameSettings.JarCosts"/>.</summary>
    [JsonProperty("costLookup")]
    public string CostLookup { get; set; } = "";

    [JsonProperty("rewardCount")]
    public int RewardCount { get; set; }

    [JsonProperty("openInstantly")]
    public bool OpenInstantly { get; set; }

    [JsonProperty("toast")]
    public string Toast { get; set; } = "";

    [JsonProperty("maxedOutCaption")]
    public string MaxedOutCaption { get; set; } = "";

    [JsonProperty("googleID")]
    public string GoogleID { get; set; } = "";

    [JsonProperty("appleID")]
    public string AppleID { get; set; } = "";

    /// <summary>
    /// An OpenJar entry without an id gets "OpenJar". Two such entries of one type would share that
    /// ID, so they need ids of their own.
    /// </summary>
    public string ID => string.IsNullOrEmpty(mID) ? Type.ToString() : mID;
    public ProductType ProductType => ProductType.Consumable;
    public string DefaultTitle => Text;
    public string DefaultDescription => Description;
    public double DefaultPrice => Cost?.ToDouble() ?? 0;
}

/// <summary>One step of a rising jar price.</summary>
public sealed class JarCostSetting
{
    [JsonProperty("cost")]
    public Currency Cost { get; set; }
}
