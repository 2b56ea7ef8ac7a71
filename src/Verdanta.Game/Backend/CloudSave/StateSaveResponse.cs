namespace Verdanta.Backend;

public sealed class StateSaveResponse : BaseWildcardEndpointResponse<StateSave, StateSaveResponse>
{
    /// <summary>The server holds other saves of this player that disagree with the one sent.</summary>
    [JsonProperty("conflict")]
    public bool HasConflict { get; set; }

    [JsonProperty("saved")]
    public bool DidSave { get; set; }

    [JsonProperty("loaded")]
    public bool DidLoad { get; set; }

    [JsonProperty("filePath")]
    public string? FilePath { get; set; }

    [JsonProperty("fileName")]
    public string? FileName { get; set; }

    [JsonProperty("others")]
    public List<ConflictingState> OtherStates
    {
        get => field ??= [];
        set;
    }
}
