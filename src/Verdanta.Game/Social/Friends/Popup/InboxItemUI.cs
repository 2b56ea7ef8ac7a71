/*
 * Presents one received gift and pays it out when the player claims it. View builds the row, Setup
 * binds it to a gift, and OnClaimClicked pays, tells the friends state and hides the row. The Gift
 * property doubles as the guard against claiming twice.
 */
namespace Verdanta.Scenes.Game.Popups.FriendsLeaderboardUI;

/// <summary>A gift that waits to be claimed, beside its sender.</summary>
public sealed class InboxItemUI : BaseLeaderboardItem
{
    public Image Icon = null!;
    public Label Quanity = null!;

    private GameScene mGameScene = null!;

    public InboxGift? Gift { get; private set; }

    public override FriendLeaderboardItem? Represent => Gift?.FriendLeaderboard;

    public static Node View()
    {
        var row = new InboxItemUI();
        return row.Dress(
            Row(
                8,
                Kit.Icon((Picture?)null, 76).As(out row.Icon),
                Title("", 38, Palette.Gold).Wide(130).Aligned(Align.Left).As(out row.Quanity),
                TextButton(Tone.Green, "[#Popups.Gifts.Claim]", row.OnClaimClicked, 190, 80)
            )
        );
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void Setup(InboxGift gift)
    {
        // Set before the inherited Setup runs, so that Represent already yields the sender.
        Gift = gift;
        Setup();
        Icon.Picture = AssetResources.GetIcon(gift.Reward.RewardType);
        Quanity.Text = gift.Reward.Quantity.ToString(true);
    }

    public void OnClaimClicked()
    {
        if (Gift is not { } gift)
            return;
        // Cleared before paying, so a second click finds no gift and returns.
        Gift = null;
        // Held until the method ends, so paying and removing the gift fall under one save pause.
        using var saveLock = PlayerStateManager.PlayerStateSaveManager.Pause();
        var (controllers, reward) = (mGameScene.ControllerSettings, gift.Reward);
        var flight = new DooperParameters
        {
            StartPosition = Icon.Node.WorldPosition,
            ShowBefore = true,
            Count = 1,
        };
        if (controllers.DoopersController.CrateOf(reward.RewardType) is { } crate)
            controllers.PopupManager.CrateOpenPopup.OpenCrate(crate);
        else
            controllers.DoopersController.Pay(reward.RewardType, reward.Quantity, flight, saveCash: true);
        // Precedes the layout refresh, which reads the gift count.
        PlayerStateManager.FriendsState.GiftClaimed(gift);
        Node.SetActive(false);
        ParentPopup?.RefreshInboxLayout();
    }
}
