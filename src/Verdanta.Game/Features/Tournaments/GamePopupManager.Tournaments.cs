namespace Verdanta.UI;

public sealed partial class GamePopupManager
{
    /// <summary>Whichever the player needs now: the prize, the standings or the invitation.</summary>
    public void ShowTournamentPopup()
    {
        BasePopup popup = DiContainer.Resolve<GoalTournamentManager>() switch
        {
            { PlayerHasUncollectedReward: true } => GoalTournamentCollectRewardsPopup,
            { HasPlayerJoinedActiveEvent: true } => GoalTournamentActivePopup,
            _ => GoalTournamentJoinPopup,
        };
        popup.Show();
    }
}
