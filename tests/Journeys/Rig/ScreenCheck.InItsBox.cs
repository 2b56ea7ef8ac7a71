namespace Verdanta.Journeys;

internal sealed partial class ScreenCheck
{
    /// <summary>
    /// The texts that measure more than their box, those of a list scrolled out of sight too, since a player scrolls to
    /// them; the names of things that end in dots, but what somebody typed; and the texts in sight whose letters run past
    /// the side of what they are written on.
    /// </summary>
    private IEnumerable<(ScreenFault Kind, string Fault)> InItsBox()
    {
        foreach (var text in mTexts)
        {
            if (text.Label.Overflows)
                yield return (
                    ScreenFault.LeavesItsBox,
                    $"{Name(text)} measures {text.Label.TextSize:0} in its box of {text.Label.Node.Size:0}"
                );
            if (text.Label.IsCut && !Wording.IsTyped(text.Label))
                yield return (ScreenFault.Cut, $"{Name(text)} ends in dots in its box of {text.Label.Node.Size:0}");
        }
        foreach (var away in mScrolledAway)
        {
            var name = $"\"{away.PlainText.Trim()}\" ({away.Node.Path}, scrolled out of sight)";
            if (away.Overflows)
                yield return (
                    ScreenFault.LeavesItsBox,
                    $"{name} measures {away.TextSize:0} in its box of {away.Node.Size:0}"
                );
            if (away.IsCut && !Wording.IsTyped(away))
                yield return (ScreenFault.Cut, $"{name} ends in dots in its box of {away.Node.Size:0}");
        }
        foreach (var text in InSight())
        {
            if (
                BackdropOf(text) is { } backdrop
                && IsInFront(backdrop)
                && backdrop.Opacity >= Sight.ClearestCover
                && text.Letters.Exists(line => Meets(line, backdrop.Area))
                && text.Letters.Exists(line => Beyond(line, backdrop.Area) > mTouch)
            )
                yield return (
                    ScreenFault.LeavesItsBox,
                    $"{Name(text)} runs {text.Letters.Max(line => Beyond(line, backdrop.Area)) * Camera.PixelsPerUnit:0} px "
                        + $"out of {Name(backdrop)}, which it is written on"
                );
        }
    }

    /// <summary>
    /// What a text is written on: the nearest picture or filled panel, drawn before it, that its node or a node holding
    /// it is dressed in.
    /// </summary>
    private Piece? BackdropOf(Text text)
    {
        for (Node? holder = text.Label.Node; holder is not null; holder = holder.Parent)
        {
            var index = mPieces.FindLastIndex(
                text.Piece.Index,
                piece =>
                    piece.Renderer.Node == holder
                    && piece.Renderer is Sprite or Image or Panel
                    && piece.Opacity >= Sight.ClearestCover
            );
            if (index >= 0)
                return mPieces[index];
        }
        return null;
    }
}
