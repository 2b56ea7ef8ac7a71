/*
 * Lays out a fixed message, a truck with an arrow to a pile of cash, from the event skin's
 * pictures and localised texts, with two closers and no state or logic of its own beyond the
 * inherited event.
 */
namespace Verdanta.Events;

/// <summary>Tells the player, once an event, that its market has opened.</summary>
public sealed class DestinationEventHarvestReadyPopup : BaseDestinationEventPopup
{
    public static Node View(GameSkin skin) =>
        new DestinationEventHarvestReadyPopup().Frame(
            skin.RibbonOf("[#Events.HarvestReady.Title]"),
            Closer(),
            Row(
                16,
                Figure(skin.PictureOf("Truck"), 260),
                Icon("icons/ArrowRight", 80),
                Box(240, 240, Rays(360), Icon(skin.PictureOf("CashLarge"), 220))
            ),
            Body("[#Events.HarvestReady.Message]", 820),
            Closer(Tone.Green, "[#Events.HarvestReady.Ok]")
        );
}
