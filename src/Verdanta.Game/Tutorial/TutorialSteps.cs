namespace Verdanta.Tutorial;

/// <summary>Saved as its number. Every value from <see cref="Completed"/> up counts as completed.</summary>
public enum TutorialSteps
{
    Show_WelcomePopup,
    Unlock_FirstPlot,
    Collect_16Coins,
    Water_FirstPlot_5Times,
    Unlock_SecondPlot,
    Collect_1200_Coins,
    Automate_FirstPlot,
    Turn_On_Lights,
    Collect_100K_Coins,
    Turn_On_Music,
    Collect_DailyReward,
    Collect_21M_Coins,
    Show_Harvest_Toast,
    Completed,
}
