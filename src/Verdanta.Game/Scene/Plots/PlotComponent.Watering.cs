/*
 * Sells levels of the plot's strain and keeps the planting panel in step with what the next
 * purchase would give. WaterWhenDue paces a held finger and calls DoUpgrade, which prices the step
 * through the watering slide, adds the levels and then takes the coins. OnBusinessLevelChanged
 * redraws the panel for a new level, while CheckUpgradePanelDisabled turns it on or off as coins
 * and unlocking change. OnTouchReleased puts the pace back to its start.
 */
namespace Verdanta.Scene;

// The Planting mode: a held finger buys levels ever faster, and the panel shows what the next step costs and reaches.
public sealed partial class PlotComponent
{
    private const float PulseScale = 1.3f;
    private const float PulseSeconds = 0.3f;

    /// <summary>The wait before each step of a held finger; the last one repeats.</summary>
    private static readonly float[] PlantingTimeDifferenceSteps =
    [
        0,
        0.4f,
        0.12f,
        0.108f,
        0.097f,
        0.087f,
        0.079f,
        0.071f,
        0.064f,
        0.057f,
        0.052f,
        0.046f,
        0.042f,
        0.038f,
        0.034f,
        0.031f,
        0.027f,
        0.025f,
        0.022f,
    ];

    /// <summary>
    /// Takes the disabled look back when disposed; null means that look is not applied.
    /// </summary>
    private CompositeDisposable? WasDisabledDisposables;
    private Tween? mMilestonePulse;
    /// <summary>
    /// Real time of the last attempt made by a held finger. 0 means there was none yet, so the
    /// first one does not wait.
    /// </summary>
    private double LastUpgradeTime;
    private int PlantingTimeDifferenceIndex;
    private bool CheckReleased;

    /// <summary>
    /// The index keeps growing while the finger is held, so it is clamped here: an index of 25
    /// reads entry 18, which is 0.022 s.
    /// </summary>
    private float PlantingTimeDifference =>
        PlantingTimeDifferenceSteps[Math.Min(PlantingTimeDifferenceIndex, PlantingTimeDifferenceSteps.Length - 1)];
    private WateringModeSlideComponent WateringSlide => Controllers.WateringModeSlideComponent;

    /// <summary>Buys the next step of the active watering mode, if the coins cover it.</summary>
    public void DoUpgrade()
    {
        if (PlotState.PlotBusinessState is not { BusinessSetting: not null } strain || strain.MaxLevelReached())
            return;
        // Priced before AddLevels raises the level, so that the charge and the goals below refer
        // to the step just bought and not to the one after it.
        var step = WateringSlide.GetNextLevelUpgradePrice(strain);
        if (!mPlayerStateManager.HasCoins(step.Amount))
            return;

        var gaveBooster = strain.AddLevels(step.Levels);
        PlantingData.IsCharging.OnNext(default);
        if (gaveBooster)
        {
            mSoundManager.TriggerEvent("OnWateringStrainUpgrade");
            Celebration.Emit(CelebrationParticles);
        }
        else
            PlayByKind("OnWateringStrain", "Wrench");
        mPlayerStateManager.DeductMoney(step.Amount);
        PlantingData.Unlocked.Container.DOPlay_Animation();

        mGrowGoalManager.OnPlotWatered(strain, step.Levels);
        mAchievementManager.Processor.OnPlotWatered(strain, step.Levels);

        // A plot with no entry counts as 0, and a lower level leaves the record alone: with 12 on
        // record, level 9 keeps it at 12.
        var highest = CurrentLocationState.PlotWaterLevelStats;
        highest[Index] = Math.Max(highest.GetValueOrDefault(Index), strain.Level.Value);
        WateringSlide.RefreshProfitPerSecond(CurrentLocationState.ProfitPerSecond);
    }

    /// <summary>
    /// Call it only while the plot holds a strain.
    /// </summary>
    public void OnBusinessLevelChanged(int currentLevel)
    {
        var strain = PlotState.PlotBusinessState!;
        var step = WateringSlide.GetNextLevelUpgradePrice(strain);
        var player = mPlayerStateManager.State;
        player.HighestCropLevel = Math.Max(player.HighestCropLevel, currentLevel);

        ShowReach(strain, step);
        PlantingData.Unlocked.Level.SetLocalText($"{currentLevel}");
        PlantingData.Unlocked.LevelProgress.Scale = new(strain.GetNextLevelUpgradeProgress(), 1);
        // This can only switch the panel off. Switching it on is left to
        // CheckUpgradePanelDisabled, which looks at the coins as well.
        if (step.MaxLevelReached)
            DisablePanelStatus(true);
        Controllers.PurchasableNotificationController.OnPlantingPriceChanged(Index, step.Amount);
        PlantingData.Unlocked.UpgradePrice.SetLocalText(
            step.MaxLevelReached ? "[#Cards.MaxedOut]" : step.Amount.ToString(true)
        );
    }

