namespace Verdanta.UI;

/// <summary>
/// Places a banner of the screen's foot where the HUD leaves room for it: between the two rows of buttons in the lower
/// corners and clear of the parked truck, as near the middle as it can, a little smaller if it must, or else just above
/// the rows.
/// </summary>
internal static class FootBanner
{
    private const float Margin = 16;

    /// <summary>
    /// <paramref name="holder"/> is the banner's centre at its place in the middle of the screen's foot, and
    /// <paramref name="type"/> the size of its smallest text, which shrinking keeps legible.
    /// </summary>
    public static void Place(Node holder, Vector2 home, Vector2 size, float type)
    {
        holder.Position = home;
        holder.Scale = Vector2.One;
        if (GameScene.Instance is not { LayoutReferences: { } hud } scene || holder.Parent is not { } canvas)
            return;
        var (left, right) = (hud.HudBottomLeft.WorldRect, hud.HudBottomRight.WorldRect);
        var centre = holder.WorldPosition;
        var half = holder.ToWorld(size / 2) - centre;
        var margin = holder.ToWorld(new(Margin, 0)).X - centre.X;
        float[] ends =
            scene.ControllerSettings.GameSkinManager?.CurrentBackground?.Vehicle.ParkedArea is { } truck
            && truck.Min.Y < centre.Y + half.Y
            && truck.Max.Y > centre.Y - half.Y
            && truck.Min.X > left.Max.X
                ? [Math.Min(right.Min.X, truck.Min.X), right.Min.X]
                : [right.Min.X];
        var target = centre with { Y = Math.Max(centre.Y, Math.Max(left.Max.Y, right.Max.Y) + margin + half.Y) };
        foreach (var end in ends)
        {
            var scale = Math.Min(1, (end - left.Max.X - 2 * margin) / (2 * half.X));
            if (scale * type < Kit.LeastType)
                continue;
            holder.Scale = new(scale);
            var (from, to) = (left.Max.X + margin + half.X * scale, end - margin - half.X * scale);
            target = centre with { X = Math.Clamp(centre.X, from, Math.Max(from, to)) };
            break;
        }
        holder.Position += canvas.ToLocal(target) - canvas.ToLocal(centre);
    }
}
