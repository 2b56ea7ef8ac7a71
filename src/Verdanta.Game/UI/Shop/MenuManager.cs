/*
 * Runs the shop as a whole: when it is seen, which tab is open, and what its buttons do.
 * Initialize subscribes to the scene's interface mode, and from then on FollowMode shows or hides
 * the menu as that mode changes. Each activation sets the title, refreshes the cards and places
 * the sheet, and each frame after that watches the sale, the jar counts and the message at the
 * foot. Tab clicks pass through OnTabClicked for the sound and on to SwitchTab, which code may
 * also call directly to switch in silence.
 */
using System.Globalization;

namespace Verdanta.UI;

/// <summary>The shop. It is shown exactly while the scene is in the Menu mode, so open it with the scene's toggles.</summary>
public sealed partial class MenuManager : BaseGameSceneComponent, IInjectable
{
    public SettingsController SettingController = null!;
    public TabsContainer TabContainer = null!;
    public TabItem TabItemGeneral = null!;
    public TabItem TabItemCoins = null!;
    public TabItem TabItemCash = null!;
    public TabItem TabItemGems = null!;
    public TabItem TabItemGemsPlot = null!;
    public TabItem TabItemGoldBar = null!;
    public TabItem TabItemIAP = null!;
    public TabItem TabItemSettings = null!;
    public TabItem TabItemCrate = null!;
    public TabItem TabItemJar = null!;
    public Node CrateCardsList = null!;
    public Node JarCardsList = null!;
    public Node ExitButton = null!;
    public Node Sheet = null!;
    public Node LeftButtons = null!;
    public Node FreeGemsButton = null!;
    public Node MerchandiseStoreButton = null!;
    public Node SettingsActiveSprite = null!;
    public Node JarNotificationBadge = null!;
    public Label JarNotificationBadgeText = null!;
    public Node GoldJarNotificationBadge = null!;
    public Label GoldJarNotificationBadgeText = null!;
    public Label ShopTitle = null!;

    private DiContainer mDiContainer = null!;
    private PlayerStateManager mPlayerStateManager = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private GameScene mGameScene = null!;
    private Sale2xFirstPurchaseManager mSale2xFirstPurchaseManager = null!;
    private AdsManager mAdsManager = null!;
    private LocationManager mLocationManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private SoundManager mSoundManager = null!;
    private AchievementManager mAchievementManager = null!;
    private IDisposable? mFollowingMode;
    /// <summary>
    /// Lets OnFrame notice the moment a sale ends, which the sale manager's current state alone
    /// would not tell.
    /// </summary>
    private bool Was2xSaleActiveLastFrame;
    /// <summary>
    /// The numbers now written on the two badges, so that a label is rewritten only when its count
    /// changes.
    /// </summary>
    private int mJarsShown;
    private int mGoldJarsShown;

    public MenuTabs CurrentTab { get; private set; }
    public bool IsVisible { get; private set; }
    public bool ShowOfferButtonInMenu => Defaults.FreeGemsInMenu;
    public bool ShowOfferCardInMenu => Defaults.FreeGemsInIAP;

    /// <summary>
    /// Looked up at each use, as are the location's state and settings below, so a change of
    /// location needs no update here.
    /// </summary>
    private DefaultSettings Defaults => mGameSettingsManager.CurrentLocationDefaults;
    /// <summary>
    /// Created on the left buttons at the first activation and reused at later ones.
    /// </summary>
    private SubscriptionMenuController SubsciptionButtonsController =>
        field ??= mDiContainer.InstantiateComponent<SubscriptionMenuController>(LeftButtons);
    private GrowLocationState Location => mPlayerStateManager.CurrentLocationState;
    private LocationGameSettings LocationSettings => mGameSettingsManager.CurrentLocationSettings;
    private GamePopupManager Popups => mGameScene.ControllerSettings.PopupManager;

