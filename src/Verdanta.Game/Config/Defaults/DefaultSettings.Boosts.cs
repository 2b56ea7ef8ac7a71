namespace Verdanta.Settings;

public sealed partial class DefaultSettings
{
    /// <summary>Booster kind text of the music boost.</summary>
    [JsonProperty("musicBoostType")]
    public string MusicBoostType { get; set; } = "";

    [JsonProperty("musicBoostProfitMultiplier")]
    public float MusicBoostProfitMultiplier { get; set; }

    [JsonProperty("musicBoostGemCost")]
    public int MusicBoostGemCost { get; set; }

    /// <summary>Seconds of music boost per activation.</summary>
    [JsonProperty("musicBoostTime")]
    public float MusicBoostTime { get; set; }

    /// <summary>Cap in seconds on stacked music boost time.</summary>
    [JsonProperty("musicBoostMaxTime")]
    public long MusicBoostMaxTime { get; set; }

    [JsonProperty("musicBoostAllowFree")]
    public bool MusicBoostAllowFree { get; set; }

    /// <summary>Seconds until the free music boost is available again.</summary>
    [JsonProperty("musicBoostCooldown")]
    public long MusicBoostCooldown { get; set; }

    [JsonProperty("musicBoostWatchAds")]
    public bool MusicBoostWatchAds { get; set; }

    /// <summary>Shortest seconds before the hint of the short (music and turntable) boosts.</summary>
    [JsonProperty("djBoostHintMin")]
    public int DJBoostHintMin { get; set; }

    /// <summary>Longest seconds before the hint of the short boosts.</summary>
    [JsonProperty("djBoostHintMax")]
    public int DJBoostHintMax { get; set; }

    [JsonProperty("FirstBandBoostFreeEnabled")]
    public bool FirstBandBoostFreeEnabled { get; set; }

    /// <summary>Booster kind text of the lights boost.</summary>
    [JsonProperty("lightBoostType")]
    public string LightBoostType { get; set; } = "";

    [JsonProperty("lightsBoostProfitMultiplier")]
    public float LightsBoostProfitMultiplier { get; set; }

    /// <summary>Seconds of lights boost per activation.</summary>
    [JsonProperty("lightBoostTime")]
    public float LightBoostTime { get; set; }

    /// <summary>Cap in seconds on stacked lights boost time.</summary>
    [JsonProperty("lightBoostMaxTime")]
    public long LightBoostMaxTime { get; set; }

    /// <summary>Shortest seconds before the hint of the long (lights) boost.</summary>
    [JsonProperty("ledBoostHintMin")]
    public int LEDBoostHintMin { get; set; }

    /// <summary>Longest seconds before the hint of the long boost.</summary>
    [JsonProperty("ledBoostHintMax")]
    public int LEDBoostHintMax { get; set; }

    [JsonProperty("firstSignBoostFreeEnabled")]
    public bool FirstSignBoostFreeEnabled { get; set; }

    [JsonProperty("turntableBoostEnabled")]
    public bool TurntableBoostEnabled { get; set; }

    [JsonProperty("turntableBoostProfitMultiplier")]
    public float TurntableBoostProfitMultiplier { get; set; }

    /// <summary>Booster kind text of the turntable boost.</summary>
    [JsonProperty("turntableBoostType")]
    public string TurntableBoostType { get; set; } = "";

    /// <summary>Seconds of turntable boost per activation.</summary>
    [JsonProperty("turntableBoostTime")]
    public float TurntableBoostTime { get; set; }

    /// <summary>Cap in seconds on the turntable time a player can stack.</summary>
    [JsonProperty("turntableBoostMaxTime")]
    public float TurntableBoostMaxTime { get; set; }

    /// <summary>Turntable boost time above which the boost is ended at once.</summary>
    [JsonProperty("turntableBoostMaxTimeForceEnd")]
    public long TurntableBoostMaxTimeForceEnd { get; set; }

    /// <summary>Seconds added per tap on the turntable.</summary>
    [JsonProperty("turntableBoostTapSeconds")]
    public float TurntableBoostTapSeconds { get; set; }

    /// <summary>Seconds until the free turntable boost is available again.</summary>
    [JsonProperty("turntableBoostCooldown")]
    public long TurntableBoostCooldown { get; set; }

    [JsonProperty("turntableBoostAllowFree")]
    public bool TurntableBoostAllowFree { get; set; }

    [JsonProperty("turntableBoostWatchAds")]
    public bool TurntableBoostWatchAds { get; set; }

    /// <summary>Factor on the turntable time that runs down per time step.</summary>
    [JsonProperty("turntableBoostTimeDecreaseMultiplier")]
    public float TurntableBoostTimeDecreaseMultiplier { get; set; }

    [JsonProperty("turntableBoostCoolDownSkipWithGemsEnable")]
    public bool TurntableBoostCoolDownSkipWithGemsEnable { get; set; }

    [JsonProperty("turntableBoostCoolDownSkipWithGemsCost")]
    public int TurntableBoostCoolDownSkipWithGemsCost { get; set; }
}
