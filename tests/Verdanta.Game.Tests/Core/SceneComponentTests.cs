/*
 * Checks components that act on nodes of a running scene: pooled rows, tabs, shared hiding,
 * sorting, the camera, a celebration and strain icons. Tests build a small tree, usually attach it
 * through Shown, and then read the state of its nodes. Where a component works over time, Frame or
 * Play moves the game on before the result is read.
 */
namespace Verdanta.Tests.Core;

public sealed class SceneComponentTests : IDisposable
{
    private readonly TestGame mGame = new();

    private Node Scene => mGame.Runtime.Scenes.Active;

    public void Dispose()
    {
        // The game is disposed before its errors are read, so an error logged during shutdown also
        // fails the test.
        mGame.Dispose();
        Assert.Empty(mGame.Errors);
    }

    [Fact]
    public void APoolReusesItsRowsInOrderAndABatchShowsThemTogether()
    {
        var list = Shown(new Node().Holding(Title().As(out Label template)));
        var pooler = ComponentPooler.Create(mGame.Container, list, template);
        // The template itself serves as the first row, so three texts make three children and not
        // four.
        foreach (var text in "abc")
            pooler.CreateObject<Label>(row => row.Text = $"{text}");
        Assert.Equal("abc", Rows());

        pooler.ElementOrder = ComponentPooler.ElementOrders.Descending;
        // The batch starts again from the first row and keeps its rows out of sight until it is
        // disposed, which is why Rows is empty inside it.
        using (pooler.Batch())
        {
            Assert.Same(template, pooler.CreateObject<Label>(row => row.Text = "x"));
            pooler.CreateObject<Label>(row => row.Text = "y");
            Assert.Equal("", Rows());
        }
        // Descending order puts y before x. The third row is no longer shown but remains a child
        // for later use, so the count stays 3.
        Assert.Equal(("yx", 3), (Rows(), list.Children.Count));
        // The template has a Label and no Image, so asking for an Image gives null and does not
        // throw.
        Assert.Null(pooler.CreateObject<Image>());

        string Rows() => string.Concat(list.FindAll<Label>().Select(row => row.Text));
    }

    [Fact]
    public void TabsStartOnTheFirstEnabledOneAndFollowClicks()
    {
        TabItem[] items = [NewTab("Off", false), NewTab("Coins", true), NewTab("Gems", true)];
        var tabs = new TabsContainer { DoSorting = true };
        Shown(new Node().Sorted(null, 5).With(tabs).Holding(items.Select(item => item.Node)));
        // The disabled first tab is skipped. The container's own order is 5 and the selected tab
        // stands 10 above it, hence 15.
        Assert.Equal("Coins 15", Selected());

        items[2].Button!.Clicked!();
        Assert.Equal("Gems 15", Selected());
        // The tab that lost the selection falls back to order 5, and its button shrinks to 0.8.
        Assert.Equal((5, 0.8f), (items[1].Node.SortingOrder, items[1].Button!.Node.Scale.X));
        tabs.SetTab("Unknown");
        Assert.Equal("Gems 15", Selected());
        // An unknown tag changes nothing, but the tag of a disabled tab closes the open page and
        // opens none.
        tabs.SetTab("Off");
        Assert.Equal("", Selected());

        // Joins the pages that are active, so two pages open at once would show up as a longer
        // text.
        string Selected() =>
            string.Concat(
                items.Where(item => item.Container!.IsActive).Select(item => $"{item.Tag} {item.Node.SortingOrder}")
            );

        static TabItem NewTab(string tag, bool isEnabled) =>
            new Node()
                .Holding(TapArea(null).As(out Button button), new Node().As(out var page))
                .Add(
                    new TabItem
                    {
                        Tag = tag,
                        IsEnabled = isEnabled,
                        Button = button,
                        Container = page,
                    }
                );
    }

    // A controller that switches its button while it is put away is heard only once the container lets go.
    [Fact]
    public void OnlyWhatWasHiddenIsShownAgainAsItsOwnSwitchThenSays()
    {
        Node[] nodes = [new(), new Node().Inactive(), new(), new Node().Inactive()];
        // Add holds only nodes that were visible, while KeepHidden holds its node even if it was
        // already off. So nodes[1] may appear at once when switched on, and nodes[3] must wait for
        // the release.
        var hidden = new ComponentVisibilityContainer().Add(nodes[..3]).KeepHidden(nodes[3]);
        nodes[0].SetActive(false);
        nodes[0].SetActive(true);
        nodes[1].SetActive(true);
        nodes[2].SetActive(false);
        nodes[3].SetActive(true);
        Assert.Equal([false, true, false, false], nodes.Select(node => node.IsActive));
        hidden.Release();
        // The last switch made during the hold decides: nodes[0] went off and on and returns,
        // nodes[2] went off and stays away.
        Assert.Equal([true, true, false, true], nodes.Select(node => node.IsActive));
    }

