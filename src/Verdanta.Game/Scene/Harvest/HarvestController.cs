namespace Verdanta.Scene;

/// <summary>Plays a harvest in the game scene.</summary>
public sealed class HarvestController : Component
{
    public void InstantHarvest(InstantHarvestParameters parameters) =>
        PlayerStateManager.Instance.ReleaseCashDisplayLock();
}
