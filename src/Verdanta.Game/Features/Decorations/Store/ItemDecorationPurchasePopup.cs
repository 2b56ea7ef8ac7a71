/*
 * Shows an item's picture and localised name in a frame with one button to close it. Show fills
 * both before it opens the popup, so the item presented last is not seen again. The icon has no
 * picture until then.
 */
namespace Verdanta.ItemDecoration.Popups;

/// <summary>Presents a decoration that the player has just been given.</summary>
public sealed class ItemDecorationPurchasePopup : BasePopup, IHasView
{
    public Image ImageItemIcon = null!;
    public Label TextItemName = null!;

    /// <summary>
    /// Leaves the popup beneath in place while this one is up.
    /// </summary>
    public override bool HidePreviousPopupOnShow => false;
    public override bool SwitchInterface => false;

    public static Node View()
    {
        var popup = new ItemDecorationPurchasePopup();
        return popup.Frame(
            "[#Popups.ItemDecoration.Purchased.Title]",
            Tile(Tone.Gold, 620, 380, Rays(360), Icon((Picture?)null, 340).As(out popup.ImageItemIcon)),
            Title("", 52).Wide(620).Localised().As(out popup.TextItemName),
            Closer(Tone.Green, "[#Popups.Ok]")
        );
    }

    public void Show(Picture sprite, string name)
    {
        ImageItemIcon.Picture = sprite;
        TextItemName.SetLocalText(name);
        Show(forceShow: true);
    }
}
