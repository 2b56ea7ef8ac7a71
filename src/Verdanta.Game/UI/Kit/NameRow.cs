namespace Verdanta.UI;

/// <summary>
/// Cards side by side, whose names read alike. A name (<see cref="Name"/>) stands in a room of its card's face, clear of
/// the border, at the card's size. Where it is wider than its room it breaks onto another line as its words fill the
/// lines, so that names made alike break alike ("Caja de / plata" beside "Caja de / oro"); only where its lines still
/// leave the room does it shrink. Every name of the row then reads at the size of the one that shrank most, and a room
/// that grows with its words (<see cref="Room"/>) is as tall as the row's tallest name, so that what stands under the
/// names stands on one line. Rows within a row are one row, the outermost.
/// </summary>
public sealed class NameRow : Component
{
    private readonly List<CardName> mNames = [];
    private readonly List<(Label Label, string Text, float Size, Vector2 Room)> mSharedFor = [];

    /// <summary>Marks a row whose cards' names read alike.</summary>
    public static Node Of(Node row) => row.With(new NameRow());

    /// <summary>
    /// Makes a text a card's name, in a room <paramref name="width"/> wide and <paramref name="height"/> tall, in whose
    /// middle it stands; without a height it is as tall as its lines, and never shrinks.
    /// </summary>
    public static Node Name(Node text, float width, float? height = null)
    {
        text.As(out Label label);
        (label.Wraps, label.Balances) = (true, false);
        text.Wide(width).With(new CardName { Size = label.FontSize });
        return height is { } tall ? text.Tall(tall) : text;
    }

    /// <summary>The room of a name that is as tall as its lines: as tall as the tallest name of its row, with the name at its top.</summary>
    public static Node Room(Node name) =>
        new Node("Name") { Fits = Axes.Y }
            .Wide(name.SizeDelta.X)
            .With(new GrowingRoom())
            .Holding(name.Docked(Align.Top));

    protected override void OnEndOfFrame()
    {
        if (Node.Parent?.FindAbove<NameRow>() is null)
            Share();
    }

    /// <summary>Gives every name of the row the size of the one that has to shrink most to stand in its room.</summary>
    private void Share()
    {
        Collect();
        if (IsSharedAlready())
            return;
        foreach (var name in mNames)
            name.Label.FontSize = name.Size;
        var size = mNames.Count > 0 ? mNames.Min(name => name.Label.DrawnFontSize) : 0;
        mSharedFor.Clear();
        foreach (var name in mNames)
        {
            name.Label.FontSize = Math.Min(size, name.Size);
            mSharedFor.Add((name.Label, name.Label.Text, name.Size, name.Room));
        }
    }

    private bool IsSharedAlready()
    {
        if (mNames.Count != mSharedFor.Count)
            return false;
        for (var i = 0; i < mNames.Count; i++)
        {
            var (label, text, size, room) = mSharedFor[i];
            var name = mNames[i];
            if (name.Label != label || name.Label.Text != text || name.Size != size || name.Room != room)
                return false;
        }
        return true;
    }

    private void Collect()
    {
        mNames.Clear();
        mNames.AddRange(Node.FindAll<CardName>());
    }

    private float TallestName()
    {
        // A row that has just come on has not shared yet.
        if (mNames.Count == 0)
            Collect();
        return mNames
            .Where(name => name.Node.IsActiveInTree && name.Room.Y is float.PositiveInfinity)
            .Select(name => name.Label.Measure(Axis.Y))
            .DefaultIfEmpty()
            .Max();
    }

    /// <summary>Of the name's room, that grows with it.</summary>
    private sealed class GrowingRoom : Component, IMeasurable
    {
        public float Measure(Axis axis)
        {
            if (axis == Axis.X)
                return Node.SizeDelta.X;
            var row = Node.FindAbove<NameRow>();
            while (row?.Node.Parent?.FindAbove<NameRow>() is { } outer)
                row = outer;
            return row?.TallestName() ?? Node.Find<Label>()?.Measure(Axis.Y) ?? 0;
        }
    }
}

/// <summary>The name of a card, and the size it is drawn at unless its row reads smaller.</summary>
public sealed class CardName : Component
{
    public float Size;

    public Label Label => field ??= Node.Get<Label>()!;

    /// <summary>What the name has to stand in: unbounded in height for one that is as tall as its lines.</summary>
    internal Vector2 Room => (Node.Fits & Axes.Y) != 0 ? Node.Size with { Y = float.PositiveInfinity } : Node.Size;
}
