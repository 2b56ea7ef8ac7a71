/*
 * Builds the store's window: a row of tabs over a box that holds all the pages, and a hidden card
 * to copy. The four slot pages and the Misc page hold rows that start with default cards;
 * OnActivate later adds the items to them. The gold bar page has no cards, only ways to get more
 * and a button to the shop. Building the pages also fills CardsContainer, MiscContainer and
 * DefaultMiscCards, which OnActivate relies on.
 */
namespace Verdanta.ItemDecoration.Popups;

public sealed partial class ItemStorePopup : IHasView
{
    private const float Width = 1460;

    // The head of a page, its gap, and a row of cards with its scroll bar.
    private const float PageHeight = 48 + 4 + ShowcaseHeight + ScrollBarRoom;

    public static Node View()
    {
        var popup = new ItemStorePopup();
        (string Tag, string Icon, Node Page)[] pages =
        [
            popup.SlotPage(ItemDecorationType.Ride, "icons/Harvest"),
            popup.SlotPage(ItemDecorationType.LED, "icons/Lights"),
            popup.SlotPage(ItemDecorationType.Drone, "icons/Cash"),
            popup.SlotPage(ItemDecorationType.Base, "icons/Cash"),
            ("Misc", "decorations/Couch", popup.MiscPage()),
            (IAPTab, "icons/GoldBar", popup.GoldBarsPage()),
        ];
        // The pages are in an array, so each is built once. Both Select calls must see the same
        // node: first as the container its tab switches, then as a child of the box.
        var content = Column(
            8,
            Row(8, pages.Select(page => popup.TabOf(page.Tag, page.Icon, page.Page))),
            Box(Width, PageHeight, pages.Select(page => page.Page.With(new Entrance { StartScale = 0.96f }))),
            ItemDecorationCard.View().Inactive().As(out popup.CardPreset)
        );
        return popup
            .Frame("[#ItemDecoration.Title]", content)
            .With(
                new TabsContainer
                {
                    DoScale = false,
                    DoSceneObjectSwitch = true,
                    DoSwitchOrder = false,
                }
            );
    }

    private static Node Page(string name, string bonusIcon, Node cards) =>
        Column(
            4,
            HeadDecorationCard.View(name, bonusIcon),
            ScrollRow(Width, ShowcaseHeight + ScrollBarRoom, NameRow.Of(cards).Aligned(Align.Top))
        );

    /// <summary>
    /// The tag makes the text key, so "Drone" reads [#ItemDecoration.Pages.Drone.Tab]. The IAP tab
    /// alone gets a click handler, and CustomListener is set by the same test; keep the two in
    /// step.
    /// </summary>
    private Node TabOf(string tag, string icon, Node page)
    {
        var tab = Tab(
            icon,
            $"[#ItemDecoration.Pages.{tag}.Tab]",
            tag == IAPTab ? SwitchToIAPTab : null,
            out var chosen,
            236
        );
        return tab.Called($"{tag} Tab")
            .With(
                new TabItem
                {
                    Tag = tag,
                    Button = tab.Get<Button>(),
                    ButtonClicked = chosen,
                    Container = page,
                    CustomListener = tag == IAPTab,
                }
            );
    }

    private (string, string, Node) SlotPage(ItemDecorationType slot, string bonusIcon)
    {
        // The default card goes in first, ahead of the items that CreateCards adds when the store
        // first opens.
        var cards = Row(20, DefaultItemDecorationCard.View(slot));
        // Registers the row under its slot. Without this entry the page would show only its
        // default card.
        CardsContainer = [.. CardsContainer, new() { ItemType = slot, Container = cards }];
        return ($"{slot}", $"decorations/{slot}", Page($"{slot}", bonusIcon, cards));
    }

    private Node MiscPage()
    {
        MiscContainer = Row(20, MiscItemTypes.Select(DefaultItemDecorationCard.View));
        // Inactive cards are included, so the search does not depend on what is showing while the
        // view is built.
        DefaultMiscCards = [.. MiscContainer.FindAll<DefaultItemDecorationCard>(includeInactive: true)];
        return Page("Misc", "icons/Cash", MiscContainer);
    }

    /// <summary>
    /// Skips Page, so it has no heading or scroll row, and it is not registered for item cards.
    /// </summary>
    private Node GoldBarsPage() =>
        Row(
            60,
            Figure("popups/GoldBars", 420),
            Column(
                16,
                Source("icons/Drone", "Drones"),
                Source("icons/Calendar", "Daily"),
                Source("icons/Offer", "Offers"),
                IconButton(Tone.Blue, "icons/Shop", "[#ItemDecoration.Pages.IAP.Shop]", OnShopClicked, 440)
            )
        );

    private static Node Source(string icon, string name) =>
        Row(24, Icon(icon, 92), Body($"[#ItemDecoration.Pages.IAP.{name}]", 600, 30).Aligned(Align.Left))
            .Sized(780, 136)
            .InWell();
}
