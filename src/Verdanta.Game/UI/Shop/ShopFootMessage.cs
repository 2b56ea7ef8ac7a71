namespace Verdanta.UI;

/// <summary>
/// A message that stays in sight at the screen's foot while the shop is open, on the node that is docked there with its
/// bubble standing on that node's foot. In the shop it lies low, on one line as far as the screen allows, so that the
/// shop's sheet, which ends above the highest such message in sight, has to shrink little for it. Elsewhere it lies as
/// its view placed it.
/// </summary>
public sealed class ShopFootMessage : Component
{
    private const float ShopLift = 8;
    private const float ShopWidth = 1400;

    /// <summary>Between the bubble and the screen's sides.</summary>
    private const float ShopMargin = 24;
    private static readonly Insets mShopPadding = new(36, 12, 36, 20);

    public Node Bubble = null!;
    public Label Text = null!;

    /// <summary>The words take no less in the shop, so that what lies under them in the bubble keeps its width.</summary>
    public float LeastWidth;

    private (Vector2 Position, float Width, Insets Padding) mOwnLay;

    /// <summary>
    /// How far up from the screen's foot the highest message in sight reaches, in layout pixels, or nothing while none is.
    /// </summary>
    public static float Room =>
        InSight.Count == 0 ? 0 : InSight.Max(message => message.Node.Position.Y + message.Bubble.Size.Y);

    private static List<ShopFootMessage> InSight => (PerGame<Registry>.Value ??= new()).Messages;

    protected override void OnInit() =>
        mOwnLay = (Node.Position, Text.Node.SizeDelta.X, Bubble.Get<Stack>()?.Padding ?? default);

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
            LeastWidth,
            Math.Min(
                ShopWidth,
                (Node.Parent?.Size.X ?? ShopWidth) - 2 * ShopMargin - (Bubble.Size.X - Text.Node.Size.X)
            )
        );

    private void Lay()
    {
        var isInShop = GameScene.Instance?.GameInterface.Value == GameInterfaceType.Menu;
        var width = isInShop ? Math.Clamp(MathF.Ceiling(Text.Measure(Axis.X)), LeastWidth, MostWidth) : mOwnLay.Width;
        Text.Node.Wide(width);
        Bubble.Padded(isInShop ? mShopPadding : mOwnLay.Padding);
        Node.Position = isInShop ? new(0, ShopLift) : mOwnLay.Position;
    }

    private sealed class Registry
    {
        public List<ShopFootMessage> Messages { get; } = [];
    }
}
