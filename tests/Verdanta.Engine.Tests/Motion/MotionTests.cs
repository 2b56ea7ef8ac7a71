/*
 * Runs tweens, clips and rigs on a stepped clock and checks where nodes stand at chosen moments.
 * Times are mostly multiples of 1/64 s, the default frame, so linear moves land on exact values.
 * Tweens are reached through static calls, which act on the game that the base class has entered.
 */
namespace Verdanta.Engine.Tests;

public sealed class MotionTests : EngineTest
{
    private const string Figure = """
        <svg xmlns="http://www.w3.org/2000/svg" width="100" height="100" viewBox="0 0 100 100" data-pivot="50 100">
          <g fill="#f00">
            <rect x="40" y="40" width="20" height="60"/>
            <g id="arm" data-pivot="60 50" data-idle="turn 0 90 2">
              <rect x="60" y="45" width="40" height="10"/>
              <g id="glove" data-pivot="100 50" display="none"/>
            </g>
          </g>
        </svg>
        """;

    [Fact]
    public void ASequenceRunsItsStepsInOrderFromTheValuesEachFinds()
    {
        var node = Show(new Node());
        List<float> seen = [];
        Tween
            .Sequence()
            .Append(node.MoveToX(10, 1).Eased(Ease.Linear))
            .Join(node.ScaleTo(3, 0.5))
            .Call(() => seen.Add(node.Position.X))
            .Wait(1)
            .Append(Tween.Sequence().Append(node.MoveToX(20, 1).Eased(Ease.Linear)))
            .WithId("walk")
            .OnComplete(() => seen.Add(node.Position.X));

        Run(2.5);
        // The nested move starts at 2 s from the 10 that it finds, so half a second later it is at
        // 15; had it started from the 0 at building time, it would be at 10.
        Assert.Equal((15, 3), (node.Position.X, node.Scale.X));
        // Completing on kill carries the node to 20 before OnComplete reads it.
        Tweens.Kill("walk", complete: true);

        Assert.Equal([10, 20], seen);
        Assert.False(Tweens.Exists("walk"));
    }

    [Theory]
    [InlineData(LoopKind.Restart, 2.5f, 2)]
    [InlineData(LoopKind.Yoyo, 7.5f, 1)]
    public void LoopsRestartOrTurnBack(LoopKind kind, float expected, int calls)
    {
        var (node, called) = (Show(new Node()), 0);
        // After 1.25 s the second pass is a quarter done: Restart calls again and stands at 2.5,
        // while Yoyo runs back from 10 to 7.5 without repeating the call at its start.
        Tween.Sequence().Call(() => called++).Append(node.MoveToX(10, 1).Eased(Ease.Linear)).Loops(Tween.Endless, kind);

        Run(1.25);

        Assert.Equal((expected, calls), (node.Position.X, called));
    }

    [Fact]
    public void KilledPausedAndOrphanedTweensStop()
    {
        // The callbacks add 1, 10 and 100, so a wrong total tells which tween ran on.
        var (node, doomed, completed) = (Show(new Node()), Show(new Node()), 0);
        var paused = node.MoveToX(1, 1).OnComplete(() => completed++).Pause();
        doomed.MoveToX(1, 1).OnComplete(() => completed += 10);
        Tween.Sequence().Call(() => Tweens.Kill("self")).Call(() => completed += 100).WithId("self");
        doomed.Destroy();

        Run(2);
        Assert.Equal(0, completed);
        paused.Play();
        Run(2);
        Assert.Equal(1, completed);
    }

    // A step of a sequence is under way from its start to its end; a clip, until its last change of place.
    [Theory]
    [InlineData(0.5, false, false)]
    [InlineData(1.5, true, true)]
    [InlineData(2.5, false, true)]
    [InlineData(3.5, false, false)]
    public void WhatIsCarriedIsWhatAMoveOrAClipIsTakingAcrossNow(double after, bool isTweened, bool isClipped)
    {
        var (walker, faller) = (Show(new Node("walker")), new Node("faller"));
        var parachute = new Node().Holding(faller);
        var fall = new Clip("Fall", 4)
            .Key("faller", Channel.Y, (1, 10), (3, 0))
            .Key("faller", Channel.ScaleY, (0, 1), (4, 2));
        Show(parachute.With(new Animator { Clips = [fall] }));
        // The move lasts from 1 s to 2 s and the joined scaling until 4 s, so at 2.5 s the walker
        // is still tweened but no longer carried. The clip likewise moves the faller only between
        // its keys at 1 s and 3 s, though it scales until 4 s.
        Tween.Sequence().Wait(1).Append(walker.MoveToX(10, 1)).Join(walker.ScaleTo(2, 3)).Wait(1);

        Run(after);

        Assert.Equal(isTweened, Tweens.Carrying().Contains(walker));
        Assert.Equal(isClipped, parachute.Get<Animator>()!.Carrying.Contains(faller));
    }

    [Fact]
    public void AClipRaisesEachEventOnceAndGivesItsPoseBack()
    {
        var (lid, listener) = (new Node("lid").At(0, 5), new Listener());
        var open = new Clip("Open", 1).Key("lid", Channel.Y, (0, 0), (1, 40)).Event(1, nameof(Listener.OnOpened));
        var animator = new Animator
        {
            Clips = [new Clip("Shut"), open],
            Transitions = [new("Open", "Open", From: "Shut")],
        };
        Show(new Node().With(animator).With(listener).Holding(lid));

        animator.SetTrigger("Open");
        Run(0.5);
        animator.JumpToEnd();
        Run(2);
        // The clip's 40 is added to the lid's own 5, and neither the jump nor the frames after it
        // raise the event twice.
        Assert.Equal((45, 1), (lid.Position.Y, listener.Calls));

        animator.Node.SetActive(false);
        animator.Node.SetActive(true);
        // Switching the node off and on restores the lid's own place and starts again at the first
        // clip.
        Assert.Equal((5, "Shut"), (lid.Position.Y, animator.Current?.Name));
    }

    [Fact]
    public void AClipWithoutTheEventThatLogicWaitsForIsAnError()
    {
        Show(new Node().With(new Animator { Clips = [new Clip("Open", 1)] }).With(new Listener()));

        // Taking the errors also clears them; left in the log, this one would fail the test in
        // Dispose.
        Assert.Contains("OnOpened", Assert.Single(TakeErrors()));
    }

    [Fact]
    public void ARigsPiecesAreNodesAtTheirPivotsThatIdleAndSurviveCloning()
    {
        var rig = Show(Rig.Of(new VectorPicture("Figure", Figure), pixelsPerUnit: 1).Clone()).Get<Rig>()!;
        // The glove's pivot (100, 50) lies 50 right of and 50 above the figure's pivot (50, 100),
        // since y points down in the drawing and up in the world.
        Assert.Equal(new Vector2(50, 50), rig["glove"].WorldPosition);
        Assert.False(rig["glove"].IsActive);

        rig.IsFlipped = true;
        Run(1);

        // Mirrored, the arm's pivot is at (-10, 50); turned by 90 degrees after 1 s, the arm holds
        // the glove 40 above it.
        Assert.True(Vector2.Distance(new(-10, 90), rig["glove"].WorldPosition) < 0.01);
        // The arm's 40 × 10 rectangle gives a picture 4 larger each way.
        Assert.Equal(new Vector2(44, 14), rig["arm"].Find<Sprite>()!.Picture!.Size);
    }

    private sealed class Listener : Component
    {
        public int Calls { get; private set; }

        [ClipEvent]
        public void OnOpened() => Calls++;
    }
}
