/*
 * Draws the key of an unplanted strain when the goal is created, then derives title, icon,
 * validity and progress from that key. The value is 1 while the strain stands on its plot and 0
 * otherwise.
 */
namespace Verdanta.GrowGoal.Processor;

/// <summary>Asks for one strain that the player owns and is not growing. The goal's custom data is its key.</summary>
public sealed class PlantCropProcessor : BaseGrowGoalProcessor
{
    public override bool IsValid => Strain is not null;
    public override double CurrentValue => IsPlanted(GoalState?.Custom) ? 1 : 0;
    /// <summary>
    /// Without a scene this is null, and GetIcon falls back to the setting's icon.
    /// </summary>
    public override Picture? CustomIconSprite => GameScene is null ? null : Strain?.IconSprite;

    public override LocalizedTextParameters? CustomTitle =>
        Strain is { } strain
            ? LocalizedTextParameters
                .Create(strain.IsMachine ? "[#GrowGoal.BuildMachine]" : "[#GrowGoal.PlantCrop]")
                .SetParameter(strain.IsMachine ? "machine" : "crop", strain.Name)
            : null;

    public List<string> UnlockedCropBusinessKeys =>
        [.. OwnedStrains.Where(strain => strain.BusinessTreeState.NextRarity is not null).Select(strain => strain.Key)];

    private BusinessSetting? Strain => CurrentLocationSetting.Businesses.GetByKey(GoalState?.Custom);

    /// <summary>
    /// With 3 plots in use and 4 candidate keys, at least one is left for CustomDataForState to
    /// draw.
    /// </summary>
    public override bool IsPlayerEligible(GrowGoalSetting goalSetting) =>
        base.IsPlayerEligible(goalSetting) && CurrentLocationState.PlotsInUseCount < UnlockedCropBusinessKeys.Count;

    public override string? CustomDataForState(GrowGoalState goalState) =>
        UnlockedCropBusinessKeys.FindAll(key => !IsPlanted(key)).Random();

    /// <summary>
    /// Looks only at the one plot that the strain supports; an unknown key or missing plot counts
    /// as not planted.
    /// </summary>
    private bool IsPlanted(string? key) =>
        CurrentLocationSetting.Businesses.GetByKey(key) is { } strain
        && CurrentLocationState.Plots.GetByIndex(strain.PlotSupported) is { } plot
        && plot.IsUnlockedAndAssigned()
        && plot.PlotBusinessState?.BusinessKey == key;
}
