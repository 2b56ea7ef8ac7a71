namespace Verdanta.Boot;

/// <summary>The document of loading tips.</summary>
public sealed class TipsSettings
{
    [JsonProperty("title")]
    public string? Title { get; set; }

    [JsonProperty("tips")]
    public TipsItemSetting?[] Tips
    {
        get => field ??= [];
        set;
    }

    /// <summary>One of this platform's tips, by weight.</summary>
    public TipsItemSetting? Draw()
    {
        var draw = new ChanceStackRequest<TipsItemSetting>();
        foreach (var tip in Tips)
        {
            if (
                tip is not null
                && (tip.Platform == NewsPlatform.All || tip.Platform == NewsPlatformInstance.CurrentPlatform)
            )
                draw.Add(new() { Item = tip, Chance = tip.Chances });
        }
        return draw.GetChanceItemByStack()?.Item;
    }
}

public sealed class TipsItemSetting
{
    [JsonProperty("chances")]
    public int Chances { get; set; }

    [JsonProperty("text")]
    public string? Text { get; set; }

    [JsonProperty("platform")]
    public NewsPlatform Platform { get; set; }

    /// <summary>By the English name of the language.</summary>
    [JsonProperty("translation")]
    public Dictionary<string, string?> Translation
    {
        get => field ??= [];
        set;
    }

    /// <summary>
    /// The tip as its label shows it: in the player's language where it has a translation that is not empty, else in
    /// its own words, and again so when the language changes.
    /// </summary>
    public LocalizedTextParameters Words => LocalizedTextParameters.Translated(Text, Translation);
}
