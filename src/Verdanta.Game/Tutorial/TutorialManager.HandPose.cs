namespace Verdanta.Tutorial;

// How the pointing hand is drawn about the place it touches, so that it leaves the words around it readable.
public sealed partial class TutorialManager
{
    /// <summary>How far from the tip any part of the glove reaches, in the hand's pixels.</summary>
    private const float GloveReach = 150;

    private const int RingPoints = 16;

    /// <summary>How much worse a point of ink over a word is than one off the screen.</summary>
    private const int HiddenWord = 4;

    /// <summary>How far the hand leans at each step, and in how many steps at most, to either side of where it is turned.</summary>
    private const float LeanStep = 15;

    private const int Leans = 3;

    /// <summary>How far, in steps, the hand leans at most where no nearer lean will do: across.</summary>
    private const int FarLeans = 6;

    /// <summary>How far the finger may stop short of the ring, in steps of pixels, so that it points at the place touched.</summary>
    private const float StandOffStep = 12;

    private const int StandOffs = 2;

    /// <summary>How far back along the finger the ring may be drawn, with the glove, where it would cover words itself.</summary>
    private const float FurthestBack = 96;

    /// <summary>
    /// How far the glove's ink keeps from any word and from the screen's edge, in the hand's pixels: the points that
    /// stand for its lines lie along their middle, and the lines are drawn wider than a point.
    /// </summary>
    private const float InkMargin = 8;

    /// <summary>How far the place touched may move, in world units, before the hand chooses its pose afresh.</summary>
    private const float Moved = 0.3f;

    /// <summary>The faces and the sides of a lean, in the order tried: either face leaning its palm away first.</summary>
    private static readonly (float Face, float Side)[] mSides = [(1, 1), (-1, -1), (1, -1), (-1, 1)];

    /// <summary>
    /// The poses the hand tries, in order. First those with the ring where the tip touches: the less they depart from
    /// the hand as it is turned the sooner, a step of stand-off before a step of lean, either face before the next, and
    /// the far leans only after every near one; then the same with the ring drawn back as well, for a place where the
    /// ring itself would lie over words.
    /// </summary>
    private static readonly HandPose[] mPoses = [.. Poses()];

    /// <summary>
    /// The pose in which the hand is drawn now, and how much of its ink missed when it was chosen: it is kept while it
    /// misses no more. None when the hand has to choose.
    /// </summary>
    private int mPose = -1;

    private int mPoseMisses;

    private Vector2 mPosedAt;

    /// <summary>How clear a word may be drawn and still be read, and how solid a panel over it has to be to hide it.</summary>
    private const float FaintestWord = 0.05f;

    private const float SolidPanel = 0.9f;

    /// <summary>Where words are drawn in sight on screen, gathered once a frame.</summary>
    private readonly List<Word> mWords = [];

    private long mWordsFrame = -1;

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

    // The palm lies to one side of the finger: the flat hand's to its left, the straight one's to its right. The ring
    // marks the place touched, and the finger points at it from the side the hand is turned to. Where the glove would
    // lie over words or off the screen, the hand departs from that as little as will do: its other face, which turns the
    // palm over the finger's line, a finger a little short of the ring, a lean of a step or a few. Only a ring that would
    // itself cover words there is drawn back along the finger with the glove. A pose that still leaves the words readable
    // is kept, so that the hand holds still while a clock beside it ticks, until the place touched has moved away from
    // where it was chosen, as it does while a sheet springs in, or its ring is drawn back from a tip that is clear now.
    private void PlaceHand(Vector2 position)
    {
        Hand.WorldPosition = position;
        var palm =
            HandFlat.IsActive ? -1
            : HandStraight.IsActive ? 1
            : 0;
        if (palm == 0)
        {
            Pose(mPoses[0]);
            mPose = -1;
            return;
        }
        if (Vector2.Distance(position, mPosedAt) > Moved)
            mPose = -1;
        var words = WordsAround(HandTip);
        Pose(mPoses[0]);
        var ringMayMove = Array.Exists(mRingInk, ink => Hides(mRing.ToWorld(ink), words, default));
        if (mPose >= 0 && (ringMayMove || mPoses[mPose].RingBack == 0))
        {
            Pose(mPoses[mPose]);
            if (Misses(palm, words) <= mPoseMisses)
                return;
        }
        mPosedAt = position;
        var best = (Pose: 0, Misses: int.MaxValue);
        for (var index = 0; index < mPoses.Length && best.Misses > 0; index++)
        {
            if (mPoses[index].RingBack > 0 && !ringMayMove)
                break;
            Pose(mPoses[index]);
            var misses = Misses(palm, words);
            if (misses < best.Misses)
                best = (index, misses);
        }
        (mPose, mPoseMisses) = best;
        Pose(mPoses[mPose]);
    }

    private void Pose(HandPose pose)
    {
        (HandTip.Scale, HandTip.Rotation) = (new(pose.Face, 1), pose.Lean);
        mRing.Position = new(0, pose.RingBack);
        mGlove.Position = new(0, pose.RingBack + pose.StandOff);
    }

