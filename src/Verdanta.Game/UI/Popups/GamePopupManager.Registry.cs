/*
 * Gives the game one place from which to reach its popups, and builds the canvas that holds those
 * made with the scene. View creates the manager, feeds the canvas from ScenePopups and then
 * attaches the manager to it. Each step of ScenePopups builds one popup and stores it in its
 * field, so a field is null until its step has run. The properties need no such step, because they
 * ask GetDynamicPopup for their popup at every access.
 */
namespace Verdanta.UI;

// Every popup of the game. A field is built with the scene, by its line in ScenePopups; a property on first use.
public sealed partial class GamePopupManager
{
    /// <summary>
    /// The null! only quiets the compiler. A new field here also needs a line in ScenePopups that
    /// assigns it, or its first use fails on null.
    /// </summary>
    public BusinessSelectionPopup BusinessSelection = null!;
    public MustBeOnlinePopup MustBeOnlinePopup = null!;
    public CrateInfoPopup CrateInfoPopup = null!;
    public StrainUpgradePopup StrainUpgradePopup = null!;
    public CropCollectionPopup CropCollection = null!;
    public CropInfoPopup CropInfoPopup = null!;
    public SeedDescriptionPopup SeedDescription = null!;
    public CrateOpenPopup CrateOpenPopup = null!;
    public GrowGoalPopup GrowGoalPopup = null!;
    public RateGamePopup RateGamePopup = null!;
    public NewsPopup NewsPopup = null!;
    /// <summary>
    /// ShowAccumulatedSeed opens this one.
    /// </summary>
    public HarvestPopup Harvest = null!;
    public IdleIncomePopup IdleIncome = null!;
    public CloudConflictPopup CloudConflictPopup = null!;
    /// <summary>
    /// ShowFriendsPopup opens this while the player is connected, and MustBeOnlinePopup otherwise.
    /// </summary>
    public FacebookConnectPopup FacebookConnectPopup = null!;
    public FriendsLeaderboardPopup FriendsLeaderboardPopup = null!;
    public GoalTournamentJoinPopup GoalTournamentJoinPopup = null!;
    public GoalTournamentRewardsPopup GoalTournamentRewardsPopup = null!;
    public GoalTournamentActivePopup GoalTournamentActivePopup = null!;
    public GoalTournamentCollectRewardsPopup GoalTournamentCollectRewardsPopup = null!;
    public QuitGamePopup QuitGamePopup = null!;
    public SpecialOfferPopup SpecialOfferPopup = null!;
    public AdminGiftPopup AdminGiftPopup = null!;
    public ScreenshotSharePopup ScreenshotSharePopup = null!;
    public WelcomePopup WelcomePopup = null!;
    public VideoErrorPopup VideoErrorPopup = null!;
    public RainMultiplierPopup RainMultiplier = null!;
    public SunMultiplierPopup SunMultiplier = null!;
    public MusicCompletePopup MusicCompletePopup = null!;
    /// <summary>
    /// Nothing is stored in these properties, so they have no place in the build order and must not
    /// get a line in ScenePopups. The type argument alone selects the popup, which means that two
    /// properties of the same type would ask for the same thing.
    /// </summary>
    public TurntableMultiplierPopup TurntableMultiplierPopup => GetDynamicPopup<TurntableMultiplierPopup>();
    public TurntableCompletePopup TurntableCompletePopup => GetDynamicPopup<TurntableCompletePopup>();
    public NeedMoreGemsPopup NeedMoreGemsPopup = null!;

