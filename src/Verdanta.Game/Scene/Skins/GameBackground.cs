namespace Verdanta.Scene;

/// <summary>Everything that stands at a location apart from the scene's own plots: the landscape, the truck and the boost triggers.</summary>
public class GameBackground : BaseComponent
{
    /// <summary>Plots of its own, which stand in for the scene's.</summary>
    public PlotComponent[] Plots = [];

    public bool HasPlots => Plots.Length > 0;

    /// <summary>The background of a visited location: what every location has, in the skin's pictures, and its own scenery.</summary>
    public static Node View(GameSkin skin, params IEnumerable<Node> scenery) =>
        new Node("Background")
            .With(new GameBackground())
            .Holding(Sprite.Of(skin.PictureOf("Backdrop")))
            .Holding(scenery)
            .Holding(Fixtures(skin));

    /// <summary>What no decoration replaces.</summary>
    protected static IEnumerable<Node> Fixtures(GameSkin skin)
    {
        yield return skin.RigOf("Stall").StandingAt(1590, 440);
    }
}
