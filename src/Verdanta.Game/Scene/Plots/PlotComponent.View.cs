namespace Verdanta.Scene;

// The pivot is the middle of the soil. Signs and bars lie on a layer of their own, since a tall plant reaches the bed
// behind it.
public sealed partial class PlotComponent
{
    private const float GrooveY = 42;

    // Warm enough to show on pale sand as well as on dark floors.
    private static readonly Colour mMarkerTint = Colour.Hex(0xFFB12E);

    public static Node View()
    {
        var plot = new PlotComponent();
        var (face, locked, unlocked) = (plot.GameplayData, plot.Locked, plot.Unlocked);
        return new Node("Plot")
            .With(plot)
            .Holding(
                PlotColliderComponent.View(),
                MarkerView(),
                Sprite
                    .Of("farm/PlotFallow")
                    .With(
                        new SkinnedGameSprite { SkinSprite = SkinnedGameSpriteType.ByName, SpriteName = "PlotFallow" }
                    )
                    .As(out locked.Bed),
                Sprite.Of("farm/Plot").Skinned(SkinnedGameSpriteType.PlotGameplay).As(out plot.DefaultPlotBackground),
                new Node("Watering")
                    .Holding(PlantingComponent.View(plot.PlantingData))
                    .As(out plot.PlantingData.Container),
                new Node("Strain").As(out unlocked.Container),
                new Node("Gameplay")
                    .Holding(
                        plot.PriceSignView(),
                        new Node("Signs")
                            .Sorted(Layers.Signs)
                            .Holding(plot.ProfitView(), plot.UpgradeView())
                            .As(out unlocked.Signs),
                        LoadView().As(out plot.LoadContainer)
                    )
                    .As(out face.Container),
                CelebrationView().As(out plot.Celebration)
            )
            .Inactive();
    }

    /// <summary>A glow about the bed that somebody turns on to point the plots out. It is the plot's second child.</summary>
    private static Node MarkerView() =>
        new Node("Marker")
            .Holding(
                Sprite.Of("effects/Glow").Set((Sprite glow) => glow.Tint = mMarkerTint).Scaled(1.9f, 1.3f),
                Sprite.Of("effects/Glow").Set((Sprite glow) => glow.Tint = mMarkerTint).Scaled(1.5f, 1)
            )
            .With(new PlotMarker())
            .Inactive();

    private static Node CelebrationView() =>
        new Node("Celebration")
            .Offset(0, -50)
            .Sorted(Layers.Trail)
            .With(
                new Particles
                {
                    Pictures =
                    [
                        Pictures.Get("effects/Leaf"),
                        Pictures.Get("effects/Sparkle"),
                        Pictures.Get("icons/Star"),
                    ],
                    Area = new(120, 30),
                    Seconds = (0.6, 1.1),
                    Speed = (260, 560),
                    Direction = (35, 145),
                    Size = (0.25, 0.45),
                    Spin = (-300, 300),
                    Gravity = 900,
                }
            );

    private Node PriceSignView()
    {
        var view = Rig.Of("farm/PriceSign").As(out Rig sign);
        sign["icon"].Holding(Icon("icons/Coin", 50).Skinned(SkinnedGameSpriteType.CoinIcon));
        sign["label"].Holding(Title("", 36).Localised().Sized(132, 52).As(out Locked.UnlockPrice));
        (Locked.Unlockable, Locked.OutOfReach) = (sign["ready"], sign["locked"]);
        HideWhenHarvest = [view];
        return new Node("Locked").Holding(view).As(out Locked.Container);
    }

    // The growing bar covers a full one, which so shows by itself when the batch is ripe or too quick to follow.
    private Node ProfitView()
    {
        var growing = Rig.Of("farm/PlotGroove")
            .Offset(0, GrooveY)
            .As(out Rig groove)
            .As(out Unlocked.ProfitProgressContainer);
        Unlocked.ProfitProgress = groove["fill"];
        return new Node("Profit")
            .Holding(
                Rig.Of("farm/PlotGroove").Offset(0, GrooveY),
                growing,
                Canvas
                    .InWorld(Title("", 30, Palette.Gold).Sized(200, 44).As(out Unlocked.ProfitText))
                    .Offset(0, GrooveY - 1),
                CollectibleCoinComponent.View().Offset(96, -46).As(out Unlocked.ProfitCoin)
            )
            .As(out Unlocked.UIContainer);
    }

    // Only looks like a button: the touch reaches the plot under it.
    private Node UpgradeView() =>
        Canvas
            .InWorld(
                Column(
                    0,
                    Row(
                        6,
                        Icon("icons/Multiplier", 64),
                        Title("1x", 52, Palette.Gold).As(out Unlocked.PlotUpgradeMultiplierText)
                    ),
                    TextButton(Tone.Gold, "[#Interface.PlotMultiplier.Upgrade]", null, 210, 76)
                        .As(out Unlocked.UpgradeButtonText)
                )
            )
            .Called("Upgrade")
            .Offset(0, -62)
            .As(out Unlocked.UpgradeContainer);
}
