/*
 * Builds the shop's node tree in code and fills the menu's public fields on the way. View makes
 * the menu object first, then has Tabs, Footer and CardTemplates create their parts, each storing
 * its nodes in fields through As and out arguments. Tabs and Footer both add their pages to the
 * one pages box, where a single page is meant to be open at a time. The finished tree is returned
 * inactive with the menu attached to it. Once it is shown, StandAbove adjusts the sheet each frame
 * to a message at the screen's foot.
 */
namespace Verdanta.UI;

// The shop's sheet: a strip of tabs, the open tab's page, and a line of small buttons.
public sealed partial class MenuManager
{
    public const float PageWidth = 1640;
    public const float PageHeight = 556;

    /// <summary>
    /// Also counted in the distance that cards slide after a purchase, so that they start exactly
    /// one place along.
    /// </summary>
    private const float CardGap = 18;
    private const float FooterHeight = 76;

    /// <summary>How far below the screen's middle the sheet's middle lies, leaving the top bar in sight above it.</summary>
    private const float SheetDrop = 74;

    /// <summary>Each page's line about its tab, which lies in the footer's line.</summary>
    private const string HintName = "Hint";

    private Node mFooter = null!;
    /// <summary>
    /// Found on the first call of StandAbove and kept, because that method runs every frame and
    /// would otherwise walk the whole sheet each time. Hints added later would not be found.
    /// </summary>
    private List<Node>? mHints;

    public static Node View()
    {
        var menu = new MenuManager();
        // Made ahead of the column, since the tab strip above it and the footer below it both put
        // pages into it while they are being built.
        var pages = Box(PageWidth, PageHeight).Called("Pages").TakingSpareRoom(Axis.X);
        var content = Column(
                10,
                Row(8, menu.Tabs(pages)).Called("Tabs").Wide(PageWidth).Stretched(),
                pages,
                menu.Footer(pages).Stretched().As(out menu.mFooter)
            )
            .With(
                menu.TabContainer = new()
                {
                    DoScale = false,
                    DoSceneObjectSwitch = true,
                    DoSwitchOrder = false,
                }
            );
        // The frame around ribbon, close button and content. The menu's Sheet field holds the row
        // around this node, which is the one that gets moved.
        var sheet = Sheet(
                Ribbon(Title("[#Shop.Title]", 60).As(out menu.ShopTitle)),
                CloseButton(menu.CloseClicked).As(out menu.ExitButton),
                content
            )
            .Padded(new(56, 74, 56, 58));
        // The burst comes after the sheet in the canvas. The templates are held in an inactive
        // group, so they can be copied without being seen themselves. The canvas is inactive too,
        // and stays so until the menu is shown.
        return Canvas
            .Of(
                "Shop",
                Layers.Menu,
                Dimmer(),
                Row(0, sheet).At(0, -SheetDrop).As(out menu.Sheet),
                new Node("Burst").With(menu.PurchaseBurst = Burst()),
                Group("Templates", menu.CardTemplates()).Inactive()
            )
            .With(menu)
            .Inactive();
    }

    // While a message stays at the screen's foot, the footer's line of small buttons and the page's hint in it step aside
    // for it, and the sheet stands above the message, under the top bar's counters.
    private void StandAbove(float room)
    {
        // Without a message the room is 0, and both the footer and the hints come back. Each hint
        // belongs to its page, so switching them all on still shows no more than the open page's.
        var isBeside = room > 0;
        mFooter.SetActive(!isBeside);
        foreach (var hint in mHints ??= [.. Sheet.Subtree().Where(node => node.Name == HintName)])
            hint.SetActive(!isBeside);
        FramedSheet.Seat(Sheet, -SheetDrop, standsAboveTheFoot: true);
    }

    /// <summary>
    /// Does not play on activation, so opening the shop sets nothing off; Celebrate starts it.
    /// </summary>
    private static Particles Burst() =>
        new()
        {
            Pictures =
            [
                Pictures.Get("effects/Sparkle"),
                Pictures.Get("effects/Leaf"),
                Pictures.Get("effects/Confetti1"),
            ],
            PlaysOnActivate = false,
            Burst = 22,
            Area = new(180, 320),
            Speed = (260, 620),
            Seconds = (0.45, 0.8),
            Size = (0.7, 1.2),
            Spin = (-240, 240),
            Gravity = 700,
            Drag = 2,
        };

    /// <summary>
    /// Returns the scrolling frame to put in a page, while the out argument gives the row inside
    /// it, to which cards are added. Fixtures are in that row from the start, and refreshes of the
    /// card pools do not remove them.
    /// </summary>
    private static Node Shelf(out Node row, params IEnumerable<Node?> fixtures) =>
        ScrollRow(PageWidth, PageHeight, NameRow.Of(Row(CardGap, fixtures)).Padded(new(8, 8, 8, 0)).As(out row))
            .TakingSpareRoom();

