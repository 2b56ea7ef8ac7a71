namespace Verdanta.UI;

public enum GoldBarEarnedFrom
{
    None,
    DailyRewards,
    EventDailyRewards,
    EventRewards,
    EventLeaderboardRewards,
    TournamentRewards,
    RedeemCommunityCodeRewards,
}

/// <summary>
/// Hands out gold bars at a tap, with saving paused until then. An amount that arrives meanwhile joins the waiting one,
/// and what the player never gets to tap is granted all the same.
/// </summary>
public sealed partial class GoldBarRewardPopup : BasePopup
{
    private const string PulseID = "GoldBarAnimator";

    public Image IconImage = null!;
    public Label RewardAmount = null!;

    private AnalyticsManager mAnalyticsManager = null!;
    private double RewardQty;
    private IDisposable? SaveLock;
    private bool AnimationShown;
    private bool mHidePreviousPopupOnShow = true;

    public override bool HidePreviousPopupOnShow => mHidePreviousPopupOnShow;
    public override bool IsAllowedClose => false;
    public override InventoryFlag HasInventory => InventoryFlag.All;
    public override GrowLocationState InventoryState => PlayerStateManager.State;

    [Inject]
    public void Construct(AnalyticsManager analyticsManager) => mAnalyticsManager = analyticsManager;

    public void SetHidePreviousPopupOnShow(bool value) => mHidePreviousPopupOnShow = value;

    public void Show(
        double rewardValue,
        bool forceShow,
        GoldBarEarnedFrom earnedFrom,
        PopupTrigger? overrideTrigger = null
    )
    {
        if (!GameScene.GameSettingsManager.DefaultLocationDefaults.ItemDecorationIconActive)
            return;
        SaveLock ??= PlayerStateManager.PlayerStateSaveManager.Pause();
        RewardQty += rewardValue;
        RewardAmount.Text = FormattableString.Invariant($"{RewardQty}");
        mAnalyticsManager.SendEvent(
            "GoldBarsEarned",
            new() { ["Amount"] = FormattableString.Invariant($"{rewardValue}"), ["Placement"] = $"{earnedFrom}" }
        );
        AnimationShown = false;
        IconImage.Node.SetActive(true);
        if (IsVisible || IsQueued)
            return;
        Show(overrideTrigger ?? GenerateTrigger(forceShow));
        // A request can be cancelled, or the scene left, without the popup ever being active.
        Observable
            .EveryUpdate()
            .TakeWhile(_ => IsVisible || IsQueued)
            .Do(onDispose: Settle)
            .Subscribe()
            .WhileAlive(GameScene);
    }

    public void OnClick()
    {
        if (AnimationShown)
            return;
        AnimationShown = true;
        Tweens.Kill(PulseID);
        IconImage.Node.Scaled(1).SetActive(false);
        GameScene.ControllerSettings.FlyingCoinController.DOAnimateGoldBar(
            new() { StartPosition = IconImage.Node.WorldPosition, Count = 3 }
        );
        GameScene.StartRoutine(Close(Grant()));
    }

    protected override void OnActivate() => IconImage.Node.Scaled(1).Throb(new(1.2f), 0.7).WithId(PulseID);

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        Tweens.Kill(PulseID);
        AnimationShown = false;
        Settle();
    }

    // The hide callbacks still run under the lock, so that the bars and their source are saved together.
    private IEnumerator<WaitFor> Close(IDisposable? saveLock)
    {
        using (saveLock)
        {
            yield return WaitFor.EndOfFrame;
            if (AnimationShown)
                ManualHide();
        }
    }

    private void Settle()
    {
        if (SaveLock is not null)
            Grant()?.Dispose();
    }

    /// <summary>Pays out what is waiting, and leaves its save lock to the caller.</summary>
    private IDisposable? Grant()
    {
        var (amount, saveLock) = (RewardQty, SaveLock);
        (RewardQty, SaveLock) = (0, null);
        PlayerStateManager.AddMetacurrency(amount);
        return saveLock;
    }
}
