namespace Verdanta.UI;

/// <summary>
/// Cards side by side, whose names read alike. A name (<see cref="Name"/>) stands in a room of its card's face, clear of
/// the border, at the card's size. Where it is wider than its room it breaks onto another line as its words fill the
/// lines, so that names made alike break alike ("Caja de / plata" beside "Caja de / oro"); only where its lines still
/// leave the room does it shrink. Every name of the row then reads at the size of the one that shrank most, as the texts
/// of any row that reads at one size do (<see cref="SharedTextSize"/>), but only its names, and rows within a row are
/// one row, the outermost. A room that grows with its words (<see cref="Room"/>) is as tall as the row's tallest name,
/// so that what stands under the names stands on one line.
/// </summary>
public sealed class NameRow : Component
{
    /// <summary>What the rows' shares take: the names, and no other text of their cards.</summary>
    private static readonly Func<Node, bool> mIsName = node => node.Get<CardName>() is not null;

    /// <summary>Marks a row whose cards' names read alike.</summary>
    public static Node Of(Node row) =>
        row.With(new SharedTextSize { Takes = mIsName, JoinsOuter = true }).With(new NameRow());

    /// <summary>
    /// Makes a text a card's name, in a room <paramref name="width"/> wide and <paramref name="height"/> tall, in whose
    /// middle it stands; without a height it is as tall as its lines, and never shrinks.
    /// </summary>
    public static Node Name(Node text, float width, float? height = null)
    {
        text.As(out Label label);
        (label.Wraps, label.Balances) = (true, false);
        text.Wide(width).With(new CardName());
        return height is { } tall ? text.Tall(tall) : text;
    }

    /// <summary>The room of a name that is as tall as its lines: as tall as the tallest name of its row, with the name at its top.</summary>
    public static Node Room(Node name) =>
        new Node("Name") { Fits = Axes.Y }
            .Wide(name.SizeDelta.X)
            .With(new GrowingRoom())
            .Holding(name.Docked(Align.Top));

    /// <summary>Of the names of the row, and of the rows it is within, that are as tall as their lines.</summary>
    private float TallestName()
    {
        var tallest = 0f;
        foreach (var name in Node.Get<SharedTextSize>()!.Outermost.Labels)
        {
            if (name.Node.IsActiveInTree && (name.Node.Fits & Axes.Y) != 0)
                tallest = Math.Max(tallest, name.Measure(Axis.Y));
        }
        return tallest;
    }

    /// <summary>Of the name's room, that grows with it.</summary>
    private sealed class GrowingRoom : Component, IMeasurable
    {
        public float Measure(Axis axis)
        {
            if (axis == Axis.X)
                return Node.SizeDelta.X;
            var own = Node.Find<Label>()?.Measure(Axis.Y) ?? 0;
            // A row that has just come on has not gathered its names yet.
            return Math.Max(own, Node.FindAbove<NameRow>()?.TallestName() ?? 0);
        }
    }
}

/// <summary>Marks the name of a card, which reads at one size with the others of its <see cref="NameRow"/>.</summary>
public sealed class CardName : Component;
