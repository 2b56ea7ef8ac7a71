/*
 * Builds the popup's node tree and sets the popup's public parts through As while the tree is put
 * together, so that Begin and OnPlayerTap find them filled.
 */
namespace Verdanta.Crates;

public sealed partial class CrateOpenPopup
{
    public static Node View()
    {
        var popup = new CrateOpenPopup();
        // The ribbon is described per skin, and Begin picks the one to show through CrateAssets.
        var heading = CrateInfoAssetsContainer.Of(skin => Ribbon(Title($"[#Crates.{skin.SkinType}]", 60), skin.Tone));
        var deck = Box(
            150,
            180,
            Figure("crates/CardBack", 170).Turned(10).At(-14, 0),
            Figure("crates/CardBack", 170).Turned(-6),
            Title("", 84).As(out popup.CardsRemainingLabel),
            Title("[#Crates.CardsLeft]", 30).At(0, -116)
        );
        var stage = Box(
            1200,
            1000,
            CrateAnimationController.View(heading.As(out popup.CrateAssets)).As(out popup.PresetCrate),
            CrateCard.View().At(0, 170).Scaled(1.15f).As(out popup.PresetCard),
            deck.At(480, -250).With(new Entrance { Delay = 0.4f }),
            Idle.Around(Title("", 44).Localised().As(out popup.Hint), "scale 1 1.06 1.2").At(0, -474)
        );
        // Each tap goes to OnPlayerTap, which tells from the state of the show what it means.
        return popup.Bare(Group("Show", Dimmer(), stage)).Holding(TapArea(popup.OnPlayerTap));
    }
}
