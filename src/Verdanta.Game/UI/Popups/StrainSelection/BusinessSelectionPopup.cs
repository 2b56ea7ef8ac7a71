/*
 * Finds the strains that can grow on a plot and either plants one at once or shows them as tiles
 * to choose from. Show(plotIndex, allowSelection) is the way in: it stores the plot first, since
 * PlotState, PlotSetting and the price are all looked up by PlotIndex. Both ways end in
 * OnBusiness_Clicked, which plants the strain, unlocks the plot, takes the price and reports the
 * unlock.
 */
namespace Verdanta.UI;

/// <summary>Lets the player choose the strain for a locked plot, and unlocks the plot with it.</summary>
public sealed partial class BusinessSelectionPopup : BasePopup
{
    private const int LeastPerRow = 4;

    public Node RowsContainer = null!;
    public Node PresetRow = null!;
    public BusinessSelectionItem PresetItem = null!;
    public Label PriceCaption = null!;
    public Node PriceAmount = null!;
    public Label Price = null!;

    private GameSettingsManager mGameSettingsManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private RemoteAssetsManager mRemoteAssetsManager = null!;
    private DiContainer mDiContainer = null!;

    public bool AllowSelection { get; private set; }
    public int PlotIndex { get; private set; }
    /// <summary>
    /// The same index serves the saved plots and the plot settings, so both lists must keep the
    /// same order.
    /// </summary>
    public PlotState PlotState => Location.Plots[PlotIndex];
    public PlotSetting PlotSetting => mGameSettingsManager.CurrentLocationSettings.Plots[PlotIndex];

    protected override Vector2 ScaleOffset => new(0, 84);

    private GrowLocationState Location => PlayerStateManager.CurrentLocationState;

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        AnalyticsManager analyticsManager,
        RemoteAssetsManager remoteAssetsManager,
        DiContainer diContainer
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mAnalyticsManager = analyticsManager;
        mRemoteAssetsManager = remoteAssetsManager;
        mDiContainer = diContainer;
    }

    /// <summary>A lone strain is planted without asking, unless the location wants the choice shown.</summary>
    public void Show(int plotIndex, bool allowSelection)
    {
        (PlotIndex, AllowSelection) = (plotIndex, allowSelection);
        var candidates = Location.UnlockedBusinessSettingsMonthBased.FindAll(strain =>
            strain.PlotSupported == plotIndex
        );
        // With no candidate nothing opens and the plot stays locked; only the log tells of it.
        if (candidates.Count == 0)
            Log.Warning($"No strain of {Location.LocationID} grows on plot {plotIndex}.");
        else if (candidates is [var only] && !mGameSettingsManager.CurrentLocationDefaults.ForceShowStrainSelection)
            OnBusiness_Clicked(only);
        else
        {
            Fill(candidates);
            Show();
        }
    }

    protected override void OnActivate() => ScaleToScreenSizeHeight();

    // The plot's own cue is heard in its place.
    protected override void PlayCloseSound() { }

    /// <summary>
    /// Rebuilds the price line and the tiles from scratch, so nothing of the plot shown before is
    /// left.
    /// </summary>
    private void Fill(List<BusinessSetting> candidates)
    {
        // A plot that costs nothing says so, rather than that it costs 0.
        var isFree = !(PlotSetting.UnlockPrice > Currency.ZERO);
        PriceCaption.SetLocalText(isFree ? "[#Popups.BusinessSelection.Free]" : "[#Popups.BusinessSelection.Price]");
        PriceAmount.SetActive(!isFree);
        Price.Text = PlotSetting.UnlockPrice.ToString(true);
        RowsContainer.GetChildren().ForEach(row => row.DestroyNow());
        // Rows grow with the square root of the count, but hold at least four: 3 strains make one
        // row of 3, while 17 have a root of about 4.1, rounded up to 5, and make rows of 5, 5, 5
        // and 2.
        foreach (var strains in candidates.Chunk(Math.Max(LeastPerRow, Math.Sqrt(candidates.Count).CeilToInt())))
        {
            var row = PresetRow.Clone(RowsContainer);
            foreach (var strain in strains)
            {
                // The copy stays inactive until Setup has given it a strain, so an empty tile is
                // not seen.
                var tile = mDiContainer.InstantiateTemplateForComponent<BusinessSelectionItem>(
                    PresetItem,
                    row,
                    active: false
                );
                tile.Setup(
                    strain,
                    Location.BusinessStates.GetByKey(strain.Key),
                    BusinessItemClicked,
                    BusinessDisplayType.StrainSelection
                );
                tile.Node.SetActive(true);
            }
        }
    }

    private void BusinessItemClicked(BusinessSelectionItem tile)
    {
        // With AllowSelection off the tiles are only there to look at. The comparison relies on
        // Locked coming before the rarities that can be planted.
        if (AllowSelection && tile.ActiveBusinessTreeState.CurrentRarity > BusinessTreeTypes.Locked)
            OnBusiness_Clicked(tile.BusinessSetting);
    }

    /// <summary>
    /// Also called straight from Show for a lone strain, when the popup has not been opened.
    /// </summary>
    private void OnBusiness_Clicked(BusinessSetting strain)
    {
        var strainState = Location.BusinessStates.GetByKey(strain.Key);
        SoundManager.TriggerEvent($"Plot{PlotSetting.Index}Unlocked");
        // The strain is planted before IsUnlocked changes, so code that reacts to the unlock finds
        // a plot with its business in place. RefreshPlots comes after both for the same reason.
        PlotState.PlotBusinessState = PlotBusinessState.Create(DependencyManager, PlotSetting, strain);
        PlotState.IsUnlocked.Value = true;
        Location.RefreshPlots();
        PlayerStateManager.DeductMoney(PlotSetting.UnlockPrice);
        GameScene.OnBusinessOnUnlocked(PlotIndex);
        mAnalyticsManager.OnPlotUnlocked(PlotSetting, PlotState, strain, strainState);
        mRemoteAssetsManager.OnPlotUnlocked();
        ManualHide();
    }
}
