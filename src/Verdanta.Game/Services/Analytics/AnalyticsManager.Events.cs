using Fields = System.Collections.Generic.Dictionary<string, object?>;

namespace Verdanta.Services;

// The events that features report through a method of their own.
public sealed partial class AnalyticsManager
{
    public void OnGemCardPurchased(Fields data) => SendEvent("GemCardPurchased", data);

    public void OnJarCardPurchased(Fields data) => SendEvent("JarCardPurchased", data);

    public void OnSpecialOfferPurchased(Fields data) => SendEvent("SpecialOfferPurchased", data);

    public void GiftAccepted(InboxGift gift) => SendEvent("GiftAccepted", new() { ["From"] = gift.PlayerID });
}
