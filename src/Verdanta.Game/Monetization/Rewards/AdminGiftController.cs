namespace Verdanta.SpecialOffers;

/// <summary>Offers the gift that is kept on the device, whenever the player is back on the farm that it is meant for.</summary>
public sealed class AdminGiftController : BaseComponent, IInjectable
{
    private GameScene mGameScene = null!;

    public static Node View() =>
        new Node("Admin Gift").ShownIn(GameInterfaceType.Gameplay).With(new AdminGiftController());

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    /// <summary>False when no gift is kept for this location.</summary>
    public bool OfferKeptGift()
    {
        var player = mGameScene.PlayerStateManager;
        if (player.StateMeta.BringGiftForward(player.CurrentLocationID) is not { } gift)
            return false;
        mGameScene
            .ControllerSettings.PopupManager.AdminGiftPopup.ReleaseCallBack<AdminGiftPopup>()
            .Show(
                PopupTrigger.Delayed(PopupTrigger.Priorities.AdminGiftReward),
                gift,
                player.StateMeta.AcceptCacheGift
            );
        return true;
    }

    protected override void OnActivate() => OfferKeptGift();
}
