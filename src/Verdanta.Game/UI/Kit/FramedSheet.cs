namespace Verdanta.UI;

/// <summary>
/// The framed sheet of a popup or of the shop. Its ribbon and its corner button stand above its top edge, and the top
/// bar's counters, which are drawn over popups and the shop alike, stay in sight above all of it (<see cref="Seat"/>).
/// </summary>
public sealed class FramedSheet : Component
{
    /// <summary>Between a seated sheet and what lies above and below it: the counters, a message, the screen's foot.</summary>
    public const float Air = 8;

    /// <summary>
    /// Stands a panel that holds framed sheets, a child of a node that fills the screen, in its own place, with its
    /// middle <paramref name="own"/> pixels above the screen's middle, where there is room; else it comes down as far as
    /// its sheets need for their edges, ribbons and corner buttons to stay under the top bar's counters, though never so
    /// far that it leaves the screen's foot. One that <paramref name="standsAboveTheFoot"/>, as the shop does, also
    /// stands above the messages in sight at the foot (<see cref="ShopFootMessage"/>): it shrinks from its top edge down
    /// to above the highest, though never so far that a text of any of its pages falls below the least size, and then
    /// rises, though never so far that it meets the counters. A sheet that still does not fit would meet the message
    /// rather than the counters: the messages lie low enough that it need not. Sheets are measured as they stand once
    /// they have sprung in, so that the panel holds still while they spring.
    /// </summary>
    public static void Seat(Node panel, float own, bool standsAboveTheFoot = false)
    {
        if (panel.Parent is not { } screen || panel.FindAll<FramedSheet>() is not { Count: > 0 } sheets)
            return;
        var springs = sheets.ConvertAll(sheet => sheet.Node.Scale);
        try
        {
            sheets.ForEach(sheet => sheet.Node.Scale = Vector2.One);
            var (height, half, room) = (panel.Size.Y, screen.Size.Y / 2, ShopFootMessage.Room);
            var scale = standsAboveTheFoot ? 1 : panel.Scale.Y;
            var top = own + scale * height / 2;
            if (standsAboveTheFoot && room > 0)
            {
                scale = Math.Clamp((top + half - room - Air) / height, Math.Min(LeastScale(panel), 1), 1);
                top = Math.Max(top, Math.Min(scale * height - half + room + Air, Highest(panel, sheets, scale)));
            }
            else
                top = Math.Min(top, Math.Max(Highest(panel, sheets, scale), scale * height - half + Air));
            if (standsAboveTheFoot)
                panel.Scale = new(scale);
            panel.Position = new(panel.Position.X, top - scale * height / 2);
        }
        finally
        {
            foreach (var (sheet, spring) in sheets.Zip(springs))
                sheet.Node.Scale = spring;
        }
    }

    /// <summary>How high above the screen's middle a panel's top edge may stand at a scale, with its sheets under the counters.</summary>
    private static float Highest(Node panel, List<FramedSheet> sheets, float scale)
    {
        var counters = Counters(panel.Parent!);
        var highest = float.MaxValue;
        foreach (var sheet in sheets)
        {
            var below = panel.Rect.Max.Y - panel.ToLocal(sheet.Node.ToWorld(new(0, sheet.Node.Rect.Max.Y))).Y;
            highest = Math.Min(highest, sheet.Highest(panel.Parent!, counters, scale) + scale * below);
        }
        return highest;
    }

    /// <summary>
    /// How high above the screen's middle the sheet's top edge may stand at a scale: its edge, and each part that it
    /// holds above the edge, stay below the counters over them. There is no limit while none is over it.
    /// </summary>
    private float Highest(Node screen, List<(float From, float To, float Foot)> counters, float scale)
    {
        var edge = Node.Rect.Max.Y;
        var highest = float.MaxValue;
        foreach (var part in Node.Children.Where(part => part.IsActive).Prepend(Node))
        {
            var reach = Node.ToLocal(part.ToWorld(new(0, part.Rect.Max.Y))).Y - edge;
            if (part != Node && reach <= 0)
                continue;
            var (left, right) = (screen.ToLocal(part.WorldRect.Min).X, screen.ToLocal(part.WorldRect.Max).X);
            foreach (var (from, to, foot) in counters)
            {
                if (from < right && to > left)
                    highest = Math.Min(highest, foot - Air - scale * reach);
            }
        }
        return highest;
    }

    /// <summary>Where the top bar's counters and all else it shows lie across the screen, and how low each reaches.</summary>
    private static List<(float From, float To, float Foot)> Counters(Node screen)
    {
        var counters = new List<(float, float, float)>();
        if (GameScene.Instance is not { IsDestroyed: false, LayoutReferences.HudTop: { IsActiveInTree: true } bar })
            return counters;
        foreach (var part in bar.FindAll<Renderer>().Where(part => part.Alpha > 0))
        {
            var area = DrawnArea(part);
            if (area.IsEmpty)
                continue;
            var (low, high) = (screen.ToLocal(area.Min), screen.ToLocal(area.Max));
            counters.Add((low.X, high.X, low.Y));
        }
        return counters;
    }

    /// <summary>Where a renderer draws in the world: a sprite at its picture's size about its pivot, else its rectangle.</summary>
    private static Bounds DrawnArea(Renderer part)
    {
        if (part is not Sprite { Picture: { } picture } sprite)
            return part.Node.WorldRect;
        var size = sprite.Size ?? picture.Size / sprite.PixelsPerUnit;
        var corner = -picture.Pivot / picture.Size * size;
        return new Bounds(corner, corner + size).Transformed(part.Node.WorldMatrix);
    }

    /// <summary>
    /// How small a panel may be drawn with none of its texts below the look's least size: those of every page it holds,
    /// shown or not, so that a sheet keeps one size and place whichever of its tabs is open.
    /// </summary>
    private static float LeastScale(Node panel) =>
        panel
            .FindAll<Label>(includeInactive: true)
            .Where(label => label.Text.Length > 0)
            .Aggregate(0f, (least, label) => Math.Max(least, LeastType / label.DrawnFontSize));
}
