namespace Verdanta.UI;

/// <summary>Shows the cash counter's info button once cash raises profit.</summary>
public sealed class CashInfoButtonController : BaseComponent, IInjectable
{
    public Node ContainerInfoButton = null!;

    private PlayerStateManager mPlayerStateManager = null!;

    public static Node View()
    {
        var controller = new CashInfoButtonController();
        return Row(0, HudButton.Info(null).As(out controller.ContainerInfoButton)).Called("Cash Info").With(controller);
    }

    [Inject]
    public void Construct(PlayerStateManager playerStateManager) => mPlayerStateManager = playerStateManager;

    protected override void OnActivate() =>
        mPlayerStateManager
            .CurrentLocationState.PerSeedBonus.Subscribe(bonus => ContainerInfoButton.SetActive(bonus > 1))
            .WhileActive(this);
}
