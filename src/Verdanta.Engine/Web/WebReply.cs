using System.Text;

namespace Verdanta.Engine;

/// <summary>How a call ended. A refusal keeps its status, headers and body; a call that reached nobody has none.</summary>
public sealed record WebReply
{
    /// <summary>Why the call failed; null after a success.</summary>
    public string? Error { get; init; }

    /// <summary>0 when no server answered.</summary>
    public int StatusCode { get; init; }

    /// <summary>Names ignore case. "STATUS" holds the status line, such as "HTTP/1.1 404 Not Found".</summary>
    public IReadOnlyDictionary<string, string> Headers { get; init; } = new Dictionary<string, string>();

    /// <summary>In UTC.</summary>
    public DateTime? LastModified { get; init; }
    public long? ContentLength { get; init; }
    public byte[] Bytes { get; init; } = [];

    public string Text => Encoding.UTF8.GetString(Bytes);
}
