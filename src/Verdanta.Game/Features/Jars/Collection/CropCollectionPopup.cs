/*
 * Fills the album each time it becomes active. For each tier column it picks the location's
 * unlocked strains, pairs them with their states and lays them out as tiles, then it writes the
 * rarity counts into the footer. Tiles are kept by strain key and set up again on later openings.
 * A click on a tile leads to the strain's info popup, which comes back here when closed.
 */
namespace Verdanta.Jars;

/// <summary>The album of the location's strains, tier by tier, with how many have reached each rarity.</summary>
public sealed partial class CropCollectionPopup : BasePopup
{
    private readonly Dictionary<string, BusinessSelectionItem> BusinessItems = [];
    private DiContainer mDiContainer = null!;

    public override GameInterfaceType InterfaceType => GameInterfaceType.PopupCropCollection;
    public override GameInterfaceType? FixedLeftInterfaceType => GameInterfaceType.Gameplay;
    public override InventoryFlag HasInventory => InventoryFlag.All;

    private GrowLocationState Location => PlayerStateManager.CurrentLocationState;

    [Inject]
    public void Construct(DiContainer diContainer) => mDiContainer = diContainer;

    public void On_BusinessSelectionItemClicked(BusinessSelectionItem item)
    {
        // Locked strains don't react to a click. For the others, the second argument reopens this
        // album once the info popup is closed.
        if (item.ActiveBusinessTreeState.CurrentRarity != BusinessTreeTypes.Locked)
            Popups.CropInfoPopup.ShowForCrop(item.BusinessSetting, Popups.ShowCropCollection);
    }

    public void ShareButtonClicked() =>
        GameScene.CaptureController.CaptureScreen(
            OnCaptureComplete,
            [CloseButton, ShareButton],
            [Node.FindAbove<Canvas>()]
        );

    protected override void OnActivate()
    {
        // The tier's enum number is what strains carry as TruckTier, so the two numberings must
        // stay in step.
        foreach (var (tier, column) in Columns)
            CreateTrucks((int)tier, column);
        foreach (var (rarity, label) in mCropCounts)
            label.Text = Location.GetStrainStatus(rarity);
    }

    private void OnCaptureComplete(Picture picture) => Popups.ScreenshotSharePopup.Show(picture, true);

    private void CreateTrucks(int tier, Node container) =>
        CreatUpdateItems(
            [
                .. Location
                    .UnlockedBusinessSettings.Where(strain => strain.TruckTier == tier)
                    .OrderBy(strain => strain.Order)
                    .Select(strain => new CropCollectionBusinessTuple(
                        strain,
                        Location.BusinessStates.GetByKey(strain.Key)
                    )),
            ],
            container
        );

    /// <summary>Fills a tier's two rows, from top to bottom and then to the right.</summary>
    private void CreatUpdateItems(List<CropCollectionBusinessTuple> strains, Node container)
    {
        foreach (var (index, (strain, state)) in strains.Index())
        {
            // A tile is created only the first time its strain is met, and gets its parent column
            // then. Later passes only set it up and place it.
            if (!BusinessItems.TryGetValue(strain.Key, out var tile))
                tile = BusinessItems[strain.Key] = mDiContainer.InstantiateTemplateForComponent<BusinessSelectionItem>(
                    PresetItem.Node,
                    container,
                    active: true
                );
            tile.Setup(strain, state, On_BusinessSelectionItemClicked, BusinessDisplayType.StrainsCollection);
            // Index 5 gives column 2 and row 1, so the tile sits at x = 12 + 2 * 244 = 500 and y =
            // -12 - 326 = -338.
            var (column, row) = Math.DivRem(index, TileRows);
            tile.Node.Docked(Align.TopLeft, Margin + column * TileWidth, -Margin - row * TileHeight);
        }
        // Rounds up to whole columns: 5 strains make (5 + 1) / 2 = 3 columns, 3 * 244 + 24 = 756
        // wide. The division must stay in integers, before the float factor. A tier without
        // strains is hidden.
        container.Wide((strains.Count + TileRows - 1) / TileRows * TileWidth + 2 * Margin).SetActive(strains.Count > 0);
    }

    private sealed record CropCollectionBusinessTuple(BusinessSetting BusinessSetting, BusinessState BusinessState);
}
