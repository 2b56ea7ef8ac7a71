namespace Verdanta.Tutorial;

// The pointing hand. It follows the anchor of the current interface mode, unless somebody has borrowed it.
public sealed partial class TutorialManager
{
    private const float HandFadeSeconds = 0.3f;
    private const float SamePlace = 0.001f;

    /// <summary>
    /// World units in one unit of a hand's offset. Offsets are counted in hundreds of layout pixels, the measure in which
    /// every distance around a pointing hand is thought out.
    /// </summary>
    private const float OffsetUnit = 100 / Camera.PixelsPerUnit;

    /// <summary>How far from the tip any part of the glove reaches, in the hand's pixels.</summary>
    private const float GloveReach = 150;

    private const int RingPoints = 16;

    /// <summary>How much worse a point of ink over a word is than one off the screen.</summary>
    private const int HiddenWord = 4;

    /// <summary>How far back along the finger the glove may be drawn from the place touched, and in what steps, in pixels.</summary>
    private const float FurthestBack = 96;

    private const float BackStep = 12;

    /// <summary>How far from any word the glove's ink keeps, in the hand's pixels.</summary>
    private const float WordMargin = 8;

    /// <summary>How far the hand leans to either side of where it is turned when it has to, in degrees.</summary>
    private const float Lean = 35;

    /// <summary>The poses the hand tries, in order: as drawn, with its other face, and leaning.</summary>
    private static readonly (float Face, float Lean)[] mPoses =
    [
        (1, 0),
        (-1, 0),
        (1, Lean),
        (-1, -Lean),
        (1, -Lean),
        (-1, Lean),
        (1, 2 * Lean),
        (-1, -2 * Lean),
    ];

    /// <summary>
    /// Where the glove's opaque lines lie, in the hand's pixels from the tip, with the palm to the right: the finger and
    /// the outline of the palm and of the cuff, which are see-through inside.
    /// </summary>
    private static readonly Vector2[] mGloveInk =
    [
        .. Spread(new(-9, 0), new(9, 44), 8, isFilled: true),
        .. Spread(new(-31, 44), new(63, 108), 10, isFilled: false),
        .. Spread(new(-4, 103), new(57, 126), 10, isFilled: false),
    ];

    /// <summary>The ring's edge, which stays where the tip touches while the glove taps.</summary>
    private static readonly Vector2[] mRingInk =
    [
        .. Enumerable
            .Range(0, RingPoints)
            .SelectMany(
                i => new[] { RingRadius, RingRadius * 0.7f },
                (i, radius) =>
                    radius * new Vector2(MathF.Cos(i * MathF.Tau / RingPoints), MathF.Sin(i * MathF.Tau / RingPoints))
            ),
    ];

    public Node Hand = null!;

    /// <summary>Where the finger tip touches.</summary>
    public Node HandTip = null!;

    /// <summary>The glove and its ring, drawn at the tip or a little back from it.</summary>
    private Node mGlove = null!;
    public Node HandFlat = null!;
    public Node HandStraight = null!;
    public Node HandSwipe = null!;
    public OpacityContainer HandOpacity = null!;

    private readonly List<SelfDisposableLock> GameInterfaceChangedLocks = [];

    public HandModeType? GameplayModeHandAnchor { get; set; }
    public HandModeType? PlantingModeHandAnchor { get; set; }
    public HandModeType? MenuModeHandAnchor { get; set; }
    public HandModeType? LastAttachedAnchor { get; private set; }

    private bool IsHandBorrowed => GameInterfaceChangedLocks.Count > 0;

    /// <summary>Keeps the hand on an element until the result is disposed. The offset is in hundreds of pixels.</summary>
    public IDisposable ShowHand(HandMode mode, Node element, Vector2? offset = null, float rotation = 0)
    {
        Hand.Rotation = rotation;
        SetHandShape(mode);
        SetHandOpacity(1);
        BottomLeftContainer.SetActive(false);
        Hand.SetActive(true);
        MainContainer.SetActive(true);

        var placing = StartRoutine(KeepHandOn(element, offset ?? default));
        var taken = new SelfDisposableLock();
        taken.DisposeCallBack = () =>
        {
            placing.Stop();
            GameInterfaceChangedLocks.Remove(taken);
        };
        GameInterfaceChangedLocks.Add(taken);
        return taken;
    }

    public void HideHand()
    {
        SetHandOpacity(0);
        GameplayModeHandAnchor = PlantingModeHandAnchor = MenuModeHandAnchor = null;
    }

    private void FollowAnchor(GameInterfaceType mode)
    {
        var anchor = mode switch
        {
            GameInterfaceType.Gameplay => GameplayModeHandAnchor,
            GameInterfaceType.Planting => PlantingModeHandAnchor,
            GameInterfaceType.Menu => MenuModeHandAnchor,
            _ => null,
        };
        var target = anchor?.Evaluate();
        if (anchor is null || !target.Exists())
        {
            LastAttachedAnchor = null;
            InternalHideHand();
            return;
        }

        var position = target.WorldPosition + anchor.Offset * OffsetUnit;
        if (anchor.VisibilityCheck?.Invoke() == false)
            InternalHideHand();
        else if (!Hand.IsActive || Vector2.Distance(Hand.WorldPosition, position) > SamePlace)
        {
            SetHandShape(anchor.Mode);
            InternalShowHand(position, anchor.Rotation);
            anchor.ActivateCallBack?.Invoke(anchor);
        }
        LastAttachedAnchor = anchor;
    }

