namespace Verdanta.Tutorial;

public sealed partial class TutorialManager
{
    public static Node View()
    {
        var manager = new TutorialManager();
        return Canvas
            .Of(
                "Tutorial",
                Layers.Tutorial,
                Group(
                        "Overlay",
                        Row(0).Called("Bottom Left").Docked(Align.BottomLeft).As(out manager.BottomLeftContainer),
                        manager.HandView()
                    )
                    .As(out manager.MainContainer)
            )
            .With(manager);
    }

    // Every shape has its finger tip on the hand's own place. The flat one turns about its wrist.
    private Node HandView() =>
        new Node("Hand") { IgnoresPointer = true }
            .With(HandOpacity = new())
            .Holding(
                Rig.Of("tutorial/TapRing", 1.3f),
                HandAnimator
                    .View("HandFlat", HandAnimator.AnimationType.Point, new(-170, 0))
                    .At(170, 0)
                    .As(out HandFlat),
                HandAnimator.View("HandStraight", HandAnimator.AnimationType.Jump, default).As(out HandStraight),
                HandAnimator.View("HandSwipe", HandAnimator.AnimationType.Swipe, new(0, 120)).As(out HandSwipe)
            )
            .Inactive()
            .As(out Hand);
}
