using Verdanta.Tutorial;

namespace Verdanta.Tools;

/// <summary>Passes the lessons that open a feature. The tutorial gives nothing away but the first lights and band.</summary>
internal sealed class FollowTutorial : IStrategy
{
    public bool TryMove(Playthrough play)
    {
        var (farm, defaults) = (play.Game.State, play.Defaults);
        if (farm.IsTutorialActive)
        {
            farm.TutorialStep.Value =
                farm.PlotsInUseCount > defaults.tutorialUnlockPlot2 ? TutorialSteps.Completed
                : farm.PlotsInUseCount > defaults.tutorialUnlockPlot1 ? TutorialSteps.Collect_DailyReward
                : farm.PlotsAutomated > 0 ? TutorialSteps.Turn_On_Lights
                : TutorialSteps.Unlock_FirstPlot;
        }
        return false;
    }
}
