namespace Verdanta.RemoteAssets;

/// <summary>The list of all bundles that can be had.</summary>
public sealed class BundleManifestCollection
{
    [JsonProperty("contents")]
    public List<BundleManifest> Contents
    {
        get => field ??= [];
        set;
    }

    /// <summary>The name may be in any case; the entries are in lower case.</summary>
    public BundleManifest? Find(string name) => Contents.Find(entry => entry.BundleName == name.ToLowerInvariant());
}

[JsonObject(MemberSerialization.OptIn)]
public sealed class BundleManifest
{
    [JsonProperty("bundleName")]
    public string BundleName { get; set; } = "";

    /// <summary>The version, as 32 hexadecimal digits.</summary>
    [JsonProperty("hash")]
    public string Hash { get; set; } = "";

    [JsonProperty("autoLoad")]
    public bool AutoLoad { get; set; }

    public AssetBundle? AssetBundle { get; private set; }
    public bool Loaded => AssetBundle is not null;

    public void SetAssetBundle(AssetBundle bundle) => AssetBundle = bundle;
}
