/*
 * Shows a sheet of fixed offers and pays for the one that is taken. Line looks in the store to
 * choose between a button and a "done" caption; a click closes the sheet and passes Complete as
 * the callback, which records the day and then credits.
 */
using System.Globalization;

namespace Verdanta.Sandbox;

/// <summary>Make-believe errands that pay credits for a click, each once a day.</summary>
internal static class OfferWall
{
    private static readonly Offer[] mOffers =
    [
        new("Survey", "icons/News", 5),
        new("Parcel", "icons/Gift", 10),
        new("Boots", "icons/Water", 15),
    ];

    /// <summary>
    /// The day turns at midnight UTC, not 24 hours after a claim: an offer taken at 23:50 is open
    /// again ten minutes later. The invariant culture keeps the stored text comparable if the
    /// player's culture changes.
    /// </summary>
    private static string Today => Clock.UtcNow.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);

    public static void Show(Action<string, int> credit)
    {
        var sheet = new DeviceSheet { Dismissed = static () => { } };
        sheet.Open(
            "Offer Wall",
            "[#Sandbox.Offers.Notice]",
            Title("[#Sandbox.Offers.Title]", 56),
            Column(16, mOffers.Select(offer => Line(offer, () => sheet.Close(() => Complete(offer, credit))))),
            TextButton(Tone.Grey, "[#Sandbox.Close]", sheet.Dismiss)
        );
    }

    private static Node Line(Offer offer, Action taken) =>
        DeviceSheet.Inset(
            Row(
                    24,
                    Icon(offer.Icon, 104),
                    Body($"[#Sandbox.Offers.{offer.Name}]", 600, 32, Colour.White).Aligned(Align.Left),
                    Runtime.Current.Store.GetString(offer.Key, "") == Today
                        ? Caption("[#Sandbox.Offers.Done]", 28, DeviceSheet.Mist).Wide(240)
                        : IconButton(Tone.Green, "icons/Gem", $"+{offer.Credits}", taken, 240)
                )
                .Called(offer.Name)
                .Padded(new(24, 16))
        );

    private static void Complete(Offer offer, Action<string, int> credit)
    {
        // Stored before the credit is given, so the offer already counts as taken if the callback
        // throws or opens the wall again.
        Runtime.Current.Store.SetString(offer.Key, Today);
        credit(offer.Name, offer.Credits);
    }

    private sealed record Offer(string Name, string Icon, int Credits)
    {
        /// <summary>
        /// The name is also part of the text key and is what the credit reports, so renaming an
        /// offer touches all three and forgets today's claim.
        /// </summary>
        public string Key => $"Sandbox.Offer.{Name}";
    }
}
