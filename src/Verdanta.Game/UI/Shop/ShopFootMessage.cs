namespace Verdanta.UI;

/// <summary>
/// A message that stays in sight at the screen's foot while the shop is open, on the node that is docked there with its
/// bubble standing on that node's foot. In the shop it lies low: its words on one line as far as the screen allows, and
/// what the bubble holds beside them, such as a bar or a button, in the same line, so that the bubble is no taller than
/// its tallest part. A sheet that stands above the highest such message in sight (<see cref="Seat"/>) then finds room
/// for itself under the top bar's counters. Elsewhere the message lies as its view placed it, unless it always lies low.
/// </summary>
public sealed class ShopFootMessage : Component
{
    private const float ShopLift = 4;
    private const float ShopWidth = 1400;

    /// <summary>Between the bubble and the screen's sides.</summary>
    private const float ShopMargin = 24;

    /// <summary>Between the words and what stands beside them in the shop.</summary>
    private const float ShopGap = 40;

    private static readonly Insets mShopPadding = new(36, 8, 36, 14);

    /// <summary>Between a seated sheet and what lies above and below it: the counters and the highest message.</summary>
    private const float Air = 8;

    public Node Bubble = null!;
    public Label Text = null!;

    /// <summary>Lies low wherever it is shown, as a line that always speaks under a sheet does.</summary>
    public bool IsAlwaysLow;

    private (Vector2 Position, float Width, Insets Padding, Axis Direction, float Gap) mOwnLay;

    /// <summary>
    /// How far up from the screen's foot the highest message in sight reaches, in layout pixels, or nothing while none is.
    /// </summary>
    public static float Room =>
        InSight.Count == 0 ? 0 : InSight.Max(message => message.Node.Position.Y + message.Bubble.Size.Y);

    private static List<ShopFootMessage> InSight => (PerGame<Registry>.Value ??= new()).Messages;

    /// <summary>
    /// Stands a framed sheet, a child of a node that fills the screen, above the messages in sight at the foot: it keeps
    /// its own place, <paramref name="drop"/> pixels below the screen's middle, where there is room; else it shrinks
    /// from its top edge down to above the highest message, though never so far that a text of it falls below the
    /// least size, and then rises, though never so far that its ribbon or corner button, standing above its edge, meets
    /// the top bar's counters. A sheet that still does not fit would meet the message rather than the counters: the
    /// messages lie low enough that it need not.
    /// </summary>
    public static void Seat(Node sheet, float drop)
    {
        var (height, screen, room) = (sheet.Size.Y, sheet.Parent!, Room);
        var (scale, top) = (1f, height / 2 - drop);
        if (room > 0)
        {
            var half = screen.Size.Y / 2;
            scale = Math.Clamp((top + half - room - Air) / height, Math.Min(LeastScale(sheet), 1), 1);
            top = Math.Max(top, Math.Min(scale * height - half + room + Air, Highest(sheet, screen, scale)));
        }
        sheet.Scale = new(scale);
        sheet.Position = new(sheet.Position.X, top - scale * height / 2);
    }

    /// <summary>
    /// How high above the screen's middle a sheet's top edge may stand at a scale: its edge, and each part that its
    /// frame holds above the edge, stay below the counters over them.
    /// </summary>
    private static float Highest(Node sheet, Node screen, float scale)
    {
        if (sheet.Children.FirstOrDefault() is not { } frame)
            return float.MaxValue;
        var counters = Counters(screen);
        var edge = frame.Rect.Max.Y;
        var highest = float.MaxValue;
        foreach (var part in frame.Children.Where(part => part.IsActive).Prepend(frame))
        {
            var reach = frame.ToLocal(part.ToWorld(new(0, part.Rect.Max.Y))).Y - edge;
            if (part != frame && reach <= 0)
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
        if (GameScene.Instance?.LayoutReferences.HudTop is not { IsActiveInTree: true } bar)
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

    /// <summary>How small a sheet may be drawn with none of the texts it shows now below the look's least size.</summary>
    private static float LeastScale(Node sheet) =>
        sheet
            .FindAll<Label>()
            .Where(label => label.Text.Length > 0)
            .Aggregate(0f, (least, label) => Math.Max(least, LeastType / label.DrawnFontSize));

    protected override void OnInit()
    {
        var stack = Bubble.Get<Stack>();
        mOwnLay = (
            Node.Position,
            Text.Node.SizeDelta.X,
            stack?.Padding ?? default,
            stack?.Direction ?? Axis.X,
            stack?.Gap ?? 0
        );
    }

    protected override void OnActivate()
    {
        InSight.Add(this);
        Lay();
    }

    protected override void OnFrame() => Lay();

    protected override void OnDeactivate() => InSight.Remove(this);

    /// <summary>What the words may take in the shop, with the rest of the bubble beside them whole on screen.</summary>
    private float MostWidth =>
        Math.Max(
            0,
            Math.Min(
                ShopWidth,
                (Node.Parent?.Size.X ?? ShopWidth) - 2 * ShopMargin - (Bubble.Size.X - Text.Node.Size.X)
            )
        );

    private void Lay()
    {
        var isLow = IsAlwaysLow || GameScene.Instance?.GameInterface.Value == GameInterfaceType.Menu;
        if (Bubble.Get<Stack>() is { } stack)
        {
            stack.Direction = isLow ? Axis.X : mOwnLay.Direction;
            stack.Gap = isLow && mOwnLay.Direction == Axis.Y ? ShopGap : mOwnLay.Gap;
        }
        var width = isLow ? Math.Min(MathF.Ceiling(Text.Measure(Axis.X)), MostWidth) : mOwnLay.Width;
        Text.Node.Wide(width);
        Bubble.Padded(isLow ? mShopPadding : mOwnLay.Padding);
        Node.Position = isLow ? new(0, ShopLift) : mOwnLay.Position;
    }

    private sealed class Registry
    {
        public List<ShopFootMessage> Messages { get; } = [];
    }
}
