namespace Verdanta.Social;

/// <summary>Where a tip or a piece of news may be shown.</summary>
public enum NewsPlatform
{
    All,
    Android,
    iOS,
    None,
}

public static class NewsPlatformInstance
{
    public static NewsPlatform CurrentPlatform => NewsPlatform.Android;
}
