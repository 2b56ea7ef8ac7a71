namespace Verdanta.Engine;

/// <summary>
/// Rich text in its node's rectangle. It wraps if told to, and shrinks to fit as far as <see cref="MinSize"/>, or as far
/// as the labels that it shares a size with (<see cref="SharedTextSize"/>). Along an axis on which the node fits its
/// content, the node takes the text's size instead.
/// </summary>
public sealed partial class Label : Renderer, IMeasurable
{
    /// <summary>How many times its size a label's lines stand apart.</summary>
    public const float LineHeight = TextFlow.LineHeight;

    private const float Tolerance = 0.5f;

    private readonly TextFlow mFlow = new();
    private readonly ((string, Font, float, float, float, bool) Key, float Size)[] mMeasures = new (
        (string, Font, float, float, float, bool),
        float
    )[2];
    private (string, Font, float, float, bool, bool, bool, Vector2) mFitFor;
    private (string, Font, float, float, bool, bool, bool, bool, Vector2) mFlowedFor;
    private float mSizeAlone;
    private float mFittedSize;
    private bool mIsCut;
    private bool mFlowIsAlone;
    private SharedTextSize? mShare;

    public string Text { get; set; } = "";
    public Font Font { get; set; } = null!;
    public float FontSize { get; set; } = 32;
    public float MinSize { get; set; } = 24;
    public bool Wraps { get; set; }

    /// <summary>
    /// A wrapped text whose last line would hold a word alone is broken at the least width that keeps its count of lines.
    /// Off, lines are filled as far as they go, so that texts made alike, such as the names of a row, break alike.
    /// </summary>
    public bool Balances { get; set; } = true;

    /// <summary>Text that is still too large at its least size ends in dots: for names and other foreign text.</summary>
    public bool Truncates { get; set; }

    /// <summary>A word too long for a line is broken at its edge instead: for addresses and other text without blanks.</summary>
    public bool BreaksWords
    {
        get => mFlow.BreaksWords;
        set
        {
            mFlow.BreaksWords = value;
            (mFitFor, mFlowedFor, mMeasures[0], mMeasures[1]) = (default, default, default, default);
        }
    }

    /// <summary>
    /// The last two words of a paragraph of three or more stay on one line, so that no word is left alone on the last;
    /// for a short message, which is read at a glance.
    /// </summary>
    public bool BindsLastWords { get; set; }

    public Vector2 Alignment { get; set; } = Align.Centre;

    /// <summary>Of the letters, unless a tag says otherwise. The tint also covers the outline and inline pictures.</summary>
    public Colour Colour { get; set; } = Colour.White;

    /// <summary>An outline with a slight drop, in proportion to the size.</summary>
    public Colour? Outline { get; set; }

    /// <summary>The text as it is read: without tags and inline pictures, and before any truncation.</summary>
    public string PlainText
    {
        get
        {
            if (RichText.IsPlain(Text))
                return Text;
            List<Glyph> glyphs = [];
            RichText.Parse(Text, FontSize, glyphs);
            return string.Concat(glyphs.Select(glyph => glyph.Character).Where(character => character != default));
        }
    }

    /// <summary>The size of the text as it is drawn.</summary>
    public Vector2 TextSize
    {
        get
        {
            Flow(Node.Size);
            return mFlow.Size * mFittedSize;
        }
    }

    /// <summary>Where the text is drawn in the node's own space: its size, placed in the node by its alignment.</summary>
    public Bounds TextArea
    {
        get
        {
            var (rect, size) = (Node.Rect, TextSize);
            var corner = rect.Min + (rect.Size - size) * Alignment;
            return new(corner, corner + size);
        }
    }

    /// <summary>The size of the letters as they are drawn: <see cref="FontSize"/>, or less where the text had to shrink.</summary>
    public float DrawnFontSize
    {
        get
        {
            Flow(Node.Size);
            return mFittedSize;
        }
    }

    /// <summary>The lines as they are drawn, without tags and inline pictures.</summary>
    public IReadOnlyList<string> DrawnLines
    {
        get
        {
            Flow(Node.Size);
            return
            [
                .. mFlow.Lines.Select(line =>
                    string.Concat(
                        mFlow
                            .Glyphs.Skip(line.Start)
                            .Take(line.End - line.Start)
                            .Select(glyph => glyph.Character)
                            .Where(character => character != default)
                    )
                ),
            ];
        }
    }

    /// <summary>The text leaves its box even at its least size.</summary>
    public bool Overflows => Exceeds(TextSize, Room(Node.Size));

    /// <summary>The text was too large for its box even at its least size, and ends in dots in place of the rest.</summary>
    public bool IsCut
    {
        get
        {
            Flow(Node.Size);
            return mIsCut;
        }
    }

