/*
 * Pays out a finished event as a chain of routines. CollectClick takes the lock and starts
 * Collect, which leads through the crates and any gold bars either straight home or to the choice
 * of a business. The choice ends the first routine; OnClickClaimTruckPiece starts a second one
 * that pays the pieces. Both ways end in Wait_ThenBackToMainFarm, which calls ContinueCallBack and
 * releases the lock. The routines run on GameScene, because the popup hides itself before the
 * pieces are paid.
 */
namespace Verdanta.Events;

// Paying the milestones, under one save lock: the cards, the crates, the gold bars or a choice of pieces, and the way home.
public sealed partial class DestinationEventProgressPopup
{
    private const double SecondsPerCard = 0.1;

    public Node ContainerClaimAvailable = null!;
    public Node ContainerClaimNotAvailable = null!;
    public Node ContainerChooseOne = null!;
    public Node ChooseOneBusinessRoot = null!;
    public DroneDeliveriesChooseOneBusinessCard ChooseOneBusinessCardPreset = null!;

    private readonly Dictionary<CrateSkinType, int> CrateRewardsAchieved = [];
    /// <summary>
    /// Non-null from the first accepted CollectClick on, which makes further clicks return early.
    /// </summary>
    private IDisposable? Lock;
    private ComponentPooler? mChooseOneBusinessItemPooler;

    private DefaultSettings FarmDefaults => GameScene.GameSettingsManager.DefaultLocationDefaults;
    private DestinationEventReward? TruckPiece =>
        Setting.Rewards.Find(reward => reward.RewardType == RewardType.TruckPiece);
    /// <summary>
    /// The choice is offered only when nothing is left unearned; without an event state the pattern
    /// fails and there is no choice.
    /// </summary>
    private bool HasTruckPieceExistInRewards => TruckPiece is not null && EventState?.UnearnedRewards is [];

    private ReactiveProperty<string> SelectedBusinessKey =>
        GameScene.ControllerSettings.DroneDeliveriesController.SelectedBusinessKey;

    /// <summary>
    /// Adds to the count of the same skin: 2 and then 3 crates make 5. Counts have to be in before
    /// WaitAndRewardCrate hands them out.
    /// </summary>
    public void AddCrateReward(CrateSkinType skinType, int numCrates) =>
        CrateRewardsAchieved[skinType] = CrateRewardsAchieved.GetValueOrDefault(skinType) + numCrates;

    public void CollectClick()
    {
        // A trip that has begun would take the scene away with half of the prizes paid.
        if (Lock is not null || FadeBlackComponent.FadeInGameScene)
            return;

        // Tied to GameScene and not to this popup, so that hiding the popup for the pieces does
        // not end the pause in saving.
        Lock = PlayerStateManager.PlayerStateSaveManager.Pause().WhileAlive(GameScene);
        new[] { CollectButton, BuyExtraTimeButton, BuyExtraTimeCloseButton }.SetActiveOptimized(false);
        GameScene.StartRoutine(Collect());
    }

    public void OnClickClaimTruckPiece()
    {
        // A key that matches no business does nothing, and the choice stays open.
        if (
            GameScene.GameSettingsManager.DefaultLocationSettings.Businesses.GetByKey(SelectedBusinessKey.Value)
            is not { } strain
        )
            return;

        ManualHide();
        GameScene.StartRoutine(RewardPieces(strain));
    }

    /// <summary>
    /// Starts the cards 0.1 seconds apart, then waits one more second: with five cards the crates
    /// begin after about 1.5 seconds.
    /// </summary>
    private IEnumerator<WaitFor> Collect()
    {
        foreach (var card in CardsUnder(CollectRewardCardsRoot))
        {
            card.AnimateCollect();
            yield return WaitFor.Seconds(SecondsPerCard);
        }

        yield return WaitFor.Steps(WaitAndRewardCrate(1));
    }

    private IEnumerator<WaitFor> WaitAndRewardCrate(double delay)
    {
        yield return WaitFor.Seconds(delay);
        CollectRewardsRoot.SetActive(false);
        yield return WaitFor.Steps(GameScene.HandOutCrates(CrateRewardsAchieved));
        if (FarmDefaults.ItemDecorationIconActive)
            yield return WaitFor.Steps(WaitAndRewardGoldBar());
        // The pieces come last whether or not there were bars, so that the choice is never skipped.
        if (HasTruckPieceExistInRewards)
            ShowChooseOneBusiness();
        else
            yield return WaitFor.Steps(Wait_ThenBackToMainFarm());
    }

    private IEnumerator<WaitFor> WaitAndRewardGoldBar()
    {
        // Adds up the earned rewards of type Credit; other types are left out, and with none the
        // sum is 0.
        var bars = EventState!
            .EarnedRewards.Where(reward => reward.RewardType == RewardType.Credit)
            .Sum(reward => reward.RewardQuantity);
        yield return WaitFor.Steps(GameScene.HandOutGoldBars(bars, GoldBarEarnedFrom.EventRewards));
    }

    private void ShowChooseOneBusiness()
    {
        ContainerChooseOne.SetActive(true);
        // Cleared before subscribing, so that a choice left from an earlier time does not enable
        // the claim button.
        SelectedBusinessKey.Value = "";
        SelectedBusinessKey.Subscribe(OnStrainChosen).WhileActive(this);

        var cards = mChooseOneBusinessItemPooler ??= ComponentPooler.Create(
            mDiContainer,
            ChooseOneBusinessRoot,
            ChooseOneBusinessCardPreset
        );
        cards.Sweep();
        // Sorting by a random key shuffles the unlocked businesses. Take then offers up to the
        // configured number, or fewer if fewer are unlocked.
        var strains = PlayerStateManager.State.UnlockedBusinessSettings.OrderBy(_ => Chance.Value);
        foreach (var strain in strains.Take(FarmDefaults.NoOfBusinessToChooseFrom))
            cards.CreateObject<DroneDeliveriesChooseOneBusinessCard>()!.Setup(strain, TruckPiece!.RewardQuantity);
    }

    private void OnStrainChosen(string key)
    {
        ContainerClaimAvailable.SetActive(key.Length > 0);
        ContainerClaimNotAvailable.SetActive(key.Length == 0);
    }

    private IEnumerator<WaitFor> RewardPieces(BusinessSetting strain)
    {
        var jar = Popups.StrainUpgradePopup;
        // Shows the upgrade popup once per piece and waits until it is neither visible nor queued,
        // so that the next one does not start over it.
        for (var piece = 0; piece < TruckPiece!.Count; piece++)
        {
            yield return WaitFor.EndOfFrame;
            jar.ShowIfAvailable(PlayerStateManager.State, false, false, true, strain, true, true);
            while (jar.IsVisible || jar.IsQueued)
                yield return WaitFor.Seconds(0.2);
        }

        SelectedBusinessKey.Value = "";
        yield return WaitFor.Steps(Wait_ThenBackToMainFarm());
    }

    private IEnumerator<WaitFor> Wait_ThenBackToMainFarm()
    {
        yield return WaitFor.EndOfFrame;
        // The callback runs while saving is still paused; using releases the lock afterwards, even
        // if the callback throws.
        using (Lock)
            ContinueCallBack?.Invoke(Setting);
    }
}
