/*
 * Points the tutorial's flat hand at the daily reward button with each given offset, waits until
 * it is fully opaque, and prints its ring's centre in design pixels beside the screen's faults. It
 * asserts nothing itself; the printed line is the result.
 */
namespace Verdanta.Journeys;

public sealed class ZzProbe
{
    [Theory]
    [InlineData(0.53f, 0.31f)]
    [InlineData(0.5f, 0.2f)]
    [InlineData(0.45f, 0.25f)]
    public void Probe(float x, float y)
    {
        using var player = Player.Start(Saves.Started);
        var (tutorial, hud) = (player.Scene.ControllerSettings.TutorialManager, player.Scene.LayoutReferences);
        var button = hud.DailyRewardButton;
        tutorial.MainContainer.SetActive(true);
        tutorial.GameplayModeHandAnchor = new HandModeType(HandMode.Flat, button).SetOffset(x, y);
        player.WaitUntil(() => tutorial.HandOpacity.Opacity >= 1);
        var ring = tutorial.HandTip.Named("Ring")!;
        Console.WriteLine(
            $"PROBE {x},{y} ring {player.Footprint(ring)!.Value.Centre * Camera.PixelsPerUnit} "
                + string.Join(" | ", player.WholeScreenFaults())
        );
    }
}
