/*
 * Puts the terms and the privacy policy before the player and records the acceptance. The two blue
 * buttons open a web page through Open and leave the popup up, while the green one stores the
 * consent, passes the news to the analytics, attribution and ads managers, and closes the popup.
 */
namespace Verdanta.UI;

/// <summary>Asks for the player's consent. It has no way out but accepting.</summary>
public sealed class TermsOfServicePopup : BasePopup, IHasView
{
    private AnalyticsManager mAnalyticsManager = null!;
    private AttributionManager mAttributionManager = null!;
    private AdsManager mAdsManager = null!;

    public static Node View()
    {
        var popup = new TermsOfServicePopup();
        return popup.Frame(
            Ribbon(Title("[#Popups.TermsOfService.Title]", 56)),
            null,
            Figure("popups/Terms", 250),
            Body("[#Popups.TermsOfService.Message]", 780),
            Row(
                24,
                TextButton(Tone.Blue, "[#Popups.TermsOfService.Terms]", popup.OnTermsButtonClicked, 370, 78),
                TextButton(Tone.Blue, "[#Popups.TermsOfService.Privacy]", popup.OnPrivacyButtonClicked, 370, 78)
            ),
            TextButton(Tone.Green, "[#Popups.TermsOfService.Accept]", popup.OnAcceptButtonClicked, 400)
        );
    }

    [Inject]
    public void Construct(
        AnalyticsManager analyticsManager,
        AttributionManager attributionManager,
        AdsManager adsManager
    ) => (mAnalyticsManager, mAttributionManager, mAdsManager) = (analyticsManager, attributionManager, adsManager);

    public void OnAcceptButtonClicked()
    {
        // Terms already accepted keep their first date, and the managers are not told again: the
        // click only closes the popup.
        if (!PlayerStateManager.TermsAccepted)
        {
            // The flag and the date are stored before the managers refresh, so a manager that
            // reads the player's state finds the consent already given.
            PlayerStateManager.TermsAccepted = true;
            PlayerStateManager.State.TermsAcceptanceDate = Clock.UtcNow;
            mAnalyticsManager.RefreshConsent();
            mAttributionManager.RefreshConsent();
            mAdsManager.MediationAdapter.RefreshConsent();
            mAnalyticsManager.SendGDPRProperties();
        }
        ManualHide();
    }

    public void OnTermsButtonClicked() => Open(defaults => defaults.TermsOfServicePageUrl);

    public void OnPrivacyButtonClicked() => Open(defaults => defaults.PrivacyPolicyPageUrl);

    /// <summary>
    /// The page is chosen by a function because the defaults that hold the address are known only
    /// once a game scene is found. Without a scene or its settings manager the click does nothing.
    /// </summary>
    private void Open(Func<DefaultSettings, string> page)
    {
        if (GameScene.StageManager.GameScene?.GameSettingsManager is { } settings)
            settings.OpenURL(page(settings.CurrentLocationDefaults));
    }
}
