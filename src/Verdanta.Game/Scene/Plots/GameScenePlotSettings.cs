namespace Verdanta.Scene;

/// <summary>Where the scene's plots stand, and what they and their buds are made from.</summary>
public sealed class GameScenePlotSettings
{
    private const int Side = 3;

    public Node PlotsContainer = null!;

    /// <summary>In plot order: row by row, from the upper left.</summary>
    public Node[] PlotsPlaceHolders = [];

    public PlotComponent PlotPreset { get; } = PlotComponent.View().Get<PlotComponent>()!;
    public Clip BudCollectAnimation { get; } = Verdanta.Scene.BudCollectAnimation.Leap();
    public Node BudSmokeParticle { get; } = Verdanta.Scene.BudCollectAnimation.SmokeView();

    public Node View()
    {
        PlotsPlaceHolders = [.. Enumerable.Range(0, Side * Side).Select(Place)];
        return new Node("Plots").Holding(PlotsPlaceHolders).As(out PlotsContainer);
    }

    private static Node Place(int index) =>
        new Node($"Place {index}")
            .With(new PlotContainer { PlotIndex = index })
            .StandingAt(680 + 280 * (index % Side), 385 + 225 * (index / Side));
}
