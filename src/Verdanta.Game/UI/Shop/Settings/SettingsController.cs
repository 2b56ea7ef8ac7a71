/*
 * Runs the settings tab: it answers the clicks, keeps the switches and links in step with the
 * game's state, and pays the gems for social pages. Construct must supply the managers and View
 * the nodes before OnActivate uses both. Each activation subscribes to music, sound and login
 * state for as long as the tab is active, adds the optional buttons once, and then refreshes the
 * rest. Reminders and social links are not subscribed to, so whatever changes them here calls
 * Refresh or RefreshSocialButtons afterwards. A gift request may end after the tab is gone, and
 * OnGiftsChecked handles that.
 */
using System.Globalization;

namespace Verdanta.UI;

/// <summary>The shop's settings tab: the switches, the game's pages, help and the player's id.</summary>
public sealed partial class SettingsController : BaseComponent, IInjectable
{
    private PlayerStateManager mPlayerStateManager = null!;
    private IAPManager mIAPManager = null!;
    private SoundManager mSoundManager = null!;
    private GameScene mGameScene = null!;
    private GameSettingsManager mGameSettingsManager = null!;
    private ServerManager mServerManager = null!;
    private DiContainer mDiContainer = null!;
    private LocalizationManager mLocalizationManager = null!;
    private AnalyticsManager mAnalyticsManager = null!;
    private NotificationManager mNotificationManager = null!;
    /// <summary>
    /// True from the start of a gift request until OnGiftsChecked, which runs on success and
    /// failure alike; meanwhile further clicks do nothing.
    /// </summary>
    private bool mIsCheckingGifts;

    /// <summary>
    /// Null until an activation finds more than one language on offer; then kept, so that later
    /// activations add no second button.
    /// </summary>
    public LanguageButtonController? LanguageButtonController { get; private set; }
    public RedeemCodeButtonController? RedeemCodeButtonController { get; private set; }

    /// <summary>
    /// Looked up on each use, so a change of the current location's settings counts from the next
    /// read. Web addresses and the redeem code switch come from DefaultLocationDefaults instead.
    /// </summary>
    private DefaultSettings Defaults => mGameSettingsManager.CurrentLocationDefaults;
    private GamePopupManager Popups => mGameScene.ControllerSettings.PopupManager;
    private FacebookManager Account => mDiContainer.Resolve<FacebookManager>();

    [Inject]
    public void Construct(
        PlayerStateManager playerStateManager,
        IAPManager iapManager,
        SoundManager soundManager,
        GameScene gameScene,
        GameSettingsManager gameSettingsManager,
        ServerManager serverManager,
        DiContainer diContainer,
        LocalizationManager localizationManager,
        AnalyticsManager analyticsManager,
        NotificationManager notificationManager
    )
    {
        mNotificationManager = notificationManager;
        mPlayerStateManager = playerStateManager;
        mIAPManager = iapManager;
        mSoundManager = soundManager;
        mGameScene = gameScene;
        mGameSettingsManager = gameSettingsManager;
        mServerManager = serverManager;
        mDiContainer = diContainer;
        mLocalizationManager = localizationManager;
        mAnalyticsManager = analyticsManager;
    }

    /// <summary>
    /// Moves no switch itself: the subscription made in OnActivate does that when the music state
    /// changes. Sound works the same way.
    /// </summary>
    public void MusicClicked() => mSoundManager.ToggleMusic();

    public void SoundClicked() => mSoundManager.ToggleSound();

    /// <summary>
    /// The first press on an unregistered device only asks to register. Once registered, a press
    /// flips the subscription: subscribed becomes unsubscribed, and the next press turns it back.
    /// </summary>
    public void PushReminderClicked()
    {
        if (mNotificationManager.RegisteredForNotifications)
            mNotificationManager.SetSubscription(!mNotificationManager.SubscribedForNotifications);
        else
            mNotificationManager.RegisterForNotifications();
        // Nothing subscribes to the notification state, so the switch has to be redrawn by hand
        // from what the manager reports at this moment.
        Refresh();
    }

    public void ShowPushReminderLoading() => PushReminderLoading.SetActive(true);

    public void HidePushReminderLoading() => PushReminderLoading.SetActive(false);

