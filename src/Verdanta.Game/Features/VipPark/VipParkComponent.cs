/*
 * Runs the park's state on the farm: locked, open to unlock, unlocked, and upgraded level by
 * level. Level, tier and profit live in the player's state, and the two refresh methods carry them
 * over to the nodes: RefreshVipParkStatus to the markers, RefreshVipParkVisuals to the looks and
 * the board. OnActivate resets the display and starts FollowFarm, whose subscriptions call for
 * refreshes as the farm changes. A click opens the popup that fits the state, while Unlock and
 * UpgradeVipPark change it.
 */
namespace Verdanta.VipPark;

/// <summary>The main farm's VIP park, whose guests leave a profit whenever the player has been away. It only mirrors the saved state.</summary>
public sealed partial class VipParkComponent : InteractableProp
{
    /// <summary>
    /// The board still stands at tier 8 and is gone from tier 9.
    /// </summary>
    private const int FirstTierWithoutBoard = 9;

    /// <summary>
    /// Set once by OnPlotsInUseChanged, when the park has become available and has a setting; until
    /// then, a click on a locked park leads to the offline prompt.
    /// </summary>
    public bool IsInitialized { get; private set; }

    public bool HasVipParkUnlocked
    {
        get => Farm.HasVipParkUnlocked;
        set => Farm.HasVipParkUnlocked = value;
    }

    /// <summary>
    /// Any season after the first value, 0, is enough by itself; in season 0, enough plots must be
    /// in use.
    /// </summary>
    public bool HasVipParkAvailable =>
        Farm.Season > 0
        || Farm.PlotsInUseCount >= GameScene.GameSettingsManager.DefaultLocationDefaults.PlotsInUseForVipPark;
    public bool HasVipParkProfitExist => Farm.HasVipParkProfitExist;
    /// <summary>
    /// Also true if there are no levels at all.
    /// </summary>
    public bool IsVipParkMaxLevelReached => !Levels.Exists(level => level.VipParkLevel > Farm.VipParkLevel.Value);

    /// <summary>
    /// At the top level this is the last entry, so the list has to be in ascending order. Below it,
    /// the level must match exactly, and a level without an entry gives null.
    /// </summary>
    public VipParkSetting? CurrentVipParkSettingByLevel =>
        IsVipParkMaxLevelReached
            ? Levels.LastOrDefault()
            : Levels.Find(level => level.VipParkLevel == Farm.VipParkLevel.Value);

    /// <summary>The number of levels in the current tier.</summary>
    public int CurrentVipParkSettingTiersCount =>
        CurrentVipParkSettingByLevel is { } current
            ? Levels.Count(level => level.VipParkTier == current.VipParkTier)
            : 1;

    /// <summary>
    /// Without a current setting the comparison is with null, and so false.
    /// </summary>
    public bool HasVipParkUpgradable => Farm.CurrentXPLevel.Level >= CurrentVipParkSettingByLevel?.MinPlayerLevel;
    public bool ShouldShowInitialVipBoard => HasVipParkAvailable && Farm.VipParkTierLevel.Value < FirstTierWithoutBoard;
    public bool IsMusicBoostActive => Farm.GetBoost(BoostTypes.Music).IsActive;
    /// <summary>
    /// A missing level-up toast compares as not true, and therefore doesn't block the popup.
    /// </summary>
    public bool CanShowPopup =>
        !IsMusicBoostActive
        && !Popups.IsVisible
        && !CurrentLocationState.IsTutorialActive
        && ExperienceController.Instance?.LevelUpToastManager?.Slide.Node.IsActiveInTree != true
        && !GameScene.LayoutReferences.NarrativeController.IsActive;

    private PlayerState Farm => GameScene.PlayerStateManager.State;
    private List<VipParkSetting> Levels => GameScene.GameSettingsManager.Setting.VipParkSettings;
    private GamePopupManager Popups => GameScene.ControllerSettings.PopupManager;

    public override void Clicked(GameInterfaceType gameplayMode)
    {
        if (
            gameplayMode == GameInterfaceType.Gameplay
            && CanShowPopup
            && !GameScene.ControllerSettings.TouchController.IsTouchOverUI
        )
            OnPark_Clicked();
    }

    /// <summary>
    /// A waiting profit comes before an upgrade, so the player has to deal with it first.
    /// </summary>
    public void OnPark_Clicked()
    {
        if (HasVipParkUnlocked && HasVipParkProfitExist)
            Popups.VipParkProfitPopup.Show();
        else if (HasVipParkUnlocked)
            Popups.VipParkUpgradePopup.Show();
        else if (IsInitialized)
            ShowVipParkUnlockedPopup();
        else
            GameScene.PlayerStateManager.PromptIfOffline();
    }

