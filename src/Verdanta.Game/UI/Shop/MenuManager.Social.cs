/*
 * Opens the game's social pages and records the first visit to each of the three that carry a
 * reward. Their click handlers go through Visit, which opens the page, reports the event and says
 * whether to go on. Only then is the player's flag set, and after it the settings page and the
 * achievements are told.
 */
namespace Verdanta.UI;

// The settings tab's links to the game's pages. The first visit to one pays gems.
public sealed partial class MenuManager
{
    private PlayerState Player => mPlayerStateManager.State;

    public void FacebookClicked()
    {
        if (!Visit(Defaults.FacebookPageUrl, "FacebookVisted", Player.FacebookLiked, Defaults.FacebookLikeGemsReward))
            return;
        Player.FacebookLiked = true;
        SettingController.OnFacebookLike();
        mAchievementManager.Processor.OnFacebookLike();
    }

    public void TwitterClicked()
    {
        if (!Visit(Defaults.TwitterPageUrl, "TwitterVisited", Player.TwitterFollowed, Defaults.TwitterFollowGemsReward))
            return;
        Player.TwitterFollowed = true;
        SettingController.OnTwitterFollow();
        mAchievementManager.Processor.OnTwitterFollow();
    }

    public void InstragramClicked()
    {
        var reward = Defaults.InstagramFollowGemsReward;
        if (!Visit(Defaults.InstagramPageUrl, "InstagramVisited", Player.InstagramFollowed, reward))
            return;
        Player.InstagramFollowed = true;
        SettingController.OnInstagramFollow();
        mAchievementManager.Processor.OnInstagramFollow();
    }

    public void RedditClicked()
    {
        // No reward hangs on this page, so there is no flag to check or set.
        mGameSettingsManager.OpenURL(Defaults.RedditPageUrl);
        mAnalyticsManager.SendEvent("RedditVisited");
    }

    /// <returns>Whether this visit is the first.</returns>
    private bool Visit(string url, string eventName, bool wasVisited, int reward)
    {
        mGameSettingsManager.OpenURL(url);
        // The reward is only reported here, not paid. With a reward of 10, the first visit sends
        // true and 10, and later ones send false and 0.
        mAnalyticsManager.SendEvent(
            eventName,
            new() { ["GemsRewarded"] = !wasVisited, ["GemsCount"] = wasVisited ? 0 : reward }
        );
        return !wasVisited;
    }
}
