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
        yield return LayoutReferences.MenuButton;
        yield return LayoutReferences.PlotUpgradesButton.ContainerPlotUpgrade;
        yield return LayoutReferences.ItemDecorationButton.ParentContainer;
        yield return CurrentLocationState.GetBoost(BoostTypes.Lights).IsActive
            ? LayoutReferences.LightBoostTrigger
            : ControllerSettings.LightBoostComponent?.Node;
    }

    // The way to the goals, the friends, the jars, the events and the offers, and the counters but the coins.
    private IEnumerable<Node?> HiddenByAnyShow()
    {
        var hud = LayoutReferences;
        yield return hud.GrowGoalsButton.ParentContainer;
        // Held by their places, so that their controllers rest for the show as well: the calendar's would otherwise open
        // its popup by itself over the show when a new day comes in.
        yield return hud.FriendsButton.Parent;
        yield return hud.CropsButton.Parent;
        yield return hud.DailyRewardButton.Parent;
        yield return hud.TournamentButton.Parent;
        yield return hud.DestinationEventButton?.Parent;
        yield return hud.DestinationEventDealsButton?.Parent;
        foreach (var truck in hud.HarvestTrigger)
            yield return truck;
        yield return hud.GemsInventory.Container.Node;
        yield return hud.CashInventory.Container.Node;
        yield return hud.GoldBarsInventory.Container.Node;
        yield return hud.FirstPurchase2xSaleContainer.Node;
        yield return hud.SpecialOfferContainer.Node;
        yield return hud.FreeGemsButtonController.GameInterfaceComponent.Node;
        yield return hud.SubscriptionContainer.Node;
        yield return hud.IdleIncomeController.GameInterfaceComponent.Node;
        yield return hud.AdminGiftController.Node;
        yield return hud.NewsletterController.Node;
        yield return hud.GiftingTrigger;
    }

    private void PutAway(Node? element) => Containers.KeepHidden(element);
}
