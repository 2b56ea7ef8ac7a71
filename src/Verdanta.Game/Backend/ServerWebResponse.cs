namespace Verdanta.Backend;

/// <summary>A fetched document and the server's time of its last change.</summary>
public class ServerWebResponse
{
    public string? Url { get; set; }
    public string Content { get; set; } = "";
    public DateTime LastModified { get; set; }
    public long ContentLength { get; set; }
    public string? ContentEncoding { get; set; }
}

public sealed class ServerWebObjectResponse<T> : ServerWebResponse
{
    public T? ContentObject { get; set; }
}