    /// <summary>
    /// Starts hidden. The row's refresh shows it when there is nothing to sell.
    /// </summary>
    private static Node SoldOut(string text, out Node note) =>
        Column(12, Figure("popups/IdleIncome", 300), Body(text, 900, 36).With(new CurrencyNamesInText()))
            .Inactive()
            .As(out note);

    /// <summary>A tab's button. Its page goes among <paramref name="pages"/>, with a hint that lies in the footer's line.</summary>
    private static Node TabOf(Node pages, MenuTabs tab, Node icon, Action clicked, out TabItem item, params Node[] page)
    {
        var chosen = Group("Chosen").Backed($"Button{Tone.Gold}", new(30, 30, 30, 40)).Inactive();
        // The text keys and node names come from the enum member's own name: GoldBar gives
        // [#Shop.Tabs.GoldBar], [#Shop.Hints.GoldBar], GoldBar Tab and GoldBar Page. Renaming a
        // member therefore needs its texts renamed as well.
        var label = Title($"[#Shop.Tabs.{tab}]", 30).With(new CurrencyNamesInText()).Wide(150);
        var face = Column(0, chosen, icon, label)
            .Padded(new(8, 4, 8, 14))
            .Tall(116)
            .Growing()
            .Backed($"Button{Tone.Grey}", new(30, 30, 30, 40));
        var button = Pressable(face, clicked).Called($"{tab} Tab").Wide(0).Growing();
        // The hint is a child of the page, so it comes and goes with it, yet it is drawn outside
        // the page's box. The offset works out as -76 / 2 - 6 = -44, below the page's bottom edge.
        // StandAbove finds it by its name.
        var hint = Body($"[#Shop.Hints.{tab}]", 390, 28, Palette.Faded)
            .Called(HintName)
            .Tall(FooterHeight)
            .Pinned(Align.Bottom, 64, -FooterHeight / 2 - 6);
        item = TabItemOf(button, pages, Group($"{tab} Page", [.. page, hint]));
        // The gold backing, hidden until the tab is chosen.
        item.ButtonClicked = chosen;
        return button;
    }

    /// <summary>
    /// Puts the page among the others, inactive, and ties it to its button. The click itself runs
    /// the action the button was made with, which comes round to SwitchTab, and that sets the tab
    /// in the container.
    /// </summary>
    private static TabItem TabItemOf(Node button, Node pages, Node page)
    {
        pages.Holding(page.With(new Entrance { StartScale = 0.97f }).Inactive());
        return button.Add(
            new TabItem
            {
                Button = button.Get<Button>(),
                Container = page,
                CustomListener = true,
            }
        );
    }

    /// <summary>
    /// The list is built in full before it is returned, so all the row, note and tab fields are set
    /// as soon as this has been called, whether or not anyone goes through the result.
    /// </summary>
    private IEnumerable<Node> Tabs(Node pages)
    {
        static Node Sign(string name) => Icon($"icons/{name}", 60);

        var coins = Sign("Coin").Skinned(SkinnedGameSpriteType.CoinHudIcon);
        var cash = Sign("Cash").Skinned(SkinnedGameSpriteType.CashHudIcon);
        // Serves twice: this node is a fixture of the real-money row, and the general tab makes
        // its own copy from it, on which Buy is switched on.
        var sale = ShopCard.Advert(Tone.Red, "gems/Pack5", "Sale", SwitchTabToIAP).As(out FirstPurchase2xAdvert);
        // Only its copy on the general tab has anywhere to lead.
        sale.Named("Buy")!.SetActive(false);
        // Also a fixture of the real-money row, shown when an offer is available and the
        // location's settings want it there.
        var free = ShopCard
            .Advert(Tone.Blue, "icons/GiftLarge", "FreeGems", FreeGemsClicked)
            .As(out FreeGemsCardAdvert);
        return
        [
            TabOf(
                pages,
                MenuTabs.General,
                Sign("Shop"),
                SwitchTabToGeneral,
                out TabItemGeneral,
                Shelf(out GeneralUpgradeList)
            ),
            TabOf(
                pages,
                MenuTabs.Coins,
                coins,
                SwitchTabToCoins,
                out TabItemCoins,
                Shelf(out MoneyUpgradeList),
                SoldOut("[#Shop.Empty.Coins]", out NoMoneyCardsText)
            ),
            TabOf(
                pages,
                MenuTabs.Cash,
                cash,
                SwitchTabToCash,
                out TabItemCash,
                Shelf(out SeedUpgradeList),
                SoldOut("[#Shop.Empty.Cash]", out NoSeedCardsText)
            ),
            TabOf(
                pages,
                MenuTabs.Gems,
                Sign("Gem"),
                SwitchTabToGems,
                out TabItemGems,
                Shelf(out GemUpgradeList),
                SoldOut("[#Shop.Empty.Gems]", out NoGemCardsText)
            ),
            TabOf(
                pages,
                MenuTabs.GemsPlot,
                Sign("Bud"),
                SwitchTabToGemsPlot,
                out TabItemGemsPlot,
                Shelf(out GemsUpgradePlotList)
            ),
            TabOf(
                pages,
                MenuTabs.GoldBar,
                Sign("GoldBar"),
                SwitchTabToGoldBar,
                out TabItemGoldBar,
                Shelf(out GoldPlotList)
            ),
            TabOf(
                pages,
                MenuTabs.CrateStore,
                Sign("Crate"),
                SwitchTabToCrateStore,
                out TabItemCrate,
                CrateStoreController.View(Shelf(out CrateCardsList))
            ),
            TabOf(
                    pages,
                    MenuTabs.JarStore,
                    Sign("Jar"),
                    SwitchTabToJarStore,
                    out TabItemJar,
                    JarsStoreController.View(Shelf(out JarCardsList), JarCardsList).As(out JarsUnlockedContainer)
                )
                .Holding(JarBadges()),
            TabOf(
                pages,
                MenuTabs.IAP,
                Icon("gems/Pack2", 60),
                SwitchTabToIAP,
                out TabItemIAP,
                Shelf(out IAPUpgradeList, sale, free)
            ),
        ];
    }

