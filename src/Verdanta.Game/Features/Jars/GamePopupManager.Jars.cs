namespace Verdanta.UI;

public sealed partial class GamePopupManager
{
    public void ShowCropCollection() => CropCollection.Show();

    public void ShowSeedDescription() => SeedDescription.Show();

    /// <summary>Opens one of the current location's jars, or of the main farm's where the location keeps none.</summary>
    public void ShowStrainUpgradeIfAvailable(bool uniquePiece, bool deductJar, Action<BasePopup>? hideCallBack)
    {
        var player = mGameScene.PlayerStateManager;
        var location = mGameScene.GameSettingsManager.CurrentLocationDefaults.JarStoreEnable
            ? player.CurrentLocationState
            : player.State;
        StrainUpgradePopup
            .ReleaseCallBack<StrainUpgradePopup>()
            .SetGeneralHideCallBack<StrainUpgradePopup>(hideCallBack)
            .ShowIfAvailable(location, uniquePiece, deductJar);
    }
}
