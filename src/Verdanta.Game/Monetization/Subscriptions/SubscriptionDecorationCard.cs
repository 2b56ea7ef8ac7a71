namespace Verdanta.Subscriptions;

/// <summary>A decoration that comes with a purchase, by its picture and its name.</summary>
public sealed class SubscriptionDecorationCard : BaseComponent
{
    private const float SmallestName = 20;

    public Image ImageIcon = null!;
    public Label TextName = null!;

    private IDisposable? mFollowing;

    public static Node View()
    {
        var card = new SubscriptionDecorationCard();
        var view = RewardCell.Of(
            RewardCell.Window(Tone.Green, Icon("icons/Decorations", 124).As(out card.ImageIcon)),
            Title("", 28).As(out card.TextName),
            Caption("[#RewardNames.Decoration]", 24)
        );
        // A decoration's name runs longer than an amount: it keeps within its window, smaller if it must.
        card.TextName.MinSize = SmallestName;
        card.TextName.Node.Wide(RewardCell.WindowWidth);
        return view.With(card).Inactive();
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
