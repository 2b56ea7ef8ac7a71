namespace Verdanta.UI;

/// <summary>Writes how many of the location's strains have been collected, out of how many, on the label of its node.</summary>
public sealed class JarsComponent : BaseGameSceneComponent, IInjectable
{
    private PlayerStateManager mPlayerStateManager = null!;

    private GrowLocationState Location => mPlayerStateManager.CurrentLocationState;

    [Inject]
    public void Construct(PlayerStateManager playerStateManager) => mPlayerStateManager = playerStateManager;

    protected override void OnActivate() => Location.Jars.Subscribe(_ => Recount()).WhileActive(this);

    private void Recount()
    {
        var strains = Location.LocationSettings.Businesses;
        Node.Get<Label>()!.Text = $"{strains.Count(IsCollected)}/{strains.Count}";
    }

    // Until the jar store opens, only the strains of planted plots count.
    private bool IsCollected(BusinessSetting strain) =>
        Location.BusinessStates.GetByKey(strain.Key).BusinessTreeState.CurrentRarity != BusinessTreeTypes.Locked
        && (
            Location.JarStoreUnlocked
            || Location.Plots.ElementAtOrDefault(strain.PlotSupported)?.IsUnlockedAndAssigned() == true
        );
}
