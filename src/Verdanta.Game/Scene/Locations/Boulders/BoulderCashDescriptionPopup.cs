/*
 * Builds the popup around the skin's large cash icon. Title and message each get a
 * CurrencyNamesInText of their own, and the popup can be closed by two closers.
 */
namespace Verdanta.Locations;

/// <summary>Explains what a boulder's own cash is good for.</summary>
public sealed class BoulderCashDescriptionPopup : BaseBoulderPopup
{
    public static Node View(GameSkin skin) =>
        new BoulderCashDescriptionPopup().Frame(
            Ribbon(Title("[#Boulder.Cash.Title]", 56).With(new CurrencyNamesInText()), skin.Tone),
            Closer(),
            Box(300, 280, Rays(380), Icon(skin.CashHiResIcon, 240)),
            Body("[#Boulder.Cash.Message]", 820).With(new CurrencyNamesInText()),
            Closer(Tone.Green, "[#Boulder.Cash.Close]")
        );
}
