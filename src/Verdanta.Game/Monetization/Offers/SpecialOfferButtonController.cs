/*
 * Shows a button for the current offer and, after some idle time, opens the offer unasked. Each
 * change of offer drops the old subscriptions, shows the loading button with its progress and
 * follows the offer's loader. When the skin arrives, the button that belongs to it replaces the
 * loading one and the idle timer starts. The visible OfferButton reads its countdown from
 * OfferTimeLeft here.
 */
namespace Verdanta.SpecialOffers;

/// <summary>Keeps the current offer's button in the HUD, and opens the offer by itself once in a scene.</summary>
public sealed class SpecialOfferButtonController : BaseComponent, IInjectable
{
    public Node Container = null!;
    public Node ContainerLoader = null!;
    public Node ContainerContent = null!;
    public Slider ImageProgress = null!;
    public Label TextProgress = null!;
    public OfferButton DefaultOfferButton = null!;

    /// <summary>
    /// One instance per skin ID, kept so that an offer whose skin was shown before reuses its
    /// button.
    /// </summary>
    private readonly Dictionary<string, OfferButton> OfferButtons = [];
    /// <summary>
    /// Holds what belongs to the current offer, the idle timer included. Clear disposes the
    /// contents but leaves the collection usable for the next offer.
    /// </summary>
    private readonly CompositeDisposable Disposables = [];
    private SpecialOffersManager mSpecialOffersManager = null!;
    private DiContainer mDiContainer = null!;
    private GameScene mGameScene = null!;
    private OfferButton? mActiveOfferButton;
    private bool HasShownSpecialOffer;
    private bool RemoteComponentLoaded;
    private IDisposable? CachedTimer;

    public ReactiveProperty<string> OfferTimeLeft { get; } = new("");

    public OfferButton ActiveOfferButton
    {
        // The first read goes through the setter, so the default button is also switched on.
        get => mActiveOfferButton ?? (ActiveOfferButton = DefaultOfferButton);
        private set
        {
            // The old button goes off before the new one comes on, so setting the same button
            // again leaves it active.
            mActiveOfferButton.SetActiveOptimized(false);
            (mActiveOfferButton = value).SetActiveOptimized(true);
        }
    }

    public static Node View()
    {
        var controller = new SpecialOfferButtonController();
        var loader = HudButton
            .Of(Tone.Grey, "icons/Offer", controller.OfferButtonClicked)
            .Holding(
                Bar(Tone.Green, 124, 34, Title("", LeastType).Localised().Wide(118).As(out controller.TextProgress))
                    .Docked(Align.BottomRight)
                    .As(out controller.ImageProgress)
            );
        var button = OfferButton.View(Tone.Gold, Pictures.Get("icons/Offer")).As(out controller.DefaultOfferButton);
        var container = Row(
            0,
            loader.As(out controller.ContainerLoader),
            Row(0, button).As(out controller.ContainerContent)
        );
        return HudButton.Slot("Offer Button", container.Inactive().As(out controller.Container)).With(controller);
    }

    [Inject]
    public void Construct(SpecialOffersManager specialOffersManager, DiContainer diContainer, GameScene gameScene) =>
        (mSpecialOffersManager, mDiContainer, mGameScene) = (specialOffersManager, diContainer, gameScene);

    /// <summary>
    /// The operator evaluates ShowOffer even when the flag is already true, so later clicks still
    /// open the popup. The flag is set only when ShowOffer returns true.
    /// </summary>
    public void OfferButtonClicked() =>
        HasShownSpecialOffer |= mGameScene.ControllerSettings.PopupManager.SpecialOfferPopup.ShowOffer();

    public void ShowSpecialOfferPopup()
    {
        // The offer opens by itself only with a loaded skin and a visible container, and not once
        // it has been shown or the player has harvested in this session.
        if (
            !RemoteComponentLoaded
            || !Container.IsActiveInTree
            || HasShownSpecialOffer
            || mGameScene.ControllerSettings.HarvestController.HasHarvestedThisSession
        )
            return;
        // A new call restarts the idle time, so at most one timer is pending.
        CachedTimer?.Dispose();
        var idleTime = mGameScene.GameSettingsManager.CurrentLocationDefaults.AutoShowSpecialOfferIdleTime;
        CachedTimer = Observable.Timer(TimeSpan.FromSeconds(idleTime)).Subscribe(_ => OfferButtonClicked());
        Disposables.Add(CachedTimer);
    }

    protected override void OnActivate() =>
        mSpecialOffersManager.CurrentSpecialOffer.Subscribe(OnOfferChanged).WhileActive(this);

    protected override void OnDeactivate() => Disposables.Clear();

    private void OnOfferChanged(SpecialOfferSetting? offer)
    {
        // Comes before the null check, so that the end of an offer also stops its timer and
        // countdown.
        Disposables.Clear();
        Container.SetActive(offer is not null);
        if (offer is null)
            return;
        ShowLoaded(false);
        var loader = mSpecialOffersManager.GetOfferProvider(offer);
        Disposables.Add(loader.Progress.Subscribe(ShowProgress));
        // The component is null until the loader is done, and that value must not reach
        // OnSkinLoaded.
        Disposables.Add(loader.OfferComponent.WhereNotNull().Subscribe(skin => OnSkinLoaded(offer.SkinID, skin)));
        Disposables.Add(
            offer
                .OfferState.TimeLeft.SampleAsTimer()
                .Subscribe(left => OfferTimeLeft.Value = TimeSpan.FromSeconds(left).ToReadableString())
        );
    }

    private void ShowProgress(float share)
    {
        ImageProgress.Value = share;
        // Rounds up, so a share of 0.424 reads 43%. At exactly 0 or 1 the loading text is shown
        // instead of a number.
        TextProgress.SetLocalText(
            share is > 0 and < 1
                ? FormattableString.Invariant($" {MathF.Ceiling(share * 100):n0}<size=0.6em><voffset=2><b>%")
                : "[#SpecialOffer.Loading]"
        );
    }

    private void OnSkinLoaded(string skinID, RemoteSpecialOffer skin)
    {
        // A skin without its own button adds no entry, and the lookup below then falls back to
        // DefaultOfferButton.
        if (skin.ButtonContent is { } template && !OfferButtons.ContainsKey(skinID))
            OfferButtons[skinID] = mDiContainer.InstantiateTemplateForComponent<OfferButton>(
                template,
                ContainerContent
            );
        ActiveOfferButton = OfferButtons.GetValueOrDefault(skinID, DefaultOfferButton);
        RemoteComponentLoaded = true;
        ShowLoaded(true);
        // Must follow the flag and ShowLoaded, since it returns early while the skin does not
        // count as loaded.
        ShowSpecialOfferPopup();
    }

    private void ShowLoaded(bool isLoaded)
    {
        ContainerLoader.SetActive(!isLoaded);
        ContainerContent.SetActive(isLoaded);
    }
}
