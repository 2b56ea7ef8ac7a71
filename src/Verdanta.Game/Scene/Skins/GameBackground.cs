namespace Verdanta.Scene;

/// <summary>Everything that stands at a location apart from the scene's own plots: the landscape, the truck and the boost triggers.</summary>
public class GameBackground : BaseComponent
{
    /// <summary>Plots of its own, which stand in for the scene's.</summary>
    public PlotComponent[] Plots = [];
    public HarvestVehicle Vehicle = null!;

    public bool HasPlots => Plots.Length > 0;

    /// <summary>The background of a visited location: the stall and a stage or a turntable in the skin's pictures, and its own scenery.</summary>
    public static Node View(GameSkin skin, params IEnumerable<Node> scenery) =>
        new Node("Background")
            .Holding(
                HarvestVehicle
                    .View(skin.PictureOf("Truck"), skin.PictureOf("TruckStop"))
                    .StandingAt(1545, 1058)
                    .As(out HarvestVehicle vehicle)
            )
            .With(new GameBackground { Vehicle = vehicle })
            .Holding(Sprite.Of(skin.PictureOf("Backdrop")))
            .Holding(LongBoostComponent.View(skin.PictureOf("LightsSign"), skin).StandingAt(1590, 226))
            .Holding(scenery)
            .Holding(skin.RigOf("Stall").StandingAt(1590, 440))
            .Holding(
                skin.FindSprite("Turntable") is null
                    ? ShortBoostComponent.View(skin)
                    : TurntableBoostComponent.View(skin)
            );
}
