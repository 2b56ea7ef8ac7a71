/*
 * Walks the draw list from the last item to the first, so that what lies on top is met first and
 * can cover what comes later. Colliders of the scene follow, unless a modal holds the input.
 */
namespace Verdanta.Journeys;

/// <summary>Finds all that would take a tap just now, in one pass over the screen.</summary>
internal static class Tappables
{
    public static List<(Node Node, Vector2 Point)> On(Runtime game)
    {
        List<(Node Node, Vector2 Point)> found = [];
        List<Bounds> covers = [];
        var modal = game.Input.Modal.Exists() ? game.Input.Modal : null;
        var items = game.DrawList.Collect(game.Scenes.Root);
        for (var i = items.Length - 1; i >= 0; i--)
        {
            ref readonly var item = ref items[i];
            var node = item.Renderer.Node;
            if (!item.Renderer.CatchesPointer || node.LetsPointerThrough || modal is not null && !node.IsWithin(modal))
                continue;
            var area = item.Rect.Transformed(item.Matrix).Intersect(item.Mask);
            if (node.FindAbove<IPressable>() is Component taker)
                Add(taker.Node, area);
            // Added after the item's own test, or it would cover itself. An item that catches the
            // pointer covers what lies beneath even with nothing pressable above it.
            covers.Add(area);
        }
        if (modal is null)
            game.Scenes.Root.FindAll<BoxCollider>().ForEach(collider => Add(collider.Node, collider.WorldBounds));
        return found;

        void Add(Node node, Bounds area)
        {
            // Clipping to the view comes first, so the centre of a half-visible area is still on
            // screen.
            area = area.Intersect(game.Camera.View);
            var point = area.Centre;
            if (
                !area.IsEmpty
                && !covers.Exists(cover => cover.Contains(point))
                && !found.Exists(each => each.Node == node)
            )
                found.Add((node, game.Camera.WorldToScreen(point)));
        }
    }
}