    private void InternalShowHand(Vector2 position, float rotation)
    {
        Hand.Rotation = rotation;
        PlaceHand(position);
        // A new anchor may follow HideHand before the hand was ever deactivated.
        if (Hand.IsActive && HandOpacity.Opacity > 0)
            return;
        SetHandOpacity(0);
        Hand.SetActive(true);
        HandOpacity.DOOpacity(1, HandFadeSeconds);
    }

    private void InternalHideHand() => Hand.SetActive(false);

    private IEnumerator<WaitFor> KeepHandOn(Node element, Vector2 offset)
    {
        while (element.Exists())
        {
            PlaceHand(element.WorldPosition + offset * OffsetUnit);
            yield return WaitFor.EndOfFrame;
        }
    }

    // The palm lies to one side of the finger: the flat hand's to its left, the straight one's to its right. The hand
    // takes the first pose that leaves every word around it readable and keeps the glove on the screen: as drawn, with
    // its other face, which turns the palm over the finger's line, then leaning a little to either side; and, where no
    // pose will do, with the glove drawn a little further back along the finger. None of them moves the place touched.
    private void PlaceHand(Vector2 position)
    {
        Hand.WorldPosition = position;
        var palm =
            HandFlat.IsActive ? -1
            : HandStraight.IsActive ? 1
            : 0;
        var best = (Pose: mPoses[0], Back: 0f, Misses: int.MaxValue);
        if (palm != 0)
        {
            var words = WordsAround(HandTip);
            for (var back = 0f; back <= FurthestBack && best.Misses > 0; back += BackStep)
            {
                foreach (var pose in mPoses)
                {
                    Pose(pose, back);
                    var misses = Misses(palm, words);
                    if (misses < best.Misses)
                        best = (pose, back, misses);
                    if (misses == 0)
                        break;
                }
            }
        }
        Pose(best.Pose, best.Back);
    }

    private void Pose((float Face, float Lean) pose, float back)
    {
        (HandTip.Scale, HandTip.Rotation) = (new(pose.Face, 1), pose.Lean);
        mGlove.Position = new(0, back);
    }

    /// <summary>The places on screen where words are drawn within the glove's reach of the tip.</summary>
    private static List<Bounds> WordsAround(Node hand)
    {
        var tip = hand.WorldPosition;
        var reach = Vector2.Distance(tip, hand.ToWorld(new(GloveReach, 0)));
        var words = new List<Bounds>();
        foreach (var label in Runtime.Current.Scenes.Root.FindAll<Label>())
        {
            if (label.PlainText.Length == 0 || !label.IsRunning)
                continue;
            var area = label.TextArea.Transformed(label.Node.WorldMatrix);
            var nearest = Vector2.Clamp(tip, area.Min, area.Max);
            if (Vector2.Distance(nearest, tip) < reach)
                words.Add(area);
        }
        return words;
    }

    /// <summary>
    /// How many points of the glove's ink lie over words or off the screen in the hand's present pose, at rest and at
    /// the far end of its tap.
    /// </summary>
    private int Misses(int palm, List<Bounds> words)
    {
        var screen = Camera.Main.View;
        var margin = new Vector2(Vector2.Distance(HandTip.WorldPosition, HandTip.ToWorld(new(WordMargin, 0))));
        var far = FarEndOfTap(palm);
        var misses = 0;
        foreach (var ink in mGloveInk)
        {
            var drawn = ink with { X = ink.X * palm };
            misses += Miss(mGlove.ToWorld(drawn)) + Miss(mGlove.ToWorld(Vector2.Transform(drawn, far)));
        }
        foreach (var ink in mRingInk)
            misses += Miss(mGlove.ToWorld(ink));
        return misses;

        int Miss(Vector2 point)
        {
            if (!screen.Contains(point))
                return 1;
            foreach (var word in words)
            {
                if (new Bounds(word.Min - margin, word.Max + margin).Contains(point))
                    return HiddenWord;
            }
            return 0;
        }
    }

    /// <summary>Where the tap takes the glove at its far end: the flat one turns about its knuckle, the other jumps.</summary>
    private static Matrix3x2 FarEndOfTap(int palm)
    {
        var data = AssetResources.Instance!.TutorialData;
        if (palm < 0)
        {
            var knuckle = new Vector2(0, FlatHandKnuckle);
            return Matrix3x2.CreateRotation(float.DegreesToRadians(data.PointerAnimation.UpData.Z), knuckle);
        }
        return Matrix3x2.CreateTranslation(data.JumpAnimation.UpData.AsVector2());
    }

    private void SetHandShape(HandMode mode)
    {
        HandFlat.SetActive(mode == HandMode.Flat);
        HandStraight.SetActive(mode == HandMode.Straight);
        HandSwipe.SetActive(mode == HandMode.Swipe);
    }

    private void SetHandOpacity(float opacity)
    {
        Tweens.Kill(Hand);
        HandOpacity.Initialize();
        HandOpacity.SetOpacity = opacity;
    }

    private static IEnumerable<Vector2> Spread(Vector2 min, Vector2 max, float step, bool isFilled)
    {
        for (var y = min.Y; y <= max.Y + 0.01f; y += step)
        {
            for (var x = min.X; x <= max.X + 0.01f; x += step)
            {
                if (isFilled || y == min.Y || y + step > max.Y + 0.01f || x == min.X || x + step > max.X + 0.01f)
                    yield return new(x, y);
            }
        }
    }
}
