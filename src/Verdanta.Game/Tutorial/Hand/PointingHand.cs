namespace Verdanta.Tutorial;

/// <summary>
/// A hand that points at something on screen: the tutorial's, or a dialogue's own. Put or kept on a thing, it stands on
/// it at the end of every frame, where the layout and the frame's moves have put the thing by then, so that it follows
/// the thing as the window changes its shape, the words their length or a sheet its seat; and whoever reads the screen
/// reads every hand alike, by what it points at and where it touches.
/// </summary>
public sealed class PointingHand : Component
{
    /// <summary>
    /// World units in one unit of a hand's offset. Offsets are counted in hundreds of layout pixels, the measure in which
    /// every distance around a pointing hand is thought out.
    /// </summary>
    public const float OffsetUnit = 100 / Camera.PixelsPerUnit;

    private readonly List<Kept> mKept = [];

    /// <summary>Where the owner puts the hand while nobody keeps it elsewhere.</summary>
    private Kept? mPut;

    /// <summary>Where the hand touches: a mark at the place, as the tutorial's ring, or one that draws nothing there.</summary>
    public Node Touch = null!;

    /// <summary>The fade of a hand that fades in, if it does.</summary>
    public OpacityContainer? Fade;

    /// <summary>Stands the hand at a place in the world, in a pose of its owner's; without it the hand is moved there.</summary>
    public Action<Vector2>? Stand;

    /// <summary>What the hand was last kept or put on.</summary>
    public Node? PointedAt { get; private set; }

    /// <summary>The hand shows whole, faded in, on something that is there.</summary>
    public bool IsPointing => Node.IsActiveInTree && Fade?.Opacity is null or >= 1 && PointedAt.Exists();

    /// <summary>
    /// Where a hand stands on a thing: at its pivot, or at the point of its rectangle that <paramref name="at"/> names
    /// as a share of its size, plus an offset in hundreds of layout pixels.
    /// </summary>
    public static Vector2 On(Node thing, Vector2 offset, Vector2? at = null)
    {
        var spot = at is { } share ? thing.ToWorld(thing.Rect.Min + thing.Rect.Size * share) : thing.WorldPosition;
        return spot + offset * OffsetUnit;
    }

    /// <summary>Puts the hand on a thing, or on nothing, until it is put elsewhere; a thing it is kept on comes first.</summary>
    public void PutOn(Node? thing, Vector2 offset = default)
    {
        mPut = thing is null ? null : new(thing, offset, null);
        if (mKept.Count == 0)
            PointedAt = thing;
    }

    /// <summary>
    /// Keeps the hand on a thing, from now until the result is disposed, as <see cref="On"/> places it. Of those it is
    /// kept on at once, the latest that is still there has it, and what it is put on waits until all are let go.
    /// </summary>
    public IDisposable Keep(Node thing, Vector2 offset = default, Vector2? at = null)
    {
        var kept = new Kept(thing, offset, at);
        mKept.Add(kept);
        Follow();
        return Disposable.Create(() => mKept.Remove(kept));
    }

    protected override void OnEndOfFrame() => Follow();

    private void Follow()
    {
        // While it is kept on things that are gone, it stays where it was.
        var kept = mKept.Count > 0 ? mKept.FindLast(static kept => kept.Thing.Exists()) : mPut;
        if (kept is not { Thing: var thing } || !thing.Exists())
            return;
        PointedAt = thing;
        var place = On(thing, kept.Offset, kept.At);
        if (Stand is { } stand)
            stand(place);
        else
            Node.WorldPosition = place;
    }

    private sealed record Kept(Node Thing, Vector2 Offset, Vector2? At);
}
