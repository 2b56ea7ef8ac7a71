namespace Verdanta.UI;

/// <summary>
/// Writes a location's cash on the label of its node. During a harvest it keeps the figure from before, even across the
/// change of scene, until the new cash has flown in.
/// </summary>
public sealed class CashComponent : BaseLocationComponent
{
    public static string LastCash => Last.Amount?.ToString(true) ?? "";

    private static Memory Last => Runtime.Current.Local<Memory>();
    private Label Label => Node.Get<Label>()!;

    protected override void OnActivate()
    {
        base.OnActivate();
        if (Last.Amount is { } last)
            Label.SetAmount(last);
        PlayerStateManager.HarvestUiLock.Subscribe(_ => Write(CurrentLocationState!.Cash.Value)).WhileActive(this);
    }

    protected override IDisposable GetSubscriber(GrowLocationState state) => state.Cash.Subscribe(Write);

    private void Write(Currency cash)
    {
        if (PlayerStateManager.HarvestUiLock.Value)
            return;
        Last.Amount = cash;
        Label.SetAmount(cash);
    }

    private sealed class Memory
    {
        public Currency? Amount { get; set; }
    }
}
