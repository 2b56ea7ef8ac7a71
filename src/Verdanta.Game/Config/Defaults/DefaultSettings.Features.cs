namespace Verdanta.Settings;

public sealed partial class DefaultSettings
{
    /// <summary>Nothing reads it.</summary>
    [JsonProperty("friendDroneMinWaitDelay")]
    public float FriendDroneMinWaitDelay { get; set; }

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("friendDroneMaxWaitDelay")]
    public float FriendDroneMaxWaitDelay { get; set; }

    /// <summary>Smallest reward of the built-in drone.</summary>
    [JsonProperty("droneIncomeTimeMin")]
    public float DroneIncomeTimeMin { get; set; }

    /// <summary>Largest reward of the built-in drone.</summary>
    [JsonProperty("droneIncomeTimeMax")]
    public float DroneIncomeTimeMax { get; set; }

    /// <summary>Default reward amount of the built-in drone.</summary>
    [JsonProperty("droneIncomeMin")]
    public float DroneIncomeMin { get; set; }

    [JsonProperty("itemDecorationIconActive")]
    public bool ItemDecorationIconActive { get; set; }

    /// <summary>Shortest wait of the built-in drone, seconds.</summary>
    [JsonProperty("droneMinWaitDelay")]
    public float DroneMinWaitDelay { get; set; }

    /// <summary>Longest wait of the built-in drone, seconds.</summary>
    [JsonProperty("droneMaxWaitDelay")]
    public float DroneMaxWaitDelay { get; set; }

    [JsonProperty("plotsInUseForItemDecoration")]
    public int PlotsInUseForItemDecoration { get; set; }

    /// <summary>Seconds during which the promotional drone reward stays claimable.</summary>
    [JsonProperty("droneRewardExpireTime")]
    public float DroneRewardExpireTime { get; set; }

    [JsonProperty("plotsInUseForAudience")]
    public int PlotsInUseForAudience { get; set; }

    [JsonProperty("audienceEnabled")]
    public bool AudienceEnabled { get; set; }

    public int PlotsInUseForDroneDeliveries =>
        mPlotsInUseForDroneDeliveries == 0 ? mPlotsInUseForDroneDeliveries = 4 : mPlotsInUseForDroneDeliveries;

    [JsonProperty("plotsInUseForDroneDeliveries")]
    public int mPlotsInUseForDroneDeliveries { get; set; }

    /// <summary>Speed of the delivery drone arriving.</summary>
    public float DroneDeliveriesAnimationSpeed =>
        mDroneDeliveriesAnimationSpeed <= 0 ? mDroneDeliveriesAnimationSpeed = 8 : mDroneDeliveriesAnimationSpeed;

    [JsonProperty("droneDeliveriesAnimationSpeed")]
    public float mDroneDeliveriesAnimationSpeed { get; set; }

    /// <summary>Seconds before the delivery drone starts arriving.</summary>
    public float DroneDeliveriesStartDelay =>
        mDroneDeliveriesStartDelay <= 0 ? mDroneDeliveriesStartDelay = 3 : mDroneDeliveriesStartDelay;

    [JsonProperty("droneDeliveriesStartDelay")]
    public float mDroneDeliveriesStartDelay { get; set; }

    /// <summary>Seconds of delivery charge added per rewarded video.</summary>
    public float AdWatchTimerIncrement =>
        mAdWatchTimerIncrement <= 0 ? mAdWatchTimerIncrement = 10800 : mAdWatchTimerIncrement;

    [JsonProperty("adWatchTimerIncrement")]
    public float mAdWatchTimerIncrement { get; set; }

    /// <summary>Nothing reads it.</summary>
    public int LevelRequiredForVipPark =>
        mLevelRequiredForVipPark == 0 ? mLevelRequiredForVipPark = 10 : mLevelRequiredForVipPark;

    [JsonProperty("levelRequiredForVipPark")]
    public int mLevelRequiredForVipPark { get; set; }

    public int PlotsInUseForVipPark => mPlotsInUseForVipPark == 0 ? mPlotsInUseForVipPark = 5 : mPlotsInUseForVipPark;

    [JsonProperty("plotsInUseForVipPark")]
    public int mPlotsInUseForVipPark { get; set; }

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("destinationCashRewardMin")]
    public float DestinationEventCashRewardMinBalance { get; set; }

    [JsonProperty("showEventCashMilestones", DefaultValueHandling = DefaultValueHandling.Include)]
    public bool ShowEventCashMilestones { get; set; } = true;

    /// <summary>Seconds after an event ends for the collect-reward notification; 0: none.</summary>
    [JsonProperty("eventRewardCollectPushNoteTime")]
    public long EventRewardCollectPushNoteTime { get; set; }

    [JsonProperty("enableEventLeaderboard")]
    public bool EnableEventLeaderboard { get; set; }

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("minNoOfHarvestForEvent")]
    public int MinNoOfHarvestForEvent { get; set; }

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("eventButtonRevisedTutorial")]
    public string EventButtonRevisedTutorial { get; set; } = "";

    /// <summary>Seconds before an event ends in which extra event time may be bought.</summary>
    [JsonProperty("extraTimeAllowedWithIn")]
    public long ExtraTimeAllowedWithIn { get; set; }

    [JsonProperty("locationButtonEnabled")]
    public bool LocationButtonEnabled { get; set; }

    /// <summary>What unlocks the location button.</summary>
    [JsonProperty("locationButtonEnableOn")]
    public LocationUnlockTypes LocationButtonEnabledType { get; set; }

    /// <summary>Threshold of the location button unlock.</summary>
    public int LocationButtonEnabledOnValue =>
        mLocationButtonEnabledOnValue <= 0 ? mLocationButtonEnabledOnValue = 1 : mLocationButtonEnabledOnValue;

    [JsonProperty("locationButtonEnableOnValue")]
    public int mLocationButtonEnabledOnValue { get; set; }

    /// <summary>Seconds between event reminder teasers.</summary>
    public long EventReminderCoolDown => Math.Max(mEventReminderCoolDown, 3600);

    [JsonProperty("eventReminderCoolDown")]
    public long mEventReminderCoolDown { get; set; }

    /// <summary>Idle seconds before the event teaser shows by itself.</summary>
    public float AutoEventTeaserIdleTime => Math.Max(mAutoEventTeaserIdleTime, 2);

    [JsonProperty("autoEventTeaserIdleTime")]
    public float mAutoEventTeaserIdleTime { get; set; }

    [JsonProperty("hideEventFriends")]
    public bool HideEventFriends { get; set; }

    [JsonProperty("showNarrativeAtEventStartup")]
    public bool ShowNarrativeAtEventStartup { get; set; }

    [JsonProperty("plotsInUseForEventHudIcon")]
    public int PlotsInUseForEventHudIcon { get; set; }
}
