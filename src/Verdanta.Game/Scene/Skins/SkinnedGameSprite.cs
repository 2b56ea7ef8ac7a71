/*
 * Dresses a node in pictures of the current skin and follows the skin as it changes. On activation
 * a SkinnedGameSprite keeps the node's own picture and subscribes to the manager's skin; Wear then
 * shows the matching template and picture and raises an event for the sprite or image it changed.
 * The resizer listens to the image event on the same node and fits the node's size to the new
 * picture.
 */
namespace Verdanta.Scene;

/// <summary>
/// A new member also needs an arm in PictureIn; without one it is looked up by SpriteName, as
/// ByName is.
/// </summary>
public enum SkinnedGameSpriteType
{
    CoinIcon,
    CashIcon,
    PlotGameplay,
    PlotPlanting,
    CoinHudIcon,
    CashHudIcon,
    CoinHiResIcon,
    CashHiResIcon,
    CoinStackBanner,
    ByName,
    CoinIconInWatering,
    GoldJarIcon,
    GoldJarIconSmall,
    LEDBannerOn,
    LEDBannerOff,
    CoinsOnPlot,
    Coins1x,
    Coins2x,
    Coins4x,
}

/// <summary>Gives the sprite or image on its node the current skin's picture, where the skin has one.</summary>
public sealed class SkinnedGameSprite : BaseComponent, IInjectable
{
    public SkinnedGameSpriteType SkinSprite;
    public string SpriteName = "";

    /// <summary>A template of the skin to show under this node.</summary>
    public string TemplateName = "";

    /// <summary>Shown on the main farm only.</summary>
    public Node[] DefaultSkinTemplates = [];

    private LocationManager? mLocationManager;
    private Picture? CacheSprite;

    public event Action<Image>? OnImageChanged;
    public event Action<Sprite>? OnSpriteRendererChanged;

    public Node? CharacterObject { get; private set; }

    [Inject]
    public void Construct(LocationManager locationManager) => mLocationManager = locationManager;

    public void RevertSprite()
    {
        if (CacheSprite is null)
            return;
        Node.Get<Sprite>()?.Picture = CacheSprite;
        Node.Get<Image>()?.Picture = CacheSprite;
    }

    protected override void OnActivate()
    {
        // Taken before the subscription below, since Wear overwrites the picture. Later
        // activations keep the first one found, so a skin's picture is not mistaken for the node's
        // own.
        CacheSprite ??= Node.Get<Image>()?.Picture ?? Node.Get<Sprite>()?.Picture;
        // The subscription delivers the present skin at once and ends with the activation, so each
        // activation dresses the node again. A null skin is passed over.
        GameSkinManager.Instance?.CurrentSkinReactive.WhereNotNull().Subscribe(Wear).WhileActive(this);
    }

    protected override void OnDeactivate() => CharacterObject?.Destroy();

    private void Wear(GameSkin skin)
    {
        // Until a location manager has been injected the pattern fails, and these nodes are hidden
        // just as on a visit.
        DefaultSkinTemplates.SetActiveOptimized(mLocationManager is { IsVisiting: false });
        // The last skin's character goes before the next is cloned, so that two never stand here
        // together. A skin without the template leaves none.
        CharacterObject?.Destroy();
        CharacterObject = skin.FindTemplate(TemplateName)?.Clone();
        CharacterObject?.SetParent(Node);
        CharacterObject?.SetActive(true);
        // A skin without this picture leaves the present one in place and raises no event.
        if (PictureIn(skin) is not { } picture)
            return;
        if (Node.Get<Sprite>() is { } sprite)
        {
            sprite.Picture = picture;
            OnSpriteRendererChanged?.Invoke(sprite);
        }
        if (Node.Get<Image>() is { } image)
        {
            image.Picture = picture;
            OnImageChanged?.Invoke(image);
        }
    }

    /// <summary>
    /// Several of the skin's properties have fallbacks of their own: CoinHudIcon, if not set, gives
    /// CoinIcon, which in turn looks for the sprite "Coin".
    /// </summary>
    private Picture? PictureIn(GameSkin skin) =>
        SkinSprite switch
        {
            SkinnedGameSpriteType.CoinIcon => skin.CoinIcon,
            SkinnedGameSpriteType.CashIcon => skin.CashIcon,
            SkinnedGameSpriteType.PlotGameplay => skin.Plot,
            SkinnedGameSpriteType.PlotPlanting => skin.WaterPlot,
            SkinnedGameSpriteType.CoinHudIcon => skin.CoinHudIcon,
            SkinnedGameSpriteType.CashHudIcon => skin.CashHudIcon,
            SkinnedGameSpriteType.CoinHiResIcon => skin.CoinHiResIcon,
            SkinnedGameSpriteType.CashHiResIcon => skin.CashHiResIcon,
            SkinnedGameSpriteType.CoinStackBanner => skin.CoinStackBanner,
            SkinnedGameSpriteType.CoinIconInWatering => skin.CoinIconInWatering ?? skin.CoinIcon,
            SkinnedGameSpriteType.GoldJarIcon => skin.GoldJarIcon,
            SkinnedGameSpriteType.GoldJarIconSmall => skin.GoldJarIconSmall,
            SkinnedGameSpriteType.LEDBannerOn => skin.LEDBannerOn,
            SkinnedGameSpriteType.LEDBannerOff => skin.LEDBannerOff,
            SkinnedGameSpriteType.CoinsOnPlot => skin.CoinsOnPlot,
            SkinnedGameSpriteType.Coins1x => skin.Coins1x,
            SkinnedGameSpriteType.Coins2x => skin.Coins2x,
            SkinnedGameSpriteType.Coins4x => skin.Coins4x,
            _ => skin.FindSprite(SpriteName),
        };
}

/// <summary>Keeps a skinned image at the size of whichever picture it is given.</summary>
public sealed class SkinnedGameSpriteAutoResizer : BaseComponent
{
    protected override void OnActivate() => Node.Get<SkinnedGameSprite>()?.OnImageChanged += Resize;

    protected override void OnDeactivate() => Node.Get<SkinnedGameSprite>()?.OnImageChanged -= Resize;

    /// <summary>
    /// An image without a picture keeps its node's size.
    /// </summary>
    private static void Resize(Image image) => image.Node.Size = image.Picture?.Size ?? image.Node.Size;
}