    [Inject]
    public void Construct(
        DiContainer diContainer,
        PlayerStateManager playerStateManager,
        GameSettingsManager gameSettingsManager,
        GameScene gameScene,
        Sale2xFirstPurchaseManager sale2xFirstPurchaseManager,
        AdsManager adsManager,
        LocationManager locationManager,
        AnalyticsManager analyticsManager,
        SoundManager soundManager,
        AchievementManager achievementManager
    )
    {
        mDiContainer = diContainer;
        mPlayerStateManager = playerStateManager;
        mGameSettingsManager = gameSettingsManager;
        mGameScene = gameScene;
        mSale2xFirstPurchaseManager = sale2xFirstPurchaseManager;
        mAdsManager = adsManager;
        mLocationManager = locationManager;
        mAnalyticsManager = analyticsManager;
        mSoundManager = soundManager;
        mAchievementManager = achievementManager;
    }

    /// <summary>
    /// Runs at every activation, but can also be called while the menu is hidden. It has to run
    /// once before the menu follows the scene's mode.
    /// </summary>
    public void Initialize()
    {
        FreeGemsButton.SetActive(ShowOfferButtonInMenu && mAdsManager.OfferAvailable());
        // The mark is only ever added here, so one set by someone else survives.
        IAPUpgradeDirty |= ShowOfferCardInMenu != LastOfferWallCardStatus && mAdsManager.OfferAvailable();
        // Both tabs are settled before RefreshCards, which ends by leaving the open tab if it has
        // been disabled. While visiting an event, neither crates nor jars are open.
        TabItemCrate.IsEnabled = !mLocationManager.IsVisitingEvent;
        // Where there is no jar store, its page would promise one for ever.
        TabItemJar.IsEnabled = TabItemCrate.IsEnabled && Defaults.JarStoreEnable;
        RefreshCards();
        // Subscribes once, however often this method runs. The subscription is bound to the
        // scene's life and not to the menu's being shown, since a hidden menu must still hear that
        // it is wanted.
        mFollowingMode ??= mGameScene.GameInterface.Subscribe(_ => FollowMode()).WhileAlive(mGameScene);
    }

    /// <summary>
    /// The assignment is evaluated first, so IsVisible is already true while the node is being
    /// activated.
    /// </summary>
    public void Show() => Node.SetActive(IsVisible = true);

    public void Hide() => Node.SetActive(IsVisible = false);

    public void SwitchTab(MenuTabs tab)
    {
        // Put out at every switch, whatever the tab. ToggleSettings lights it again afterwards.
        SettingsActiveSprite.SetActive(false);
        if (ItemOf(tab) is { } item)
            TabContainer.SetTab(item);
        // Set even when the tab has no item and the container was left as it was.
        CurrentTab = tab;
    }

    public void SwitchTabToGeneral() => OnTabClicked(MenuTabs.General);

    public void SwitchTabToCoins() => OnTabClicked(MenuTabs.Coins);

    public void SwitchTabToCash() => OnTabClicked(MenuTabs.Cash);

    public void SwitchTabToGems() => OnTabClicked(MenuTabs.Gems);

    public void SwitchTabToGemsPlot() => OnTabClicked(MenuTabs.GemsPlot);

    public void SwitchTabToGoldBar() => OnTabClicked(MenuTabs.GoldBar);

    public void SwitchTabToIAP() => OnTabClicked(MenuTabs.IAP);

    public void SwitchTabToSettings() => OnTabClicked(MenuTabs.Settings);

    public void SwitchTabToCrateStore() => OnTabClicked(MenuTabs.CrateStore);

    public void SwitchTabToJarStore() => OnTabClicked(MenuTabs.JarStore);

    public void ToggleSettings()
    {
        // A second click on the button leads back to the general tab, not to the one that was open
        // before the settings.
        OnTabClicked(CurrentTab == MenuTabs.Settings ? MenuTabs.General : MenuTabs.Settings);
        // Must follow the switch, which has just put the mark out and changed CurrentTab.
        SettingsActiveSprite.SetActive(CurrentTab == MenuTabs.Settings);
    }

    public void CardHideCallBack() => Hide();

    /// <summary>
    /// Switches without the click's sound, since the player has not touched a tab.
    /// </summary>
    public void CardShowCallBack()
    {
        Show();
        SwitchTab(MenuTabs.Gems);
    }

    /// <summary>What a card does when the player lacks the gems for it.</summary>
    public void CardShowIAPMenu() =>
        Popups
            .NeedMoreGemsPopup.ReleaseCallBack<NeedMoreGemsPopup>()
            .SetAcceptCallBack<NeedMoreGemsPopup>(_ => SwitchTab(MenuTabs.IAP))
            .Show(forceShow: true);

