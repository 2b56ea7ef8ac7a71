namespace Verdanta.UI;

/// <summary>
/// Places a banner of the screen's foot where <see cref="NoticeRoom"/> leaves room for it: clear of every button and
/// word in front, between the rows of buttons in the lower corners and the parked truck, as near the middle as it can, a
/// little smaller if it must, or else just above the rows. Where there is no such room even there, it does the least
/// harm: at its least size, where it covers the least of what is in the way, at the foot or above the rows.
/// </summary>
internal static class FootBanner
{
    private const float Margin = 16;

    /// <summary>
    /// <paramref name="holder"/> stands at <paramref name="home"/> with the banner in the middle of the screen's foot;
    /// <paramref name="extent"/> is what the banner draws, in the holder's space, and <paramref name="type"/> the size
    /// of its smallest text, which shrinking keeps legible.
    /// </summary>
    public static void Place(Node holder, Vector2 home, Bounds extent, float type)
    {
        holder.Position = home;
        holder.Scale = Vector2.One;
        if (GameScene.Instance is null || holder.Parent is not { } canvas || extent.IsEmpty)
            return;
        var origin = holder.WorldPosition;
        var drawn = extent.Transformed(holder.WorldMatrix);
        var margin = holder.ToWorld(new(Margin, 0)).X - origin.X;
        var least = Kit.LeastType / type;
        var target = Nearest(holder, origin, drawn, margin, least);
        if (target is null && GameScene.Instance is { LayoutReferences: var hud })
        {
            // Just above the rows of buttons in the lower corners, and then as near the middle as there is room.
            var top = Math.Max(hud.HudBottomLeft.WorldRect.Max.Y, hud.HudBottomRight.WorldRect.Max.Y);
            var rise = Math.Max(0, top + margin - drawn.Min.Y);
            var raised = new Bounds(drawn.Min + new Vector2(0, rise), drawn.Max + new Vector2(0, rise));
            target =
                Nearest(holder, origin + new Vector2(0, rise), raised, margin, least)
                ?? LeastHarm(holder, origin, [(origin, drawn), (origin + new Vector2(0, rise), raised)], least);
        }
        if (target is not { } chosen)
            return;
        holder.Scale = new(chosen.Scale);
        holder.Position += canvas.ToLocal(chosen.Origin) - canvas.ToLocal(origin);
    }

    /// <summary>
    /// Where the holder's <paramref name="origin"/> goes, at its height, so that what it draws lies in the widest free
    /// stretch that holds it whole, or at a scale no less than <paramref name="least"/>, as near the middle as that
    /// stretch allows; none where no stretch does.
    /// </summary>
    private static (Vector2 Origin, float Scale)? Nearest(
        Node holder,
        Vector2 origin,
        Bounds drawn,
        float margin,
        float least
    )
    {
        (Vector2 Origin, float Scale)? best = null;
        foreach (var (left, right) in NoticeRoom.Free(drawn, margin, holder))
        {
            var scale = Math.Min(1, (right - left) / drawn.Width);
            if (scale < least)
                continue;
            // Scaled about the origin, the drawing reaches this far to each side of it.
            var (before, after) = ((origin.X - drawn.Min.X) * scale, (drawn.Max.X - origin.X) * scale);
            var (from, to) = (left + before, right - after);
            var place = origin with { X = Math.Clamp(origin.X, from, Math.Max(from, to)) };
            var isBetter =
                best is not { } chosen
                || scale > chosen.Scale + 0.001f
                || (
                    Math.Abs(scale - chosen.Scale) <= 0.001f
                    && Math.Abs(place.X - origin.X) < Math.Abs(chosen.Origin.X - origin.X)
                );
            if (isBetter)
                best = (place, scale);
        }
        return best;
    }

    /// <summary>
    /// Where the holder's origin goes, at one of the <paramref name="heights"/>, so that what it draws, at the
    /// <paramref name="least"/> scale, covers the least of what is in the way, and then as near the
    /// <paramref name="middle"/> as it can. The covered area changes only where an edge of the drawing crosses an edge
    /// of something in the way, so those are the places tried.
    /// </summary>
    private static (Vector2 Origin, float Scale) LeastHarm(
        Node holder,
        Vector2 middle,
        (Vector2 Origin, Bounds Drawn)[] heights,
        float least
    )
    {
        least = Math.Min(1, least);
        var inTheWay = NoticeRoom.InTheWay(holder);
        var screen = Camera.Main.View;
        (Vector2 Origin, float Harm)? best = null;
        foreach (var (origin, drawn) in heights)
        {
            var (min, max) = (origin + (drawn.Min - origin) * least, origin + (drawn.Max - origin) * least);
            var width = max.X - min.X;
            var across = inTheWay.Where(area => !area.IsEmpty && area.Max.Y > min.Y && area.Min.Y < max.Y).ToList();
            var lefts = across
                .SelectMany(area => new[] { area.Min.X, area.Max.X, area.Min.X - width, area.Max.X - width })
                .Append(min.X);
            foreach (var left in lefts)
            {
                var shift = new Vector2(
                    Math.Clamp(left, screen.Min.X, Math.Max(screen.Min.X, screen.Max.X - width)) - min.X,
                    0
                );
                var placed = new Bounds(min + shift, max + shift);
                var harm = across.Sum(area =>
                    area.Intersect(placed) is { IsEmpty: false } met ? met.Width * met.Height : 0
                );
                var place = origin + shift;
                if (
                    best is not { } chosen
                    || harm < chosen.Harm * 0.999f
                    || (
                        harm <= chosen.Harm * 1.001f
                        && Math.Abs(place.X - middle.X) < Math.Abs(chosen.Origin.X - middle.X)
                    )
                )
                    best = (place, harm);
            }
        }
        return (best!.Value.Origin, least);
    }
}

/// <summary>
/// Keeps a banner of the screen's foot where <see cref="FootBanner"/> places it while it shows, as the HUD and the farm
/// around it change. It goes on the banner's holder, which moves and scales with it.
/// </summary>
public sealed class FootBannerPlace : BaseComponent
{
    /// <summary>What slides or rises into place, and rests at the holder's middle once there.</summary>
    public Node Frame = null!;

    /// <summary>The banner, which shows while it is active, and the glow around it, which has to find room as well.</summary>
    public Node[] Parts = [];

    /// <summary>The size of its smallest text, which shrinking keeps legible.</summary>
    public float SmallestType = Kit.LeastType;

    private Vector2 mHome;

    protected override void OnInit() => mHome = Node.Position;

    // The HUD's rows change as features come and go, and they are laid out at the frame's end. The banner is placed
    // where it comes to rest, whatever its entrance has made of it so far.
    protected override void OnFrame()
    {
        if (Parts is not [{ IsActiveInTree: true }, ..] || !Matrix3x2.Invert(Frame.WorldMatrix, out var toFrame))
            return;
        var extent = Parts
            .Where(part => part.IsActiveInTree)
            .Select(part => part.Rect.Transformed(part.WorldMatrix * toFrame))
            .Aggregate((one, other) => new(Vector2.Min(one.Min, other.Min), Vector2.Max(one.Max, other.Max)));
        FootBanner.Place(Node, mHome, extent, SmallestType);
    }
}
