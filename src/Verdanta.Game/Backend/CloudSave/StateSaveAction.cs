namespace Verdanta.Backend;

public enum StateSaveActions
{
    Save,
    Load,
}

/// <summary>The player's answer to a conflict: keep the farm on this device, or take one that the server holds.</summary>
public sealed record StateSaveAction(StateSaveActions Action, ConflictingState? SelectedState = null)
{
    public static StateSaveAction ForceSave() => new(StateSaveActions.Save);

    public static StateSaveAction ForceLoad(ConflictingState state) => new(StateSaveActions.Load, state);
}
