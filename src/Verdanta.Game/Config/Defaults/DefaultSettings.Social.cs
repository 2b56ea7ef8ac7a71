/*
 * Carries the settings for social pages and their gem rewards, friends, the landing page and the
 * newsletter. Most are plain JSON values, where a missing key leaves 0, false or empty text. The
 * friends' refresh delay and bonus are different: their raw values sit in members with the m
 * prefix, and the public properties apply a lower limit, so callers should read those.
 */
namespace Verdanta.Settings;

public sealed partial class DefaultSettings
{
    [JsonProperty("facebookPageUrl")]
    public string FacebookPageUrl { get; set; } = "";

    [JsonProperty("twitterPageUrl")]
    public string TwitterPageUrl { get; set; } = "";

    [JsonProperty("instagramPageUrl")]
    public string InstagramPageUrl { get; set; } = "";

    [JsonProperty("redditPageUrl")]
    public string RedditPageUrl { get; set; } = "";

    /// <summary>
    /// A gem amount; a missing key leaves 0.
    /// </summary>
    [JsonProperty("facebookLikeGemsReward")]
    public int FacebookLikeGemsReward { get; set; }

    [JsonProperty("twitterFollowGemsReward")]
    public int TwitterFollowGemsReward { get; set; }

    [JsonProperty("instagramFollowGemsReward")]
    public int InstagramFollowGemsReward { get; set; }

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("facebookGiftObjectID")]
    public string FacebookGiftObjectID { get; set; } = "";

    [JsonProperty("plotsInUseForFacebook")]
    public int PlotsInUseForFacebook { get; set; }

    /// <summary>
    /// Application version from which the friends button is hidden (compared with the player's start version).
    /// </summary>
    [JsonProperty("hideFriendsButtonOnVersion")]
    public string HideFriendsButtonOnVersion { get; set; } = "";

    [JsonProperty("redeemCodeIconActive")]
    public bool RedeemCodeIconActive { get; set; }

    /// <summary>Seconds between friends-list refreshes.</summary>
    public int FriendsSyncDelay => Math.Max(mFriendsSyncDelay, 30);

    /// <summary>
    /// The raw value, which may be below the limit. FriendsSyncDelay raises it to at least 30
    /// without changing it here: 0 or a negative value reads as 30, while 45 stays 45.
    /// </summary>
    [JsonProperty("friendsSyncDelay")]
    public int mFriendsSyncDelay { get; set; }

    /// <summary>Bonus per friend.</summary>
    public float PerFriendBonus => mPerFriendBonus = Math.Max(mPerFriendBonus, 0.01f);

    /// <summary>
    /// The raw value until PerFriendBonus is first read. That getter writes the limited value back
    /// here, so a configured 0 becomes 0.01 in this member too and would be serialized as such,
    /// while 0.05 is left alone.
    /// </summary>
    [JsonProperty("perFriendBonus")]
    public float mPerFriendBonus { get; set; }

    [JsonProperty("enableLandingPage")]
    public bool EnableLandingPage { get; set; }

    /// <summary>
    /// Separate from EnableLandingPage; neither property checks the other, so the switch can be on
    /// while this is empty.
    /// </summary>
    [JsonProperty("landingPageURL")]
    public string LandingPageURL { get; set; } = "";

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("shareMessage")]
    public string ShareMessage { get; set; } = "";

    /// <summary>Seconds between friends-sync analytics events.</summary>
    [JsonProperty("friendsSyncTimerDuration")]
    public float FriendsSyncTimerDuration { get; set; }

    /// <summary>Reward kind of the newsletter sign-up.</summary>
    [JsonProperty("newsLetterSubscriptionReward")]
    public RewardType NewsletterSubscriptionReward { get; set; }

    /// <summary>
    /// Text, unlike the whole-number gem rewards above; NewsletterSubscriptionReward gives the kind
    /// of reward it belongs to.
    /// </summary>
    [JsonProperty("newsLetterSubscriptionRewardValue")]
    public string NewsletterSubscriptionRewardValue { get; set; } = "";

    [JsonProperty("newsLetterSubscriptionRewardLocation")]
    public string NewsletterSubscriptionRewardLocation { get; set; } = "";

    /// <summary>
    /// The newsletter keys are spelled with a capital L, unlike the property names, so the
    /// attributes must keep that spelling to match the configuration.
    /// </summary>
    [JsonProperty("newsLetterEnableMain")]
    public bool NewsletterEnableMain { get; set; }

    [JsonProperty("newsLetterURL")]
    public string NewsletterUrl { get; set; } = "";

    [JsonProperty("redditEnabled")]
    public bool RedditEnabled { get; set; }
}
