namespace Verdanta.Settings.Elements;

/// <summary>What a price is paid in. The player knows them as coins, cash, gems, real money and gold bars.</summary>
public enum CurrencyTypes
{
    Money,
    Seed,
    Gem,
    IAP,
    Metacurrency,
}

public static class CurrencyTypesExtensions
{
    public static string GetIconName(this CurrencyTypes type) => $"Icons-Currencies-{type}";
}
