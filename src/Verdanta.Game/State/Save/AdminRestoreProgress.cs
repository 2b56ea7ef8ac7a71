namespace Verdanta.State;

/// <summary>A save that support has prepared for this player, offered at the start of a session.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class AdminRestoreProgress : IInjectable
{
    private DependencyManager mDependencyManager = null!;
    private PlayerState? mGameData;

    [JsonProperty("title")]
    public string? Title { get; set; }

    [JsonProperty("message")]
    public string? Message { get; set; }

    [JsonProperty("gameData")]
    public string? GameDataStr { get; set; }

    public PlayerState? GameData =>
        mGameData = mDependencyManager.TryDeserialize<PlayerState>(GameDataStr) ?? mGameData;
    public bool IsValid => GameData is { IsFarm: true };

    [Inject]
    public void Construct(DependencyManager dependencyManager) => mDependencyManager = dependencyManager;
}
