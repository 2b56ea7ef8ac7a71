/*
 * Keeps the player's joined boulders and finds them by ID. CreateBoulderState searches before it
 * adds, so calling it again for a boulder returns the state already there.
 */
namespace Verdanta.Locations;

/// <summary>The extra farms that the player has unlocked. One is never given up.</summary>
[JsonObject(MemberSerialization.OptIn)]
public sealed class BoulderStates : IInjectable
{
    [JsonProperty("boulderStates")]
    private List<BoulderState>? mStates;

    private DependencyManager mDependencyManager = null!;

    public List<BoulderState> States => mStates ??= [];

    [Inject]
    public void Construct(DependencyManager dependencyManager) => mDependencyManager = dependencyManager;

    public BoulderState? GetBoulderStateByID(string? boulderID) => States.FindBy(state => state.BoulderID, boulderID);

    /// <summary>Only an unlock paid in coins has to wait.</summary>
    public BoulderState CreateBoulderState(BoulderSetting setting, BoulderPurchaseMethod method)
    {
        // Returned whatever the method, so paying again in coins cannot restart a wait.
        if (GetBoulderStateByID(setting.BoulderID) is { } existing)
            return existing;
        var state = mDependencyManager.Create<BoulderState>();
        state.BoulderID = setting.BoulderID;
        state.LoadDefaults(setting.LocationID);
        // With a setting of 3600, Coins starts the wait at 3600 seconds, while Gems sets none and
        // the farm can be entered at once.
        if (method == BoulderPurchaseMethod.Coins && setting.UnlockCoolDownTime > 0)
            state.UnlockCoolDownTimeLeft.Value = setting.UnlockCoolDownTime;
        States.Add(state);
        return state;
    }
}
