namespace Verdanta.State;

/// <summary>Whose player id wins when a loaded state and the device each have one.</summary>
public enum PlayerIdPriority
{
    State,
    Cached,
}

// Installing a state: the one on this device, a new one, or one that came from the server.
public sealed partial class PlayerStateSaveManager
{
    public void LoadLocal()
    {
        Install(
            PlayerStateIOManager.Load() ?? mDependencyManager.Create<PlayerState>(LoadDefaultState),
            PlayerIdPriority.Cached
        );
        TimePassedLocalSave = 0;
    }

    /// <summary>A text that gives no farm leaves everything as it was.</summary>
    public void LoadExternal(string? serializedState) =>
        LoadExternal(mDependencyManager.TryDeserialize<PlayerState>(serializedState));

    public void LoadExternal(PlayerState? state)
    {
        if (state is { IsFarm: true })
            Install(state, PlayerIdPriority.State);
    }

    private static void LoadDefaultState(PlayerState state)
    {
        var platform = PlatformServices.Current;
        state.LoadDefaults(GameSettingsManager.DefaultLocationID);
        state.StartDateTime = Clock.UtcNow;
        state.StartVersion = platform.Device.AppVersion;
        platform.Analytics?.SetUserProperties(new() { ["install_date_iso"] = Clock.LocalNow.ToString("yyyy-MM-dd") });
    }

    private void Install(PlayerState state, PlayerIdPriority priority)
    {
        mPlayerStateManager.LoadPlayerState(state);
        AfterLoad(priority);
    }

    private void AfterLoad(PlayerIdPriority priority)
    {
        var (state, meta) = (mPlayerStateManager.State, mPlayerStateManager.StateMeta);
        string?[] candidates =
            priority == PlayerIdPriority.Cached
                ? [meta.CachedPlayerID, state.PlayerID]
                : [state.PlayerID, meta.CachedPlayerID];
        if (candidates.FirstOrDefault(id => !string.IsNullOrEmpty(id)) is { } playerID)
            mPlayerStateManager.SetPlayerID(playerID);
        if (string.IsNullOrEmpty(state.SaveID))
            state.SaveID = Guid.NewGuid().ToString();

        var (free, paid) = (meta.CachedFreeGems, meta.CachedPaidGems);
        (meta.CachedFreeGems, meta.CachedPaidGems) = (0, 0);
        if (free > 0)
            mPlayerStateManager.AddGems(free, isPaid: false, doSave: false);
        if (paid > 0)
            mPlayerStateManager.AddGems(paid, isPaid: true, doSave: false);

        // No scene that saves is up yet, and neither these gems nor a farm from the server is handed over twice.
        if (free > 0 || paid > 0 || priority == PlayerIdPriority.State)
            SaveLocal(GetSerializedState());
    }
}
