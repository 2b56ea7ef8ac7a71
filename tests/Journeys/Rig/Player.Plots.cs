namespace Verdanta.Journeys;

public sealed partial class Player
{
    private const int MostSwipes = 200;
    private const int PlotsInARow = 3;

    public PlotComponent Plot(int index) => Scene.Plots[index];

    /// <summary>One stroke that snakes over all the plots. It starts beside the first, so that it buys none.</summary>
    public void SwipeOverPlots()
    {
        Aim(Plot(0));
        var boxes = Scene
            .Plots.Chunk(PlotsInARow)
            .SelectMany((row, index) => index % 2 == 0 ? row : Enumerable.Reverse(row))
            .Select(plot => plot.Trigger.WorldBounds)
            .ToList();
        var start = boxes[0].Centre + new Vector2(0, boxes[0].Height * 0.55f);
        Stroke(0, [.. boxes.Select(box => box.Centre).Prepend(start).Select(Game.Camera.WorldToScreen)]);
    }

    /// <summary>Swipes again and again. While a popup or another scene hides the plots, it only waits.</summary>
    public void SwipeOverPlotsUntil(Func<bool> isDone)
    {
        for (var swipes = 0; !isDone(); swipes++)
        {
            if (swipes == MostSwipes)
                Fail($"{MostSwipes} swipes over the plots did not get there.");
            if (Get<StageManager>().GameScene is { } scene && CanTap(scene.Plots[0]) && !Game.Scenes.IsLoading)
                SwipeOverPlots();
            else
                Wait(0.5);
        }
    }

    /// <summary>Buys a locked plot, and picks the strain with this key.</summary>
    public void Plant(int plot, string strain)
    {
        Tap(Plot(plot));
        Tap(The<BusinessSelectionItem>(tile => tile.BusinessSetting?.Key == strain));
        WaitUntil(() => Plot(plot).IsUnlocked);
    }

    /// <summary>Enters the watering mode, holds a plot, and leaves the mode again.</summary>
    public void Water(int plot, double seconds = 0)
    {
        Tap("Water Button");
        Hold(Plot(plot), seconds);
        Tap("Water Button");
    }
}
