namespace Verdanta.Crates;

/// <summary>The crate that the shop gives away at intervals.</summary>
public sealed class FreeCrateCardManager : BasePersistingSubManager
{
    private PlayerStateManager mPlayerStateManager = null!;

    [Inject]
    public void Construct(PlayerStateManager playerStateManager) => mPlayerStateManager = playerStateManager;

    public void OnAddSeconds(double timePassed) =>
        mPlayerStateManager.State.FreeCrateCoolDownTimeLeft.CountDown(timePassed);
}
