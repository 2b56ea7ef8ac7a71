namespace Verdanta.UI;

/// <summary>Writes a location's coins on the label of its node.</summary>
public sealed class MoneyComponent : BaseLocationComponent
{
    private Label Label => Node.Get<Label>()!;

    protected override IDisposable GetSubscriber(GrowLocationState state) => state.Money.Subscribe(Label.SetAmount);
}
