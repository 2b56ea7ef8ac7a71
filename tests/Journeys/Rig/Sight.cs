namespace Verdanta.Journeys;

/// <summary>One look at a game's screen: what is drawn there, and where a pointer would reach it.</summary>
internal sealed class Sight
{
    /// <summary>What is drawn fainter than this does not show.</summary>
    public const float FaintestOpacity = 0.05f;

    /// <summary>A veil as clear as a dialogue's shade leaves what lies under it in sight.</summary>
    public const float ClearestCover = 0.3f;

    private static readonly Vector2[] mAims =
    [
        new(0.5f),
        new(0.5f, 0.8f),
        new(0.5f, 0.2f),
        new(0.2f, 0.5f),
        new(0.8f, 0.5f),
        new(0.1f),
        new(0.9f),
    ];

    private readonly Runtime mGame;
    private readonly List<(Renderer Renderer, Bounds Area, float Opacity)> mDrawn = [];

    public Sight(Runtime game)
    {
        mGame = game;
        foreach (var item in game.DrawList.Collect(game.Scenes.Root))
        {
            var area = AreaOf(item).Transformed(item.Matrix).Intersect(item.Mask).Intersect(game.Camera.View);
            // A clear renderer that catches the pointer is a tap area, which counts as shown with its parent.
            var alpha = item.Renderer.CatchesPointer ? 1 : item.Renderer.Alpha;
            if (!area.IsEmpty && item.Opacity * alpha > FaintestOpacity)
                mDrawn.Add((item.Renderer, area, item.Opacity * item.Renderer.Alpha));
        }
    }

    public IEnumerable<Label> Labels => mDrawn.Select(drawn => drawn.Renderer).OfType<Label>();

    /// <summary>The matches that are on screen, covered or not, in tree order.</summary>
    public IEnumerable<Node> Shown(Target target) => Matches(target).Where(node => AreaOf(node) is not null);

    /// <summary>The first match that a pointer can reach, and the screen point at which it does.</summary>
    public (Node Node, Vector2 Point)? Reach(Target target)
    {
        foreach (var node in Shown(target))
        {
            foreach (var point in PointsOn(node))
            {
                if (CoverOf(node, point) is null)
                    return (node, point);
            }
        }
        return null;
    }

    public string WhyOutOfReach(Target target)
    {
        if (Shown(target).FirstOrDefault() is { } shown)
            return CoverOf(shown, PointsOn(shown).First()) is { } cover
                ? $"{shown.Path} is covered by {cover.Path}"
                : $"{shown.Path} does not hold still";
        return Matches(target).OrderByDescending(node => node.IsActiveInTree).FirstOrDefault() switch
        {
            null => "there is no such thing",
            { IsActiveInTree: false } hidden => $"{hidden.Path} is hidden, since {SwitchedOff(hidden).Name} is off",
            var unseen => $"{unseen.Path} is off screen, scrolled away, transparent or without size",
        };
    }

    /// <summary>Where a node and all below it are drawn, one rectangle for each picture or text, in world units.</summary>
    public IEnumerable<Bounds> Drawn(Node node) =>
        mDrawn.Where(drawn => drawn.Renderer.Node.IsWithin(node)).Select(drawn => drawn.Area);

    /// <summary>Where two nodes meet on screen, whether the first is drawn over the second there; null where they do not.</summary>
    public bool? IsDrawnOver(Node upper, Node lower)
    {
        var (uppers, lowers) = (Order(upper), Order(lower));
        var meetings = uppers
            .SelectMany(
                top => lowers.Where(under => !top.Area.Intersect(under.Area).IsEmpty),
                (top, under) => top.Index > under.Index
            )
            .ToList();
        return meetings.Count == 0 ? null : meetings.TrueForAll(isOver => isOver);

        List<(int Index, Bounds Area)> Order(Node node) =>
            [
                .. mDrawn
                    .Select((drawn, index) => (drawn, index))
                    .Where(each => each.drawn.Renderer.Node.IsWithin(node))
                    .Select(each => (each.index, each.drawn.Area)),
            ];
    }

    /// <summary>
    /// What is drawn over a node at a point where it is drawn, leaving out what is too clear to hide it and the frames
    /// that are drawn around a hollow middle; null where the node does not show at that point.
    /// </summary>
    public List<Node>? CoversAt(Node node, Vector2 point)
    {
        var own = mDrawn.FindLastIndex(drawn => drawn.Renderer.Node.IsWithin(node) && drawn.Area.Contains(point));
        if (own < 0)
            return null;
        return
        [
            .. mDrawn
                .Skip(own + 1)
                .Where(drawn =>
                    drawn.Area.Contains(point)
                    && drawn.Opacity >= ClearestCover
                    && drawn.Renderer is not Image { Slices.IsHollow: true }
                )
                .Select(drawn => drawn.Renderer.Node),
        ];
    }

    /// <summary>The rectangle around all that a node draws; null when nothing of it shows.</summary>
    public Bounds? Footprint(Node node) =>
        Drawn(node)
            .Cast<Bounds?>()
            .Aggregate(
                (Bounds?)null,
                (sum, area) =>
                    sum is { } so
                        ? new(Vector2.Min(so.Min, area!.Value.Min), Vector2.Max(so.Max, area.Value.Max))
                        : area
            );

    public override string ToString() =>
        $"Scene: {mGame.Scenes.Active.Name}\n"
        + $"Texts: {string.Join(" | ", Labels.Select(label => label.PlainText))}\n"
        + $"Buttons: {string.Join(" | ", Shown(The<Button>()).Select(button => button.Name))}";

    private static Node SwitchedOff(Node node) =>
        node is { IsActive: true, Parent: { } parent } ? SwitchedOff(parent) : node;

    /// <summary>Where a renderer draws in its node's space: a sprite where its picture has pixels, else its rectangle.</summary>
    public static Bounds AreaOf(in DrawItem item)
    {
        if (item.Renderer is not Sprite { Picture: { } picture } sprite)
            return item.Rect;
        var scale = (sprite.Size ?? picture.Size / sprite.PixelsPerUnit) / picture.Size;
        return new(picture.Rect.Min * scale, picture.Rect.Max * scale);
    }

    private IEnumerable<Node> Matches(Target target) => mGame.Scenes.Root.Subtree().Where(target.Matches);

    /// <summary>Where a node is to be tapped: its collider, its button, or else all that it draws.</summary>
    private Bounds? AreaOf(Node node)
    {
        if (!node.IsActiveInTree)
            return null;
        if (
            node.Find<BoxCollider>() is { IsRunning: true } collider
            && collider.WorldBounds.Intersect(mGame.Camera.View) is { IsEmpty: false } box
        )
            return box;
        return (node.FindAll<Button>() is [var only] && only.Node != node ? AreaOf(only.Node) : null)
            ?? Footprint(node);
    }

    private IEnumerable<Vector2> PointsOn(Node node)
    {
        var area = AreaOf(node)!.Value;
        return mAims.Select(aim => mGame.Camera.WorldToScreen(area.Min + area.Size * aim));
    }

    private Node? CoverOf(Node node, Vector2 point)
    {
        if (mGame.Input.HitTest(point) is not { } hit)
            return mGame.Input.Modal.Exists() && !node.IsWithin(mGame.Input.Modal) ? mGame.Input.Modal : null;
        var isOwn =
            hit.IsWithin(node)
            || node.IsWithin(hit)
            || hit.FindAbove<IPressable>() is { } taker && taker == node.FindAbove<IPressable>();
        return isOwn ? null : hit;
    }
}
