namespace Verdanta.Crates;

/// <summary>Opens a crate in front of the player and hands out its drops.</summary>
public sealed class CrateOpenPopup : Component
{
    public bool IsVisible => Node.IsActiveInTree;

    /// <param name="closeCallBack">Runs once, for this crate, before the save that holds its drops.</param>
    public void OpenCrate(
        CrateSetting crate,
        bool forceShow,
        bool? overrideHidePreviousPopup,
        GrowLocationState? locationState,
        Action? closeCallBack
    ) { }
}
