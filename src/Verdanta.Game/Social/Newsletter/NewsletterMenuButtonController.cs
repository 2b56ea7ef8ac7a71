/*
 * Offers the sign-up in the shop with the configured reward beside it. Refresh sets visibility,
 * caption and icon, and runs on activation; a later change shows only when it is called again. A
 * click toggles the general menu and asks the backend for the player's link, and OpenSignUp puts
 * that link into the configured address when the answer comes.
 */
using System.Text;

namespace Verdanta.Social;

/// <summary>The shop's way to the sign-up page, whose address carries the player's own link back into the game.</summary>
public sealed class NewsletterMenuButtonController : BaseComponent, IInjectable
{
    public Node ContainerNewsletterButton = null!;
    public Label TextCaption = null!;
    public Image RewardIcon = null!;

    private MobileBackendManager mMobileBackendManager = null!;
    private AssetResources mAssetResources = null!;
    private GameScene mGameScene = null!;

    private DefaultSettings Defaults => mGameScene.GameSettingsManager.DefaultLocationDefaults;

    public static Node View(float height)
    {
        var button = new NewsletterMenuButtonController();
        var slab = SlabButton(
            Tone.Purple,
            280,
            height,
            button.OnButtonClicked,
            Title("[#Popups.Newsletter.SignUp]", 30).Growing(),
            Icon((Picture?)null, 42).As(out button.RewardIcon),
            Title("", 30).As(out button.TextCaption)
        );
        return Row(0, slab.Called("Newsletter Button").As(out button.ContainerNewsletterButton)).With(button);
    }

    [Inject]
    public void Construct(
        MobileBackendManager mobileBackendManager,
        AssetResources assetResources,
        GameScene gameScene
    ) => (mMobileBackendManager, mAssetResources, mGameScene) = (mobileBackendManager, assetResources, gameScene);

    public void Refresh()
    {
        // Three things must hold: an address is configured, the main switch is on, and the reward
        // hasn't been given yet.
        ContainerNewsletterButton.SetActive(
            Defaults is { NewsletterUrl.Length: > 0, NewsletterEnableMain: true }
                && !mGameScene.PlayerStateManager.State.NewsletterRewardAwarded
        );
        RefreshRewardCaption();
    }

    public void OnButtonClicked()
    {
        mGameScene.ToggleGeneralMenu();
        mMobileBackendManager.GetNewsletterURL(OpenSignUp);
    }

    protected override void OnActivate() => Refresh();

    private void RefreshRewardCaption()
    {
        // Built anew from the settings on each call, so the caption and icon follow the
        // configuration in force at that moment.
        var reward = NewsletterReward.Of(Defaults);
        TextCaption.Text = reward.AmountText;
        RewardIcon.Picture = mAssetResources.GetIcon(reward.RewardType);
    }

    private void OpenSignUp(string link)
    {
        // An empty link opens nothing. Otherwise its UTF-8 bytes go in as Base64, so "abc" would
        // replace {token} as "YWJj"; an address without that mark is opened unchanged.
        if (link.HasContent())
            mGameScene.GameSettingsManager.OpenURL(
                Defaults.NewsletterUrl.Replace("{token}", Convert.ToBase64String(Encoding.UTF8.GetBytes(link)))
            );
    }
}
