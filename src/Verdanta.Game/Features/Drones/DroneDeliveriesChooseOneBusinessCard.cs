/*
 * Offers one strain and marks it when it is the chosen one. A tap only writes the strain's key to
 * the deliveries controller; each active card listens to that key and compares it with its own, so
 * choosing one card clears the mark on the others.
 */
namespace Verdanta.Drones;

/// <summary>One of the strains of which the player may choose to take pieces.</summary>
public sealed class DroneDeliveriesChooseOneBusinessCard : BaseComponent, IInjectable
{
    public Image Icon = null!;
    public Label TextLabel = null!;
    public Node ContainerSelected = null!;

    private GameScene mGameScene = null!;

    public BusinessSetting? Setting { get; private set; }

    private ReactiveProperty<string> SelectedKey =>
        mGameScene.ControllerSettings.DroneDeliveriesController.SelectedBusinessKey;

    public static Node View()
    {
        var card = new DroneDeliveriesChooseOneBusinessCard();
        var face = Card(
            230,
            310,
            Tile(Tone.Green, 202, 202, Kit.Icon((Picture?)null, 180).As(out card.Icon)),
            Amount("icons/Piece").As(out card.TextLabel),
            Kit.Icon("icons/Check", 84).Pinned(Align.TopRight, -16, -16).As(out card.ContainerSelected)
        );
        return Pressable(face, card.OnSelectBusiness).With(card);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void Setup(BusinessSetting strain, Currency rewardCount)
    {
        Setting = strain;
        TextLabel.Text = rewardCount.ToString(true);
        strain.GetBusinessIcon(this, icon => Icon.Picture = icon);
    }

    /// <summary>
    /// Setup has to come first, since the key is read from the strain it stores.
    /// </summary>
    public void OnSelectBusiness() => SelectedKey.Value = Setting!.Key;

    protected override void OnActivate()
    {
        // The subscription skips an empty key, so a reused card would keep its old mark if it were
        // not cleared here.
        ContainerSelected.SetActive(false);
        SelectedKey
            .Where(key => key.Length > 0)
            .Subscribe(key => ContainerSelected.SetActive(key == Setting?.Key))
            .WhileActive(this);
    }
}
