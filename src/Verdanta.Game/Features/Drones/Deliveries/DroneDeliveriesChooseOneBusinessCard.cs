/*
 * Shows one strain with the amount on offer and marks whether it is the chosen one. The choice
 * lives in the controller's SelectedBusinessKey, not in the card: a press only writes the key, and
 * each active card hears of it and repaints itself, which also unmarks the card chosen before.
 */
namespace Verdanta.Drones;

/// <summary>One of the strains among which the player chooses for a reward of pieces.</summary>
public sealed class DroneDeliveriesChooseOneBusinessCard : BaseComponent, IInjectable
{
    public Image Icon = null!;
    public Label TextLabel = null!;
    public Node ContainerSelected = null!;

    private GameScene mGameScene = null!;

    public BusinessSetting? Setting { get; private set; }

    private ReactiveProperty<string> SelectedBusinessKey =>
        mGameScene.ControllerSettings.DroneDeliveriesController.SelectedBusinessKey;

    public static Node View()
    {
        var card = new DroneDeliveriesChooseOneBusinessCard();
        var face = DroneDeliveriesRewardCard
            .Face(Tone.Purple, out card.Icon, out card.TextLabel)
            .Holding(DroneDeliveriesRewardCard.Tick().As(out card.ContainerSelected));
        return Pressable(face, card.OnSelectBusiness).Called("Strain Choice").With(card);
    }

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void Setup(BusinessSetting setting, Currency rewardCount)
    {
        Setting = setting;
        TextLabel.Text = rewardCount.ToString(true);
        Icon.Picture = null;
        // The picture may arrive after the card has been set up for another strain; it is then
        // ignored and the present picture stays.
        setting.GetBusinessIcon(this, picture => Icon.Picture = Setting == setting ? picture : Icon.Picture);
        // Painted here as well, because the subscription may have delivered its value before
        // Setting was known.
        ShowSelection(SelectedBusinessKey.Value);
    }

    public void OnSelectBusiness() => SelectedBusinessKey.Value = Setting!.Key;

    protected override void OnActivate() =>
        SelectedBusinessKey.Where(key => key.Length > 0).Subscribe(ShowSelection).WhileActive(this);

    private void ShowSelection(string key)
    {
        ContainerSelected.SetActive(key == Setting?.Key);
        Node.SetTone(ContainerSelected.IsActive ? Tone.Gold : Tone.Purple);
    }
}
