/*
 * Activation watches the player's newsletter ID unless the reward has already been given, and a
 * non-empty ID starts a routine. The routine reports the ID to the backend, waits for the answer
 * and for a free screen, and then asks for the reward popup. Paying and marking the reward as
 * given are left to that popup.
 */
using System.Collections;

namespace Verdanta.Social;

/// <summary>Once the player has come back through their newsletter link, tells the backend and offers the reward.</summary>
public sealed class NewsletterHomeButtonController : RoutineRunnerComponent, IInjectable
{
    private AnalyticsManager mAnalyticsManager = null!;
    private ServerManager mServerManager = null!;
    private GameScene mGameScene = null!;
    private Core.Stepping.Routine? ExecutionRoutine;

    private PlayerState State => mGameScene.PlayerStateManager.State;
    private GamePopupManager Popups => mGameScene.ControllerSettings.PopupManager;

    private bool IsPlayerBusy =>
        Popups.IdleIncome.IsVisible
        || Popups.NeedMoreGemsPopup.IsVisible
        || mGameScene.ControllerSettings.MenuManager.IsVisible;

    [Inject]
    public void Construct(AnalyticsManager analyticsManager, ServerManager serverManager, GameScene gameScene) =>
        (mAnalyticsManager, mServerManager, mGameScene) = (analyticsManager, serverManager, gameScene);

    protected override void OnActivate()
    {
        if (!State.NewsletterRewardAwarded)
            State.NewsletterPlayerID.Subscribe(OnConfirmed).WhileActive(this);
    }

    private void OnConfirmed(string? id)
    {
        // The pattern holds both for no routine and for a finished one, so an ID that arrives
        // while one is running is passed over.
        if (id is { Length: > 0 } && ExecutionRoutine is not { IsCompleted: false })
            ExecuteRoutine(ExecutionRoutine = new(GenerateRoutine(id)));
    }

    private IEnumerator GenerateRoutine(string email)
    {
        mAnalyticsManager.SetUserProperty("newsletterEmail", email);
        // Null means that the backend hasn't answered; success and failure both end that part of
        // the wait.
        bool? isAssigned = null;
        mServerManager
            .Create<NewsletterAssign, NewsletterAssignResponse>()
            .SetEmail(email)
            .Call((_, _) => isAssigned = true, _ => isAssigned = false);
        while (isAssigned is null || IsPlayerBusy)
            yield return null;
        // The mark and the popup are checked after the wait, since either may have changed in the
        // frames between.
        if (
            isAssigned == true
            && !State.NewsletterRewardAwarded
            && Popups.NewsletterRewardPopup is { IsVisible: false, IsQueued: false } popup
        )
            popup.Show(PopupTrigger.Delayed(PopupTrigger.Priorities.NewsletterReward));
    }
}
