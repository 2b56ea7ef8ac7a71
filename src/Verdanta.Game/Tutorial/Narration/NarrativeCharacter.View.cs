namespace Verdanta.Tutorial;

public sealed partial class NarrativeCharacter
{
    private const float FigureWidth = 580;

    /// <summary>How large a figure stands beside a popup, for its own size.</summary>
    private const float SmallFigure = 0.55f;

    /// <summary>How much smaller a figure may stand beside a popup whose words or buttons it would lie on, at most.</summary>
    private const float LeastFigure = 0.4f;

    private const float FigureStep = 0.05f;

    private const float BubbleSide = 24;
    private const float BubbleMiddle = 160;
    private const float BubbleWidth = 716;
    private const float BubbleHeight = 270;

    /// <summary>The figure stands in a lower corner of the screen, with the bubble on its inner side.</summary>
    public Node View(string direction)
    {
        var isLeft = direction == Left;
        var (corner, inward) = isLeft ? (Align.BottomLeft, 1) : (Align.BottomRight, -1);
        Slide = new()
        {
            AnimationType = SlideAnimationType.Move,
            Direction = isLeft ? SlideDirection.Left : SlideDirection.Right,
            Easing = Ease.OutBack,
            AutoHide = false,
        };
        var figure = Box(FigureWidth, 0, new Node("Figure").At(0, -14).As(out CharacterContainer));
        mInward = inward;
        var group = Group(
                direction,
                figure.Called($"Character {direction}").Docked(corner).With(Slide).As(out Slide.Slide),
                BubblePlace(isLeft ? Align.Left : Align.Right, inward)
                    .Pinned(corner, inward * (FigureWidth + BubbleSide), BubbleMiddle)
            )
            .Inactive()
            .As(out Container);
        mFigureAtRest = Slide.Slide.Position;
        return group;
    }

    /// <summary>Where the bubble stands, and how large: the bubble itself springs anew inside it at each line.</summary>
    private Node BubblePlace(Vector2 side, int inward)
    {
        var place = new Node("Speech Place").Sized(BubbleWidth, BubbleHeight).Holding(Bubble(side, inward));
        place.Pivot = side;
        return place.As(out mBubblePlace);
    }

    private Node Bubble(Vector2 side, int inward)
    {
        var name = Row(0, Title("", 38).Localised().As(out TextSpeaker))
            .Padded(new(34, 0, 34, 14))
            .Tall(76)
            .Backed($"Button{Tone.Green}", new(30, 30, 30, 40));
        var bubble = Box(
            BubbleWidth,
            BubbleHeight,
            Icon("ui/BubbleTail", 60)
                .Pinned(side, inward * -TailReach, 20)
                .Scaled(inward, 1)
                .Turned(inward * -90)
                .As(out mTail),
            Body("", size: 40).Called("Line").Localised().Filling(new(44, 40, 44, 50)).As(out TextDescription),
            name.Docked(side with { Y = 1 }, inward * 36, 42).As(out mNameTag),
            Idle.Around(
                    Icon($"ui/Round{Tone.Gold}", 68).Holding(Icon("icons/ArrowRight", 38).At(0, 2)),
                    "scale 1 1.14 1"
                )
                .Pinned(Align.BottomRight, -60, 12)
                .As(out mNextMark)
        );
        bubble.Called("Speech").InBubble().Filling().Pivot = side;
        return bubble.With(ContainerSpeech = new()).With(new Entrance()).Inactive();
    }
}
