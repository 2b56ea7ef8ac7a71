namespace Verdanta.State;

// Jars, experience stars and crates.
public sealed partial class PlayerStateManager
{
    private Routine? UseCrateInventoryRoutine;

    /// <summary>True from the moment crates are queued until the queue is found empty.</summary>
    public bool IsProcessingCrates { get; private set; }

    public void DropJar(GrowLocationState? locationState = null) => AddJar(1, locationState);

    public void AddJar(int jars, GrowLocationState? locationState = null)
    {
        GrantJars(jars, locationState, receiver => receiver.Jars);
        mStageManager.GameScene?.LayoutReferences.NarrativeController.CheckTriggerRecipeFound();
    }

    public void AddGoldJar(int jars, GrowLocationState? locationState = null) =>
        GrantJars(jars, locationState, receiver => receiver.GoldJars);

    /// <summary>Opens the jar store with the first jar, unless the location opens it with a certain plot.</summary>
    public void UnlockJarStore(DefaultSettings locationDefaults, GrowLocationState locationState)
    {
        if (locationDefaults.JarsStoreEnableAfterPlot != 0)
            return;
        if (!locationState.JarStoreUnlocked)
        {
            locationState.JarStoreUnlocked = true;
            mStageManager.GameScene?.DOUnlockJarStore();
        }
        if (!locationState.JarCropsCollectionUnlocked)
        {
            locationState.JarCropsCollectionUnlocked = true;
            mStageManager.GameScene?.DOUnlockJarsButton();
        }
    }

    /// <summary>A grant that would overflow the counter is dropped.</summary>
    public void AddStar(int stars)
    {
        if ((long)State.Experience.Value + stars is >= int.MinValue and <= int.MaxValue and var total)
            State.Experience.Value = (int)total;
    }

    public void AddCrates(CrateSkinType crateType, int count, GrowLocationState locationState)
    {
        locationState.CratesInventory[crateType] = locationState.CratesInventory.GetValueOrDefault(crateType) + count;
        UseCrateInventory(locationState);
    }

    /// <summary>Opens a location's stored crates one after the other, the most valuable first.</summary>
    public void UseCrateInventory(GrowLocationState locationState)
    {
        IsProcessingCrates = true;
        UseCrateInventoryRoutine?.Stop();
        UseCrateInventoryRoutine = StartRoutine(UseCrateInventoryAsync(locationState));
    }

    public void UseCrateInventoryFinalize() => IsProcessingCrates = false;

    private IEnumerator<WaitFor> UseCrateInventoryAsync(GrowLocationState location)
    {
        yield return WaitFor.EndOfFrame;
        while (CratePopup is { IsBusy: true })
            yield return WaitFor.Frame;

        // Chosen only now: the crate that was on show has left the inventory meanwhile.
        var inventory = location.CratesInventory;
        var best = inventory.Where(stock => stock.Value > 0).Max(stock => (CrateSkinType?)stock.Key);
        if (
            CratePopup is not { } popup
            || best is not { } skin
            || mGameSettingsManager.Setting.Crates.FindByType(skin) is not { } crate
        )
        {
            UseCrateInventoryFinalize();
            yield break;
        }

        // The close callback belongs to this one opening, and runs before the save that holds the crate's drops.
        popup.OpenCrate(
            crate,
            forceShow: false,
            overrideHidePreviousPopup: false,
            location,
            closeCallBack: () =>
            {
                inventory[skin]--;
                UseCrateInventory(location);
            }
        );
    }

    private CrateOpenPopup? CratePopup => mStageManager.GameScene?.ControllerSettings.PopupManager.CrateOpenPopup;

    private void GrantJars(int jars, GrowLocationState? locationState, Func<GrowLocationState, ReactiveInt> shelf)
    {
        var location = locationState ?? CurrentLocationState;
        var defaults = mGameSettingsManager.GetLocationDefaults(location.LocationID);
        var receiver = defaults.JarStoreEnable ? location : State;
        shelf(receiver).Value += jars;
        PlayerStateSaveManager.OnEvent(SaveMajorEvents.GotJar);
        UnlockJarStore(defaults, receiver);
    }
}
