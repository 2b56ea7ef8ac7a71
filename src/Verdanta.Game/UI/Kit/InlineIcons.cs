namespace Verdanta.UI;

/// <summary>The pictures behind sprite tags: the currencies by their text names, and any of <c>art/icons</c> by its own.</summary>
public static class InlineIcons
{
    public static Picture? Find(string name) =>
        Pictures.Find(
            name switch
            {
                "coins" => "icons/Coin",
                "cash" => "icons/Cash",
                "gems" => "icons/Gem",
                "goldbars" => "icons/GoldBar",
                _ => $"icons/{name}",
            }
        );
}
