namespace Verdanta.UI;

/// <summary>The game scene's popup queue. While a popup is up, it holds the scene in that popup's interface mode.</summary>
public sealed partial class GamePopupManager : BasePopupManager
{
    private GameScene mGameScene = null!;

    /// <summary>The mode from before the first of the visible popups.</summary>
    public GameInterfaceType CachedInterfaceType { get; private set; }

    protected override Node DynamicPopupContainer => Node;

    [Inject]
    public void Construct(GameScene gameScene) => mGameScene = gameScene;

    public void ShowMustBeOnline() => MustBeOnlinePopup.Show(forceShow: true);

    public void ShowGrowGoalPopup() => GrowGoalPopup.Show();

    public void ShowAccumulatedSeed() => Harvest.Show();

    public void ShowFriendsPopup()
    {
        if (PlayerStateManager.IsConnectedToInternet)
            FriendsLeaderboardPopup.Show();
        else
            MustBeOnlinePopup.Show();
    }

    /// <summary>Switches the scene's mode, or, while a popup holds the scene in its own, the mode that comes after it.</summary>
    public void SwitchInterfaceBeneath(GameInterfaceType mode)
    {
        if (TopSwitchingPopup(apartFrom: null) is null)
            mGameScene.SwitchInterface(mode);
        else
            CachedInterfaceType = mode;
    }

    protected override void OnActivate() => StartRoutine(RateGamePopup.PromptWhenIdle());

    public void ShowDailyRewardPopup()
    {
        if (!TimeManager.IsOnlineAndSynced)
            ShowMustBeOnline();
        else if (mGameScene.LocationManager.IsVisitingEvent)
            DiContainer.Resolve<DestinationEventManager>().ShowDailyRewardPopup();
        else
            DailyRewardPopup.Show();
    }

    /// <summary>Goes back to Gameplay, or to the mode of a popup that is up, which then never returns to the ended one.</summary>
    public void EndInterface(GameInterfaceType ended)
    {
        if (CachedInterfaceType == ended)
            CachedInterfaceType = GameInterfaceType.Gameplay;
        mGameScene.SwitchInterface(TopSwitchingPopup(apartFrom: null)?.InterfaceType ?? GameInterfaceType.Gameplay);
    }

    protected override void OnPopupShow(BasePopup popup)
    {
        if (!popup.SwitchInterface)
            return;
        if (TopSwitchingPopup(apartFrom: popup) is null)
            CachedInterfaceType = mGameScene.GameInterface.Value;
        mGameScene.SwitchInterface(popup.InterfaceType);
    }

    protected override void OnPopupHide(BasePopup popup)
    {
        if (!popup.SwitchInterface || !mGameScene.Exists())
            return;
        // A harvest can only be finished in its own mode, so a gift that arrives in the middle of one must return to it.
        if (CachedInterfaceType != GameInterfaceType.Harvesting)
            CachedInterfaceType = popup.FixedLeftInterfaceType ?? CachedInterfaceType;
        mGameScene.SwitchInterface(TopSwitchingPopup(apartFrom: popup)?.InterfaceType ?? CachedInterfaceType);
    }

    private BasePopup? TopSwitchingPopup(BasePopup? apartFrom) =>
        VisiblePopups.FindLast(trigger => trigger.Popup != apartFrom && trigger.Popup.SwitchInterface)?.Popup;
}