    private static IEnumerable<HandPose> Poses()
    {
        for (var back = 0f; back <= FurthestBack; back += StandOffStep)
        {
            var standOffs = back == 0 ? StandOffs : 0;
            for (var departure = 0; departure <= Leans + standOffs; departure++)
            {
                for (
                    var standOff = Math.Min(departure, standOffs);
                    standOff >= Math.Max(0, departure - Leans);
                    standOff--
                )
                {
                    foreach (var pose in Sides(departure - standOff, standOff, back))
                        yield return pose;
                }
            }
            for (var lean = Leans + 1; lean <= FarLeans; lean++)
            {
                for (var standOff = 0; standOff <= standOffs; standOff++)
                {
                    foreach (var pose in Sides(lean, standOff, back))
                        yield return pose;
                }
            }
        }
    }

    private static IEnumerable<HandPose> Sides(int lean, int standOff, float back)
    {
        foreach (var (face, side) in lean == 0 ? mSides[..2] : mSides)
            yield return new(face, side * lean * LeanStep, standOff * StandOffStep, back);
    }

    /// <summary>The words in sight within the glove's reach of the tip.</summary>
    private List<Word> WordsAround(Node hand)
    {
        if (mWordsFrame != Clock.Frame)
        {
            mWordsFrame = Clock.Frame;
            GatherWords();
        }
        var tip = hand.WorldPosition;
        var reach = Vector2.Distance(tip, hand.ToWorld(new(GloveReach + FurthestBack, 0)));
        return mWords.FindAll(word => Vector2.Distance(Vector2.Clamp(tip, word.Area.Min, word.Area.Max), tip) < reach);
    }

    // Only what a player can read keeps the glove away: a word scrolled out of its list or drawn clear is not there, and
    // where a solid panel drawn later lies over a word, such as the open shop's sheet over the farm's signs, the word is
    // hidden there already. Behind a veil, as the farm is behind the shop's dimmer, words are still read.
    private void GatherWords()
    {
        mWords.Clear();
        var drawn = Runtime.Current.DrawList.Collect(Runtime.Current.Scenes.Root);
        for (var index = 0; index < drawn.Length; index++)
        {
            ref readonly var item = ref drawn[index];
            if (item.Renderer is not Label { PlainText.Length: > 0 } label || item.Opacity * label.Alpha < FaintestWord)
                continue;
            var area = label.TextArea.Transformed(label.Node.WorldMatrix).Intersect(item.Mask);
            var covers = new List<Bounds>();
            for (var above = index + 1; above < drawn.Length && !area.IsEmpty; above++)
            {
                if (PanelArea(drawn[above]) is not { } panel || panel.Intersect(area).IsEmpty)
                    continue;
                if (panel.Contains(area.Min) && panel.Contains(area.Max))
                    area = default;
                else
                    covers.Add(panel);
            }
            if (!area.IsEmpty)
                mWords.Add(new(area, covers));
        }
    }

    /// <summary>Where a renderer fills its rectangle solidly on screen: a panel or a picture stretched over it.</summary>
    private Bounds? PanelArea(in DrawItem item)
    {
        var isPanel = item.Renderer switch
        {
            Panel => true,
            Image { Slices: var slices } => slices != default && !slices.IsHollow,
            _ => false,
        };
        if (!isPanel || item.Opacity * item.Renderer.Alpha < SolidPanel || item.Renderer.Node.IsWithin(Hand))
            return null;
        return item.Rect.Transformed(item.Matrix).Intersect(item.Mask);
    }

    /// <summary>
    /// How many points of the glove's ink lie over words or at or past the screen's edge in the hand's present pose, at
    /// rest and at the far end of its tap.
    /// </summary>
    private int Misses(int palm, List<Word> words)
    {
        var screen = Camera.Main.View;
        var inkMargin = new Vector2(Vector2.Distance(HandTip.WorldPosition, HandTip.ToWorld(new(InkMargin, 0))));
        var far = FarEndOfTap(palm);
        var misses = 0;
        foreach (var ink in mGloveInk)
        {
            var drawn = ink with { X = ink.X * palm };
            misses +=
                Miss(mGlove.ToWorld(drawn), inkMargin) + Miss(mGlove.ToWorld(Vector2.Transform(drawn, far)), inkMargin);
        }
        foreach (var ink in mRingInk)
            misses += Miss(mRing.ToWorld(ink), default);
        return misses;

        int Miss(Vector2 point, Vector2 margin)
        {
            if (!new Bounds(screen.Min + margin, screen.Max - margin).Contains(point))
                return 1;
            return Hides(point, words, margin) ? HiddenWord : 0;
        }
    }

    private static bool Hides(Vector2 point, List<Word> words, Vector2 margin) =>
        words.Exists(word =>
            new Bounds(word.Area.Min - margin, word.Area.Max + margin).Contains(point)
            && !word.Covers.Exists(cover => cover.Contains(point))
        );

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

    /// <summary>
    /// A pose about the place touched: the face shown, the lean in degrees, how far the finger stops short of the ring
    /// and how far the ring is drawn back along the finger, in the hand's pixels.
    /// </summary>
    private readonly record struct HandPose(float Face, float Lean, float StandOff, float RingBack);

    /// <summary>Where a word is drawn, and the panels drawn over parts of it, which hide it where they lie.</summary>
    private readonly record struct Word(Bounds Area, List<Bounds> Covers);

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
