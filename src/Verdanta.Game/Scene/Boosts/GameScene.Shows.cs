namespace Verdanta.Scene;

// While the band or the DJ plays, whatever would lead away from the plots is out of sight.
public sealed partial class GameScene
{
    public ComponentVisibilityContainer Containers { get; } = new();

    public void DJBoostStatusChanged(bool status)
    {
        ClearTheFloor();
        var coins = PlayerStateManager.CoinsCollectedInLastMusicBoost;
        if (status)
            PlayerStateManager.CoinsCollectedInLastMusicBoost = 0;
        else if (coins > 0)
        {
            mDiContainer.Resolve<AchievementManager>().Processor.OnCollectCoinsInDj();
            Popups.MusicCompletePopup.Announce(coins);
        }
    }

    public void TurntableBoostStatusChanged(bool status)
    {
        ClearTheFloor();
        if (status)
            PlayerStateManager.CoinsCollectedInLastTurntableBoost = 0;
        else
            Popups.TurntableCompletePopup.Announce(PlayerStateManager.CoinsCollectedInLastTurntableBoost);
    }

    /// <summary>Starts afresh at each change, so that the end of one show leaves the floor clear for the other.</summary>
    private void ClearTheFloor()
    {
        Containers.Release();
        // A scene that opened in mid-show found the sofa out of use.
        ControllerSettings.SofaComponent?.Refresh();
        if (CurrentLocationState.GetBoost(BoostTypes.Music).IsActive)
            HiddenByTheBand().Concat(HiddenByAnyShow()).ForEach(PutAway);
        if (CurrentLocationState.GetBoost(BoostTypes.Turntable).IsActive)
            HiddenByTheDj().Concat(HiddenByAnyShow()).ForEach(PutAway);
    }

    private IEnumerable<Node?> HiddenByTheBand()
    {
        yield return LayoutReferences.HudBottom;
        yield return LayoutReferences.MusicBoostTrigger;
        yield return LayoutReferences.LightBoostTrigger;
    }

    private IEnumerable<Node?> HiddenByTheDj()
    {
        yield return LayoutReferences.HudBottomLeft;
        yield return CurrentLocationState.GetBoost(BoostTypes.Lights).IsActive
            ? LayoutReferences.LightBoostTrigger
            : ControllerSettings.LightBoostComponent?.Node;
    }

    private IEnumerable<Node?> HiddenByAnyShow()
    {
        yield return LayoutReferences.HudTopLeft;
        yield return LayoutReferences.HudTopRight;
        yield return LayoutReferences.AdminGiftController.Node;
        yield return LayoutReferences.CashInventory.Node;
        yield return LayoutReferences.GemsInventory.Node;
        yield return LayoutReferences.GoldBarsInventory.Node;
        yield return LayoutReferences.IdleIncomeController.Node;
        yield return LayoutReferences.GiftingTrigger;
        yield return LayoutReferences.IdleIncomeController.GameInterfaceComponent.Node;
        foreach (var truck in LayoutReferences.HarvestTrigger)
            yield return truck;
    }

    private void PutAway(Node? element) => Containers.KeepHidden(element);
}
