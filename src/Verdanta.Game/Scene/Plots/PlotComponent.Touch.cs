/*
 * Turns a touch into the action that fits the scene's mode: choosing a strain, collecting,
 * harvesting, watering or opening the multiplier popup. Interact picks the case, and Collect and
 * Harvest do the sound, the counting, the flying rewards and the plant's animation. Harvest counts
 * down HarvestTapLeft and sets HarvestComplete on the last touch, after which Interact ignores
 * harvest touches. Stars and jars are rolled for along the way and fly only when the roll
 * succeeds.
 */
namespace Verdanta.Scene;

// What a touch does to the plot in each mode.
public sealed partial class PlotComponent : IInteractable
{
    private const int StarsShown = 3;

    private int? mHarvestTapLeft;
    private int GenerateStarCalled;

    public bool Interactable { get; set; } = true;
    public bool DisableUIWhenClicked => false;
    public Subject<Unit> ClickedEvent { get; } = new();

    /// <summary>The plot has taken its last harvest tap.</summary>
    public bool HarvestComplete { get; private set; }

    public int HarvestTapLeft
    {
        // Until something sets it, the count comes from the default location's settings, the same
        // number that ShowLoad uses for the row of crates.
        get => mHarvestTapLeft ??= mGameSettingsManager.DefaultLocationDefaults.HarvestSwipeCount;
        set => mHarvestTapLeft = value;
    }

    /// <summary>
    /// Built anew at each read, so rewards start from where the coin is now.
    /// </summary>
    public DooperParameters DooperParameter => new() { StartPosition = Unlocked.ProfitCoin.Node.WorldPosition };

    private DefaultSettings Defaults => mGameSettingsManager.CurrentLocationDefaults;
    private FlyingCoinsController Flights => Controllers.FlyingCoinController;

    public void Interact(InputStates inputState, GameInterfaceType gameplayMode)
    {
        if (mGameScene.IsUnstable)
            return;
        // The mode is read from the scene, not from the gameplayMode argument. In Gameplay the
        // locked case comes first, so an unlocked plot with nothing to collect falls through and
        // ignores the touch.
        switch (mGameScene.GameInterface.Value)
        {
            case GameInterfaceType.Gameplay when !IsUnlocked:
                // Only a press opens the selection; a swipe that passes over a locked plot does
                // not.
                if (inputState == InputStates.Down && IsUnlockable && mCanBeUnlocked)
                    Controllers.PopupManager.BusinessSelection.Show(Index, allowSelection: true);
                break;
            case GameInterfaceType.Gameplay when PlotState.ProductionAmount.Value > Currency.ZERO:
                Collect(inputState);
                break;
            case GameInterfaceType.Harvesting when IsUnlocked && !HarvestComplete:
                Harvest(inputState);
                break;
            case GameInterfaceType.Planting:
                WaterWhenDue();
                break;
            case GameInterfaceType.PlotUpgrades:
                Controllers.PopupManager.PlotMultiplierPopup.Show(PlotState.Index);
                break;
        }
    }

    public void Clicked(GameInterfaceType gameplayMode) { }

    private string TapCue(InputStates inputState) =>
        inputState == InputStates.Down ? $"OnPlot{Index}Tap" : $"OnPlot{Index}Swipe";

    private void PlayByKind(string plantCue, string machineCue)
    {
        // Any other type, and the null of an empty plot, plays nothing.
        if (BusinessType is BusinessSetting.BusinessTypes.Plant or BusinessSetting.BusinessTypes.Machine)
            mSoundManager.TriggerEvent(BusinessType == BusinessSetting.BusinessTypes.Plant ? plantCue : machineCue);
    }

    private void Collect(InputStates inputState)
    {
        PlayByKind(TapCue(inputState), "OnMachineTapOrSwipe");
        if (!mLocationManager.IsVisitingEvent)
            DOGenerateStar();
        CurrentLocationState.TotalCropTaps += 1;
        DOGenerateJar(isHarvesting: false);
        PlotState.CollectProductionAmount(mPlayerStateManager);
        Flights.DOAnimateCoin(DooperParameter);
        Business?.DoCollectAnimation();
    }

    private void Harvest(InputStates inputState)
    {
        // With 3 taps left, two touches take this branch and bring the count to 1, and the third
        // finishes the harvest below. A count of 1 or less finishes at the first touch.
        if (HarvestTapLeft > 1)
        {
            mSoundManager.TriggerEvent(TapCue(inputState));
            CurrentLocationState.TotalCropTaps += 1;
            HarvestTapLeft--;
            FillCrate();
            DOGenerateJar(isHarvesting: true);
            Flights.DOAnimateRenovationCurrency(DooperParameter);
            Business?.DoCollectAnimation();
            return;
        }

        mSoundManager.TriggerEvent($"{TapCue(inputState)}CollectInTruck");
        // Set before FillCrate, which leaves out its climbing note once the harvest is complete,
        // so only the truck's cue sounds.
        HarvestComplete = true;
        FillCrate();
        Business?.DoHideAnimation();
        Controllers.HarvestController.CheckHarvest();
    }

    private void DOGenerateStar()
    {
        // Counts collections between rolls: with an XPSwipeCount of 5, the first five return here
        // and the sixth resets the counter and rolls.
        if (++GenerateStarCalled <= Defaults.XPSwipeCount)
            return;
        GenerateStarCalled = 0;
        if (mPlayerStateManager.RollForStars(mGoalTournamentManager.ActiveXPMultiplier ?? 1))
            Flights.DOAnimateStar(DooperParameter with { ShowBefore = true, Count = StarsShown });
    }

    private void DOGenerateJar(bool isHarvesting)
    {
        // Harvesting and collecting have separate drop chances, and the roll is also told which of
        // the two it is for.
        var chance = isHarvesting ? Defaults.jarDropFromHarvestChances : Defaults.jarDropFromCoinChances;
        if (mPlayerStateManager.RollForJar(chance, isHarvesting))
            Flights.DOAnimateJarDrop(DooperParameter);
    }
}
