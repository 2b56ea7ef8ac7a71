namespace Verdanta.Core;

/// <summary>An observable amount. Counters follow <see cref="Display"/>, which can run ahead of what is booked.</summary>
public sealed class ReactiveCurrency(Currency value = default) : ReactiveHolder<Currency>(value)
{
    private ReactiveProperty<Currency>? mDisplay;
    private Currency mTemporary;

    public ReactiveProperty<Currency> Display => mDisplay ??= new(Value + mTemporary);

    /// <summary>Shown on top of the value; never saved and never spent.</summary>
    public Currency Temporary
    {
        get => mTemporary;
        set
        {
            mTemporary = value;
            RefreshDisplayValue();
        }
    }

    public void RefreshDisplayValue() => mDisplay?.Value = Value + mTemporary;

    protected override void OnValueChanged(Currency value) => RefreshDisplayValue();
}
