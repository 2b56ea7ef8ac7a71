/*
 * Lays out the strain choice: a message, an empty container for the rows of tiles, and the plot's
 * price. The tiles and the price text are filled in later by Fill, each time the choice is shown.
 */
namespace Verdanta.UI;

public sealed partial class BusinessSelectionPopup : IHasView
{
    public static Node View()
    {
        // The row and the tile are templates that stay out of the frame. Fill copies them, so a
        // change here reaches each tile of the popup.
        var popup = new BusinessSelectionPopup
        {
            PresetRow = Row(20),
            PresetItem = BusinessSelectionItem.View().Get<BusinessSelectionItem>()!,
        };
        return popup.Frame(
            "[#Popups.BusinessSelection.Title]",
            Body("[#Popups.BusinessSelection.Message]", 820, 30),
            NameRow.Of(Column(16)).Called("Strains").As(out popup.RowsContainer),
            Row(
                16,
                Caption("[#Popups.BusinessSelection.Price]", 30).As(out popup.PriceCaption),
                Amount("icons/Coin")
                    .Set((Image coin) => coin.Node.Skinned(SkinnedGameSpriteType.CoinIcon))
                    .As(out popup.PriceAmount)
                    .As(out popup.Price)
            )
        );
    }
}
