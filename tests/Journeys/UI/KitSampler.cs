/*
 * Builds a single static screen out of the kit's widgets, with made-up words and figures in place
 * of a farm's. View assembles the tabs, cards and controls as separate rows first, then hands them
 * to one Canvas together with the counters and the sheet. CardOf keeps the five cards to one
 * layout, so they differ only in tone, picture and words.
 */
using Verdanta.UI;
using static Verdanta.UI.Kit;

namespace Verdanta.Journeys;

/// <summary>Every widget of the kit on one screen, for the gallery.</summary>
public static class KitSampler
{
    public static Node View()
    {
        var tabs = Row(
            12,
            Tab("icons/Coin", "Coins", null, out var chosen),
            Tab("icons/Cash", "Cash", null, out _),
            Tab("icons/Gem", "Gems", null, out _),
            Tab("icons/Jar", "Jars", null, out _),
            Tab("icons/Crate", "Crates", null, out _).Holding(Badge("3"))
        );
        // Tab hands back a node through its out parameter. Only the first tab's is kept and
        // switched on, so one tab stands as chosen.
        chosen.SetActive(true);
        var cards = Row(
            28,
            CardOf(
                Tone.Green,
                "plants/PorchPal",
                "Hired Hand",
                "collects by itself",
                Tone.Green,
                "icons/Coin",
                "1.20M"
            ),
            CardOf(Tone.Purple, "plants/SleepyWillow", "Rich Compost", "profit x3", Tone.Gold, "icons/Cash", "85.0M"),
            CardOf(Tone.Blue, "cards/DripLines", "Drip Lines", "twice as fast", Tone.Grey, "icons/Coin", "2.40B"),
            CardOf(
                Tone.Gold,
                "icons/CrateLarge",
                "Wood Crate",
                "up to <sprite name=Gem>20",
                Tone.Purple,
                "icons/Gem",
                "60"
            ),
            CardOf(
                Tone.Red,
                "cards/Bees",
                "Busy Bees",
                "<s color=#FF0000>$4.99</s> free",
                Tone.Blue,
                "icons/Video",
                "Watch"
            )
        );
        // The Set calls put the controls in states that a fresh one need not show: a bar at 0.7 to
        // agree with its "7 / 10", a switch that is on, and a button that can't be pressed.
        var controls = Row(
            28,
            Bar(Tone.Green, 340, 44, Title("7 / 10", 28)).Set((Slider bar) => bar.Value = 0.7f),
            Switch(null).Set((Toggle toggle) => toggle.IsOn = true),
            Field("Your name", 380),
            TextButton(Tone.Red, "Leave", null, 220).Set((Button button) => button.Interactable = false),
            SquareButton(Tone.Blue, "icons/Trophy", null, 84)
        );
        // Five cards of 290 with four gaps of 28 come to 1562, wider than the 1400 given to the
        // ScrollRow, so the row has something to scroll.
        return Canvas.Of(
            "Sampler",
            null,
            Dimmer(),
            Row(
                    70,
                    Counter("icons/Coin", 300, "249M"),
                    Counter("icons/Cash", 260, "1.20K"),
                    Counter("icons/Gem", 240, "145")
                )
                .Docked(Align.Top, 0, -20),
            Sheet(Ribbon(Title("Farm Shop", 60)), CloseButton(null), tabs, ScrollRow(1400, 500, cards), controls)
                .At(0, -50)
        );
    }

    /// <summary>
    /// Tile and title share a width of 262 inside the card's 290, which leaves 28 over for the two
    /// sides.
    /// </summary>
    private static Node CardOf(
        Tone tile,
        string picture,
        string title,
        string effect,
        Tone button,
        string currency,
        string price
    ) =>
        Card(
            290,
            470,
            Tile(tile, 262, 226, Figure(picture, 196)),
            Title(title, 36).Wide(262),
            Caption(effect, LeastType, Palette.Good),
            Spacer(),
            IconButton(button, currency, price, null, 250, 92)
        );
}