    public AchievementsPopup AchievementsPopup => GetDynamicPopup<AchievementsPopup>();
    public NewsletterRewardPopup NewsletterRewardPopup => GetDynamicPopup<NewsletterRewardPopup>();
    public NotificationPermissionPopup NotificationPermissionPopup => GetDynamicPopup<NotificationPermissionPopup>();
    public RedeemCommunityCodePopup RedeemCommunityCodePopup => GetDynamicPopup<RedeemCommunityCodePopup>();
    public RedeemCommunityCodeRewardPopup RedeemCommunityCodeRewardPopup =>
        GetDynamicPopup<RedeemCommunityCodeRewardPopup>();
    public HarvestInfoPopup HarvestInfoPopup => GetDynamicPopup<HarvestInfoPopup>();
    public CurrencyConfirmationPopup CurrencyConfirmationPopup => GetDynamicPopup<CurrencyConfirmationPopup>();
    public RecipeBookChancePopup RecipeBookChancePopup => GetDynamicPopup<RecipeBookChancePopup>();
    public SelectLocationPopup SelectLocationPopup => GetDynamicPopup<SelectLocationPopup>();
    public SubscriptionPopup SubscriptionPopup => GetDynamicPopup<SubscriptionPopup>();
    public SkipTutorialPopup SkipTutorialPopup => GetDynamicPopup<SkipTutorialPopup>();
    public TermsOfServicePopup TermsOfServicePopup => GetDynamicPopup<TermsOfServicePopup>();
    public ChangeLanguagePopup ChangeLanguagePopup => GetDynamicPopup<ChangeLanguagePopup>();
    public GameStatsPopup GameStats => GetDynamicPopup<GameStatsPopup>();
    public FacebookPromotionalDronePopup FacebookPromotionalDronePopup =>
        GetDynamicPopup<FacebookPromotionalDronePopup>();
    /// <summary>
    /// This popup has SwitchInterface and HidePreviousPopupOnShow off, so OnPopupShow and
    /// OnPopupHide return early for it and the scene keeps its mode. Open it through ShowPrompt or
    /// ShowError, which store the callbacks before they show it.
    /// </summary>
    public NicknamePromptPopup NicknamePromptPopup => GetDynamicPopup<NicknamePromptPopup>();
    public FreeAdRewardPopup FreeAdRewardPopup => GetDynamicPopup<FreeAdRewardPopup>();
    public BriefcaseOpenPopup BriefcaseOpenPopup => GetDynamicPopup<BriefcaseOpenPopup>();
    public ChargeDroneDeliveriesPopup ChargeDroneDeliveriesPopup => GetDynamicPopup<ChargeDroneDeliveriesPopup>();
    public DroneDeliveriesRewardPopup DroneDeliveriesRewardPopup => GetDynamicPopup<DroneDeliveriesRewardPopup>();
    public DroneDeliveriesComeBackPopup DroneDeliveriesComeBackPopup => GetDynamicPopup<DroneDeliveriesComeBackPopup>();
    public VipParkUnlockedPopup VipParkUnlockedPopup => GetDynamicPopup<VipParkUnlockedPopup>();
    public VipParkUpgradePopup VipParkUpgradePopup => GetDynamicPopup<VipParkUpgradePopup>();
    public VipParkProfitPopup VipParkProfitPopup => GetDynamicPopup<VipParkProfitPopup>();
    public CashWarningPopup CashWarningPopup => GetDynamicPopup<CashWarningPopup>();
    public CashUpgradeWarningPopup CashUpgradeWarningPopup => GetDynamicPopup<CashUpgradeWarningPopup>();
    /// <summary>
    /// ShowDailyRewardPopup comes here only when the time is online and synced and no event is
    /// being visited. During an event it hands over to DestinationEventManager instead.
    /// </summary>
    public DailyRewardPopup DailyRewardPopup => GetDynamicPopup<DailyRewardPopup>();
    public DailyRewardNotificationPermissionPopup DailyRewardNotificationPermissionPopup =>
        GetDynamicPopup<DailyRewardNotificationPermissionPopup>();
    public EventInfoPopup EventInfoPopup => GetDynamicPopup<EventInfoPopup>();
    public EventReminderPopup EventReminderPopup => GetDynamicPopup<EventReminderPopup>();
    public DestinationEventLeaderboardPopup DestinationEventLeaderboardPopup =>
        GetDynamicPopup<DestinationEventLeaderboardPopup>();
    public ItemStorePopup ItemStorePopup => GetDynamicPopup<ItemStorePopup>();
    public ItemBoostOverrideConfirmationPopup ItemBoostOverrideConfirmationPopup =>
        GetDynamicPopup<ItemBoostOverrideConfirmationPopup>();
    public ItemPurchaseConfirmationPopup ItemPurchaseConfirmationPopup =>
        GetDynamicPopup<ItemPurchaseConfirmationPopup>();
    public ItemDecorationPurchasePopup ItemDecorationPurchasePopup => GetDynamicPopup<ItemDecorationPurchasePopup>();
    public PlotMultiplierPopup PlotMultiplierPopup => GetDynamicPopup<PlotMultiplierPopup>();
    public PlotMultiplierDescriptionPopup PlotMultiplierDescriptionPopup =>
        GetDynamicPopup<PlotMultiplierDescriptionPopup>();
    public GoldBarRewardPopup GoldBarRewardPopup => GetDynamicPopup<GoldBarRewardPopup>();
    public GoldBarTutorialPopup GoldBarTutorialPopup => GetDynamicPopup<GoldBarTutorialPopup>();
    public MetacurrencyDescriptionPopup MetacurrencyDescriptionPopup => GetDynamicPopup<MetacurrencyDescriptionPopup>();

