/*
 * Checks short-lived visual effects by running them for a set time and reading positions, scales
 * and visibility. The time skip goes through the game's own manager, while the slide, the flyer
 * and the puff are built by hand and hung in a running scene, since they need its frames to move.
 */
namespace Verdanta.Journeys;

public sealed class SceneEffectJourneys
{
    [Fact]
    public void ATimeSkipNamesItsSpanAndClearsAway()
    {
        using var player = Player.Start(Saves.Started);
        // Halves round to the even number: 1.5 hours reads as 2 hours, 36 hours are 1.5 days and
        // read as 2, and 60 hours are 2.5 days and also read as 2.
        foreach (var (hours, text) in new[] { (1, "60 minutes"), (1.5, "2 hours"), (36, "2 days"), (60, "2 days") })
        {
            player.Get<PlayerStateManager>().AddSeconds(hours * 3600, TimestepReason.Boost);
            player.WaitFor(TextWith(text));
            player.Picture("farm-time-skip", after: 1.5);
            player.WaitUntil(() => TimeSkipComponent.Container is null);
            Assert.False(player.Sees(TextWith(text)));
        }
    }

    [Fact]
    public void ASlideEntersFromItsSideLeavesToTheLeftAndCompletesOnce()
    {
        using var player = Player.Start(Saves.Started);
        var slide = new SlideComponent
        {
            Slide = Kit.Box(400, 100).At(30, 0),
            AnimationType = SlideAnimationType.Move,
            Direction = SlideDirection.Right,
            Speed = 2,
        };
        new Node().Holding(slide.Slide).With(slide).Inactive().SetParent(player.Scene.Node);
        var completions = 0;

        slide.Show(() => completions += 10);
        Assert.Equal(600, slide.Slide.Position.X);
        player.Wait(0.1);
        // Showing the slide again in mid-flight replaces the first callback, so the count ends at
        // 1 rather than 10 or 11.
        slide.Show(() => completions++);
        player.Wait(0.3);
        Assert.Equal(30, slide.Slide.Position.X);

        player.Wait(3);
        Assert.Equal((-450, 1, false), (slide.Slide.Position.X, completions, slide.Node.IsActive));
    }

    [Fact]
    public void AShadowShrinksWithHeightAndAPuffSwitchesItselfOff()
    {
        using var player = Player.Start(Saves.Started);
        var flyer = new BaseFake3D { FakeShadow = new() };
        var puff = PuffAnimationComponent.View();
        player.Scene.Node.Holding(new Node().With(flyer), puff);
        puff.SetActive(true);

        // Height is added to the ground at 1, so 3 gives a Y of 4. The shadow halves at 3 and
        // stops at nothing by 7; a height below zero counts as zero, with a full shadow.
        foreach (var (height, y, shadow) in new[] { (3f, 4f, 0.5f), (7, 8, 0), (-2, 1, 1) })
        {
            flyer.DOMove(new(0, 1, height), 0.3f);
            player.Wait(0.5);
            Assert.Equal((y, shadow), (flyer.Node.WorldPosition.Y, flyer.FakeShadow.Scale.X));
        }
        Assert.False(puff.IsActive);
    }
}
