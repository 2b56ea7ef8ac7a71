namespace Verdanta.Crates;

/// <summary>Decides whether the shop gives a crate away, and counts down to the next one.</summary>
public sealed class FreeCrateCardManager : BasePersistingSubManager
{
    private PlayerStateManager mPlayerStateManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private LocationManager mLocationManager = null!;

    /// <summary>Decided once. After that, only planting enough plots turns a no into a yes.</summary>
    public bool IsUnlocked =>
        mPlayerStateManager.IsStateLoaded && (mPlayerStateManager.State.FreeCrateUnlocked ??= HasEarnedIt());

    public int PlotsInUseForFreeCrate => Defaults.PlotsInUseForFreeCrate;

    private DefaultSettings Defaults => mGameSettingsManager.Setting.Defaults;

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        GameSettingsManager gameSettingsManager,
        LocationManager locationManager
    ) =>
        (mPlayerStateManager, mGameSettingsManager, mLocationManager) = (
            playerStateManager,
            gameSettingsManager,
            locationManager
        );

    public bool CheckToShow() => IsUnlocked && Defaults.FreeCrateCardEnabled && !mLocationManager.IsVisiting;

    /// <summary>Starts the wait for a crate, unless one has been handed out and not yet claimed.</summary>
    public void HandOut()
    {
        var state = mPlayerStateManager.State;
        if (!state.FreeCrateClaimable && state.FreeCrateCoolDownTimeLeft.Value <= 0)
            state.FreeCrateCoolDownTimeLeft.Value = Defaults.FreeCrateCoolDownTime;
        state.FreeCrateClaimable = true;
    }

    public void OnAddSeconds(double timePassed) =>
        mPlayerStateManager.State.FreeCrateCoolDownTimeLeft.CountDown(timePassed);

    private bool HasEarnedIt() =>
        mPlayerStateManager.StartVersion is not { } started
        || started < Defaults.FreeCrateStartVersion.TryParseVersion()
            ? mPlayerStateManager.State.Season > 0
            : mPlayerStateManager.State.PlotsInUseCount >= PlotsInUseForFreeCrate;
}
