namespace Verdanta.UI;

// The HUD, a line for each widget. A rail closes up around the buttons that are hidden, but keeps the place of one that
// is put away for a while, as a show does, so that the others stay where the hand knows them.
public sealed partial class GameLayoutReferences
{
    private const float Margin = 12;
    private const float RailTop = 128;
    private const float BarMiddle = 56;

    // The big buttons have no place of their own around them, so their badges need a little more.
    private const float BottomGap = HudButton.Gap + 2;

    public static GameInterfaceType[] ModesWithTopBar =>
        [
            GameInterfaceType.Gameplay,
            GameInterfaceType.Planting,
            GameInterfaceType.Harvesting,
            GameInterfaceType.InstantHarvest,
            GameInterfaceType.Menu,
            GameInterfaceType.PlotUpgrades,
            GameInterfaceType.Narration,
        ];

    public Node HudView() =>
        Canvas
            .Of(
                "Hud",
                Layers.Hud,
                DestinationEventProgress.View(),
                Group("Top", TopBar()).As(out HudTop).With(new SharedTextSize { Takes = InventoryComponent.IsFigure }),
                Column(HudButton.Gap, LeftRail())
                    .Aligned(Align.Left)
                    .Wide(HudButton.ColumnWidth)
                    .KeepingHeldPlaces()
                    .Called("Left Rail")
                    .Docked(Align.TopLeft, Margin, -RailTop)
                    .As(out HudTopLeft),
                Column(HudButton.Gap, RightRail())
                    .Aligned(Align.Right)
                    .Wide(HudButton.ColumnWidth)
                    .KeepingHeldPlaces()
                    .Called("Right Rail")
                    .Docked(Align.TopRight, -Margin, -RailTop)
                    .As(out HudTopRight),
                Group(
                        "Bottom",
                        Row(BottomGap, BottomLeft())
                            .Aligned(Align.Bottom)
                            .KeepingHeldPlaces()
                            .Docked(Align.BottomLeft, Margin, Margin)
                            .As(out HudBottomLeft),
                        Row(BottomGap, BottomRight())
                            .Aligned(Align.Bottom)
                            .KeepingHeldPlaces()
                            .Docked(Align.BottomRight, -Margin, Margin)
                            .As(out HudBottomRight)
                    )
                    .As(out HudBottom)
            )
            .With(Badges)
            .As(out Hud);

    // The counters stand where they do at 16:9 on any screen of that width, and a wider one spreads them out rather
    // than leaving holes around the middle pair.
    private IEnumerable<Node> TopBar()
    {
        yield return ExperienceController.View().Pinned(Align.TopLeft, 224, -BarMiddle);
        yield return CameraButton.View().Pinned(Across(1208), 0, -BarMiddle);
        yield return CoinsInventoryComponent.View().Pinned(Across(630), 0, -BarMiddle).As(out CoinsInventory);
        yield return CashInventoryComponent.View().Pinned(Across(980), 0, -BarMiddle).As(out CashInventory);
        yield return GemsInventoryComponent.View().Pinned(Across(1440), 0, -BarMiddle).As(out GemsInventory);
        yield return GoldBarsInventoryComponent.View().Pinned(Across(1765), 0, -BarMiddle).As(out GoldBarsInventory);
    }

    /// <summary>The top edge's point that lies <paramref name="x"/> pixels from the left of a 16:9 screen.</summary>
    private static Vector2 Across(float x) => new(x / Camera.DesignSize.X, 1);

    private IEnumerable<Node> LeftRail()
    {
        yield return GrowGoalButtonController.View().As(out GrowGoalsButton);
        yield return AchievementButtonController.View().As(out AchievementButton);
        yield return HudButton.Slot("Crops Button", JarHudController.View().As(out CropsButton));
        yield return ItemDecorationButtonController.View().As(out ItemDecorationButton);
        yield return PlotUpgradesButtonController.View().As(out PlotUpgradesButton);
        yield return LocationButtonController.View(out LocationButton);
        yield return FriendsButtonController.View(out FriendsButton);
    }

    // The cup's clock is no wider than its button, and comes where the farm's VIP park reaches nearest the rail.
    private IEnumerable<Node> RightRail()
    {
        yield return DailyRewardButtonController.View(out DailyRewardButton);
        yield return SpecialOfferButtonController.View().As(out SpecialOfferButtonController);
        yield return Sale2xFirstPurchaseButtonController.View();
        yield return GoalTournamentJoinButtonController.View(out TournamentButton);
        yield return SubscriptionHomeController.View().As(out SubscriptionContainer);
        yield return DestinationEventDealsButtonController.View();
    }

    private IEnumerable<Node> BottomLeft()
    {
        yield return MenuButtonController
            .View(Badges.CardUpdateNotification)
            .As(out MenuButton)
            .As(out MenuButtonPlaceHolder);
        yield return HarvestButtonController.View().As(out HarvestButton);
        yield return FreeGemsController.View();
        yield return News.ButtonView();
        yield return new Node("Newsletter").Pinned(Align.Centre).With(NewsletterController = new());
        yield return AlbumButtonController.View();
        yield return AlbumButtonSmallContainer.View();
    }

    private IEnumerable<Node> BottomRight()
    {
        yield return PlantingButtonView();
    }
}