    public void StatsClicked() => Popups.GameStats.Show();

    public void RateGameClicked() => Popups.RateGamePopup.Show();

    public void CreditsClicked() =>
        mGameSettingsManager.OpenURL(mGameSettingsManager.DefaultLocationDefaults.CreditsUrl);

    public void PrivacyPolicyClicked() =>
        mGameSettingsManager.OpenURL(mGameSettingsManager.DefaultLocationDefaults.PrivacyPolicyPageUrl);

    public void RestorePurchasesClicked() => mIAPManager.RestorePurchases();

    /// <summary>
    /// The toast appears only if the login check runs its first callback.
    /// </summary>
    public void SyncClicked() =>
        Account.CheckFacebookLoggedIn(
            () => mGameScene.ShowLevelUpToast(null, "[#GameScene.Notification.ProgressSaved]"),
            null
        );

    public void LogoutClicked()
    {
        if (Account.IsLoggedIn)
            Account.Logout();
    }

    /// <summary>
    /// Records the event and then does what SupportClicked does; call SupportClicked directly to
    /// open support without recording it.
    /// </summary>
    public void SupportPageClicked()
    {
        mAnalyticsManager.SendEvent("SupportClicked");
        SupportClicked();
    }

    public void SupportClicked()
    {
        // A false result means that no support mail could be started, and the player is told to go
        // online.
        if (!mGameSettingsManager.SendEmailSupport(""))
            Popups.MustBeOnlinePopup.Show();
    }

    /// <summary>
    /// The server hands a gift out once. So the request outlives the tab, its gift is kept on the device wherever it
    /// belongs, and no other is fetched while one is kept.
    /// </summary>
    public void CheckGiftsClicked()
    {
        if (mIsCheckingGifts)
            return;
        // A kept gift is offered again without asking the server. Null is passed because nothing
        // new has to be stored, and OnGiftsChecked goes straight to the offer.
        if (mPlayerStateManager.StateMeta.CacheGift is not null)
        {
            OnGiftsChecked(null);
            return;
        }
        // Set before the call, so that a callback that came at once would still clear it; set
        // afterwards, it could stay true and block every later check.
        mIsCheckingGifts = true;
        mGameScene.ShowLevelUpToast(null, "[#GameScene.Notification.CheckingGifts]");
        // A failed request is passed on as null and so ends like an answer without a gift.
        mServerManager
            .Create<GiftGet, GiftGetResponse>()
            .Call((_, response) => OnGiftsChecked(response.Gift), _ => OnGiftsChecked(null));
    }

    public void Refresh()
    {
        Show(PushReminderSwitch, PushReminderOff, mNotificationManager.AreRemindersOn);
        Log.Info("Refresh Notification Icon Status");
        Log.Info($"RegisteredForNotifications {mNotificationManager.RegisteredForNotifications}");
        Log.Info($"SubscribedForNotifications {mNotificationManager.SubscribedForNotifications}");
        Log.Info($"PushReminderOff Button State {PushReminderOff.IsActive}");
    }

    /// <summary>
    /// The gems version is passed as the spot the flying gem starts from.
    /// </summary>
    public void OnFacebookLike() => Reward(FacebookGemsVersion, Defaults.FacebookLikeGemsReward);

    public void OnTwitterFollow() => Reward(TwitterGemsVersion, Defaults.TwitterFollowGemsReward);

    public void OnInstagramFollow() => Reward(InstagramGemsVersion, Defaults.InstagramFollowGemsReward);

