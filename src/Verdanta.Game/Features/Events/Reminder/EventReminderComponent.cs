/*
 * Fills a reminder with one event's data and keeps it current while the node is active. Setup
 * stores the event, and Refresh rebuilds everything from it, either straight away or when
 * OnActivate runs. The timer and the skin's download are followed through mSubscriptions, which is
 * emptied on deactivation and at the start of each Refresh. When the countdown finds that the
 * event has begun, it calls Refresh, which swaps the timer for the join side.
 */
namespace Verdanta.Events;

/// <summary>An event's prizes, with a countdown before it starts and a way in afterwards.</summary>
public sealed partial class EventReminderComponent : BaseComponent, IInjectable
{
    public Node[] ContainersUpcoming = [];
    public Node[] ContainersActive = [];
    public Node ContainerProgress = null!;
    public Node ContainerJoin = null!;
    public Label Heading = null!;
    public Label TextDownloadProgress = null!;
    public Label TextTimer = null!;
    public Node CurrencyRewardsRoot = null!;
    public Node StrainRewardsRoot = null!;
    public EventReminderRewardCard CurrencyPrizeCardPreset = null!;
    public EventReminderRewardCard StrainPrizeCardPreset = null!;

    /// <summary>
    /// Holds what the last Refresh subscribed to. It is cleared and used again rather than
    /// disposed, because the component can be activated many times.
    /// </summary>
    private readonly CompositeDisposable mSubscriptions = [];
    private ComponentPooler? mCurrencyCards;
    private ComponentPooler? mStrainCards;
    private DiContainer mDiContainer = null!;
    private DestinationEventManager mEvents = null!;
    private AssetResources mAssetResources = null!;

    public DestinationEventSetting EventSetting { get; private set; } = null!;

    [Inject]
    public void Construct(DiContainer diContainer, DestinationEventManager events, AssetResources assetResources) =>
        (mDiContainer, mEvents, mAssetResources) = (diContainer, events, assetResources);

    public Picture? GetIconForReward(RewardType type) => mAssetResources.GetIcon(type);

    /// <summary>
    /// An inactive component just stores the event, since OnActivate will call Refresh.
    /// EventSetting must therefore be set before the node is first activated, or Refresh would read
    /// a null.
    /// </summary>
    public void Setup(DestinationEventSetting setting)
    {
        EventSetting = setting;
        if (Node.IsActiveInTree)
            Refresh();
    }

    public void OnJoinClicked() => mEvents.TravelToEvent(EventSetting);

    public void Refresh()
    {
        // Without this, a second Refresh would leave the handlers of the previous event or phase
        // running beside the new ones.
        mSubscriptions.Clear();
        Heading.SetLocalText(EventSetting.Title);
        ContainersUpcoming.SetActiveOptimized(EventSetting.IsUpcoming);
        ContainersActive.SetActiveOptimized(!EventSetting.IsUpcoming);
        if (EventSetting.IsUpcoming)
            mSubscriptions.Add(EventSetting.TimeComingReactive.SampleAsTimer().Subscribe(_ => ShowCountdown()));

        mSubscriptions.Add(EventSetting.SkinBundle.HasDownloaded.Subscribe(OnDownloadChanged));
        mSubscriptions.Add(EventSetting.SkinBundle.DownloadProgress.Subscribe(ShowDownloadProgress));
        ShowPrizes();
    }

    protected override void OnActivate() => Refresh();

    protected override void OnDeactivate() => mSubscriptions.Clear();

    private void ShowPrizes()
    {
        // The poolers are created on first use, when the injected container and the roots from
        // View are both in place, and are then kept for later refreshes.
        mCurrencyCards ??= ComponentPooler.Create(mDiContainer, CurrencyRewardsRoot, CurrencyPrizeCardPreset);
        mStrainCards ??= ComponentPooler.Create(mDiContainer, StrainRewardsRoot, StrainPrizeCardPreset);
        // Takes back the cards of the previous showing before new ones are requested, so that
        // prizes do not pile up with each Refresh.
        mCurrencyCards.Sweep();
        mStrainCards.Sweep();

        // Rewards of one type are merged into one card: two of the same type with quantities 50
        // and 100 give a single card reading 150. Strains are left out here because they get a
        // card each below.
        foreach (
            var kind in EventSetting.Rewards.Where(reward => !reward.IsStrain).GroupBy(reward => reward.RewardType)
        )
            mCurrencyCards
                .CreateObject<EventReminderRewardCard>()!
                .Setup(this, kind.Key, kind.Sum(reward => reward.RewardQuantity));
        foreach (var strain in EventSetting.StrainRewards)
            mStrainCards.CreateObject<EventReminderRewardCard>()!.SetupForBusiness(this, strain);
    }

    /// <summary>
    /// Runs on each tick of the sampled timer. The first tick after the start takes the else
    /// branch, where Refresh drops the timer subscription, so the countdown ends itself.
    /// </summary>
    private void ShowCountdown()
    {
        if (EventSetting.IsUpcoming)
            TextTimer.SetLocalText(
                "[#Events.Reminder.StartsIn]",
                new() { ["timer"] = TimeSpan.FromSeconds(EventSetting.TimeComing).ToReadableString() }
            );
        else
            Refresh();
    }

    private void OnDownloadChanged(bool hasDownloaded)
    {
        // The spinner and the join button exclude each other, so the event cannot be joined from
        // here until its skin has been downloaded.
        ContainerProgress.SetActive(!hasDownloaded);
        ContainerJoin.SetActive(hasDownloaded);
    }

    private void ShowDownloadProgress(float share) =>
        TextDownloadProgress.SetLocalText(BaseLocationCard.ProgressText(share));
}
