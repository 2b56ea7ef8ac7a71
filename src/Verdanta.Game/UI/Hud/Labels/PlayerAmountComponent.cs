/*
 * Binds a label to a currency of the player's state, which a subclass picks in AmountOf, for as
 * long as the node is active.
 */
namespace Verdanta.UI;

/// <summary>Writes one of the player's amounts on the label of its node, wherever the player is.</summary>
public abstract class PlayerAmountComponent : BaseComponent, IInjectable
{
    private PlayerStateManager mPlayerStateManager = null!;

    private Label Label => Node.Get<Label>()!;

    [Inject]
    public void Construct(PlayerStateManager playerStateManager) => mPlayerStateManager = playerStateManager;

    /// <summary>
    /// The label is looked up once per activation. SetAmount lets one with a CountingLabel count
    /// towards a new amount.
    /// </summary>
    protected override void OnActivate() =>
        AmountOf(mPlayerStateManager.State).Subscribe(Label.SetAmount).WhileActive(this);

    protected abstract ReactiveCurrency AmountOf(PlayerState state);
}

public sealed class GemsComponent : PlayerAmountComponent
{
    protected override ReactiveCurrency AmountOf(PlayerState state) => state.Gems;
}

public sealed class MetacurrencyComponent : PlayerAmountComponent
{
    protected override ReactiveCurrency AmountOf(PlayerState state) => state.Metacurrency;
}

/// <summary>
/// Reads the Cash of the player's state, not that of a location as CashComponent does.
/// </summary>
public sealed class MainFarmCashComponent : PlayerAmountComponent
{
    protected override ReactiveCurrency AmountOf(PlayerState state) => state.Cash;
}
