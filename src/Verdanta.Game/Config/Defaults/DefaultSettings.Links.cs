/*
 * Carries the settings for outside pages, rate-game prompts, the terms of service and the
 * Christmas celebration. Most values are plain JSON properties. The three dates are stored as text
 * in the members with the m prefix, and their DateTime counterparts pass that text through
 * ReadDate.
 */
namespace Verdanta.Settings;

public sealed partial class DefaultSettings
{
    [JsonProperty("merchandiseStoreActive")]
    public bool MerchandiseStoreActive { get; set; }

    [JsonProperty("merchandiseStoreUrl")]
    public string MerchandiseStoreUrl { get; set; } = "";

    [JsonProperty("creditsUrl")]
    public string CreditsUrl { get; set; } = "";

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("rateGameiOSUrl")]
    public string RateGameiOSUrl { get; set; } = "";

    [JsonProperty("rateGameAndroidUrl")]
    public string RateGameAndroidUrl { get; set; } = "";

    [JsonProperty("rateGameBugsUrl")]
    public string RateGameBugsUrl { get; set; } = "";

    /// <summary>Most rate-game prompts.</summary>
    [JsonProperty("rateGamePromptsLimit")]
    public int RateGamePromptsLimit { get; set; }

    /// <summary>Interval between rate-game prompts.</summary>
    [JsonProperty("rateGamePromptInterval")]
    public int RateGamePromptInterval { get; set; }

    /// <summary>
    /// The JSON key is shorter than the property name; the attribute binds them, so renaming the
    /// property leaves existing configuration readable.
    /// </summary>
    [JsonProperty("rateGameAfterPlot")]
    public int RateGamePromptAfterPlot { get; set; }

    /// <summary>Idle time before the rate-game prompt.</summary>
    [JsonProperty("rateGamePromptIdleTime")]
    public int RateGamePromptIdleTime { get; set; }

    [JsonProperty("supportEmail")]
    public string SupportEmail { get; set; } = "";

    [JsonProperty("showTimePlayedInGameStats")]
    public bool ShowTimePlayedInGameStats { get; set; }

    [JsonProperty("termsOfServicePageUrl")]
    public string TermsOfServicePageUrl { get; set; } = "";

    [JsonProperty("privacyPolicyPageUrl")]
    public string PrivacyPolicyPageUrl { get; set; } = "";

    /// <summary>Nothing reads it.</summary>
    [JsonProperty("supportPageUrl")]
    public string SupportPageUrl { get; set; } = "";

    /// <summary>
    /// Converted on each read and not cached, so a change to mTermsVersion shows at once.
    /// </summary>
    public DateTime TermsVersion => ReadDate(mTermsVersion);

    /// <summary>
    /// The terms version is a date in text form, not a version number; read it through
    /// TermsVersion.
    /// </summary>
    [JsonProperty("termsVersion")]
    public string mTermsVersion { get; set; } = "";

    /// <summary>
    /// A negative switch: a missing key leaves it false, which means not disabled, whereas
    /// LanguagesEnabled and XmasCelebrationEnabled are off when their keys are missing.
    /// </summary>
    [JsonProperty("termsDisabled")]
    public bool TermsDisabled { get; set; }

    [JsonProperty("languagesEnabled")]
    public bool LanguagesEnabled { get; set; }

    [JsonProperty("xmasCelebrationEnabled")]
    public bool XmasCelebrationEnabled { get; set; }

    /// <summary>
    /// Independent of XmasCelebrationEnabled: the date is converted whether or not the switch is
    /// on.
    /// </summary>
    public DateTime XmasCelebrationStartDate => ReadDate(mXmasCelebrationStartDate);

    [JsonProperty("xmasCelebrationStartDate")]
    public string mXmasCelebrationStartDate { get; set; } = "";

    /// <summary>
    /// Nothing here checks that the end lies after the start; the two texts are converted
    /// separately.
    /// </summary>
    public DateTime XmasCelebrationEndDate => ReadDate(mXmasCelebrationEndDate);

    [JsonProperty("xmasCelebrationEndDate")]
    public string mXmasCelebrationEndDate { get; set; } = "";
}
