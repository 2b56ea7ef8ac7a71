/*
 * Adds an event's ID and lifetime cash to the shared figures, and works out progress by matching
 * the ID against the game settings, so Construct must run before EventSetting is read.
 */
namespace Verdanta.Backend;

public sealed class ConflictingStateEventLocationStats : BaseConflictingStateLocationStats
{
    private GameSettingsManager mGameSettingsManager = null!;

    [JsonProperty("eventID")]
    public string? EventID { get; set; }

    [JsonProperty("lifetimeCash")]
    public Currency LifetimeCash { get; set; }

    /// <summary>
    /// A found setting is kept even if EventID changes later; a failed search is repeated on the
    /// next read.
    /// </summary>
    public DestinationEventSetting? EventSetting =>
        field ??= mGameSettingsManager.Setting.DestinationEvents.Find(setting => setting.EventID == EventID);

    /// <summary>The share of the event's rewards that this save has earned.</summary>
    public double Progress =>
        EventSetting?.Rewards is { Count: > 0 } rewards
            ? (double)rewards.Count(reward => reward.CashRequirement <= LifetimeCash) / rewards.Count
            : 0;

    /// <summary>
    /// One reward of four within LifetimeCash makes Progress 0.25, hence true; an unknown event
    /// gives 0.
    /// </summary>
    public bool IsCollectible => Progress > 0;
    public bool IsActive => EventSetting is { IsActive: true };

    [Inject]
    public void Construct(GameSettingsManager gameSettingsManager) => mGameSettingsManager = gameSettingsManager;

    public void InitializeForLocation(DestinationEventState state)
    {
        Summarise(state);
        EventID = state.JoinedEventId;
        LifetimeCash = state.LifeTimeCashEarning;
    }
}
