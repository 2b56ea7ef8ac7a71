namespace Verdanta.Subscriptions;

/// <summary>A decoration that comes with a purchase, by its picture and its name.</summary>
public sealed class SubscriptionDecorationCard : BaseComponent
{
    public Image ImageIcon = null!;
    public Label TextName = null!;

    private IDisposable? mFollowing;

    public static Node View()
    {
        var card = new SubscriptionDecorationCard();
        return RewardCell
            .Of(
                RewardCell.Window(Tone.Green, Icon("icons/Decorations", 124).As(out card.ImageIcon)),
                Title("", 28).As(out card.TextName),
                Caption("[#RewardNames.Decoration]", 24)
            )
            .With(card)
            .Inactive();
    }

    public void Setup(ItemDecorationSetting itemSetting)
    {
        TextName.SetLocalText(itemSetting.Name);
        var loader = itemSetting.SkinBundle;
        // It is on sale here even to a player who has not met decorations yet.
        loader.DownloadAheadOfItsFeature();
        mFollowing?.Dispose();
        mFollowing = loader
            .Skin.Subscribe(skin => ImageIcon.Picture = skin?.Icon ?? Pictures.Get("icons/Decorations"))
            .WhileAlive(this);
    }
}
