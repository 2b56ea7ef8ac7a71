namespace Verdanta.Settings;

public sealed partial class DefaultSettings
{
    /// <summary>Nothing reads it.</summary>
    [JsonProperty("badgeNumberDeltaFromPn")]
    public int BadgeNumberDeltaFromPn { get; set; }

    /// <summary>Largest frame time in seconds that advances the game clock; a longer frame adds nothing.</summary>
    [JsonProperty("maxTimeDeltaFromUpdate")]
    public float MaxTimeDeltaFromUpdate { get; set; }

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("timeSyncTimeout")]
    public int TimeSyncTimeout { get; set; }

    /// <summary>Seconds between local saves.</summary>
    public float LocalSaveInterval => mLocalSaveInterval = Math.Max(mLocalSaveInterval, 10);

    [JsonProperty("localSaveInterval_v2")]
    public float mLocalSaveInterval { get; set; }

    /// <summary>Seconds between cloud saves.</summary>
    public float CloudSaveInterval => mCloudSaveInterval = Math.Max(mCloudSaveInterval, 10);

    [JsonProperty("cloudSaveInterval_v3")]
    public float mCloudSaveInterval { get; set; }

    /// <summary>Cap on the seconds an automated plot advances in one time step; absent: no cap.</summary>
    [JsonProperty("automatedIncomeSecondsMax")]
    public float? AutomatedIncomeSecondsMax { get; set; }

    /// <summary>Above 0: getting a jar saves at once.</summary>
    [JsonProperty("dataSaveOnGotJar")]
    public int DataSaveOnGotJar { get; set; }

    /// <summary>
    /// Seconds after a configuration request during which a return to the app does not download again.
    /// </summary>
    [JsonProperty("settingsDownloadCooldown")]
    public int SettingsDownloadCooldown { get; set; }

    [JsonProperty("showReturnAdBonus")]
    public bool ShowReturnAdBonus { get; set; }

    /// <summary>Multiplier of the returning-player ad bonus.</summary>
    [JsonProperty("returnAdBonusMultiplier")]
    public long ReturnAdBonusMultiplier { get; set; }

    /// <summary>Multiplier of the returning-player gem bonus.</summary>
    [JsonProperty("returnGemBonusMultiplier")]
    public long ReturnGemBonusMultiplier { get; set; }

    /// <summary>Gem price of the returning-player gem bonus.</summary>
    [JsonProperty("returnGemBonusValue")]
    public long ReturnGemBonusPrice { get; set; }

    /// <summary>Cooldown of the idle-income dialog.</summary>
    [JsonProperty("idleIncomeDialogCooldown")]
    public int IdleIncomeDialogCooldown { get; set; }

    /// <summary>Least idle coins for which the double offer shows.</summary>
    [JsonProperty("minCoinsForIdleIncomeDoubleOffer")]
    public double MinCoinsForIdleIncomeDoubleOffer { get; set; }

    /// <summary>Default VIP profit cooldown of the idle-income button.</summary>
    public int VipProfitDefaultCooldown =>
        mVipProfitDefaultCooldown == 0 ? mVipProfitDefaultCooldown = 60 : mVipProfitDefaultCooldown;

    [JsonProperty("vipProfitDefaultCooldown")]
    public int mVipProfitDefaultCooldown { get; set; }
}
