namespace Verdanta.Protocol;

/// <summary>
/// The made-up address by which content, caches and saves name the server, wherever it listens in this run.
/// </summary>
public static class ServerAddress
{
    /// <summary>The ".invalid" domain is reserved, so a link that was never resolved reaches nobody.</summary>
    public const string Placeholder = "http://verdanta.invalid";

    /// <summary>The environment variable that holds the signing secret of a shared server.</summary>
    public const string SecretVariable = "VERDANTA_SECRET";

    /// <summary>Points a link under the made-up address at the real server; any other link stays as it is.</summary>
    public static string Resolve(string url, Uri server) =>
        url.StartsWith(Placeholder + "/", StringComparison.Ordinal)
            ? server.AbsoluteUri.TrimEnd('/') + url[Placeholder.Length..]
            : url;
}
