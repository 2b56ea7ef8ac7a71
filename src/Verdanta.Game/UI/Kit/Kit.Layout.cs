namespace Verdanta.UI;

public static partial class Kit
{
    /// <summary>
    /// What a <see cref="ScrollRow"/> keeps free along its foot for its bar, a gap included: its content stands this much
    /// less tall than the row.
    /// </summary>
    public const float ScrollBarRoom = ScrollBarWidth + 6;

    private const float ScrollBarWidth = 12;

    /// <summary>Children side by side; as large as they need unless it is given a size.</summary>
    public static Node Row(float gap, params IEnumerable<Node?> children) => StackOf(Axis.X, gap, children);

    /// <summary>Children from top to bottom; as large as they need unless it is given a size.</summary>
    public static Node Column(float gap, params IEnumerable<Node?> children) => StackOf(Axis.Y, gap, children);

    public static Node Cells(int columns, Vector2 cell, float gap, params IEnumerable<Node?> children) =>
        new Node("Cells") { Fits = Axes.Both }
            .With(
                new Grid
                {
                    Columns = columns,
                    Cell = cell,
                    Gap = new(gap),
                }
            )
            .Holding(children);

    /// <summary>A plain rectangle whose children lie where they are put, by default in its middle.</summary>
    public static Node Box(float width, float height, params IEnumerable<Node?> children) =>
        new Node("Box").Sized(width, height).Holding(children);

    /// <summary>A named holder that covers its parent, to switch or fade its children together.</summary>
    public static Node Group(string name, params IEnumerable<Node?> children) =>
        new Node(name).Filling().Holding(children);

    /// <summary>Takes up the spare room of a row or column.</summary>
    public static Node Spacer() => new Node("Spacer").Growing();

    /// <summary>
    /// Scrolls a <see cref="Row"/> sideways, with its bar along its foot, in a room of <see cref="ScrollBarRoom"/> that
    /// the content keeps clear of: a row of cards <c>h</c> tall is <c>h + ScrollBarRoom</c> tall.
    /// </summary>
    public static Node ScrollRow(float width, float height, Node content)
    {
        var row = Scroller(Axis.X, content, new Node().Docked(Align.Bottom).Sized(width * 0.6f, ScrollBarWidth));
        row.Get<ScrollView>()!.BarRoom = ScrollBarRoom;
        return row.Sized(width, height);
    }

    /// <summary>Scrolls a <see cref="Column"/> or <see cref="Cells"/> up and down. The bar lies inside the right edge.</summary>
    public static Node ScrollList(float width, float height, Node content) =>
        Scroller(Axis.Y, content, new Node().Docked(Align.Right, -2).Sized(ScrollBarWidth, height - 24))
            .Sized(width, height);

    /// <summary>
    /// Lets a node with a size of its own grow on a wider or taller screen, a <see cref="ScrollRow"/> or
    /// <see cref="ScrollList"/> along its direction, and if it <paramref name="shrinks"/> narrow to less content; see
    /// <see cref="SpareRoom"/>.
    /// </summary>
    public static Node TakingSpareRoom(this Node node, Axis? axis = null, bool shrinks = false)
    {
        var direction = axis ?? node.Get<ScrollView>()!.Direction;
        node.Fits |= direction == Axis.X ? Axes.X : Axes.Y;
        return node.With(
            new SpareRoom
            {
                Direction = direction,
                Least = node.SizeDelta[(int)direction],
                Shrinks = shrinks,
            }
        );
    }

    private static Node StackOf(Axis direction, float gap, IEnumerable<Node?> children) =>
        new Node(direction == Axis.X ? "Row" : "Column") { Fits = Axes.Both }
            .With(new Stack { Direction = direction, Gap = gap })
            .Holding(children);

    private static Node Scroller(Axis direction, Node content, Node bar)
    {
        var thumb = new Node("Thumb").With(new Panel { Tint = Palette.Faded, CornerRadius = ScrollBarWidth / 2 });
        bar.Called("ScrollBar")
            .With(new Panel { Tint = Palette.Faded with { A = 0.25f }, CornerRadius = ScrollBarWidth / 2 })
            .Holding(thumb);
        content.Fits = direction == Axis.X ? Axes.X : Axes.Y;
        return new Node("Scroll") { Masks = true }
            .With(Panel.HitArea())
            .With(
                new ScrollView
                {
                    Direction = direction,
                    Content = content,
                    Thumb = thumb,
                    Slack = direction == Axis.X ? 0.5f : 0,
                }
            )
            .Holding(content, bar);
    }
}
