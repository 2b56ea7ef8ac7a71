namespace Verdanta.Settings;

public sealed partial class DefaultSettings
{
    [JsonProperty("tutorialWater")]
    public int tutorialWater { get; set; }

    [JsonProperty("tutorialCoins1")]
    public long tutorialCoins1 { get; set; }

    [JsonProperty("tutorialCoins2")]
    public long tutorialCoins2 { get; set; }

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("tutorialCoins3")]
    public long tutorialCoins3 { get; set; }

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("tutorialCoins4")]
    public long tutorialCoins4 { get; set; }

    /// <summary>Plot the tutorial asks to unlock first.</summary>
    [JsonProperty("tutorialUnlockPlot1")]
    public int tutorialUnlockPlot1 { get; set; }

    /// <summary>Plot the tutorial asks to unlock second.</summary>
    [JsonProperty("tutorialUnlockPlot2")]
    public int tutorialUnlockPlot2 { get; set; }

    /// <summary>Strain levels bought that bring the watering prompt.</summary>
    [JsonProperty("tutorialUpgradeLevelsForWateringPrompt")]
    public int tutorialUpgradeLevelsForWateringPrompt { get; set; }

    /// <summary>Strain level from which the watering prompt no longer shows.</summary>
    [JsonProperty("tutorialNoWateringPromptAfterPlantLevel")]
    public int tutorialNoWateringPromptAfterPlantLevel { get; set; }

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("tutorialNotificationPermissionStatus")]
    public bool TutorialNotificationPermissionStatus { get; set; }

    /// <summary>Nothing reads it.</summary>
    public int TutorialStepNotificationPermission => mTutorialStepNotificationPermission ?? 2;

    [JsonProperty("tutorialStepNotificationPermission")]
    public int? mTutorialStepNotificationPermission { get; set; }
}
