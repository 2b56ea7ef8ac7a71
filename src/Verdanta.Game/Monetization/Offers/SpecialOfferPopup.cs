/*
 * Shows the current offer in a view built from its skin. ShowOffer takes the offer from the offers
 * manager and has LoadSpecialOfferComponent find a view: a kept one is presented at once,
 * otherwise the loading bar follows the skin's loader until Build can make one. Present swaps the
 * views, and a click on buy comes back through BuyOffer to the store manager.
 */
namespace Verdanta.SpecialOffers;

/// <summary>Holds the view of the current offer, which comes with the offer's skin, and a loading bar until then.</summary>
public sealed class SpecialOfferPopup : BasePopup
{
    public Label TextProgress = null!;
    public Slider ImageProgress = null!;
    public Node ContainerLoader = null!;
    public Node ContainerContent = null!;

    /// <summary>
    /// Keyed by offer and not by skin, so two offers with the same skin have a view each.
    /// </summary>
    private readonly Dictionary<string, SpecialOfferComponent> OfferComponents = [];
    /// <summary>
    /// The subscriptions to the loader of the one load being waited for.
    /// </summary>
    private readonly CompositeDisposable Disposables = [];
    private SpecialOffersManager mSpecialOffersManager = null!;
    private DiContainer mDiContainer = null!;
    private IAPManager mIAPManager = null!;

    public SpecialOfferComponent? ActiveComponent { get; private set; }

    public static Node View()
    {
        var popup = new SpecialOfferPopup();
        var loader = Sheet(
            Ribbon(Title("[#SpecialOffer.Loading]", 56), Tone.Gold),
            Closer(),
            Icon("icons/GiftLarge", 220),
            Bar(Tone.Green, 560, 48, FigureText().As(out popup.TextProgress)).As(out popup.ImageProgress)
        );
        return popup.Bare(
            Row(0, loader.As(out popup.ContainerLoader), Row(0).As(out popup.ContainerContent)).At(0, -30)
        );
    }

    [Inject]
    public void Construct(SpecialOffersManager specialOffersManager, DiContainer diContainer, IAPManager iapManager) =>
        (mSpecialOffersManager, mDiContainer, mIAPManager) = (specialOffersManager, diContainer, iapManager);

    /// <summary>
    /// False means there is no offer to show and the popup stays as it was. True may still mean
    /// that the skin is loading behind the bar.
    /// </summary>
    public bool ShowOffer(bool forceShow = false, bool? overrideHidePreviousPopup = null)
    {
        if (!LoadSpecialOfferComponent(mSpecialOffersManager.CurrentSpecialOffer.Value))
            return false;
        Show(forceShow, overrideHidePreviousPopup);
        return true;
    }

    public bool LoadSpecialOfferComponent(SpecialOfferSetting? offer)
    {
        if (offer is null || offer.Key.IsNullOrEmpty())
            return false;
        // Ends the wait for an earlier offer, whose skin could otherwise arrive later and be
        // presented over this one.
        Disposables.Clear();
        if (OfferComponents.TryGetValue(offer.Key, out var built))
        {
            Present(built, offer);
            return true;
        }
        // Comes before the subscriptions: a skin that is already there may be delivered inside
        // Subscribe, and Present then has to have the last word on the bar.
        ContainerLoader.SetActive(true);
        ContainerContent.SetActive(false);
        var loader = mSpecialOffersManager.GetOfferProvider(offer);
        Disposables.Add(loader.Progress.Subscribe(ShowProgress));
        Disposables.Add(loader.OfferComponent.WhereNotNull().Take(1).Subscribe(skin => Build(offer, skin)));
        return true;
    }

    public void BuyOffer(SpecialOfferSetting offer) => mIAPManager.BuyProductID(offer, this);

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // A skin that arrives after closing builds nothing; the next ShowOffer subscribes to the
        // loader again.
        Disposables.Clear();
    }

    /// <summary>
    /// The share runs from 0 to 1: 0.42 fills the bar to that point and reads "42".
    /// </summary>
    private void ShowProgress(float share)
    {
        TextProgress.Text = FormattableString.Invariant($"{share * 100:n0}");
        ImageProgress.Value = share;
    }

    private void Build(SpecialOfferSetting offer, RemoteSpecialOffer skin)
    {
        // Created inactive, so that OnActivate does not run before Setup has supplied the offer.
        OfferComponents[offer.Key] = mDiContainer.InstantiateTemplateForComponent<SpecialOfferComponent>(
            skin.Content,
            ContainerContent,
            active: false
        );
        Present(OfferComponents[offer.Key], offer);
        offer.OfferState.DisplayTimes++;
    }

    private void Present(SpecialOfferComponent view, SpecialOfferSetting offer)
    {
        // The old view goes off first even when it is the same one, so that switching it on again
        // runs OnActivate with the offer just set.
        ActiveComponent.SetActiveOptimized(false);
        view.Setup(offer, this);
        (ActiveComponent = view).SetActiveOptimized(true);
        ContainerLoader.SetActive(false);
        ContainerContent.SetActive(true);
    }
}
