/*
 * Gives the shop's crate cards a common layout and fills it from StoreItem. Build makes the parts
 * and leaves the card inactive; Refresh then sets the title, picture and tone. GameScene must be
 * injected and StoreItem set before Refresh, since the crate is looked up through both.
 */
namespace Verdanta.Crates;

/// <summary>A card of the shop that shows one offer of the crate store.</summary>
public abstract class BaseCrateCard : BaseComponent, IInjectable
{
    public Image IconImage = null!;
    public Label TitleLabel = null!;
    public Node Window = null!;

    public CrateStoreItem StoreItem { get; set; } = null!;

    protected GameScene GameScene { get; private set; } = null!;
    protected PlayerStateManager PlayerStateManager => GameScene.PlayerStateManager;
    protected GamePopupManager Popups => GameScene.ControllerSettings.PopupManager;
    protected CrateSetting? Crate => GameScene.GameSettingsManager.Setting.Crates.FindById(StoreItem.CrateId);

    [Inject]
    public void Construct(GameScene gameScene) => GameScene = gameScene;

    public virtual void Refresh()
    {
        TitleLabel.SetLocalText(StoreItem.Title);
        // The title is already set here, so an offer whose crate or skin isn't found still shows
        // its name and keeps its former picture and tone.
        if (Crate is not { } crate || CrateSkinsTemplate.Shipped.GetSkinByType(crate.CrateSkinType) is not { } skin)
            return;
        IconImage.Picture = skin.IconSprite;
        Window.SetTone(skin.Tone);
    }

    /// <param name="corner">Lies on the window.</param>
    protected Node Build(Node corner, Node lines, params IEnumerable<Node?> buttons)
    {
        var crate = Idle.Around(Icon((Picture?)null, ShopCard.PictureSize).As(out IconImage), "scale 1 1.035 2.2");
        // Green only holds until Refresh applies the skin's tone.
        var window = ShopCard.Shining(ShopCard.Window(Tone.Green), crate, corner).As(out Window);
        return ShopCard.Of(window, ShopCard.Name().As(out TitleLabel), lines, buttons).With(this).Inactive();
    }
}
