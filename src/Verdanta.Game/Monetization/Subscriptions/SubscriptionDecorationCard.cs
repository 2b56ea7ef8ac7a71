/*
 * Shows one decoration's picture and name, with a mark that tells whether it is owned or in use.
 * Setup can run again for another item. The picture follows the skin for as long as the card
 * lives, but ownership is followed only while the card is active, so both Setup and OnActivate
 * lead to FollowOwnership.
 */
namespace Verdanta.Subscriptions;

/// <summary>
/// A decoration that comes with a purchase, by its picture and its name, marked as the store marks it when the player
/// has it already.
/// </summary>
public sealed class SubscriptionDecorationCard : BaseComponent, IInjectable
{
    public Image ImageIcon = null!;
    public Label TextName = null!;
    public Node OwnedMark = null!;

    private ItemDecorationManager mDecorations = null!;
    private ItemDecorationSetting? mItem;
    private IDisposable? mFollowing;
    private IDisposable? mOwnership;

    public static Node View()
    {
        var card = new SubscriptionDecorationCard();
        var view = RewardCell.Of(
            RewardCell.Window(
                Tone.Green,
                Icon("icons/Decorations", 124).As(out card.ImageIcon),
                Kit.OwnedMark().As(out card.OwnedMark)
            ),
            RewardCell.FigureText().As(out card.TextName),
            Caption("[#RewardNames.Decoration]")
        );
        return view.With(card).Inactive();
    }

    [Inject]
    public void Construct(ItemDecorationManager decorations) => mDecorations = decorations;

    public void Setup(ItemDecorationSetting itemSetting)
    {
        mItem = itemSetting;
        TextName.SetLocalText(itemSetting.Name);
        var loader = itemSetting.SkinBundle;
        // It is on sale here even to a player who has not met decorations yet.
        loader.DownloadAheadOfItsFeature();
        // Without this, the previous item's skin could still write its icon into the same picture.
        mFollowing?.Dispose();
        mFollowing = loader
            .Skin.Subscribe(skin => ImageIcon.Picture = skin?.Icon ?? Pictures.Get("icons/Decorations"))
            .WhileAlive(this);
        // A card that is already active gets no new OnActivate, so it must switch to the new item
        // here. An inactive one waits for its activation.
        if (Node.IsActiveInTree)
            FollowOwnership();
    }

    protected override void OnActivate() => FollowOwnership();

    private void FollowOwnership()
    {
        mOwnership?.Dispose();
        if (mItem is not { } item)
            return;
        // Equipping another item of the same type turns "in use" into "owned", so that counts as
        // well as a purchase. The two values are dropped, because ShowOwnership reads the current
        // ones itself.
        mOwnership = item
            .ItemState.Purchased.CombineLatest(
                mDecorations.ItemDecorationState.GetEquippedReactive(item.ItemType),
                (_, _) => Unit.Default
            )
            .Subscribe(_ => ShowOwnership())
            .WhileActive(this);
    }

    private void ShowOwnership()
    {
        // Owned is true only when there is an item, which is what permits mItem! below.
        var owned = mItem is { } item && ItemDecorationManager.IsItemUnlocked(item);
        OwnedMark.SetActive(owned);
        if (owned)
            OwnedMark
                .Find<Label>()
                .SetLocalText(
                    mDecorations.ItemDecorationState.IsEquipped(mItem!.ItemID)
                        ? "[#ItemDecoration.InUse]"
                        : "[#ItemDecoration.Owned]"
                );
    }
}
