namespace Verdanta.Ads;

public enum NativeAdTypes
{
    Image,
    Video,
}

/// <summary>The list of house ads, as the backend hosts it.</summary>
public sealed class NativeAdsSettings
{
    [JsonProperty("nativeAds")]
    public List<NativeAdsItemSetting?>? NativeAds { get; set; }
}

public sealed class NativeAdsItemSetting
{
    [JsonProperty("platform")]
    public NewsPlatform Platform { get; set; }

    [JsonProperty("type")]
    public NativeAdTypes Type { get; set; }

    [JsonProperty("iosUrl")]
    public string? IosUrl { get; set; }

    /// <summary>Opened by a tap on the banner.</summary>
    [JsonProperty("androidUrl")]
    public string? AndroidUrl { get; set; }

    /// <summary>The picture during the countdown.</summary>
    [JsonProperty("contentUrl")]
    public string? ContentUrl { get; set; }

    /// <summary>The countdown's seconds.</summary>
    [JsonProperty("time")]
    public float Time { get; set; }

    /// <summary>The picture after the countdown.</summary>
    [JsonProperty("bannerUrl")]
    public string? BannerUrl { get; set; }

    [JsonProperty("chances")]
    public int Chances { get; set; }
}
