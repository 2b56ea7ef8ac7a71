/*
 * Shows how far the delivery ladder has charged and hands the rewards over on a claim. Activation
 * clears the controller's shared strain key, subscribes to it and then lays out the cards: earned
 * rungs, empty places for the rest and, when a choice is due, a few random strains. A tapped
 * strain card writes the key, and the subscription answers by swapping the two claim containers.
 */
namespace Verdanta.Drones;

/// <summary>Hands over a delivery. A full ladder that ends in strain pieces first has the player choose the strain.</summary>
public sealed partial class DroneDeliveriesRewardPopup : InfoPanelPopup
{
    private DiContainer mDiContainer = null!;

    private DroneDeliveriesController Controller => GameScene.ControllerSettings.DroneDeliveriesController;
    private DroneDeliveriesRewardSetting? BusinessRewardAchieved =>
        Controller.Rewards.Find(rung => rung.RewardType == RewardType.Business);
    private bool HasBusinessExistInRewards => BusinessRewardAchieved is not null;
    private bool MustChoose => Controller.IsDroneCharged && HasBusinessExistInRewards;

    private ComponentPooler Earned =>
        field ??= ComponentPooler.Create(mDiContainer, EarnedRewardsRoot, EarnedRewardCardPreset);
    private ComponentPooler UnEarned =>
        field ??= ComponentPooler.Create(mDiContainer, UnEarnedRewardsRoot, UnEarnedRewardCardPreset);
    private ComponentPooler Choices =>
        field ??= ComponentPooler.Create(mDiContainer, ChooseOneBusinessRoot, ChooseOneBusinessCardPreset);

    [Inject]
    public void Construct(DiContainer diContainer) => mDiContainer = diContainer;

    public void OnClickClaim()
    {
        if (!Controller.AreRewardsClaimable)
            return;

        // Before a crate it stays, until the crate takes its place.
        if (Controller.Claim())
            DisableButtons();
        else
            ManualHide();
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        // The strains on offer are drawn anew, so an earlier choice might not be among them.
        Controller.SelectedBusinessKey.Value = "";
        Controller.SelectedBusinessKey.Subscribe(OnBusinessSelectionChanged).WhileActive(this);
        Refresh();
    }

    private void Refresh()
    {
        ContainerUnEarnedRewards.SetActive(!Controller.IsDroneCharged);
        ContainerChooseOne.SetActive(MustChoose);

        Earned.Sweep();
        // When a choice is due, the last charged rung is held back for OfferStrains, which relies
        // on the strain rung ending the ladder. With 5 charges, four rungs get a card here and the
        // fifth is offered as strains.
        foreach (var rung in Controller.Rewards.Take(Controller.Charges - (MustChoose ? 1 : 0)))
        {
            if (Controller.IsOffered(rung))
                Earned.CreateObject<DroneDeliveriesRewardCard>()!.Setup(rung.RewardType, rung.Value, -1);
        }

        UnEarned.Sweep();
        // Counts from Charges itself, so a held-back strain rung gets no empty card either. With 5
        // rungs and 3 charges, indexes 3 and 4 give two empty cards.
        for (var rung = Controller.Charges; rung < Controller.RewardsCount; rung++)
            UnEarned.CreateObject<DroneDeliveriesEmptyRewardCard>();

        if (MustChoose)
            OfferStrains(BusinessRewardAchieved!.Value);
    }

    private void OfferStrains(Currency pieces)
    {
        Choices.Sweep();
        // Sorting by a random key shuffles the strains. If fewer are unlocked than the configured
        // number, Take offers them all.
        var strains = GameScene.CurrentLocationState.UnlockedBusinessSettings.OrderBy(_ => Chance.Value);
        foreach (var strain in strains.Take(Controller.Defaults.NoOfBusinessToChooseFrom))
            Choices.CreateObject<DroneDeliveriesChooseOneBusinessCard>()!.Setup(strain, pieces);
    }

    private void OnBusinessSelectionChanged(string key)
    {
        var isChosen = key.Length > 0;
        ContainerClaimNotAvailable.SetActive(!isChosen && MustChoose);
        // Both containers stay hidden while nothing is claimable and no choice is due.
        ContainerClaimAvailable.SetActive(isChosen || (Controller.AreRewardsClaimable && !MustChoose));
    }
}
