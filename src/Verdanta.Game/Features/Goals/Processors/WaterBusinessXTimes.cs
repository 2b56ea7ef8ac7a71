/*
 * Draws a random strain key from the location's owned strains as the goal's custom data, then
 * counts the levels watered on that strain. The icon and title look the strain up again from the
 * key, so they follow the goal's state.
 */
namespace Verdanta.GrowGoal.Processor;

/// <summary>Asks for levels on one strain. The goal's custom data is its key.</summary>
public sealed class WaterBusinessXTimes : CountingProcessor
{
    /// <summary>One that was handed out with no strain to water, or whose strain is gone, is replaced.</summary>
    public override bool IsValid => GoalState?.Custom is { Length: > 0 } key && EligibleBusinessKeys.Contains(key);

    public override Picture? CustomIconSprite => GameScene is null ? null : TargetBusinessSetting?.IconSprite;

    public override LocalizedTextParameters? CustomTitle =>
        GoalState is { } goal && TargetBusinessSetting is { } strain
            ? LocalizedTextParameters
                .Create(strain.IsMachine ? "[#GrowGoal.UpgradeMachine]" : "[#GrowGoal.WaterCrop]")
                .SetParameter(strain.IsMachine ? "machine" : "crop.name", strain.Name)
                .SetParameter("count", $"{(int)goal.TargetValue}")
            : null;

    private List<string> EligibleBusinessKeys => OwnedStrains.ConvertAll(strain => strain.Key);
    /// <summary>
    /// Falls back to the first owned strain while the goal has no key, so there is something to
    /// display. Counting ignores this fallback.
    /// </summary>
    private string? TargetBusinessKey =>
        GoalState?.Custom is { Length: > 0 } key ? key : EligibleBusinessKeys.FirstOrDefault();
    private BusinessSetting? TargetBusinessSetting => CurrentLocationSetting.Businesses.GetByKey(TargetBusinessKey);

    public override bool IsPlayerEligible(GrowGoalSetting goalSetting) =>
        base.IsPlayerEligible(goalSetting) && EligibleBusinessKeys.Count > 0;

    public override string? CustomDataForState(GrowGoalState goalState) => EligibleBusinessKeys.Random();

    public override void OnPlotWatered(PlotBusinessState businessState, int levels)
    {
        // Compares with the stored key itself, so a goal without one doesn't count levels on the
        // fallback strain.
        if (businessState.BusinessKey == GoalState?.Custom)
            Count(levels);
    }
}
