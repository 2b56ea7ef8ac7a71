namespace Verdanta.Crates;

/// <summary>Sells an offer of the crate store, from its card or from its preview.</summary>
public sealed class CratePurchase : IInjectable
{
    private GameScene mGameScene = null!;
    private AnalyticsManager mAnalyticsManager = null!;

    private GamePopupManager Popups => mGameScene.ControllerSettings.PopupManager;

    [Inject]
    public void Construct(GameScene gameScene, AnalyticsManager analyticsManager) =>
        (mGameScene, mAnalyticsManager) = (gameScene, analyticsManager);

    public void Confirm(CrateStoreItem offer, Action accepted) =>
        Popups.CurrencyConfirmationPopup.SetAcceptCallBack(accepted).Show(offer.Title, offer.Gems, CurrencyTypes.Gem);

    /// <summary>The crate takes over the save lock, so the payment is saved together with its drops.</summary>
    /// <param name="paid">Runs between the payment and the crate's show.</param>
    public void Buy(CrateStoreItem offer, GrowLocationState location, Action? paid = null)
    {
        var player = mGameScene.PlayerStateManager;
        using var saveLock = player.PlayerStateSaveManager.Pause();
        if (
            mGameScene.GameSettingsManager.Setting.Crates.FindById(offer.CrateId) is not { } crate
            || !player.DeductGems(offer.Gems)
        )
            return;
        mAnalyticsManager.SendEvent(
            "CratePurchased",
            new()
            {
                ["OfferId"] = offer.Id,
                ["CrateId"] = offer.CrateId,
                ["GemSpend"] = offer.Gems,
            }
        );
        paid?.Invoke();
        Popups.CrateOpenPopup.OpenCrate(crate, locationState: location);
    }
}
