namespace Verdanta.Journeys;

internal sealed partial class ScreenCheck
{
    /// <summary>The texts that a button's face holds at the most, a word and a figure, before it counts as a card.</summary>
    private const int WordsOfAButton = 2;

    /// <summary>
    /// What lies over a button's face or a picture of the interface in front: anything of another piece of the
    /// interface, as a toast, a banner or a dialogue's bubble, that hides any of it; and, over a picture, what its own
    /// row or column lays beside it too, as a countdown's pill under a button, which may lie over the rim of the
    /// button's face below the icon but not over the icon. A badge or a caption pinned on a picture lies where it was
    /// put, and what a box lays over a picture, as an item on its glow, is its content. A band laid across the screen,
    /// as the harvest's show, is laid over what it crosses; a banner only as wide as the screen is not.
    /// </summary>
    private IEnumerable<(ScreenFault Kind, string Fault)> OverButtonsAndPictures()
    {
        var looked = new HashSet<Node>();
        foreach (var piece in mPieces.Where(piece => IsInFront(piece) && piece.IsLookedAt && !IsFleeting(piece)))
        {
            if (piece.Opacity < Sight.ClearestCover)
                continue;
            if (ButtonOf(piece) is { } button && !IsCard(button) && looked.Add(FaceOf(button)))
            {
                if (Overlaid(FaceOf(button), button, isPicture: false) is { } fault)
                    yield return (ScreenFault.Overlaid, $"the face of {button.Path} {fault}");
            }
            if (IsPicture(piece) && looked.Add(piece.Renderer.Node))
            {
                if (Overlaid(piece.Renderer.Node, ButtonOf(piece), isPicture: true) is { } fault)
                    yield return (ScreenFault.Overlaid, $"{piece.Renderer.Node.Path} {fault}");
            }
        }
    }

    /// <summary>How much of what a node draws lies under what hides it, and what, if too much does.</summary>
    private string? Overlaid(Node node, Node? button, bool isPicture)
    {
        var own = mPieces.Where(each => each.Renderer.Node.IsWithin(node)).ToList();
        var first = own.Min(each => each.Index);
        var area = Around(own.Select(each => each.Area));
        var layer = LayerOf(node);
        var covers = mPieces
            .Skip(first + 1)
            .Where(cover =>
                cover.Opacity >= Sight.ClearestCover
                && !cover.Renderer.Node.IsWithin(button ?? node)
                && !node.IsWithin(cover.Renderer.Node)
                && Meets(area, cover.Area)
                && !Passes(cover, own[0])
                && !mLight.Contains(cover.Renderer)
                && !Array.Exists(mHands, hand => cover.Renderer.Node.IsWithin(hand.Node))
                && !mBands.Exists(band =>
                    band.Index > first && band.Index <= cover.Index && cover.Renderer.Node.IsWithin(band.Layer)
                )
                && (LayerOf(cover.Renderer.Node) != layer || isPicture && AreApart(node, cover.Renderer.Node))
                && !(isPicture && first < mSpokenOver && LayerOf(cover.Renderer.Node) == mSpeaking)
            )
            .ToList();
        if (covers.Count == 0)
            return null;
        var drawn = own.Select(each => each.Renderer).ToHashSet();
        using var ink = mPainter.Ink(mGame, area, drawn.Contains);
        var hiding = covers.Select(cover => cover.Renderer).ToHashSet();
        using var over = mPainter.Ink(mGame, area, hiding.Contains);
        var hidden = Share(ink, over, null);
        return hidden > Blur ? $"lies {hidden:P0} under {string.Join(", ", Hiders(covers, ink, area))}" : null;
    }

    /// <summary>The button of the interface that a piece is drawn for, on its face.</summary>
    private static Node? ButtonOf(Piece piece) =>
        piece.Renderer.Node.FindAbove<Button>() is { } button
        && piece.Renderer.Node.IsWithin(FaceOf(button.Node))
        && IsOfTheInterface(piece)
            ? button.Node
            : null;

    private static Node FaceOf(Node button) => button.Get<Button>()?.Face ?? button;

    /// <summary>
    /// Whether a button is a card, one that holds a button of its own or more words than a name and a call, as a place to
    /// travel to with its name, its words and its Unlock: what a player needs of it, its words, its pictures and that
    /// button, is looked at one by one.
    /// </summary>
    private static bool IsCard(Node button) =>
        FaceOf(button).FindAll<Button>().Any(inner => inner.Node != button && inner.Node.IsActiveInTree)
        || FaceOf(button)
            .FindAll<Label>()
            .Count(label => label.Node.IsActiveInTree && label.PlainText.Trim().Length > 0) > WordsOfAButton;

    /// <summary>A picture of the interface, as an icon: not one stretched over a panel, nor the art's light.</summary>
    private bool IsPicture(Piece piece) =>
        IsOfTheInterface(piece)
        && piece.Renderer is Image { Picture: not null, Slices: var slices, Stretches: false }
        && slices == default
        && !mLight.Contains(piece.Renderer);

    private static bool IsOfTheInterface(Piece piece) => piece.Renderer.Node.FindAbove<Canvas>() is not null;
}
