namespace Verdanta.Locations;

/// <summary>The list of places: the main farm, the boulders, and the events worth showing.</summary>
public sealed class SelectLocationPopup : BasePopup, IHasView
{
    public BoulderLocationCard PresetBoulderCard = null!;
    public Node ListContainer = null!;

    private GameSettingsManager mGameSettingsManager = null!;
    private BoulderManager mBoulderManager = null!;
    private DiContainer mDiContainer = null!;

    public override InventoryFlag HasInventory => InventoryFlag.All;
    public override GrowLocationState InventoryState => PlayerStateManager.State;

    private ComponentPooler BoulderPool =>
        field ??= ComponentPooler.Create(mDiContainer, ListContainer, PresetBoulderCard);

    public static Node View()
    {
        var popup = new SelectLocationPopup();
        return popup.Frame(
            "[#Popups.SelectLocation.Title]",
            ScrollRow(
                1560,
                634,
                Row(16, DefaultLocationCard.View()).Padded(new(8, 8, 8, 22)).As(out popup.ListContainer)
            ),
            Group("Templates", BoulderLocationCard.View().As(out popup.PresetBoulderCard)).Inactive()
        );
    }

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        BoulderManager boulderManager,
        DiContainer diContainer
    ) => (mGameSettingsManager, mBoulderManager, mDiContainer) = (gameSettingsManager, boulderManager, diContainer);

    /// <summary>Opens the shop's gem packs, and shows the list again when the shop closes.</summary>
    public void MakeWayForGemPacks()
    {
        if (IsVisible)
            ManualHide();
        GameScene.ToggleIAPMenu(() => Show(), null);
    }

    protected override void OnActivate() =>
        mGameSettingsManager.SettingsReactive.Subscribe(_ => OnSettingsChanged()).WhileActive(this);

    private void OnSettingsChanged()
    {
        BoulderPool.Sweep();
        foreach (var boulder in mBoulderManager.BoulderSettings)
            BoulderPool.CreateObject<BoulderLocationCard>(card => card.Setup(boulder));
    }
}
