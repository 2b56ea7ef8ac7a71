namespace Verdanta.UI;

/// <summary>
/// Where a toast or a banner may stand: off every button and every word that the player may need just then, at any
/// shape of the screen and in any language, since it is measured on the screen as it is. What is in front decides what
/// counts: with a popup up, its buttons and words, and the top bar's counters, which are drawn over it; with the shop
/// open, the shop's and the counters'; on the farm, those of the whole interface, the HUD, the watering's panel and the
/// instant harvest's hint among them, and every thing of the farm that answers a tap, its signs with them; and over
/// any of them, the words of a dialogue that speaks. A button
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
        // time passes only the layout follows, so it is looked at then too. One look serves every notice, each leaving
        // out its own buttons and words.
        var seen = PerGame<Seen>.Value ??= new();
        var look = (Front(scene), Camera.Main.ScreenSize, LocalizationManager.Instance?.ActiveLanguage);
        var isNew = seen.Look != look;
        var isKept =
            seen.Areas is not null
            && !isNew
            && (seen.LookedIn == Clock.Frame || (Clock.UnscaledDelta > 0 && Clock.Frame - seen.Frame < FramesAlike));
        if (!isKept)
        {
            // After a change the layout may not have followed yet: the next frame looks again.
            (seen.Look, seen.Frame, seen.LookedIn) = (
                look,
                isNew ? Clock.Frame - FramesAlike : Clock.Frame,
                Clock.Frame
            );
            seen.Areas = [.. Look(scene)];
            (seen.ForToasts, seen.ForBanners) = (null, []);
        }
        if (self is null)
            return seen.ForToasts ??= [.. seen.Areas!.Select(area => area.Area)];
        if (!seen.ForBanners.TryGetValue(self, out var areas))
        {
            seen.ForBanners[self] = areas = [
                .. seen.Areas!.Where(area => area.Of?.IsWithin(self) != true).Select(area => area.Area),
            ];
        }
        return areas;
    }

    /// <summary>The popup that is up, or else the open shop, or else the whole interface over the farm.</summary>
    private static Node Front(GameScene scene) =>
        scene.ControllerSettings.PopupManager.LastVisiblePopup is { } popup ? popup.Node
        : scene.ControllerSettings.MenuManager is { IsVisible: true, Node.IsActiveInTree: true } shop ? shop.Node
        : scene.LayoutReferences.GameplayUIContainer;

    /// <summary>What is in the way, each with the button or word whose it is, where a notice may hold it.</summary>
    private static IEnumerable<(Bounds Area, Node? Of)> Look(GameScene scene)
    {
        var hud = scene.LayoutReferences;
        var front = Front(scene);
        var isFarm = front == hud.GameplayUIContainer;
        foreach (var area in Needed(front, ToastManager.Instance?.Node))
            yield return area;
        // A dialogue speaks over whatever is in front, and its words are needed as much.
        foreach (var area in Needed(hud.NarrativeController.Node, null))
            yield return area;
        // A widget of the top bar, drawn over popups too, and a button of a rail or a row keep the whole of what they
        // draw, with their badges, captions and countdowns.
        Node[] groups = isFarm
            ? [hud.HudTop, hud.HudTopLeft, hud.HudTopRight, hud.HudBottomLeft, hud.HudBottomRight]
            : [hud.HudTop];
        foreach (var place in groups.Where(group => group.IsActiveInTree).SelectMany(group => group.Children))
        {
            if (place.IsActiveInTree)
                yield return (Drawn(place), null);
        }
        if (!isFarm)
            yield break;
        // So does the board of an event under the top bar.
        if (hud.Hud.Find<DestinationEventProgress>() is { Board.IsActiveInTree: true } board)
            yield return (Drawn(board.Board), null);
        foreach (var collider in scene.Node.FindAll<BoxCollider>())
        {
            if (collider.IsRunning && !collider.Node.IsWithin(hud.Hud) && collider.Node.FindAbove<Drone>() is null)
                yield return (collider.WorldBounds, null);
        }
    }

    /// <summary>How many frames what is in the way is taken to stand as it stood.</summary>
    private const int FramesAlike = 10;

    private sealed class Seen
    {
        public (Node Front, Vector2 Screen, DeviceLanguage? Language) Look;
        public long Frame;
        public long LookedIn = long.MinValue;
        public List<(Bounds Area, Node? Of)>? Areas;
        public List<Bounds>? ForToasts;
        public Dictionary<Node, List<Bounds>> ForBanners = [];
    }

    /// <summary>
    /// The place of a widget, and whatever of it stands out of its place, as a badge or a large icon does, as far as the
    /// masks above let it show; in one walk down that carries the masks with it.
    /// </summary>
    private static Bounds Drawn(Node place)
    {
        var all = place.WorldRect;
        Stack<(Node Node, Bounds? Clip)> open = new([(place, Clip(place))]);
        while (open.TryPop(out var next))
        {
            var (node, clip) = next;
            foreach (var component in node.Components)
            {
                if (component is Renderer { Enabled: true })
                {
                    var one = Within(node.WorldRect, clip);
                    all = new(Vector2.Min(all.Min, one.Min), Vector2.Max(all.Max, one.Max));
                    break;
                }
            }
            var inner = node.Masks ? Within(node.WorldRect, clip) : clip;
            foreach (var child in node.Children)
            {
                if (child.IsActive)
                    open.Push((child, inner));
            }
        }
        return all;
    }

    // The faces of the buttons, the letters of the words and the titles' ribbons, as far as the masks above them let
    // them show, in one walk down the screen that carries the masks with it.
    private static IEnumerable<(Bounds Area, Node Of)> Needed(Node screen, Node? aside)
    {
        if (!screen.IsActiveInTree || (aside is not null && screen.IsWithin(aside)))
            yield break;
        Stack<(Node Node, Bounds? Clip)> open = new([(screen, Clip(screen))]);
        while (open.TryPop(out var next))
        {
            var (node, clip) = next;
            if (node == aside)
                continue;
            if (node.Name == "Ribbon")
                yield return (Within(node.WorldRect, clip), node);
            foreach (var component in node.Components)
            {
                switch (component)
                {
                    case Button { Face: { } face } when aside is null || !face.IsWithin(aside):
                        yield return (Within(face.WorldRect, Clip(face)), face);
                        break;
                    case Label { Enabled: true, Text.Length: > 0 } label:
                        yield return (Within(label.TextArea.Transformed(node.WorldMatrix), clip), node);
                        break;
                }
            }
            var inner = node.Masks ? Within(node.WorldRect, clip) : clip;
            foreach (var child in node.Children)
            {
                if (child.IsActive)
                    open.Push((child, inner));
            }
        }
    }

    /// <summary>What the masks above a node let show of the world, or nothing where none is above it.</summary>
    private static Bounds? Clip(Node node)
    {
        Bounds? clip = null;
        for (var above = node.Parent; above is not null; above = above.Parent)
        {
            if (above.Masks)
                clip = Within(above.WorldRect, clip);
        }
        return clip;
    }

    private static Bounds Within(Bounds area, Bounds? clip) => clip is { } mask ? area.Intersect(mask) : area;
}
