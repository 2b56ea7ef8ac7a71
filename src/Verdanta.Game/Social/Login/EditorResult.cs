namespace Verdanta.Social;

/// <summary>What the social network answers, as plain data, for tools that run the game without one.</summary>
public abstract class EditorResult
{
    public bool Cancelled { get; set; }
    public string? Error { get; set; }
    public string? RawResult { get; set; }
    public Dictionary<string, object?>? ResultDictionary { get; set; }
}

public sealed class EditorLoginResult : EditorResult
{
    public AccessToken? AccessToken { get; set; }
}

public sealed class EditorGraphResult : EditorResult
{
    public List<object?>? ResultList { get; set; }
    public Picture? Texture { get; set; }
}

public sealed class EditorAppRequest : EditorResult
{
    public string? RequestID { get; set; }
    public IEnumerable<string>? To { get; set; }
}