    /// <summary>
    /// The manager has to exist before its popups, since they are stored in its fields. ScenePopups
    /// touches nothing but those fields, so it can run before With attaches the manager to the
    /// canvas node.
    /// </summary>
    public static Node View()
    {
        var manager = new GamePopupManager();
        return Canvas.Of("Popups", Layers.Popup, manager.ScenePopups()).With(manager);
    }

    /// <summary>
    /// This is an iterator: calling it builds nothing, and each popup is made when the sequence
    /// reaches its line. Going through the sequence a second time would build a second set and
    /// point the fields at it. In each line View returns the popup's node, and As picks from it the
    /// component that matches the type of the field.
    /// </summary>
    private IEnumerable<Node> ScenePopups()
    {
        yield return BusinessSelectionPopup.View().As(out BusinessSelection);
        // Field and type share a name here. C# allows that because the field's type is the very
        // type it is named after, so View is found on the type and the out argument means the
        // field. Declaring such a field as a base type would break the line.
        yield return MustBeOnlinePopup.View().As(out MustBeOnlinePopup);
        yield return GrowGoalPopup.View().As(out GrowGoalPopup);
        yield return RateGamePopup.View().As(out RateGamePopup);
        yield return NewsPopup.View().As(out NewsPopup);
        yield return HarvestPopup.View().As(out Harvest);
        yield return IdleIncomePopup.View().As(out IdleIncome);
        // The canvas receives its popups in the order of these lines, which differs from the order
        // of the fields above. Moving a field changes nothing, but moving a line changes the order
        // of the children.
        yield return CrateInfoPopup.View().As(out CrateInfoPopup);
        yield return StrainUpgradePopup.View().As(out StrainUpgradePopup);
        yield return CropCollectionPopup.View().As(out CropCollection);
        yield return CropInfoPopup.View().As(out CropInfoPopup);
        // The out argument also checks the pairing: a line that names a field of another popup
        // type does not give that field its popup.
        yield return SeedDescriptionPopup.View().As(out SeedDescription);
        yield return CrateOpenPopup.View().As(out CrateOpenPopup);
        yield return CloudConflictPopup.View().As(out CloudConflictPopup);
        yield return FacebookConnectPopup.View().As(out FacebookConnectPopup);
        yield return FriendsLeaderboardPopup.View().As(out FriendsLeaderboardPopup);
        yield return GoalTournamentJoinPopup.View().As(out GoalTournamentJoinPopup);
        yield return GoalTournamentRewardsPopup.View().As(out GoalTournamentRewardsPopup);
        yield return GoalTournamentActivePopup.View().As(out GoalTournamentActivePopup);
        yield return GoalTournamentCollectRewardsPopup.View().As(out GoalTournamentCollectRewardsPopup);
        yield return SpecialOfferPopup.View().As(out SpecialOfferPopup);
        yield return AdminGiftPopup.View().As(out AdminGiftPopup);
        yield return QuitGamePopup.View().As(out QuitGamePopup);
        yield return ScreenshotSharePopup.View().As(out ScreenshotSharePopup);
        yield return WelcomePopup.View().As(out WelcomePopup);
        yield return VideoErrorPopup.View().As(out VideoErrorPopup);
        yield return RainMultiplierPopup.View().As(out RainMultiplier);
        yield return SunMultiplierPopup.View().As(out SunMultiplier);
        yield return MusicCompletePopup.View().As(out MusicCompletePopup);
        yield return NeedMoreGemsPopup.View().As(out NeedMoreGemsPopup);
    }
}
