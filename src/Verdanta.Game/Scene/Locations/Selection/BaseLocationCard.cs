/*
 * The common part of the cards in the list of locations: a title, an icon and two containers, of
 * which one shows when the place can be visited and the other when it cannot. Refresh picks the
 * container by CanVisitLocation, and CardClicked asks the same property before it calls OnClicked.
 * Subclasses supply the location's ID and the action, and can narrow the rule by overriding
 * CanVisitLocation.
 */
namespace Verdanta.Locations;

/// <summary>One place in the list of locations, with the button that leads there.</summary>
public abstract partial class BaseLocationCard : BaseComponent, IInjectable
{
    public Label TextTitle = null!;
    public Image? ImageIcon;
    public Node ContainerAvailable = null!;
    public Node ContainerNotAvailable = null!;

    public abstract string LocationID { get; }
    public virtual bool CanVisitLocation => !IsCurrentLocation;
    public virtual bool IsCurrentLocation => PlayerStateManager.CurrentLocationID == LocationID;

    protected LocationManager LocationManager { get; private set; } = null!;
    protected PlayerStateManager PlayerStateManager { get; private set; } = null!;

    /// <summary>How far the download of a location has come.</summary>
    public static string ProgressText(float share) =>
        share switch
        {
            <= 0 => "[#Popups.SelectLocation.Waiting]",
            >= 1 => "[#Popups.SelectLocation.Loading]",
            _ => FormattableString.Invariant($"{share * 100:n0}%"),
        };

    [Inject]
    public void Construct(LocationManager locationManager, PlayerStateManager playerStateManager) =>
        (LocationManager, PlayerStateManager) = (locationManager, playerStateManager);

    /// <summary>
    /// A null picture leaves the present one standing instead of clearing it.
    /// </summary>
    public virtual void SetIcon(Picture? sprite)
    {
        if (!ImageIcon.Exists() || sprite is null)
            return;
        ImageIcon.Picture = sprite;
        ImageIcon.Node.SetActive(true);
    }

    public void SetTitle(string text) => TextTitle.SetLocalText(text);

    public virtual void Refresh() => RefreshAvailabilityContainers();

    public void RefreshAvailabilityContainers() => SetAvailability(CanVisitLocation);

    /// <summary>
    /// The whole card takes the click, also while it shows that the place is not available, so the
    /// rule must be checked here.
    /// </summary>
    public void CardClicked()
    {
        if (CanVisitLocation)
            OnClicked();
    }

    protected static void ClearSubcriber(IDisposable? subscription) => subscription?.Dispose();

    protected abstract void OnClicked();

    protected virtual void SetAvailability(bool isAvailable)
    {
        ContainerAvailable.SetActive(isAvailable);
        ContainerNotAvailable.SetActive(!isAvailable);
    }

    /// <summary>
    /// For a state in which neither container is true yet. The next SetAvailability brings one of
    /// them back.
    /// </summary>
    protected void HideAvailability()
    {
        ContainerAvailable.SetActive(false);
        ContainerNotAvailable.SetActive(false);
    }
}
