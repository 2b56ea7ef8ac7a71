/*
 * Holds the saved progress of a subscription and derives from it what the buttons and the popup
 * may show. SubscriptionManager writes the status, the times and the reward count; the interface
 * follows Changes or single properties. Key and LocationID lead back to the card in the settings,
 * which supplies the trial's length. Only members marked for JSON are saved, so IsShown starts
 * false in each run.
 */
namespace Verdanta.Subscriptions;

/// <summary>One subscription at one location: whether it runs, its free trial, and the rewards that have come due.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class SubscriptionState : IInjectable
{
    /// <summary>
    /// Kept apart from the current status, which returns to false when a subscription ends.
    /// </summary>
    [JsonProperty("didSubscribed")]
    private bool mDidSubscribed;

    /// <summary>
    /// Null when a save lacks the entry; the public property then creates it with its default. The
    /// same goes for the other reactive fields.
    /// </summary>
    [JsonProperty("isSubscribed")]
    private ReactiveProperty<bool>? mIsSubscribed;

    [JsonProperty("isFreeTrial")]
    private ReactiveProperty<bool>? mIsTrial;

    [JsonProperty("time")]
    private ReactiveProperty<double>? mTimePassed;

    [JsonProperty("trialPassed")]
    private ReactiveProperty<double>? mTrialTimePassed;

    /// <summary>
    /// Holds a number, despite its saved name. Changing that name would lose the rewards waiting in
    /// existing saves.
    /// </summary>
    [JsonProperty("isClaimable")]
    private ReactiveProperty<int>? mClaimableCount;

    private GameSettingsManager mGameSettingsManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;

    [JsonProperty("key")]
    public string Key { get; set; } = null!;

    [JsonProperty("locationID")]
    public string LocationID { get; set; } = null!;

    [JsonProperty("orderID")]
    public string? OriginalTransactionID { get; set; }

    /// <summary>The popup has been shown in this run.</summary>
    public bool IsShown { get; set; }

    public ReactiveProperty<bool> IsSubscribed => mIsSubscribed ??= new();
    public ReactiveProperty<bool> IsTrial => mIsTrial ??= new();

    /// <summary>Seconds towards the next reward.</summary>
    public ReactiveProperty<double> TimePassed => mTimePassed ??= new();
    public ReactiveProperty<double> TrialTimePassed => mTrialTimePassed ??= new();
    public ReactiveProperty<int> ClaimableCount => mClaimableCount ??= new();

    /// <summary>Null when the card has left the configuration.</summary>
    public SubscriptionCardSetting? SubscriptionSetting =>
        field ??= mGameSettingsManager
            .GetLocationSetting(LocationID)
            ?.SubscriptionSettings.Find(card => card.Key == Key);

    /// <summary>Ever subscribed: it can only be switched on.</summary>
    public bool DidSubscribed
    {
        // Reading also writes: a running subscription sets the saved flag, even if nobody set it
        // before.
        get => mDidSubscribed |= IsSubscribed.Value;
        set => mDidSubscribed |= value;
    }

    /// <summary>
    /// A duration of 100 with 30 passed leaves 70. Without a card the duration counts as 0, so
    /// nothing is left.
    /// </summary>
    public double TrialTimeLeft => Math.Max(0, (SubscriptionSetting?.TrialDuration ?? 0) - TrialTimePassed.Value);
    public bool HasValidTrial => IsTrial.Value && TrialTimeLeft > 0;
    /// <summary>
    /// The exact comparison works because TrialTimeLeft is clamped to 0. A card with no trial
    /// duration therefore counts as used.
    /// </summary>
    public bool HadUsedTrial => DidSubscribed || TrialTimeLeft == 0;
    /// <summary>
    /// False only for a subscription that runs outside its trial.
    /// </summary>
    public bool IsButtonVisible => !IsSubscribed.Value || IsTrial.Value;
    public bool IsTrialButtonVisible => IsSubscribed.Value && HasValidTrial;

    /// <summary>Fires at once, with each change of status, and every second of a trial.</summary>
    public Observable<SubscriptionState> Changes =>
        Observable.CombineLatest(IsSubscribed, IsTrial, TrialTimePassed.SampleAsTimer(), (_, _, _) => this);

    /// <summary>
    /// Must run before SubscriptionSetting is looked up or a change is reported, as both use these
    /// managers.
    /// </summary>
    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager, AnalyticsManager analyticsManager)
    {
        mGameSettingsManager = gameSettingsManager;
        mAnalyticsManager = analyticsManager;
    }

    /// <summary>Whether anything changed.</summary>
    public bool SetSubscribeStatus(bool status)
    {
        // Takes in the old status as well, so a cancellation still records that there was a
        // subscription. The setter cannot clear the flag.
        DidSubscribed = status || IsSubscribed.Value;
        // The manager calls this at each store update, so an unchanged status must not send
        // another event.
        if (status == IsSubscribed.Value)
            return false;
        Report(status ? "Subscription Activated" : "Subscription Cancelled");
        IsSubscribed.Value = status;
        return true;
    }

    public void SetTrialStatus(bool status)
    {
        // Only the step from on to off is reported. A trial that ran out by time and is then
        // switched off again by the store update sends one event.
        if (IsTrial.Value && !status)
            Report("Subscription Trial Ended");
        IsTrial.Value = status;
    }

    public void ConfigureTrial(bool isActiveTrial) => SetTrialStatus(isActiveTrial);

    private void Report(string change) => mAnalyticsManager.SendEvent(change, new() { ["SubscriptionID"] = Key });
}
