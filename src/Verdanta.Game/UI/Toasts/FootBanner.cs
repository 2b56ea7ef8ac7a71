namespace Verdanta.UI;

/// <summary>
/// Places a banner of the screen's foot where the HUD leaves room for it: between the two rows of buttons in the lower
/// corners, as near the middle as it can, or else just above them.
/// </summary>
internal static class FootBanner
{
    private const float Margin = 16;

    /// <summary><paramref name="holder"/> is the banner's centre at its place in the middle of the screen's foot.</summary>
    public static void Place(Node holder, Vector2 home, Vector2 size)
    {
        holder.Position = home;
        if (GameScene.Instance?.LayoutReferences is not { } hud || holder.Parent is not { } canvas)
            return;
        var (left, right) = (hud.HudBottomLeft.WorldRect, hud.HudBottomRight.WorldRect);
        var centre = holder.WorldPosition;
        var half = holder.ToWorld(size / 2) - centre;
        var margin = holder.ToWorld(new(Margin, 0)).X - centre.X;
        var (from, to) = (left.Max.X + margin + half.X, right.Min.X - margin - half.X);
        var target =
            from <= to
                ? centre with
                {
                    X = Math.Clamp(centre.X, from, to),
                }
                : centre with
                {
                    Y = Math.Max(centre.Y, Math.Max(left.Max.Y, right.Max.Y) + margin + half.Y),
                };
        holder.Position += canvas.ToLocal(target) - canvas.ToLocal(centre);
    }
}
