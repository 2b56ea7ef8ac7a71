namespace Verdanta.Locations;

/// <summary>Fills "{coin.many}" and "{cash.many}" in the text on its node with the current location's names for them.</summary>
public sealed class CurrencyNamesInText : Component
{
    protected override void OnActivate()
    {
        var names = PlayerStateManager.Instance.CurrentLocationState.LocationSettings;
        Node.Get<LocalizedText>()
            ?.SetParameters(new() { ["coin.many"] = names.CoinManyName, ["cash.many"] = names.CashManyName });
    }
}