    // In either mode a step can be bought exactly when one level can, which is far cheaper to work out.
    public void CheckUpgradePanelDisabled()
    {
        var canWater =
            PlotState.PlotBusinessState is { } strain
            && !strain.MaxLevelReached()
            && mPlayerStateManager.HasCoins(strain.GetNextLevelUpgradePrice());
        DisablePanelStatus(!canWater);
        if (!canWater)
            HideMilestoneIndicator();
    }

    public void DisablePanelStatus(bool panelDisabled)
    {
        var panel = PlantingData.Unlocked;
        // Disabling twice keeps the first handle, so the look is applied once and a single Dispose
        // takes it back.
        if (panelDisabled)
            WasDisabledDisposables ??= panel.ApplyDisabledLook();
        else
        {
            WasDisabledDisposables?.Dispose();
            WasDisabledDisposables = null;
        }
        panel.DisableObjects.SetActiveOptimized(panelDisabled);
        panel.EnableObjects.SetActiveOptimized(!panelDisabled);
        PlantingData.IsEnabled.Value = !panelDisabled;
    }

    /// <summary>The next step reaches a milestone.</summary>
    public void ShowMilestoneIndicator()
    {
        if (!PlantingData.IsEnabled.Value)
            return;
        // Kills a running pulse and sets both scales to 1, so that pulses neither pile up nor
        // start from a half-swollen size.
        ResetIndicator(isPink: true);
        var (count, drop) = (PlantingData.MaxLevelText.Node, PlantingData.PinkDrop);
        mMilestonePulse = Tween
            .Sequence()
            .Append(count.ScaleTo(PulseScale, PulseSeconds))
            .Join(drop.ScaleTo(PulseScale, PulseSeconds))
            .Append(count.ScaleTo(1, PulseSeconds))
            .Join(drop.ScaleTo(1, PulseSeconds))
            .Wait(0.05)
            .Loops(kind: LoopKind.Yoyo)
            .WithId($"{Index}-MilestoneIndicatorText")
            .OwnedBy(Node);
    }

    public void HideMilestoneIndicator() => ResetIndicator(isPink: false);

    private void ResetIndicator(bool isPink)
    {
        mMilestonePulse?.Kill();
        PlantingData.PinkDrop.SetActive(isPink);
        PlantingData.BlueDrop.SetActive(!isPink);
        PlantingData.PinkDrop.Scale = PlantingData.MaxLevelText.Node.Scale = Vector2.One;
    }

    private void ShowReach(PlotBusinessState strain, PlotBusinessUpgradableResponse step)
    {
        var isMax = step.MaxLevelsProcessor;
        // With no further milestone the comparison is against null and so false. At level 20, a
        // step of 5 reaches a milestone at 25, and the bar below is drawn full instead of at the
        // predicted share.
        var reachesMilestone = isMax && strain.Level.Value + step.Levels >= strain.GetNextMilestone()?.Level;
        PlantingData.Container1X.SetActive(!isMax);
        PlantingData.ContainerMax.SetActive(isMax);
        PlantingData.MaxLevelText.Node.SetActive(isMax);
        PlantingData.MaxLevelText.Text = $"{step.Levels}";

        var reach = isMax ? strain.PredictNextLevelUpgradeProgress(step.Levels) : 0;
        PlantingData.MaxLevelProgress.Scale = new(reachesMilestone ? 1 : reach, 1);
        if (reachesMilestone)
            ShowMilestoneIndicator();
        else
            HideMilestoneIndicator();
    }

    /// <summary>
    /// The first call buys at once and moves the index to 1, so the second has to wait more than
    /// 0.4 s and the third more than 0.12 s. The index and the time advance even when DoUpgrade
    /// buys nothing.
    /// </summary>
    private void WaterWhenDue()
    {
        if (LastUpgradeTime != 0 && Clock.RealTime - LastUpgradeTime <= PlantingTimeDifference)
            return;
        PlantingTimeDifferenceIndex++;
        DoUpgrade();
        (LastUpgradeTime, CheckReleased) = (Clock.RealTime, true);
    }

    /// <summary>
    /// Entry 0 of the waits is 0, so after this reset the next touch buys without a noticeable
    /// delay. CheckReleased limits the reset to a release that follows a watering.
    /// </summary>
    private void OnTouchReleased(bool isReleased)
    {
        if (isReleased && CheckReleased)
            (CheckReleased, PlantingTimeDifferenceIndex) = (false, 0);
    }
}