    public void ShowVipParkUnlockedPopup()
    {
        // Checked here as well because this method is public and can be reached without going
        // through Clicked.
        if (CurrentVipParkSettingByLevel is not null && CanShowPopup)
            Popups.VipParkUnlockedPopup.Show();
    }

    public void Unlock()
    {
        // Must come first: while the park is locked, RefreshVipParkStatus returns at once and
        // RefreshVipParkVisuals shows tier 0.
        HasVipParkUnlocked = true;
        RefreshVipParkStatus();
        RefreshVipParkVisuals();
        PuffAnimation.SetActive(true);
        // Replaces the looping highlight that invited the player to unlock the park.
        VipBoardController.Play(BoardAtRest);
    }

    /// <summary>Raises the level, which has been paid for.</summary>
    public void UpgradeVipPark()
    {
        if (!HasVipParkUnlocked)
            return;
        // The subscription in FollowFarm answers this change by refreshing the markers, so that
        // isn't done here.
        Farm.VipParkLevel.Value++;
        SoundManager.TriggerEvent("OnFoundPieceNew");
        // Read after the level has gone up. If the new level lies in the same tier, or has no
        // setting, the looks stay as they are. Going from a level of tier 1 to one of tier 2
        // carries on, since 1 is less than 2.
        if (CurrentVipParkSettingByLevel is not { VipParkTier: var tier } || Farm.VipParkTierLevel.Value >= tier)
            return;

        InstantHarvestAnimationComponent.Show();
        // Has to be stored before RefreshVipParkVisuals, which reads the tier from the player's
        // state.
        Farm.VipParkTierLevel.Value = tier;
        Log.Info($"VIP Park Tier Upgraded {tier}");
        SoundManager.TriggerEvent("OnFoundPieceNewAndLevelUp");
        RefreshVipParkVisuals();
    }

    public void RefreshVipParkStatus()
    {
        if (!HasVipParkUnlocked)
            return;
        // The three conditions exclude one another: profit wins, and otherwise the top level
        // decides between the last two. A park at the top level with a profit waiting shows the
        // profit marker alone.
        Mark(ProfitAvailable, HasVipParkProfitExist);
        Mark(UpgradeAvailable, !HasVipParkProfitExist && HasVipParkUpgradable && !IsVipParkMaxLevelReached);
        Mark(MaxedOut, !HasVipParkProfitExist && IsVipParkMaxLevelReached);
        ParkAvailable.SetActive(false);
    }

    public void RefreshVipParkVisuals()
    {
        // A locked park counts as tier 0, whatever tier is stored.
        var tier = HasVipParkUnlocked ? Farm.VipParkTierLevel.Value : 0;
        foreach (var look in Container.FindAll<VipParkTierBasedVisibility>(includeInactive: true))
            look.OnVipParkTierChanged(tier);
        InitialVipBoard.SetActive(ShouldShowInitialVipBoard);
    }

    protected override void OnActivate()
    {
        // Stops the animations as well as hiding the nodes, so activation starts from a clean
        // display before the farm's state is applied.
        foreach (var marker in new[] { ProfitAvailable, UpgradeAvailable, MaxedOut })
            Mark(marker, isShown: false);
        ParkAvailable.SetActive(false);
        RefreshVipParkVisuals();
        StartRoutine(FollowFarm());
    }

    private static void Mark(CollectibleCoinComponent marker, bool isShown)
    {
        marker.Node.SetActive(isShown);
        if (isShown)
            marker.DORestart_Animation();
        else
            marker.DOStop_Animation();
    }

    private IEnumerator<WaitFor> FollowFarm()
    {
        // Lets the current frame finish before the first subscription is made.
        yield return WaitFor.EndOfFrame;
        // Each subscription lasts while this component is active, and OnActivate starts the
        // routine again for the next time.
        Farm.PlotsInUse.Subscribe(_ => OnPlotsInUseChanged()).WhileActive(this);
        Farm.Experience.Subscribe(_ => RefreshVipParkStatus()).WhileActive(this);
        Farm.VipParkLevel.Subscribe(OnVipParkLevelChanged).WhileActive(this);
    }

    private void OnVipParkLevelChanged(int level)
    {
        Log.Info($"VipParkLevel {level}");
        RefreshVipParkStatus();
    }

    private void OnPlotsInUseChanged()
    {
        // The work below is done once. Until the park is available and has a setting, each change
        // in the plots tries again.
        if (IsInitialized || !HasVipParkAvailable || CurrentVipParkSettingByLevel is null)
            return;
        IsInitialized = true;
        InitialVipBoard.SetActive(ShouldShowInitialVipBoard);
        // An unlocked park needs no invitation, so the sign and the highlight are kept for a
        // locked one.
        if (HasVipParkUnlocked)
            return;
        ParkAvailable.SetActive(true);
        VipBoardController.Play(BoardHighlighted);
    }
}
