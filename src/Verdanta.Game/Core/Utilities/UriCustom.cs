namespace Verdanta.Core;

/// <summary>A deep link and its query. Keys match in any case, and values are not decoded.</summary>
public sealed class UriCustom(string uri) : Uri(uri)
{
    public UriCustom(Uri uri)
        : this(uri.OriginalString) { }

    public Dictionary<string, string> QueryStrings =>
        field ??= Query
            .Split(['&', '?'], StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('='))
            .ToDictionary(pair => pair[0].ToLowerInvariant(), pair => pair[^1]);

    /// <summary>A query that names a key twice answers nothing at all.</summary>
    public string? GetParameter(string? key)
    {
        try
        {
            return string.IsNullOrEmpty(key) ? null : QueryStrings.GetValueOrDefault(key.ToLowerInvariant());
        }
        catch (ArgumentException)
        {
            return null;
        }
    }
}
