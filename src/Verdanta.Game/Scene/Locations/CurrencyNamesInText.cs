namespace Verdanta.Locations;

/// <summary>Fills "{coin.many}" and "{cash.many}" in the text on its node with the current location's names for them.</summary>
public sealed class CurrencyNamesInText : Component
{
    protected override void OnActivate()
    {
        var names = PlayerStateManager.Instance.CurrentLocationState.LocationSettings;
        // As keys, so that they follow a change of language.
        Node.Get<LocalizedText>()
            ?.SetParameters(
                new()
                {
                    ["coin.many"] = names.GetCurrencyKey("[#Names.Currency.{Location}Coin.Many]"),
                    ["cash.many"] = names.GetCurrencyKey("[#Names.Currency.{Location}Cash.Many]"),
                }
            );
    }
}
