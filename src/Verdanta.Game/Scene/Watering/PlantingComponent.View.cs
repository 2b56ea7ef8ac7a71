/*
 * Builds the node tree of a plot's watering panel and hands out references to its parts. View
 * makes the PlantingComponent and fills its fields, while PanelView and Price fill the
 * PlotPlantingData that is passed in. Both objects are thus ready once View returns, and the data
 * reaches the component through Unlocked.Container.
 */
namespace Verdanta.Scene;

public sealed partial class PlantingComponent
{
    public static Node View(PlotPlantingData data)
    {
        var planting = new PlantingComponent { MachineDropIcon = Pictures.Get("farm/PanelCog") };
        var view = new Node("Panel")
            .With(planting)
            .Holding(
                Sprite.Of("farm/PlotWatering").Skinned(SkinnedGameSpriteType.PlotPlanting),
                BatteryAnimationController.View().Offset(104, -44).Sorted(Layers.Signs).As(out planting.Battery),
                PanelView(data).Offset(0, 40).Sorted(Layers.Signs).As(out planting.PanelTransform),
                WaterDropAnimation.View().As(out planting.PlantDropPreset),
                MachinePartAnimation.View().As(out planting.MachineDropPreset)
            );
        // This must follow PanelView, which sets data.BlueDrop. The drop's first picture is kept
        // as WaterDropIcon, because OnActivate later writes either that or the cog into the same
        // sprite.
        planting.WaterDropIcon = (planting.PanelDropIcon = data.BlueDrop.Find<Sprite>()!).Picture;
        return view.As(out data.Unlocked.Container);
    }

    private static Node PanelView(PlotPlantingData data)
    {
        var view = Rig.Of("farm/WateringPanel").As(out Rig panel);
        (data.PinkDrop, data.BlueDrop, data.MaxLevelProgress) = (panel["pinkDrop"], panel["blueDrop"], panel["reach"]);
        data.MaxLevelProgress.SetActive(true);
        panel["count"].Holding(Title("", 28).As(out data.MaxLevelText));
        panel["level"]
            .Holding(
                Row(7, Title("[#Interface.Watering.Level]", LeastType), Title("", LeastType).As(out Label level))
                    .At(0, 1)
            );
        panel["coin"]
            .Holding(Icon("icons/Coin", 38).Skinned(SkinnedGameSpriteType.CoinIconInWatering).As(out Image coin));
        panel["price"]
            .Holding(
                Price(Colour.White, out var single).As(out data.Container1X),
                Price(Palette.Gold, out var most).As(out data.ContainerMax)
            );

        var unlocked = data.Unlocked;
        unlocked.LevelProgress = panel["fill"];
        unlocked.Level = [level];
        // The order is the single step first and the Max step second, matching Container1X and
        // ContainerMax above.
        unlocked.UpgradePrice = [single, most];
        unlocked.DisableImages = [coin];
        // The sprites are gathered once, here, so sprites added under the button or the drop later
        // are not greyed with the panel.
        unlocked.DisableSpriteRenderers = [.. panel["button"].FindAll<Sprite>(), .. data.BlueDrop.FindAll<Sprite>()];
        return view;
    }

    /// <summary>
    /// The same label comes back twice: as a node for the container field, and through the out
    /// parameter for setting its text.
    /// </summary>
    private static Node Price(Colour colour, out Label price) =>
        Title("", 28, colour).Sized(144, 42).At(0, 1).Localised().As(out price);
}
