namespace Verdanta.Engine;

/// <summary>
/// A picture as a cut-out figure: each of its groups with a <c>data-pivot</c> is a node of that name below this one,
/// measured in picture pixels, which code and clips can move. The picture's own idle motions run beneath them.
/// </summary>
public sealed class Rig : Component
{
    [Cloned]
    private Node? mBody;

    [Cloned]
    private Picture? mPicture;

    public float PixelsPerUnit { get; init; } = Camera.PixelsPerUnit;

    /// <summary>Setting another picture rebuilds the pieces.</summary>
    public Picture? Picture
    {
        get => mPicture;
        set
        {
            if (value == mPicture)
                return;
            mPicture = value;
            mBody?.DestroyNow();
            mBody = value is null ? null : BuildBody(value);
            mBody?.SetParent(Node);
            mBody?.MoveToFirst();
        }
    }

    /// <summary>Looks the other way.</summary>
    public bool IsFlipped
    {
        get;
        set
        {
            field = value;
            mBody?.Scale = BodyScale;
        }
    }

    /// <summary>How fast the idle motions run.</summary>
    public float Speed
    {
        get;
        set
        {
            field = value;
            foreach (var idle in mBody?.FindAll<Idle>(includeInactive: true) ?? [])
                idle.Speed = value;
        }
    } = 1;

    private Vector2 BodyScale => new Vector2(IsFlipped ? -1 : 1, 1) / PixelsPerUnit;

    /// <summary>The piece with this id; a picture without it is a fault.</summary>
    public Node this[string piece] =>
        mBody?.Named(piece) ?? throw new ArgumentException($"{mPicture} has no piece \"{piece}\".");

    public static Node Of(string picture, float pixelsPerUnit = Camera.PixelsPerUnit) =>
        Of(Pictures.Get(picture), pixelsPerUnit);

    public static Node Of(Picture picture, float pixelsPerUnit = Camera.PixelsPerUnit)
    {
        var rig = new Node(picture.Name).Add(new Rig { PixelsPerUnit = pixelsPerUnit });
        rig.Picture = picture;
        return rig.Node;
    }

    private Node BuildBody(Picture picture)
    {
        var body = new Node("Body") { Scale = BodyScale };
        return picture is VectorPicture vector
            ? Fill(body, vector.Pieces, Node.Runtime.Local<Stagger>().Next())
            : body.Holding(Slice(picture));
    }

    private Node Fill(Node node, RigPiece piece, double startTime)
    {
        var holder = node;
        if (piece.Idles.Length > 0)
            node.Holding(
                holder = new Node("Idle").With(
                    new Idle
                    {
                        Motions = piece.Idles,
                        Speed = Speed,
                        Time = startTime,
                    }
                )
            );
        foreach (var content in piece.Contents)
        {
            if (content is not RigPiece nested)
            {
                holder.Holding(Slice((Picture)content));
                continue;
            }
            var child = new Node(nested.Name).At(nested.Pivot.X - piece.Pivot.X, piece.Pivot.Y - nested.Pivot.Y);
            child.SetActive(!nested.IsHidden);
            holder.Holding(Fill(child, nested, startTime));
        }
        return node;
    }

    private static Node Slice(Picture picture) => new Node().With(new Sprite { Picture = picture, PixelsPerUnit = 1 });

    /// <summary>Starts each rig at another moment, so that a row of plants does not sway in step.</summary>
    private sealed class Stagger
    {
        private int mCount;

        public double Next() => mCount++ * 0.731;
    }
}
