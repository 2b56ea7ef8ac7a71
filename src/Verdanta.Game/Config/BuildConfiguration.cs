/*
 * Carries a build's identity and derives from its ID the addresses of its configuration, manifest
 * and bundles.
 */
using System.Globalization;

namespace Verdanta.Settings;

/// <summary>Says which build this is, and so where its configuration and bundles are served.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class BuildConfiguration
{
    [JsonProperty("buildID")]
    public string BuildID { get; set; } = "";

    [JsonProperty("buildName")]
    public string BuildName { get; set; } = "";

    [JsonProperty("buildNumber")]
    public string BuildNumber { get; set; } = "";

    [JsonProperty("buildDateTime")]
    public DateTime BuildDateTime { get; set; }

    [JsonProperty("externalAssetBundles")]
    public bool ExternalAssetBundles { get; set; }

    /// <summary>
    /// The ID fills the placeholder of the served template, so a template ending in "/{0}" with the
    /// ID "12" gives a ConfigURL ending in "/12/Config.json". Being computed and not opted in, it
    /// stays out of the saved document.
    /// </summary>
    public string BuildURL =>
        string.Format(CultureInfo.InvariantCulture, ServerConfiguration.Instance.Links.Builds, BuildID);
    public string ConfigURL => $"{BuildURL}/Config.json";
    public string ManifestURL => $"{BuildURL}/Bundles/Manifest.json";
    public string AssetBundleURL => BuildURL;
}
