/*
 * Keeps the saved list of joined events, one state for each event ID, beside a list of the event
 * IDs that the player has been shown. CreateEventState adds a state with a snapshot of the
 * player's balances, and GetEventStateByID finds it again for the rest of the game. A state leaves
 * through ClearEventState, which also forgets that the event was seen, or through
 * CleanUpBrokenStates, which leaves the seen mark alone and also drops states whose event has no
 * setting any more. Construct must run before a setting is looked up or a state is created.
 */
namespace Verdanta.Events;

/// <summary>The events that the player has heard of and joined.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class DestinationState : IInjectable
{
    [JsonProperty("eventSeen")]
    private List<string>? mEventSeen;

    [JsonProperty("eventStates")]
    private List<DestinationEventState>? mEventStates;

    private GameSettingsManager mGameSettingsManager = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private DependencyManager mDependencyManager = null!;

    /// <summary>Seconds since the reminder of <see cref="EventReminded"/> was shown.</summary>
    [JsonProperty("eventReminderCoolDown")]
    public double EventReminderCoolDown { get; set; }

    [JsonProperty("eventReminded")]
    public string? EventReminded { get; set; }

    /// <summary>
    /// Creates the list on first read, so a save without it loads as null and callers still get a
    /// list. Go through the property, not the field.
    /// </summary>
    public List<string> EventSeen => mEventSeen ??= [];
    public List<DestinationEventState> EventStates => mEventStates ??= [];

    [Inject]
    public void Construct(
        GameSettingsManager gameSettingsManager,
        PlayerStateManager playerStateManager,
        DependencyManager dependencyManager
    )
    {
        mGameSettingsManager = gameSettingsManager;
        mPlayerStateManager = playerStateManager;
        mDependencyManager = dependencyManager;
    }

    public DestinationEventState? GetEventStateByID(string? eventID) =>
        EventStates.FindBy(state => state.JoinedEventId, eventID);

    public DestinationEventSetting? GetEventSettingByEventID(string? eventID) =>
        mGameSettingsManager.Setting.DestinationEvents.FindBy(setting => setting.EventID, eventID);

    /// <summary>Joins the event, once. Null when its location has no settings.</summary>
    public DestinationEventState? CreateEventState(DestinationEventSetting setting)
    {
        Log.Info($"eventSetting {setting.EventID} LocationSetting {setting.LocationID}");
        // Tested before anything is created, so a refused join leaves the list as it was.
        if (setting.LocationSetting is null)
            return null;
        // Joining again returns the first state untouched, so its join time and starting balances
        // are not reset.
        if (GetEventStateByID(setting.EventID) is { } existing)
            return existing;
        Log.Info($"CreateEventState {setting.EventID}");
        // Made by the dependency manager and not with new, as the state has dependencies of its
        // own to be filled in.
        var state = mDependencyManager.Create<DestinationEventState>();
        state.LoadDefaults(setting.LocationID);
        state.JoinedTime = TimeManager.Time;
        state.JoinedEventId = setting.EventID;
        // Cash and gems spent are copied as they stand at joining, so that later totals can be
        // measured against them. With 500 gems spent before and 620 now, 120 fall after the join.
        state.JoinedCashBalance = mPlayerStateManager.State.Cash.Value;
        state.JoinedGemsSpent = mPlayerStateManager.State.TotalGemsSpent;
        EventStates.Add(state);
        Log.Info("CreateEventState Completed");
        return state;
    }

    public void ClearEventState(DestinationEventSetting setting)
    {
        // Without this, GetHasSeenEvent would still answer true for an event whose state is gone.
        ClearHasSeenEvent(setting);
        // FindAll returns a new list, so removing from EventStates inside the loop does not break
        // the enumeration.
        foreach (var state in EventStates.FindAll(state => state.JoinedEventId == setting.EventID))
        {
            state.EventRecorder?.Close();
            EventStates.Remove(state);
        }
    }

    /// <summary>An event that is over stays only while it has something to collect.</summary>
    public void CleanUpBrokenStates()
    {
        // Judging one state reads the list, so the list must stay whole until all are judged.
        foreach (
            var state in EventStates.FindAll(state =>
                state.EventSetting is not ({ IsActive: true } or { IsCollectible: true })
            )
        )
            EventStates.Remove(state);
    }

    public bool GetHasSeenEvent(DestinationEventSetting setting) => EventSeen.Contains(setting.EventID);

    public void SetHasSeenEvent(DestinationEventSetting setting)
    {
        // Keeps each ID in the list at most once. ClearHasSeenEvent relies on that, since Remove
        // takes out only the first match.
        if (!GetHasSeenEvent(setting))
            EventSeen.Add(setting.EventID);
    }

    public void ClearHasSeenEvent(DestinationEventSetting setting) => EventSeen.Remove(setting.EventID);
}
