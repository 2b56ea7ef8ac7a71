/*
 * Picks the gift on offer and shows or hides the box to match. A tap opens the popup with that
 * gift; accepting it records the gift as received and refreshes, so that the next one in the list
 * can take its place.
 */
namespace Verdanta.SpecialOffers;

/// <summary>Puts a gift box on the farm while the configuration holds a gift for everyone that the player has not had.</summary>
public sealed class GlobalGiftController : BaseComponent, IInjectable
{
    private GameScene mGameScene = null!;

    public GlobalAdminGift? ActiveGift { get; private set; }
    /// <summary>
    /// Looks for inactive nodes too, because the box starts hidden and is hidden again without a
    /// gift.
    /// </summary>
    public Node GiftIcon => mGameScene.Node.Find<GlobalGiftComponent>(includeInactive: true)!.Node;

    public static Node View() =>
        new Node("Global Gift").With(new GlobalGiftController()).Holding(GlobalGiftComponent.View().Inactive());

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void Refresh()
    {
        // Without a list, the active gift and the box stay as they were.
        if (mGameScene.GameSettingsManager.DefaultConfig.GlobalGifts is not { } gifts)
            return;
        var received = mGameScene.PlayerStateManager.GetGlobalGiftsReceived();
        // The first match in list order wins. Both time limits are exclusive.
        ActiveGift = gifts.Find(gift =>
            !received.Contains(gift.Key) && gift.StartsAt < TimeManager.Time && gift.ExpiresAt > TimeManager.Time
        );
        GiftIcon.SetActive(ActiveGift is not null);
    }

    public void OnGiftClicked()
    {
        // Held in a local, so that accepting records the gift that was shown even if a Refresh has
        // since changed ActiveGift.
        if (ActiveGift is { } gift)
            mGameScene.ControllerSettings.PopupManager.AdminGiftPopup.Show(
                PopupTrigger.Delayed(PopupTrigger.Priorities.AdminGiftReward),
                gift,
                () => OnAccepted(gift)
            );
        Refresh();
    }

    protected override void OnActivate() => Refresh();

    private void OnAccepted(GlobalAdminGift gift)
    {
        // Recorded before the refresh, which would otherwise find the same gift again.
        mGameScene.PlayerStateManager.AddGlobalGiftReceived(gift);
        Refresh();
    }
}
