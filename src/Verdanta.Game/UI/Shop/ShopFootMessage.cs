namespace Verdanta.UI;

/// <summary>
/// A message that stays in sight at the screen's foot while the shop is open, on the node that is docked there with its
/// bubble standing on that node's foot. In the shop it lies low: its words on one line as far as the screen allows, and
/// what the bubble holds beside them, such as a bar or a button, in the same line, so that the bubble is no taller than
/// its tallest part; and it stands off the screen's foot by the air that a seated sheet keeps there
/// (<see cref="FramedSheet.Air"/>), never against it. A sheet that stands above the highest such message in sight (<see cref="FramedSheet.Seat"/>) then
/// finds room for itself under the top bar's counters. Elsewhere the message lies as its view placed it, unless it always lies low.
/// </summary>
public sealed class ShopFootMessage : Component
{
    private const float ShopWidth = 1400;

    /// <summary>Between the bubble and the screen's sides.</summary>
    private const float ShopMargin = 24;

    /// <summary>Between the words and what stands beside them in the shop.</summary>
    private const float ShopGap = 40;

    private static readonly Insets mShopPadding = new(36, 8, 36, 14);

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
        Node.Position = isLow ? new(0, FramedSheet.Air) : mOwnLay.Position;
    }

    private sealed class Registry
    {
        public List<ShopFootMessage> Messages { get; } = [];
    }
}