    /// <summary>
    /// Where the letters of each line are drawn in the node's own space: as wide as the line, from the top of its tallest
    /// letters to the foot of its deepest.
    /// </summary>
    public List<Bounds> LetterAreas
    {
        get
        {
            var (rect, size) = (Node.Rect, TextSize);
            var corner = rect.Min + (rect.Size - size) * Alignment;
            var top = corner.Y + size.Y;
            List<Bounds> areas = [];
            foreach (var line in mFlow.Lines)
            {
                var (height, scale) = (line.Height * mFittedSize, line.Height / TextFlow.LineHeight * mFittedSize);
                var left = corner.X + (mFlow.Size.X - line.Width) * mFittedSize * Alignment.X;
                // Letters stand on their baseline so that the middle of a run of them lies halfway down the line.
                var middle = top - height / 2;
                areas.Add(new(new(left, middle - scale / 2), new(left + line.Width * mFittedSize, middle + scale / 2)));
                top -= height;
            }
            return areas;
        }
    }

    /// <summary>
    /// How large the text is along an axis at its size; along one that it fits, where its box sets it no limit, at its
    /// share's where that is less, as it is drawn. (Along another, the box that it is measured for is what it shrinks to
    /// fit, and shrinking it by the share would shrink the share.)
    /// </summary>
    public float Measure(Axis axis)
    {
        var limit = Wraps && axis == Axis.Y ? Node.Size.X : float.PositiveInfinity;
        var size =
            mShare is not null && float.IsPositiveInfinity(Room(Node.Size)[(int)axis])
                ? Math.Min(FontSize, Math.Max(MinSize, mShare.Least))
                : FontSize;
        ref var measure = ref mMeasures[(int)axis];
        var key = (Text, Font, FontSize, size, limit, BindsLastWords);
        if (key == measure.Key)
            return measure.Size;
        (mFlowedFor, mFlowIsAlone) = (default, false);
        mFlow.BindsLastWords = BindsLastWords;
        mFlow.Read(Text, Font, FontSize);
        mFlow.Break((limit + Tolerance) / size);
        measure = (key, mFlow.Size[(int)axis] * size);
        return measure.Size;
    }

    private static bool Exceeds(Vector2 size, Vector2 room) =>
        size.X > room.X + Tolerance || size.Y > room.Y + Tolerance;

    // A node that fits its text takes the new size only in the next layout pass; until then it sets no limit.
    private Vector2 Room(Vector2 box) =>
        new(
            (Node.Fits & Axes.X) != 0 && Node.Get<LayoutItem>() is null or { Grows: false, Stretches: false }
                ? float.PositiveInfinity
                : box.X,
            (Node.Fits & Axes.Y) != 0 ? float.PositiveInfinity : box.Y
        );

    /// <summary>The size at which the text fits its box by itself, whatever it shares.</summary>
    internal float SizeAlone => FitAlone(Room(Node.Size));

    internal void Join(SharedTextSize share)
    {
        if (mShare != share)
            (mShare, mFlowedFor) = (share, default);
    }

    internal void Leave(SharedTextSize share)
    {
        if (mShare == share)
            (mShare, mFlowedFor) = (null, default);
    }

    private void Flow(Vector2 box)
    {
        var room = Room(box);
        var key = (Text, Font, FontSize, MinSize, Wraps && Balances, Wraps, Truncates, BindsLastWords, room);
        // Alone, a text flowed for the same key was flowed at the size it fits at.
        if (mShare is null && key == mFlowedFor)
            return;
        var shared = mShare?.Least ?? float.PositiveInfinity;
        var size = Math.Min(FitAlone(room), Math.Max(MinSize, shared));
        if (key == mFlowedFor && size == mFittedSize)
            return;
        mFlowedFor = key;
        mIsCut = false;
        DropRuns();
        mFittedSize = size;
        var limit = Wraps ? (room.X + Tolerance) / size : float.PositiveInfinity;
        // The flow that found the size alone is the one drawn, unless a share makes it smaller.
        if (!mFlowIsAlone || size != mSizeAlone)
        {
            mFlow.BindsLastWords = BindsLastWords;
            mFlow.Read(Text, Font, FontSize);
            mFlow.Break(limit);
        }
        mFlowIsAlone = false;
        if (mFlow.Glyphs.Count > 0 && Exceeds(mFlow.Size * size, room) && Truncates)
        {
            mFlow.CutTo(room / size, limit);
            mIsCut = true;
        }
        // Balanced lines are as many and no wider: the size and the cut are found on the plain ones, which hold
        // the most words on the lines that are kept.
        if (Wraps && Balances)
            mFlow.Balance(limit);
    }

    private float FitAlone(Vector2 room)
    {
        var key = (Text, Font, FontSize, MinSize, Wraps, Truncates, BindsLastWords, room);
        if (key == mFitFor)
            return mSizeAlone;
        (mFitFor, mFlowedFor, mFlowIsAlone) = (key, default, true);
        mFlow.BindsLastWords = BindsLastWords;
        mFlow.Read(Text, Font, FontSize);
        for (mSizeAlone = FontSize; ; mSizeAlone = Math.Max(MinSize, mSizeAlone - 1))
        {
            mFlow.Break(Wraps ? (room.X + Tolerance) / mSizeAlone : float.PositiveInfinity);
            var fits = mFlow.Glyphs.Count == 0 || !Exceeds(mFlow.Size * mSizeAlone, room);
            if (fits || mSizeAlone <= MinSize)
                return mSizeAlone;
        }
    }
}
