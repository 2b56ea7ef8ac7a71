namespace Verdanta.UI;

/// <summary>
/// Where a toast or a banner may stand: off every button and every word that the player may need just then, at any
/// shape of the screen and in any language, since it is measured on the screen as it is. What is in front decides what
/// counts: with a popup up, its buttons and words, and the top bar's counters, which are drawn over it; with the shop
/// open, the shop's and the counters'; on the farm, those of the whole interface, the HUD, the watering's panel and the
/// instant harvest's hint among them, and every thing of the farm that answers a tap, its signs with them. A button
/// that has no face of its own, a tap area over a whole popup, has no place to keep clear.
/// </summary>
public static class NoticeRoom
{
    /// <summary>
    /// The stretches of a band of the world, from left to right within the screen, that lie at least
    /// <paramref name="gap"/> to the side of all that is in the way within the band, but for <paramref name="self"/>.
    /// </summary>
    public static List<(float Left, float Right)> Free(Bounds band, float gap, Node? self = null)
    {
        var screen = Camera.Main.View;
        var blocked = InTheWay(self)
            .Where(area => !area.IsEmpty && area.Max.Y > band.Min.Y && area.Min.Y < band.Max.Y)
            .Select(area => (Left: area.Min.X - gap, Right: area.Max.X + gap))
            .OrderBy(area => area.Left)
            .ToList();
        List<(float Left, float Right)> free = [];
        var left = screen.Min.X;
        foreach (var area in blocked)
        {
            if (area.Left > left)
                free.Add((left, Math.Min(area.Left, screen.Max.X)));
            left = Math.Max(left, area.Right);
        }
        if (left < screen.Max.X)
            free.Add((left, screen.Max.X));
        return free;
    }

    /// <summary>
    /// The areas of the world that the buttons and the words in front take up, but for those of
    /// <paramref name="self"/> and of the toasts, which make way for them.
    /// </summary>
    public static IReadOnlyList<Bounds> InTheWay(Node? self = null)
    {
        if (GameScene.Instance is not { } scene)
            return [];
        // The toasts and the banners ask every frame that they show, and what they keep clear of seldom moves: it is
        // looked at every few frames, and in each of the frames that follow another screen coming to the front, the
        // window changing its shape or the words their language, until the layout has followed; in a frame in which no
        // time passes only the layout follows, so it is looked at then too.
        var seen = PerGame<Seen>.Value ??= new();
        var look = (Front(scene), Camera.Main.ScreenSize, LocalizationManager.Instance?.ActiveLanguage);
        ref var kept = ref self is null ? ref seen.ForToasts : ref seen.ForBanner;
        var isNew = kept.Look != look || kept.Self != self;
        if (kept.Areas is { } areas && !isNew && Clock.UnscaledDelta > 0 && Clock.Frame - kept.Frame < FramesAlike)
            return areas;
        // After a change the layout may not have followed yet: the next frame looks again.
        kept = new(look, self, isNew ? Clock.Frame - FramesAlike : Clock.Frame, areas = [.. Look(scene, self)]);
        return areas;
    }

    /// <summary>The popup that is up, or else the open shop, or else the whole interface over the farm.</summary>
    private static Node Front(GameScene scene) =>
        scene.ControllerSettings.PopupManager.LastVisiblePopup is { } popup ? popup.Node
        : scene.ControllerSettings.MenuManager is { IsVisible: true, Node.IsActiveInTree: true } shop ? shop.Node
        : scene.LayoutReferences.GameplayUIContainer;

    private static IEnumerable<Bounds> Look(GameScene scene, Node? self)
    {
        var hud = scene.LayoutReferences;
        var front = Front(scene);
        var isFarm = front == hud.GameplayUIContainer;
        Node?[] aside = [self, ToastManager.Instance?.Node];
        foreach (var area in Needed(front, aside))
            yield return area;
        // A widget of the top bar, drawn over popups too, and a button of a rail or a row keep the whole of what they
        // draw, with their badges, captions and countdowns.
        Node[] groups = isFarm
            ? [hud.HudTop, hud.HudTopLeft, hud.HudTopRight, hud.HudBottomLeft, hud.HudBottomRight]
            : [hud.HudTop];
        foreach (var place in groups.Where(group => group.IsActiveInTree).SelectMany(group => group.Children))
        {
            if (place.IsActiveInTree)
                yield return Drawn(place);
        }
        if (!isFarm)
            yield break;
        // So does the board of an event under the top bar.
        if (hud.Hud.Find<DestinationEventProgress>() is { Board.IsActiveInTree: true } board)
            yield return Drawn(board.Board);
        foreach (var collider in scene.Node.FindAll<BoxCollider>())
        {
            if (collider.IsRunning && !collider.Node.IsWithin(hud.Hud) && collider.Node.FindAbove<Drone>() is null)
                yield return collider.WorldBounds;
        }
    }

    /// <summary>How many frames what is in the way is taken to stand as it stood.</summary>
    private const int FramesAlike = 10;

    private sealed class Seen
    {
        public Kept ForToasts;
        public Kept ForBanner;
    }

    private record struct Kept(
        (Node Front, Vector2 Screen, DeviceLanguage? Language) Look,
        Node? Self,
        long Frame,
        List<Bounds>? Areas
    );

    /// <summary>The place of a widget, and whatever of it stands out of its place, as a badge or a large icon does.</summary>
    private static Bounds Drawn(Node place) =>
        Shown(place)
            .Where(node => node.Components.Any(component => component is Renderer { Enabled: true }))
            .Select(node => Shown(node, node.WorldRect))
            .Aggregate(
                place.WorldRect,
                (all, one) => new(Vector2.Min(all.Min, one.Min), Vector2.Max(all.Max, one.Max))
            );

    // The faces of the buttons, the letters of the words and the titles' ribbons, as far as the masks above them let
    // them show.
    private static IEnumerable<Bounds> Needed(Node screen, Node?[] aside)
    {
        if (!screen.IsActiveInTree)
            yield break;
        bool IsAside(Node node) => Array.Exists(aside, other => other is not null && node.IsWithin(other));
        foreach (var ribbon in Shown(screen).Where(node => node.Name == "Ribbon"))
        {
            if (!IsAside(ribbon))
                yield return Shown(ribbon, ribbon.WorldRect);
        }
        foreach (var button in screen.FindAll<Button>())
        {
            if (button is { Face: { } face } && !IsAside(face))
                yield return Shown(face, face.WorldRect);
        }
        foreach (var label in screen.FindAll<Label>())
        {
            if (label.Enabled && label.Text.Length > 0 && !IsAside(label.Node))
                yield return Shown(label.Node, label.TextArea.Transformed(label.Node.WorldMatrix));
        }
    }

    /// <summary>A node and all below it that are shown.</summary>
    private static IEnumerable<Node> Shown(Node node)
    {
        if (!node.IsActiveInTree)
            yield break;
        Stack<Node> open = new([node]);
        while (open.TryPop(out var next))
        {
            yield return next;
            foreach (var child in next.Children)
            {
                if (child.IsActive)
                    open.Push(child);
            }
        }
    }

    private static Bounds Shown(Node node, Bounds area)
    {
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Masks)
                area = area.Intersect(above.WorldRect);
        }
        return area;
    }
}