    /// <summary>
    /// Runs on each activation, so everything here must bear repeating: WhileActive ties the
    /// subscriptions to the active time, and ??= creates each optional button once.
    /// </summary>
    protected override void OnActivate()
    {
        ContainerReddit.SetActive(Defaults.RedditEnabled);
        mSoundManager.MusicState.Subscribe(isOn => Show(MusicSwitch, MusicOff, isOn)).WhileActive(this);
        mSoundManager.SoundState.Subscribe(isOn => Show(SoundSwitch, SoundOff, isOn)).WhileActive(this);
        Account.HasConnected.Subscribe(LogoutContainer.SetActive).WhileActive(this);
        // Escaped so that characters in the ID are shown as they are and not read as rich text
        // markup. A null ID shows as "-".
        PlayerIDText.Text = RichText.Escape(mPlayerStateManager.GetPlayerID() ?? "-");
        // With a single supported language there is nothing to choose, so no button is made even
        // if languages are enabled.
        if (Defaults.LanguagesEnabled && mLocalizationManager.SupportedLanguagesKeys.Count > 1)
        {
            LanguageButtonController ??= mDiContainer.InstantiateTemplateForComponent<LanguageButtonController>(
                LanguageButtonController.View(),
                ButtonsContainer
            );
        }
        if (mGameSettingsManager.DefaultLocationDefaults.RedeemCodeIconActive)
        {
            RedeemCodeButtonController ??= mDiContainer.InstantiateTemplateForComponent<RedeemCodeButtonController>(
                RedeemCodeButtonController.View(),
                ButtonsContainer
            );
        }
        PrivacyPolicyButton.SetActive(!Defaults.TermsDisabled);
        RestorePurchasesContainer.SetActive(false);
        Refresh();
        RefreshSocialButtons();
    }

    /// <summary>
    /// Keeps the switch and its red cross opposite: isOn true gives a lit switch and no cross.
    /// </summary>
    private static void Show(Toggle toggle, Node offMark, bool isOn)
    {
        toggle.IsOn = isOn;
        offMark.SetActive(!isOn);
    }

    /// <summary>
    /// An unvisited page shows the gems version, a visited one the visit version. The amount is
    /// written in either case; 5 gems, say, fills the text's "gems" placeholder with "5" whatever
    /// the device's culture.
    /// </summary>
    private static void ShowPage(
        string page,
        Node gemsVersion,
        Label text,
        Node visitVersion,
        bool wasVisited,
        int gems
    )
    {
        gemsVersion.SetActive(!wasVisited);
        visitVersion.SetActive(wasVisited);
        text.SetLocalText(
            $"[#Popups.Settings.Button.{page}.Gems]",
            new() { ["gems"] = gems.ToString(CultureInfo.InvariantCulture) }
        );
    }

    private void OnGiftsChecked(AdminGiftSetting? gift)
    {
        mIsCheckingGifts = false;
        // Stored before the check for a destroyed tab, since the server gives a gift out once: an
        // answer that comes after the tab has gone must still be kept.
        if (gift is not null)
            mPlayerStateManager.StateMeta.KeepGift(gift);
        // On a destroyed tab the condition stops at its first half, with neither offer nor toast.
        // Otherwise OfferKeptGift tries the kept gift, new or old, and the toast appears only when
        // it returns false.
        if (!IsDestroyed && !mGameScene.LayoutReferences.AdminGiftController.OfferKeptGift())
            mGameScene.ShowLevelUpToast(null, "[#GameScene.Notification.NoGiftsAvailable]");
    }

    /// <summary>
    /// Pays without checking or setting the visited flag. The caller must have marked the page in
    /// the player's state first, or the refresh at the end still shows the gems version.
    /// </summary>
    private void Reward(Node button, int gems)
    {
        mGameScene.ControllerSettings.FlyingCoinController.DOAnimateGem(
            new() { StartPosition = button.WorldPosition, Count = 1 }
        );
        mPlayerStateManager.AddGems(gems);
        RefreshSocialButtons();
    }

    /// <summary>
    /// Redraws all three pages from the player's state, whichever one changed.
    /// </summary>
    private void RefreshSocialButtons()
    {
        var player = mPlayerStateManager.State;
        ShowPage(
            "Facebook",
            FacebookGemsVersion,
            FacebookGemsVersionText,
            FacebookVisitVersion,
            player.FacebookLiked,
            Defaults.FacebookLikeGemsReward
        );
        ShowPage(
            "Twitter",
            TwitterGemsVersion,
            TwitterGemsVersionText,
            TwitterVisitVersion,
            player.TwitterFollowed,
            Defaults.TwitterFollowGemsReward
        );
        ShowPage(
            "Instagram",
            InstagramGemsVersion,
            InstagramGemsVersionText,
            InstagramVisitVersion,
            player.InstagramFollowed,
            Defaults.InstagramFollowGemsReward
        );
    }
}
