namespace Verdanta.Journeys;

public sealed class HudLayoutJourneys
{
    private static readonly Setup mEverything = Saves.Late.With(farm =>
    {
        farm.Metacurrency.Value = 30;
        farm.JarCropsCollectionUnlocked = true;
    });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(1680, 720)]
    public void WithEveryFeatureOnTheHudCoversNothingThatCanBeTapped(int width, int height)
    {
        using var player = Player.Start(mEverything);
        player.Game.Camera.ScreenSize = new(width, height);
        var hud = player.Scene.LayoutReferences;
        ShowTheRest(player, hud);
        player.Picture($"hud-everything-{width}x{height}");

        Node[] groups = [hud.HudTop, hud.HudTopLeft, hud.HudTopRight, hud.HudBottomLeft, hud.HudBottomRight];
        var widgets = groups
            .SelectMany(group => group.Children)
            .Select(widget => (widget.Name, Areas: player.Drawn(widget)))
            .Where(widget => widget.Areas.Count > 0)
            .ToList();
        var tappables = player
            .Scene.Node.FindAll<BoxCollider>()
            .Where(collider =>
                collider.IsRunning && !collider.Node.IsWithin(hud.Hud) && collider.Node.FindAbove<Drone>() is null
            )
            .Select(collider => (collider.Node.Parent!.Name, Areas: new List<Bounds> { collider.WorldBounds }))
            .ToList();
        var truck = hud.HarvestTrigger.Single(trigger => trigger.IsActiveInTree).Find<BoxCollider>()!;
        Assert.Contains(tappables, thing => thing.Areas[0] == truck.WorldBounds);
        Assert.Equal(9, tappables.Count(thing => thing.Name.StartsWith("Plot")));
        Assert.True(widgets.Count > 20, string.Join(", ", widgets.Select(widget => widget.Name)));

        var clashes = new List<string>();
        for (var i = 0; i < widgets.Count; i++)
        {
            foreach (var other in widgets.Skip(i + 1).Concat(tappables))
            {
                if (widgets[i].Areas.Exists(area => other.Areas.Exists(them => !area.Intersect(them).IsEmpty)))
                    clashes.Add($"{widgets[i].Name} and {other.Name}");
            }
        }
        var banner = ToastManager.Instance!.UnlockToastManager.Node;
        foreach (var widget in widgets.Where(widget => widget.Areas.Exists(area => Covers(player.Drawn(banner), area))))
            clashes.Add($"the banner and {widget.Name}");
        if (Covers(player.Drawn(banner), truck.WorldBounds))
            clashes.Add("the banner and the truck");
        // Past the level, the top bar's counters are spread evenly enough that none looks missing.
        var counters = hud
            .HudTop.Children.Select(widget => player.Drawn(widget))
            .Where(areas => areas.Count > 0)
            .Select(areas => (Left: areas.Min(area => area.Min.X), Right: areas.Max(area => area.Max.X)))
            .OrderBy(counter => counter.Left)
            .Skip(1)
            .ToList();
        Assert.Equal(5, counters.Count);
        var gaps = counters.Zip(counters.Skip(1), (left, right) => right.Left - left.Right).ToList();
        Assert.True(
            gaps.Max() <= 3 * gaps.Min(),
            $"At {width}x{height} the top bar's gaps are {string.Join(", ", gaps.Select(gap => $"{gap:0.00}"))}"
        );
        var toasts = Toasts(player);
        Assert.True(toasts.Count >= 2, $"{toasts.Count} toasts are shown");
        foreach (var widget in widgets.Where(widget => widget.Areas.Exists(area => Covers(toasts, area))))
            clashes.Add($"a toast and {widget.Name}");

        // The open shop stands right under the top bar on a wide screen, and its title must stay legible.
        player.Tap("Shop Button");
        Post(player, "In the shop");
        player.Picture($"shop-toasts-{width}x{height}");
        var shop = player.Scene.ControllerSettings.MenuManager.Node;
        var title = player.Drawn(shop.Named("Ribbon")!);
        Assert.NotEmpty(title);
        if (title.Exists(area => Covers(Toasts(player), area)))
            clashes.Add("a toast and the shop's title");
        Assert.True(clashes.Count == 0, $"At {width}x{height} these overlap: {string.Join(", ", clashes)}");
    }

    // The late farm has most features on by itself. What it lacks: an album for sale, something new behind every
    // badge, a goal reached, whose banner rises at the foot of the screen, and toasts, which are posted under a popup
    // and have to make room for the rails as it closes.
    private static void ShowTheRest(Player player, GameLayoutReferences hud)
    {
        player.Scene.ControllerSettings.PopupManager.QuitGamePopup.Show();
        player.Wait(0.5);
        Post(player, "On the farm", 0.2);
        player.Back();
        player.Wait(0.5);
        hud.Hud.Find<AlbumButtonController>(includeInactive: true)!.Container.SetActive(true);
        foreach (var badge in hud.Hud.Subtree().Where(node => node.Name == "Badge"))
            badge.SetActive(true);
        ToastManager.Instance!.UnlockToastManager.CreateToast(
            null,
            "[#GameScene.UnlockToast.GoalComplete]",
            "Pat the dogs"
        );
        player.Wait(1);
    }

    private static void Post(Player player, string where, double wait = 1)
    {
        for (var number = 1; number <= 3; number++)
            player.Scene.ShowLevelUpToast(Pictures.Get("icons/Gem"), $"{where}: {number} gems dug up.");
        player.Wait(wait);
    }

    private static List<Bounds> Toasts(Player player) =>
        [.. player.Find<ToastManager>().Node.FindAll<Toast>().SelectMany(toast => player.Drawn(toast.Node))];

    private static bool Covers(List<Bounds> areas, Bounds area) => areas.Exists(each => !each.Intersect(area).IsEmpty);
}
