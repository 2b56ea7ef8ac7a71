/*
 * Lays out the crate preview and hands its controls to the popup's fields. The texts start empty
 * and the drop list holds a single preset row; Refresh fills both in.
 */
namespace Verdanta.Crates;

public sealed partial class CrateInfoPopup
{
    private const float WindowSize = 460;

    public static Node View()
    {
        var popup = new CrateInfoPopup();
        // Builds a window in the tone of each skin, stacked behind the crate; Refresh leaves only
        // the crate's own showing.
        var windows = CrateInfoAssetsContainer.Of(skin => Tile(skin.Tone, WindowSize, WindowSize));
        var crate = Showcase(SkinnedCrateIcon.Layered(380).As(out popup.CrateIcon));
        var cards = Row(
            12,
            Figure("crates/CardBack", 76),
            Title("", 56).As(out popup.CardCountLabel),
            Caption("[#Crates.CardsInside]", 32)
        );
        // ShowForStoreItem decides whether this button is there at all, and Refresh whether it can
        // be pressed.
        var buy = SlabButton(
            CurrencyTypes.Gem.ToneOfPrice(),
            380,
            100,
            popup.PurchaseClicked,
            Icon("icons/Gem", 64),
            Title("", 48).As(out popup.CrateCost)
        );
        return popup.Frame(
            Ribbon(Title("", 56).Localised().As(out popup.TitleLabel)),
            Closer(),
            Row(
                40,
                Box(WindowSize, WindowSize, windows.As(out popup.CrateAssets), crate),
                Column(
                    12,
                    cards,
                    Column(8, CrateDropInfo.View().As(out popup.CrateDropInfoPreset)).As(out popup.CrateDropListRoot)
                )
            ),
            buy.Called("Buy").As(out popup.PurchaseButton)
        );
    }
}
