/*
 * Sums up a whole save: the main location's shared figures, the player's own totals, and one
 * nested summary for each event and boulder state. InitializeForLocation fills it from the live
 * player state and needs Construct to have run first, because the dependency manager creates the
 * nested summaries. Reading a summary that came from JSON does not need the manager.
 */
namespace Verdanta.Backend;

/// <summary>The summary of a whole save: the main farm, the player, and the other locations.</summary>
public sealed class ConflictingStateDefaultLocationStats : BaseConflictingStateLocationStats
{
    private DependencyManager mDependencyManager = null!;

    [JsonProperty("gems")]
    public Currency Gems { get; set; }

    [JsonProperty("goldBars")]
    public Currency GoldBars { get; set; }

    [JsonProperty("playerLevel")]
    public int Level { get; set; }

    [JsonProperty("lastSeen")]
    public long LastSeen { get; set; }

    [JsonProperty("firstSeen")]
    public long FirstSeen { get; set; }

    [JsonProperty("itemsPurchased")]
    public int ItemsPurchased { get; set; }

    [JsonProperty("boulderStates")]
    public List<ConflictingStateBoulderLocationStats> Boulder
    {
        get => field ??= [];
        set;
    }

    [JsonProperty("eventsStates")]
    public List<ConflictingStateEventLocationStats> Events
    {
        get => field ??= [];
        set;
    }

    [Inject]
    public void Construct(DependencyManager dependencyManager) => mDependencyManager = dependencyManager;

    public void InitializeForLocation(PlayerState state)
    {
        Summarise(state);
        Gems = state.Gems.Value;
        GoldBars = state.Metacurrency.Value;
        Level = state.PlayerLevel;
        // The moment the summary is made, not a time stored in the state.
        LastSeen = Clock.UtcNow.Unix();
        // 0 means that the state has no start date.
        FirstSeen = state.StartDateTime?.Unix() ?? 0;
        ItemsPurchased = state.ItemDecorationState.ItemStates.Count(item => item.Purchased.Value);
        // Created through the manager, not with new, because an event summary needs its injected
        // settings manager to look up its event.
        Events = state.DestinationState.EventStates.ConvertAll(joined =>
            mDependencyManager.Create<ConflictingStateEventLocationStats>(stats => stats.InitializeForLocation(joined))
        );
        Boulder = state.BoulderState.States.ConvertAll(boulder =>
            mDependencyManager.Create<ConflictingStateBoulderLocationStats>(stats =>
                stats.InitializeForLocation(boulder)
            )
        );
    }
}
