/*
 * Adds a boulder's ID to the shared location figures, both taken from its state by
 * InitializeForLocation.
 */
namespace Verdanta.Backend;

public sealed class ConflictingStateBoulderLocationStats : BaseConflictingStateLocationStats
{
    [JsonProperty("boulderID")]
    public string? BoulderID { get; set; }

    public void InitializeForLocation(BoulderState state)
    {
        Summarise(state);
        BoulderID = state.BoulderID;
    }
}
