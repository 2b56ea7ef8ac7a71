namespace Verdanta.Engine;

/// <summary>What to ask of a server.</summary>
public sealed record WebCall(string Url, string Method = "GET")
{
    public byte[]? Body { get; init; }
    public IReadOnlyDictionary<string, string>? Headers { get; init; }
    public TimeSpan Timeout { get; init; } = TimeSpan.FromMinutes(5);
}
