/*
 * Fills a HUD row with one small icon for each bought album. View builds the row and the preset
 * icon, and on activation the component subscribes to the manager's PurchasedAlbums, so that every
 * new array redraws the whole row through a pooler.
 */
namespace Verdanta.Albums;

/// <summary>The shelf of bought albums in the HUD, from which each can be downloaded again.</summary>
public sealed class AlbumButtonSmallContainer : BaseComponent, IInjectable
{
    public Node SmallItemsContainer = null!;
    public AlbumBundleSmallIcon SmallItemPreset = null!;

    private AlbumManager mAlbumManager = null!;
    private DiContainer mDiContainer = null!;
    private ComponentPooler? mSmallItemPooler;

    public static Node View()
    {
        var shelf = new AlbumButtonSmallContainer();
        var row = Row(6, AlbumBundleSmallIcon.View().As(out shelf.SmallItemPreset)).As(out shelf.SmallItemsContainer);
        return HudButton.Slot("Album Shelf", row).With(shelf);
    }

    [Inject]
    public void Construct(AlbumManager albumManager, DiContainer diContainer) =>
        (mAlbumManager, mDiContainer) = (albumManager, diContainer);

    protected override void OnActivate() => mAlbumManager.PurchasedAlbums.Subscribe(Show).WhileActive(this);

    private void Show(AlbumSetting[] albums)
    {
        // Made on first use, because it needs the injected container as well as the nodes that
        // View has assigned.
        mSmallItemPooler ??= ComponentPooler.Create(mDiContainer, SmallItemsContainer, SmallItemPreset);
        mSmallItemPooler.ElementOrder = ComponentPooler.ElementOrders.Descending;
        // Clears the previous array's icons before the loop adds the new ones.
        mSmallItemPooler.Sweep();
        foreach (var album in albums)
            mSmallItemPooler.CreateObject<AlbumBundleSmallIcon>()?.Setup(album);
    }
}
