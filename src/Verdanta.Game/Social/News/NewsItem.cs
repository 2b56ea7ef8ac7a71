namespace Verdanta.Social;

public sealed class NewsItemCollection : List<NewsItem>;

/// <summary>The texts of a piece of news in one language.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class NewsItemTranslation
{
    [JsonProperty("title")]
    public string? Title { get; set; }

    [JsonProperty("buttonCaption")]
    public string? ButtonCaption { get; set; }

    [JsonProperty("content")]
    public string? Content { get; set; }
}

/// <summary>An announcement. Its own texts stand in for those that a language lacks.</summary>
public sealed class NewsItem : NewsItemTranslation
{
    [JsonProperty("translation")]
    private Dictionary<string, NewsItemTranslation?>? mTranslation;

    [JsonProperty("timestamp")]
    public int Timestamp { get; set; }

    [JsonProperty("url")]
    public string? URL { get; set; }

    [JsonProperty("image")]
    public string? ImageURL { get; set; }

    [JsonProperty("platform")]
    public NewsPlatform Platform { get; set; }

    public Dictionary<string, NewsItemTranslation?> Translation => mTranslation ??= [];
    public DateTime DateTime => TimeManager.EpochToDateTime(Timestamp);
    public string Hash => field ??= HashCalculator.MD5($"{Timestamp}{Title}{URL}{ImageURL}{Content}");
}
