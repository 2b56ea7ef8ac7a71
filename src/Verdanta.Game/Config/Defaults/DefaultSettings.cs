using System.Globalization;

namespace Verdanta.Settings;

/// <summary>
/// The named tuning values of the game. Where a value has a floor or a substitute, the property with the plain name
/// applies it and its twin that starts with "m" holds what the document said; a location overrides the twin.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed partial class DefaultSettings
{
    public string SubscriptionStoreURL => SubscriptionPlayStoreURL;
    public bool OfferWallEnabled => OfferWallEnabledAndroid;

    public DefaultSettings Copy() => (DefaultSettings)MemberwiseClone();

    /// <summary>The placeholders of the tutorial's messages, with their values.</summary>
    public Dictionary<string, object> GetTutorialElements() =>
        new()
        {
            [nameof(tutorialWater)] = tutorialWater,
            [nameof(tutorialCoins1)] = tutorialCoins1,
            [nameof(tutorialCoins2)] = tutorialCoins2,
            [nameof(tutorialUnlockPlot1)] = tutorialUnlockPlot1,
            [nameof(tutorialUnlockPlot2)] = tutorialUnlockPlot2,
        };

    private static DateTime ReadDate(string? text) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AdjustToUniversal, out var date)
            ? date
            : DateTime.MinValue;
}