    /// <summary>
    /// Both counts start at 0, the same as the numbers ShowJars remembers, so a label is first
    /// written when its count leaves 0. The first badge is kept twice, as a node to show or hide
    /// and as the label to write.
    /// </summary>
    private Node[] JarBadges() =>
        [
            Badge("0").Pinned(Align.TopRight, -22, -12).As(out JarNotificationBadge).As(out JarNotificationBadgeText),
            // The count lies on the jar's foot, as a card's count lies on its picture, and so grows away from the
            // tab's own jar beside it.
            Box(
                    52,
                    52,
                    Icon("icons/GoldJar", 52),
                    Title("0", 30).Docked(Align.BottomRight, 6, -8).As(out GoldJarNotificationBadgeText)
                )
                .Docked(Align.TopLeft, -6, 12)
                .As(out GoldJarNotificationBadge),
        ];

    /// <summary>
    /// Besides the small buttons, this makes the settings tab, whose button stands here and not in
    /// the strip, while its page joins the others. LeftButtons is kept because the subscription
    /// controller is later created on it.
    /// </summary>
    private Node Footer(Node pages)
    {
        var settings = Tab("icons/Settings", "[#Shop.Tabs.Settings]", ToggleSettings, out SettingsActiveSprite, 206)
            .Called("Settings Tab");
        // Made without TabOf, so it has neither a hint nor a gold backing. SettingsActiveSprite
        // marks it as chosen instead.
        TabItemSettings = TabItemOf(settings, pages, SettingsController.View(this).As(out SettingController));
        return Box(
                PageWidth,
                FooterHeight,
                Row(
                        10,
                        IconButton(
                                Tone.Blue,
                                "icons/Gift",
                                "[#Shop.FreeGems.Title]",
                                FreeGemsClicked,
                                260,
                                FooterHeight
                            )
                            .As(out FreeGemsButton),
                        IconButton(
                                Tone.Blue,
                                "icons/Offer",
                                "[#Shop.Stall]",
                                MerchandiseStoreClicked,
                                182,
                                FooterHeight
                            )
                            .As(out MerchandiseStoreButton)
                    )
                    .Called("[List] Left Buttons")
                    .Docked(Align.Left, 8)
                    .As(out LeftButtons),
                Row(10, NewsletterMenuButtonController.View(FooterHeight), settings).Docked(Align.Right, -8)
            )
            .Called("[Container] Buttons")
            .OneSize();
    }

    /// <summary>
    /// The patterns from which the pools and CreateCrateCards make cards. Each one's tone, currency
    /// and icon are fixed here, and the offer or setting is given to the copy later. Coin and cash
    /// icons also name a sprite type for skins, which the others do without.
    /// </summary>
    private Node[] CardTemplates() =>
        [
            CardComponent
                .View(Tone.Green, CurrencyTypes.Money, "icons/Coin", SkinnedGameSpriteType.CoinHudIcon)
                .As(out CashCardComponentPreset),
            CardComponent
                .View(Tone.Green, CurrencyTypes.Seed, "icons/Cash", SkinnedGameSpriteType.CashHudIcon)
                .As(out SeedCardComponentPreset),
            CardComponent
                .View(Tone.Gold, CurrencyTypes.Metacurrency, "icons/GoldBar")
                .As(out GoldPlotCardComponentPreset),
            CardComponent.View(Tone.Purple, CurrencyTypes.Gem, "icons/Gem").As(out GemCardComponentPreset),
            CardComponent
                .View(Tone.Gold, CurrencyTypes.Gem, "icons/Gem", shines: true)
                .As(out GemCardOfferComponentPreset),
            CardComponent.View(Tone.Green, CurrencyTypes.Gem, "icons/Gem").As(out GemPlotCardComponentPreset),
            CardComponent.PackView().As(out IAPCardComponentPreset),
            CrateStoreCard.View().As(out CrateStoreCardPreset),
            HarvestBonusCard.View().As(out PresetHarvestBonusCard),
        ];
}
