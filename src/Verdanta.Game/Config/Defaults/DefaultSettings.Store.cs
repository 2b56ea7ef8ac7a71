namespace Verdanta.Settings;

public sealed partial class DefaultSettings
{
    /// <summary>Nothing reads it.</summary>
    [JsonProperty("plotsInUseForDailyRewards")]
    public int PlotsInUseForDailyRewards { get; set; }

    /// <summary>Position (from 1) of the store card on the shop's general tab.</summary>
    [JsonProperty("weedShopGeneralIAPCard")]
    public int WeedShopGeneralIAPCard { get; set; }

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("specialOfferCooldown")]
    public int SpecialOfferCooldown { get; set; }

    /// <summary>Start of the first-purchase double sale, Unix seconds.</summary>
    [JsonProperty("sale2xFirstPurchaseStartTime")]
    public long Sale2xFirstPurchaseStartTime { get; set; }

    /// <summary>Seconds the first-purchase double sale lasts.</summary>
    [JsonProperty("sale2xFirstPurchaseDuration")]
    public long Sale2xFirstPurchaseDuration { get; set; }

    [JsonProperty("sale2xResetsAtMidnight")]
    public bool Sale2xResetsAtMidnight { get; set; }

    [JsonProperty("freeGemsMenu")]
    public bool FreeGemsInMenu { get; set; }

    [JsonProperty("freeGemsIAP")]
    public bool FreeGemsInIAP { get; set; }

    [JsonProperty("plotsInUseForOfferWall")]
    public int PlotsInUseForOfferWall { get; set; }

    [JsonProperty("nativeAdsEnabled")]
    public bool NativeAdsEnabled { get; set; }

    /// <summary>Priority of the ad-mediation provider among ad providers.</summary>
    [JsonProperty("mediationPriority")]
    public int MediationPriority { get; set; }

    /// <summary>Priority of the house-ads provider.</summary>
    [JsonProperty("nativeAdsPriority")]
    public int NativeAdsPriority { get; set; }

    public bool AdsGuardShow => mAdsGuardShow && AdsGuardTime > 5;

    [JsonProperty("adsGuardShow")]
    public bool mAdsGuardShow { get; set; }

    /// <summary>Seconds the guard screen shows.</summary>
    [JsonProperty("adsGuardTime")]
    public float AdsGuardTime { get; set; }

    /// <summary>Seconds between daily rewards.</summary>
    public long DailyRewardDuration => mDailyRewardDuration ?? 86400;

    [JsonProperty("dailyRewardDuration")]
    public long? mDailyRewardDuration { get; set; }

    /// <summary>Days of the daily reward calendar.</summary>
    public int DailyRewardCalenderCount => mDailyRewardCalenderCount ?? 30;

    [JsonProperty("dailyRewardCalenderCount")]
    public int? mDailyRewardCalenderCount { get; set; }

    [JsonProperty("freeGemsEnableMain")]
    public bool FreeGemsEnableMain { get; set; }

    [JsonProperty("freeGemsEnablePlot")]
    public int FreeGemsEnablePlot { get; set; }

    /// <summary>Idle seconds before the special offer shows by itself.</summary>
    public float AutoShowSpecialOfferIdleTime => Math.Max(mAutoShowSpecialOfferIdleTime, 1);

    [JsonProperty("autoShowSpecialOfferIdleTime")]
    public float mAutoShowSpecialOfferIdleTime { get; set; }

    [JsonProperty("subscriptionAppStoreURL")]
    public string SubscriptionAppStoreURL { get; set; } = "";

    [JsonProperty("subscriptionPlayStoreURL")]
    public string SubscriptionPlayStoreURL { get; set; } = "";

    /// <summary>Idle seconds before the subscription popup shows by itself.</summary>
    public float AutoShowSubscription => Math.Max(mAutoShowSubscription, 1);

    [JsonProperty("autoShowSubscription")]
    public float mAutoShowSubscription { get; set; }

    [JsonProperty("allowFbIAPData")]
    public bool AllowFbIAPData { get; set; }

    [JsonProperty("offerWallEnabledAndroid")]
    public bool OfferWallEnabledAndroid { get; set; }

    [JsonProperty("offerWallEnablediOS")]
    public bool OfferWallEnablediOS { get; set; }

    public string FreeGemsToastIcon
    {
        get => string.IsNullOrEmpty(mFreeGemsToastIcon) ? "Gems 144x144" : mFreeGemsToastIcon;
        set => mFreeGemsToastIcon = value;
    }

    [JsonProperty("freeGemsToastIcon")]
    public string mFreeGemsToastIcon { get; set; } = "";

    /// <summary>Free ad rewards a player may claim per period.</summary>
    public int FreeAdRewardsPerPlayerDailyLimit =>
        mFreeAdRewardsPerPlayerDailyLimit == 0
            ? mFreeAdRewardsPerPlayerDailyLimit = 5
            : mFreeAdRewardsPerPlayerDailyLimit;

    [JsonProperty("freeAdRewardsPerPlayerDailyLimit")]
    public int mFreeAdRewardsPerPlayerDailyLimit { get; set; }

    /// <summary>Hours of that period.</summary>
    public int FreeAdRewardsPerPlayerHoursRestriction =>
        mFreeAdRewardsPerPlayerHoursRestriction == 0
            ? mFreeAdRewardsPerPlayerHoursRestriction = 24
            : mFreeAdRewardsPerPlayerHoursRestriction;

    [JsonProperty("freeAdRewardsPerPlayerHoursRestriction")]
    public int mFreeAdRewardsPerPlayerHoursRestriction { get; set; }
}