    [Fact]
    public void SortersFollowHeightAndUndoWhatTheyChange()
    {
        var walker = Shown(
            new Node().At(0, 1.25f).With(new IsometricSorterSpriteRenderer { SortingOrderOffset = 100 })
        );
        // Height lowers the order by 20 for each unit: 100 - 1.25 * 20 = 75. After the move below,
        // 100 - 0.375 * 20 = 92.5, which comes out as 92.
        Assert.Equal(75, walker.SortingOrder);
        walker.At(0, 0.375f);
        mGame.Frame();
        Assert.Equal(92, walker.SortingOrder);

        var truck = Shown(Sprite.Of("icons/Coin").Sorted("Farm", 3).Holding(Sprite.Of("icons/Gem").As(out var load)));
        var offset = truck.Add<SortingGroupOffset>();
        var layers = truck.Add<SortingGroupContainer>();
        offset.Offset = 10;
        // A new offset replaces the old one: 3 + 2 = 5, and not 15.
        offset.Offset = 2;
        layers.SwitchToLayer(new() { ["Farm"] = "Hud" });
        // This second switch has no effect while the first is in force. The layer stays Hud, and
        // one RestoreLayer leads back to Farm.
        layers.SwitchToLayer(new() { ["Hud"] = "Popup" });
        Assert.Equal(("Hud", 5), (load.EffectiveSortingLayer, load.EffectiveSortingOrder));
        layers.RestoreLayer();
        Assert.Equal("Farm", load.EffectiveSortingLayer);
        layers.SwitchToLayer(new() { ["Farm"] = "Hud" }, order: -1);
        Assert.Equal(("Hud", -1, -1), (load.EffectiveSortingLayer, load.EffectiveSortingOrder, truck.SortingOrder));
        layers.RestoreLayer();
        // Restoring brings back 5, the order with its offset, and not the 3 the truck was built
        // with.
        Assert.Equal(("Farm", 5, 5), (load.EffectiveSortingLayer, load.EffectiveSortingOrder, truck.SortingOrder));
    }

    [Theory]
    [InlineData(1920, 1080, 2.88)]
    [InlineData(1024, 768, 3.84)]
    [InlineData(2520, 1080, 2.88)]
    [InlineData(2000, 1000, 3.11)]
    public void TheCameraNeverCropsTheDesignArea(int width, int height, double viewSize)
    {
        Scene.Called("Game").Add<CameraResizer>();
        Camera.Main.ScreenSize = new(width, height);
        mGame.Frame();

        // ViewSize is half the height of the view. At 1024 by 768, 3.84 gives a height of 7.68 and
        // a width of 7.68 * 4 / 3 = 10.24, so the narrow screen gains height to keep the full
        // width. The limits below lie just under 10.24 and 5.76 to allow for float rounding.
        Assert.Equal(viewSize, Camera.Main.ViewSize, 2);
        Assert.True(Camera.Main.View.Size is { X: > 10.239f, Y: > 5.759f });
    }

    [Fact]
    public void ABundlesCelebrationFadesItsRewardInCallsBackAndGoes()
    {
        mGame.Runtime.DrawList.SortingLayers = Layers.BackToFront;
        var calls = 0;
        GemBundlePurchasedAnimationComponent.Show(
            "Bumper Crop",
            Icon("icons/GemLarge", 256).Set((Image image) => image.Alpha = 0.5f),
            () => calls++
        );
        var reward = Scene.Find<GemBundlePurchasedAnimationComponent>()!.RewardContainer.Find<Image>()!;
        Assert.Equal(0, reward.Alpha);

        mGame.Play(1.5);
        // The reward was handed over at half opacity, and the fade must end at that value and not
        // at 1.
        Assert.Equal((0.5f, 0), (reward.Alpha, calls));
        mGame.Play(1.5);
        Assert.Equal((true, 1), (reward.IsDestroyed, calls));
    }

    [Fact]
    public void AStrainsIconReplacesItsOnePlaceholder()
    {
        Shown(Icon((Picture?)null, 128)).As(out Image image);
        var assets = mGame.Get<AssetResources>();
        // Two icons are made for the same image in turn; the second must take over the placeholder
        // left by the first, so only one inactive child may remain.
        foreach (var strain in mGame.Settings.DefaultLocationSettings.Businesses.Take(2))
        {
            StrainIcon.Create(mGame.Container, assets, image).LoadIcon(strain);
            Assert.Equal((strain.IconSprite, true), (image.Picture, image.Enabled));
        }
        Assert.False(Assert.Single(image.Node.Children).IsActive);
    }

    private Node Shown(Node node)
    {
        node.SetParent(Scene);
        return node;
    }
}
