namespace Verdanta.Events;

/// <summary>The skin of an event location. A prize that it has no picture of keeps the game's own: "icons/GemLarge".</summary>
public sealed class DestinationEventSkin : GameSkin
{
    public Picture? PrizeIcon(string name) => FindSprite(name) ?? Pictures.Find(name);
}
