/*
 * A card that waits for its location's skin. Setup stores the setting, asks for the download and
 * calls Refresh, which returns the card to its waiting look and subscribes to the bundle's
 * progress and skin. When the skin arrives, OnSkinLoaded fills in icon, banner and description and
 * lets the card be visited. Until then a separately downloaded icon may stand in. A card can be
 * set up again for another location, so old subscriptions are dropped and late icons checked.
 */
namespace Verdanta.Locations;

/// <summary>The card of a location whose skin is downloaded. Until that is there it shows the progress and takes no click.</summary>
public abstract class BaseRemoteLocationCard<TSkin> : BaseLocationCard
    where TSkin : GameSkin
{
    public Node ContainerIconLoader = null!;
    public Node ContainerLoader = null!;
    public Node ContainerComingSoon = null!;
    public Label TextDownloadProgress = null!;
    public Label TextDescription = null!;
    public Label TextTimer = null!;
    public Node ContainerTimer = null!;
    public Image ImageBanner = null!;

    private IDisposable? DownloadSubscriber;
    private IDisposable? SkinSubscriber;

    public BaseSkinnedLocationSetting<TSkin> BaseSetting { get; private set; } = null!;
    /// <summary>
    /// Null until the skin has arrived, which is what keeps CanVisitLocation false.
    /// </summary>
    public TSkin? LoadedSkin { get; private set; }

    /// <summary>
    /// Setup must have run before this is read, as there is no setting earlier.
    /// </summary>
    public override string LocationID => BaseSetting.LocationID;
    public override bool CanVisitLocation => IsSkinLoaded && !IsCurrentLocation;
    public virtual bool IsSkinLoaded => LoadedSkin is not null;

    public void Setup(BaseSkinnedLocationSetting<TSkin> setting)
    {
        (BaseSetting, LoadedSkin) = (setting, null);
        // LoadedSkin was reset above, so a card reused for another place does not pass as ready on
        // the strength of its former skin.
        LocationManager.LocationBundlesManager.LoadTemplate(this, setting);
        Refresh();
    }

    public override void Refresh() => SetDownloadSubscriber(BaseSetting.SkinBundle);

    public override void SetIcon(Picture? sprite)
    {
        base.SetIcon(sprite);
        // The spinner goes even if the picture is null, which the base method ignores.
        ContainerIconLoader.SetActive(false);
    }

    protected Node CardView(params Node[] offers)
    {
        var window = Box(
            WindowWidth,
            WindowHeight,
            Tile(Tone.Grey, WindowWidth - 8, WindowHeight - 8, Icon("icons/Map", 130).At(0, 26)),
            Icon((Picture?)null, 0).Filling().As(out ImageBanner),
            Spinner(72).Pinned(Align.Bottom, 0, 12).As(out ContainerIconLoader),
            Row(6, Icon("icons/Clock", 40), Title("", 30).As(out TextTimer))
                .Padded(new(18, 0, 24, 2))
                .Tall(62)
                .OnPill()
                .Pinned(Align.Top, 0, -14)
                .As(out ContainerTimer)
        );
        // Until the place is there, what it will say and offer is waited for in the room of its words.
        var loader = Column(8, Spinner(72), Caption("", 32).Localised().As(out TextDownloadProgress))
            .As(out ContainerLoader);
        // "Coming soon" is passed as a notice, outside the two availability containers, so
        // SetAvailability and HideAvailability leave it alone.
        return CardView(
            window,
            Blurb().As(out TextDescription).Holding(loader),
            offers,
            Slab(Tone.Grey, "[#Popups.SelectLocation.ComingSoon]").As(out ContainerComingSoon)
        );
    }

    protected virtual void OnSkinLoaded(TSkin skin)
    {
        // Set before RefreshAvailabilityContainers, which reads it through CanVisitLocation.
        LoadedSkin = skin;
        SetIcon(skin.DestinationTravelIcon);
        ImageBanner.Picture = skin.Banner;
        TextDescription.SetLocalText(skin.Description);
        RefreshAvailabilityContainers();
    }

    /// <summary>Shows a countdown over the picture, or with no time left hides it.</summary>
    protected void ShowTimer(double seconds)
    {
        ContainerTimer.SetActive(seconds > 0);
        TextTimer.Text = TimeSpan.FromSeconds(seconds).ToReadableString();
    }

    private void SetDownloadSubscriber(LocationBundle<TSkin> bundle)
    {
        ImageIcon.SetActiveOptimized(false);
        ImageBanner.Picture = null;
        TextDescription.SetLocalText("");
        ContainerIconLoader.SetActive(true);
        ContainerLoader.SetActive(true);
        HideAvailability();
        // Without this, the bundle of the former location could still write its progress or skin
        // onto this card.
        ClearSubcriber(DownloadSubscriber);
        ClearSubcriber(SkinSubscriber);
        DownloadSubscriber = bundle.DownloadProgress.Subscribe(ShowProgress).WhileActive(this);
        // A skin that is already there brings its own icon. If this download fails, the spinner
        // stays until the skin comes.
        if (bundle.Skin.Value is null)
            FetchIcon(BaseSetting);
        // Subscribed last: a skin that is already there can be delivered at once, and the resets
        // above would otherwise wipe out what it filled in.
        SkinSubscriber = bundle
            .Skin.WhereNotNull()
            .Take(1)
            .Subscribe(skin =>
            {
                OnSkinLoaded(skin);
                ContainerLoader.SetActive(false);
            })
            .WhileActive(this);
    }

    // By the time that it comes, the card may stand for another location.
    private void FetchIcon(BaseSkinnedLocationSetting<TSkin> setting) =>
        LocationManager.ExternalAssets.DownloadIcon(
            setting,
            icon =>
            {
                // The card may also be gone by now, or the skin may have come first, whose icon
                // then stays.
                if (this.Exists() && BaseSetting == setting && !IsSkinLoaded)
                    SetIcon(icon);
            },
            fail: null
        );

    /// <summary>
    /// A share of 0.5 reads "50%", while 0 and 1 give the waiting and loading texts.
    /// </summary>
    private void ShowProgress(float share) => TextDownloadProgress.SetLocalText(ProgressText(share));
}
