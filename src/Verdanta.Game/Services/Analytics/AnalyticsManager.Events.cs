using Fields = System.Collections.Generic.Dictionary<string, object?>;

namespace Verdanta.Services;

// The events that features report through a method of their own.
public sealed partial class AnalyticsManager
{
    public void OnGemCardPurchased(Fields data) => SendEvent("GemCardPurchased", data);

    public void OnJarCardPurchased(Fields data) => SendEvent("JarCardPurchased", data);

    public void OnSpecialOfferPurchased(Fields data) => SendEvent("SpecialOfferPurchased", data);

    public void OnServerRequestFailed(string url, HttpClient client) =>
        SendEvent(
            "ServerRequestFailed",
            new()
            {
                ["Url"] = url,
                ["Response"] = client.text,
                ["StatusCode"] = client.StatusCode,
            }
        );

    public void OnServerRequestTimedOut(string url, string log, HttpClient client) =>
        SendEvent(
            "ServerRequestTimeOut",
            new()
            {
                ["Url"] = url,
                ["Timeout"] = client.Timeout,
                ["Log"] = log,
            }
        );

    public void GiftAccepted(InboxGift gift) => SendEvent("GiftAccepted", new() { ["From"] = gift.PlayerID });
}
