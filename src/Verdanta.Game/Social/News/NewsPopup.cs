/*
 * Shows the list given to Setup in pooled copies of one item view, in the caller's order.
 */
namespace Verdanta.Social;

/// <summary>The latest announcements, newest first.</summary>
public sealed class NewsPopup : BasePopup, IHasView
{
    private const int PreparedItems = 5;

    public Node ListContainer = null!;
    public UINewsItem Preset = null!;

    private DiContainer mDiContainer = null!;

    /// <summary>
    /// Created on first use, because it needs the nodes that View fills in and the container that
    /// injection supplies; both must have happened before Setup.
    /// </summary>
    private ComponentPooler Pool =>
        field ??= ComponentPooler.Create(mDiContainer, ListContainer, Preset, PreparedItems);

    public static Node View()
    {
        var popup = new NewsPopup();
        var list = Column(16, UINewsItem.View().Inactive().As(out popup.Preset)).Padded(new(8, 4, 28, 12));
        return popup.Frame(
            "[#Popups.News.Title]",
            ScrollList(1240, 680, list.As(out popup.ListContainer)).TakingSpareRoom()
        );
    }

    [Inject]
    public void Construct(DiContainer diContainer) => mDiContainer = diContainer;

    public void Setup(NewsItemCollection news)
    {
        using var batch = Pool.Batch();
        foreach (var item in news)
            Pool.CreateObject<UINewsItem>(view => view.Setup(item));
    }
}