    /// <summary>A jar card's purchase changes nothing in the menu.</summary>
    public void CardSuccessCallBack() { }

    public void FreeGemsClicked()
    {
        // Offline, the prompt is all that happens. Otherwise the offer wall is tried, and the
        // error appears only if it could not be shown.
        if (!mPlayerStateManager.PromptIfOffline() && !mAdsManager.ShowOfferWall())
            Popups.ShowVideoError(true, null);
    }

    public void MerchandiseStoreClicked() => mGameSettingsManager.OpenURL(Defaults.MerchandiseStoreUrl);

    /// <summary>
    /// Goes through the scene and does not call Hide, which would leave the mode at Menu with no
    /// shop in sight.
    /// </summary>
    public void CloseClicked() => mGameScene.ToggleMenu();

    protected override void OnActivate()
    {
        // Each place's shop has a name of its own, keyed like its currencies.
        ShopTitle.SetLocalText(LocationSettings.GetCurrencyKey("[#Shop.{Location}Title]"));
        // Raised before Initialize, whose refresh makes the draw. Each opening thus gets a new
        // pack on the general tab, while refreshes during it keep the same one.
        UpdateIAPGeneralCard = true;
        Initialize();
        MerchandiseStoreButton.SetActive(Defaults.MerchandiseStoreActive);
        SubsciptionButtonsController.Setup();
        // Done at once and not left to the first frame, so that the sheet does not open in one
        // place and then jump.
        StandAbove(ShopFootMessage.Room);
    }

    protected override void OnFrame()
    {
        StandAbove(ShopFootMessage.Room);
        var isSale = mSale2xFirstPurchaseManager.IsSaleActive;
        // True for a single frame, when a sale that was on in the last one is over. The refresh
        // then takes down the adverts on both tabs.
        if (Was2xSaleActiveLastFrame && !isSale)
        {
            IAPUpgradeDirty = true;
            RefreshCards();
        }
        Was2xSaleActiveLastFrame = isSale;
        ShowJars(JarNotificationBadge, JarNotificationBadgeText, Location.TotalJars, ref mJarsShown);
        ShowJars(GoldJarNotificationBadge, GoldJarNotificationBadgeText, Location.GoldJars.Value, ref mGoldJarsShown);
    }

    // The mode is read back, since a switch made inside another one is announced before it.
    private void FollowMode()
    {
        if (mGameScene.GameInterface.Value == GameInterfaceType.Menu)
            Show();
        else
            Hide();
    }

    /// <summary>
    /// Runs every frame for each badge. When a count goes from 4 to 5, the label is written once
    /// and shown becomes 5, so the next frames make no new string. With no jars, or with the jar
    /// store locked, the badge is hidden.
    /// </summary>
    private void ShowJars(Node badge, Label text, int count, ref int shown)
    {
        badge.SetActive(count > 0 && Location.JarStoreUnlocked);
        if (count != shown)
            text.Text = (shown = count).ToString(CultureInfo.InvariantCulture);
    }

    private void OnTabClicked(MenuTabs tab)
    {
        mSoundManager.TriggerEvent("OnTapMenuTab");
        SwitchTab(tab);
    }

    /// <summary>
    /// Gives null for a value without a tab, which SwitchTab and RefreshTabs both allow for. A new
    /// tab needs its line here, or choosing it would open no page.
    /// </summary>
    private TabItem? ItemOf(MenuTabs tab) =>
        tab switch
        {
            MenuTabs.General => TabItemGeneral,
            MenuTabs.Coins => TabItemCoins,
            MenuTabs.Cash => TabItemCash,
            MenuTabs.Gems => TabItemGems,
            MenuTabs.GemsPlot => TabItemGemsPlot,
            MenuTabs.GoldBar => TabItemGoldBar,
            MenuTabs.IAP => TabItemIAP,
            MenuTabs.Settings => TabItemSettings,
            MenuTabs.CrateStore => TabItemCrate,
            MenuTabs.JarStore => TabItemJar,
            _ => null,
        };
}
