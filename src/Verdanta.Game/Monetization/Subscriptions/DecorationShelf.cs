namespace Verdanta.Subscriptions;

/// <summary>A row of the decorations that come with a purchase, among the other cells of a row. It hides without any.</summary>
public sealed class DecorationShelf : BaseComponent, IInjectable
{
    public SubscriptionDecorationCard PresetDecorationCard = null!;

    private DiContainer mDiContainer = null!;
    private ComponentPooler? mPooler;

    public static Node View()
    {
        var shelf = new DecorationShelf();
        return RewardCell.Row(SubscriptionDecorationCard.View().As(out shelf.PresetDecorationCard)).With(shelf);
    }

    [Inject]
    public void Construct(DiContainer diContainer) => mDiContainer = diContainer;

    public void Show(IEnumerable<ItemDecorationSetting> items)
    {
        mPooler ??= ComponentPooler.Create(mDiContainer, Node, PresetDecorationCard);
        mPooler.Sweep();
        var shown = false;
        foreach (var item in items)
        {
            mPooler.CreateObject<SubscriptionDecorationCard>()?.Setup(item);
            shown = true;
        }
        Node.SetActive(shown);
    }
}
