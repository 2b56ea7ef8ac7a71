/*
 * Holds what the jar store's cards have in common: layout, texts, picture, confirmation and toast.
 * A subclass calls Build for the nodes, Setup then supplies the entry and the controller, and
 * activation fills the labels and subscribes to the count and to whether the button can be used.
 * Subclasses vary the outcome through virtual members such as Cost and CanBeUsed, and decide in
 * OnClicked what a purchase does.
 */
namespace Verdanta.Jars;

/// <summary>A card for one entry of the jar store. It is set up while hidden, and fills itself when it becomes active.</summary>
public abstract class BaseJarCard : BaseComponent, IInjectable
{
    private const int MediumPack = 3;
    private const int LargePack = 10;

    public Label TitleText = null!;
    public Label DescriptionText = null!;
    public Label CountText = null!;
    public Label BuyButtonText = null!;
    public Button BuyButton = null!;
    public Image IconImage = null!;

    /// <summary>
    /// Null until Setup has run, despite the type. Validate guards activation against that, but the
    /// members that read it don't check again.
    /// </summary>
    public JarStoreItem ItemSetting { get; private set; } = null!;
    public IJarsCardController CardController { get; private set; } = null!;

    protected GameScene GameScene { get; private set; } = null!;
    protected SoundManager SoundManager { get; private set; } = null!;
    protected PlayerStateManager PlayerStateManager => GameScene.PlayerStateManager;
    protected GrowLocationState Location => PlayerStateManager.CurrentLocationState;
    protected GamePopupManager Popups => GameScene.ControllerSettings.PopupManager;

    protected virtual bool IsGold => false;
    protected virtual LocalizedTextParameters DefaultMessage => WithTerms(ItemSetting.DefaultDescription);
    /// <summary>
    /// An observable, so that a subclass can supply a count that changes while the card is shown.
    /// The default gives one fixed number.
    /// </summary>
    protected virtual Observable<int> DefaultCountCaption => Observable.Return(ItemSetting.RewardCount);
    protected virtual LocalizedTextParameters DefaultButtonCaption => WithTerms(ItemSetting.ButtonCaption);
    protected virtual Currency Cost => ItemSetting.Cost ?? Currency.ZERO;

    /// <summary>
    /// The switch applies to RewardCount alone and its word is then appended. A plain card gives
    /// PlainPackSmall for 2 jars, PlainPackMedium for 3 to 9 and PlainPackLarge from 10.
    /// </summary>
    protected virtual string PictureName =>
        $"jars/{(IsGold ? "Gold" : "Plain")}Pack"
        + ItemSetting.RewardCount switch
        {
            < MediumPack => "Small",
            < LargePack => "Medium",
            _ => "Large",
        };

    [Inject]
    public void Construct(GameScene gameScene, SoundManager soundManager) =>
        (GameScene, SoundManager) = (gameScene, soundManager);

    /// <summary>
    /// Must run before activation, because it creates the labels, image and button that OnActivate
    /// writes to. The card is returned inactive so that Setup can come first.
    /// </summary>
    public Node Build(Tone window, Tone button, Node? currency = null, Node? soldOut = null)
    {
        var jars = Idle.Around(Icon((Picture?)null, ShopCard.PictureSize).As(out IconImage), "turn -2 2 2.2");
        var count = Row(0, Title("x", 36, Palette.Gold), Title("", 48, Palette.Gold).As(out CountText))
            .Docked(Align.BottomRight, -12, 4);
        return ShopCard
            .Of(
                ShopCard.Shining(ShopCard.Window(window), jars, count, ShopCard.Info(OnInfoClicked)),
                ShopCard.Name().As(out TitleText),
                ShopCard.Lines().As(out DescriptionText),
                ShopCard
                    .Buy(button, currency, Title("", 38).Localised().As(out BuyButtonText), OnClicked)
                    .As(out BuyButton),
                soldOut
            )
            .With(this)
            .Inactive();
    }

    public void Setup(JarStoreItem itemSetting, IJarsCardController cardController)
    {
        (ItemSetting, CardController) = (itemSetting, cardController);
        Node.Name = itemSetting.ID;
    }

    public abstract JarStoreItemType GetCardType();

    public abstract void OnClicked();

    public void OnInfoClicked() => Popups.RecipeBookChancePopup.Show();

    /// <summary>
    /// Sealed, so subclasses change the parts it calls and can't skip the check. Validate has to
    /// come first, since the picture, texts and cost are read from ItemSetting.
    /// </summary>
    protected sealed override void OnActivate()
    {
        if (!Validate())
            return;
        IconImage.Picture = Pictures.Get(PictureName);
        TitleText.SetLocalText(ItemSetting.DefaultTitle);
        DescriptionText.SetLocalText(DefaultMessage);
        BuyButtonText.SetLocalText(DefaultButtonCaption);
        // Both subscriptions are tied to the active period, so each activation makes its own.
        DefaultCountCaption.Subscribe(count => CountText.Text = $"{count}").WhileActive(this);
        CanBeUsed().Subscribe(ChangeButtonInteractible).WhileActive(this);
    }

    /// <summary>A card without an entry hides itself.</summary>
    protected virtual bool Validate()
    {
        if (ItemSetting is null)
            Node.SetActive(false);
        return ItemSetting is not null;
    }

    /// <summary>
    /// Stays true unless overridden. Each value it emits goes to the buy button.
    /// </summary>
    protected virtual Observable<bool> CanBeUsed() => Observable.Return(true);

    protected virtual LocalizedTextParameters ModifyToastParameters(LocalizedTextParameters toast) => toast;

    protected void ShowToast() =>
        GameScene.ShowLevelUpToast(IconImage.Picture, ModifyToastParameters(ItemSetting.Toast));

    /// <summary>
    /// Nothing is bought here: the purchase is the accepted callback, run by the confirmation
    /// popup. The price shown is Cost at the time of the call.
    /// </summary>
    protected void Confirm(CurrencyTypes currency, Action accepted) =>
        Popups.CurrencyConfirmationPopup.SetAcceptCallBack(accepted).Show(ItemSetting.DefaultTitle, Cost, currency);

    /// <summary>
    /// Fills in "count" and "cost" from the current entry. As Cost is virtual, a card with its own
    /// pricing gets its own price into the text.
    /// </summary>
    protected LocalizedTextParameters WithTerms(LocalizedTextParameters text, bool isCostReadable = true) =>
        text.SetParameter("count", $"{ItemSetting.RewardCount}").SetParameter("cost", Cost.ToString(isCostReadable));

    private void ChangeButtonInteractible(bool isInteractable)
    {
        if (BuyButton.Interactable != isInteractable)
            BuyButton.Interactable = isInteractable;
    }
}
