namespace Verdanta.Tutorial;

// Where a side of the dialogue stands: the figure in its corner, the bubble beside it and clear of what the screen
// under the dialogue needs to show. A line's bubble shows once the screen under it has settled and its place is found,
// and keeps that place for the whole line unless something it keeps off comes to lie under it.
public sealed partial class NarrativeCharacter
{
    /// <summary>How much more of what the bubble keeps off may come under it, as a share of it, before it moves.</summary>
    private const float Covering = 0.01f;

    private Node mBubblePlace = null!;
    private Node mNameTag = null!;
    private Node mNextMark = null!;
    private Node mTail = null!;

    /// <summary>Which way is in from the figure's corner: 1 from the left, -1 from the right.</summary>
    private int mInward;

    /// <summary>Where the figure's box stands once it has slid in.</summary>
    private Vector2 mFigureAtRest;

    /// <summary>Keeps a line's bubble out of sight until its place is found.</summary>
    private IDisposable? mUnplaced;

    private Placing? mPlacing;

    /// <summary>How large the figure stands over the popup in front.</summary>
    private float mFigureSize = SmallFigure;

    /// <summary>Where the line's bubble stands, at the size that it stands at: the bubble springs in inside it.</summary>
    public Node SpeechPlace => mBubblePlace;

    /// <summary>Whether the figure, if any, has ended its slide into the corner.</summary>
    public bool HasSlidIn => !Container.IsActiveInTree || !Tweens.Exists(Slide.TweenID);

    /// <summary>The line's bubble waits to be placed.</summary>
    public bool IsWaitingForItsPlace => mUnplaced is not null;

    /// <summary>Draws the figure smaller while a popup lies under the dialogue, so that more of the popup shows.</summary>
    public void StepBack(bool isOverPopup)
    {
        var scale = isOverPopup ? mFigureSize : 1;
        var figure = Slide.Slide;
        if (figure.Scale.X != scale)
            figure.Scale = new(scale);
    }

    /// <summary>
    /// Finds how large the figure stands over a popup: as large as it may while none of its parts, standing at rest,
    /// lies on a word or a button of <paramref name="needed"/> (world rectangles, with the harm of hiding them), and no
    /// smaller than its least size.
    /// </summary>
    internal void FitFigure(List<(Bounds Area, float Harm)> needed)
    {
        if (AssignedCharacter is not { Node.IsActiveInTree: true } character)
            return;
        var figure = Slide.Slide;
        var parts = character.Node.FindAll<Sprite>();
        var size = SmallFigure;
        for (; size - FigureStep >= LeastFigure - 0.001f; size -= FigureStep)
        {
            figure.Scale = new(size);
            if (!parts.Exists(part => Lies(Drawn(part))))
                break;
        }
        mFigureSize = size;
        figure.Scale = new(size);

        static Bounds Drawn(Sprite part)
        {
            if (part.Picture is not { } picture)
                return default;
            var size = part.Size ?? picture.Size / part.PixelsPerUnit;
            var corner = -picture.Pivot / picture.Size * size;
            return new Bounds(corner, corner + size).Transformed(part.Node.WorldMatrix);
        }

        bool Lies(Bounds part) =>
            needed.Exists(each => each.Harm >= NarrativeController.WordHarm && !each.Area.Intersect(part).IsEmpty);
    }

    /// <summary>Where the figure in this side stands at rest, as a world rectangle around its whole picture.</summary>
    public Bounds FigureInSight() =>
        AssignedCharacter is { Node.IsActiveInTree: true } character && character.Node.Find<Rig>() is { } rig
            ? NarrativeController.PictureArea(rig)
            : default;

    /// <summary>Stands the figure's box where its slide ends, after <paramref name="keep"/> has kept its pose.</summary>
    internal void StandAtRest(Action<Node> keep)
    {
        var figure = Slide.Slide;
        keep(figure);
        figure.Position = mFigureAtRest;
    }

    /// <summary>
    /// Puts the bubble, its name and its next-line mark where they cover none of what the room holds: beside the
    /// figure and low if it can, else a little higher, further in, above the figure or smaller; and where nothing is
    /// free, where they do the least harm. The place is found once the screen has settled, and kept while nothing comes
    /// to lie under it; a new shape of the window or another language is a new screen, where it is found afresh.
    /// </summary>
    internal void StandClear(NarrativeController.StandingRoom room, Bounds own, Bounds other)
    {
        if (!ContainerSpeech.Node.IsActiveInTree && mUnplaced is null)
        {
            mPlacing = null;
            Put(Beside());
            return;
        }
        if (mPlacing is { } placing)
        {
            if (room.IsFollowing || placing.Look != room.Look)
                Place(new(this, room, own, other), room);
            else if (placing.Version != room.Version)
            {
                var field = new Field(this, room, own, other);
                if (field.Harm(placing.Spot) > placing.Harm + Covering * field.Area(placing.Spot))
                    Place(field, room);
                else
                    mPlacing = placing with { Version = room.Version };
            }
            return;
        }
        if (!room.IsSettled)
            return;
        Place(new(this, room, own, other), room);
        mUnplaced?.Dispose();
        mUnplaced = null;
    }

    /// <summary>Lets the bubble wait out of sight for its place from this line on, or gives up waiting when it is silent.</summary>
    private void AwaitPlace(bool speaks)
    {
        mPlacing = null;
        if (speaks)
            mUnplaced ??= ContainerSpeech.Node.KeepHidden();
        else
        {
            mUnplaced?.Dispose();
            mUnplaced = null;
        }
    }

    private void Place(Field field, NarrativeController.StandingRoom room)
    {
        var (spot, harm) = field.Best();
        Put(spot);
        PointTail(field, spot);
        mPlacing = new(spot, harm, room.Version, room.Look);
    }

    private Spot Beside() => new(new(mInward * (FigureWidth * Slide.Slide.Scale.X + BubbleSide), BubbleMiddle), 1);

    private void Put(Spot spot)
    {
        if (mBubblePlace.Position != spot.Position)
            mBubblePlace.Position = spot.Position;
        if (mBubblePlace.Scale.X != spot.Size)
            mBubblePlace.Scale = new(spot.Size);
    }

    /// <summary>
    /// The bubble with its name and its mark, around the place's pivot at the place's own size: the bubble's springing
    /// does not count.
    /// </summary>
    private Bounds Footprint()
    {
        var area = ContainerSpeech.Node.Rect;
        foreach (var part in new[] { mNameTag, mNextMark })
        {
            var rect = Footprint(part);
            area = new(Vector2.Min(area.Min, rect.Min), Vector2.Max(area.Max, rect.Max));
        }
        return area;
    }

    /// <summary>Where a part of the bubble lies around the place's pivot, at the place's own size.</summary>
    private Bounds Footprint(Node part)
    {
        var bubble = ContainerSpeech.Node;
        return Matrix3x2.Invert(bubble.WorldMatrix, out var toBubble)
            ? part.WorldRect.Transformed(toBubble)
            : bubble.Rect;
    }

    /// <summary>Where the bubble's place stands, from its corner of the screen, and at what share of its size.</summary>
    private readonly record struct Spot(Vector2 Position, float Size);

    /// <summary>Where the line's bubble was put, how much harm it did there, and of which look of the room.</summary>
    private readonly record struct Placing(Spot Spot, float Harm, int Version, (Node?, Vector2, DeviceLanguage?) Look);
}
