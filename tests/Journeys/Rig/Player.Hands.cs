namespace Verdanta.Journeys;

public sealed partial class Player
{
    private const int FramesOfAStroke = 6;
    private const int MostWheelNotches = 200;

    // In design pixels a frame: a swaying or walking thing can be tapped, a popup that springs in cannot yet.
    private const float StillEnough = 8;

    /// <summary>Waits until the target is on screen, uncovered and about still, and clicks it.</summary>
    public void Tap(Target target) => Stroke(0, Aim(target));

    /// <summary>Clicks a point of the 1920 × 1080 design screen, whatever lies there.</summary>
    public void TapAt(float x, float y) => Stroke(0, FromDesign(x, y));

    /// <summary>Clicks a point of the world, whatever lies there.</summary>
    public void TapAt(Vector2 spot) => Stroke(0, Game.Camera.WorldToScreen(spot));

    /// <summary>The point of the world where a tap on the target lands now, to tap that place again later.</summary>
    public Vector2 PlaceOf(Target target) => Game.Camera.ScreenToWorld(Aim(target));

    /// <summary>A short stroke from left to right through a point of the world.</summary>
    public void SwipeAcross(Vector2 spot) =>
        Stroke(
            0,
            Game.Camera.WorldToScreen(spot - Vector2.UnitX / 2),
            Game.Camera.WorldToScreen(spot + Vector2.UnitX / 2)
        );

    public void Hold(Target target, double seconds) => Stroke(seconds, Aim(target));

    public void Hover(Target target)
    {
        Game.Input.Move(Aim(target));
        Frames(1);
    }

    /// <summary>Drags by design pixels, y down.</summary>
    public void Drag(Target target, float x, float y)
    {
        var from = Aim(target);
        Stroke(0, from, from + FromDesign(x, y) - FromDesign(0, 0));
    }

    /// <summary>Presses on the first target and moves over the others before letting go.</summary>
    public void Swipe(params Target[] targets) => Stroke(0, [.. targets.Select(Aim)]);

    /// <summary>Presses at a point of the design screen, then within one frame moves onto the target and lets go.</summary>
    public void FlickOnto(Target target, float fromX, float fromY)
    {
        var to = Aim(target);
        ReachPastDrones();
        Game.Input.Move(FromDesign(fromX, fromY));
        Game.Input.Press();
        Frames(1);
        Game.Input.Move(to);
        Game.Input.Release();
        Frames(2);
    }

    /// <summary>Turns the wheel over the target's list until the target can be tapped.</summary>
    public void ScrollTo(Target target)
    {
        ScrollView? list = null;
        Await(
            () =>
                (
                    list = Game
                        .Scenes.Root.Subtree()
                        .FirstOrDefault(node => node.IsActiveInTree && target.Matches(node))
                        ?.FindAbove<ScrollView>()
                )
                    is not null,
            Patience,
            () => $"No list holds {target}."
        );
        var item = list!.Node.Subtree().First(node => node.IsActiveInTree && target.Matches(node));
        Hover(list);
        for (var notch = 0; notch < MostWheelNotches && !list.Node.WorldRect.Contains(item.WorldRect.Centre); notch++)
        {
            var away = item.WorldRect.Centre - list.Node.WorldRect.Centre;
            Game.Input.Scroll(new(0, Math.Sign(list.Direction == Axis.X ? -away.X : away.Y)));
            Frames(3);
        }
        Aim(target);
    }

    public void Back() => Press(Key.Escape);

    public void Press(Key key)
    {
        Game.Input.Key(key);
        Frames(2);
    }

    /// <summary>Types into the field that has the keyboard.</summary>
    public void Type(string text)
    {
        if (!Game.Input.WantsText)
            Fail("No text field has the keyboard. Tap one first.");
        Game.Input.Type(text);
        Frames(2);
    }

    public void Paste(string text)
    {
        Game.Input.Clipboard = () => text;
        Press(Key.Paste);
    }

    private Vector2 FromDesign(float x, float y) =>
        Game.Camera.WorldToScreen(Game.Camera.Position + Camera.FromDesign(x, y));

    private Vector2 Aim(Target target)
    {
        (Node Node, Vector2 Point)? now = null;
        Await(HoldsStill, Patience, () => $"Cannot reach {target}: {Look().WhyOutOfReach(target)}.");
        return now!.Value.Point;

        bool HoldsStill()
        {
            var before = now;
            now = Look().Reach(target);
            return before is var (node, point)
                && now?.Node == node
                && Vector2.Distance(point, now.Value.Point) < StillEnough * Game.Camera.Density;
        }
    }

    private void Stroke(double holdSeconds, params Vector2[] points)
    {
        ReachPastDrones();
        Game.Input.Move(points[0]);
        Game.Input.Press();
        Frames(1);
        foreach (var (from, to) in points.Zip(points.Skip(1)))
        {
            for (var frame = 1f; frame <= FramesOfAStroke; frame++)
            {
                Game.Input.Move(Vector2.Lerp(from, to, frame / FramesOfAStroke));
                Frames(1);
            }
        }
        Frames((int)Math.Ceiling(holdSeconds / FrameSeconds));
        Game.Input.Release();
        Frames(2);
    }
}
