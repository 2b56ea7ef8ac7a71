/*
 * Holds the seconds left before a bought farm opens, and prices skipping them. BoulderManager
 * lowers UnlockCoolDownTimeLeft; reading CoolDownState compares it with the second last priced and
 * calls PriceSkip only when that has changed. The price comes from the setting's speed-up cards,
 * or from a built-in rate when there are none.
 */
namespace Verdanta.Locations;

/// <summary>What skipping the rest of an unlock's wait would give and cost.</summary>
public readonly record struct BoulderCoolDownState(
    BoulderSpeedupCardSetting? SpeedupCardSetting,
    double CoolDownTimeLeft,
    double TimeSkippable,
    double SkipGemPrice
)
{
    public bool HasCoolDownTimer => CoolDownTimeLeft > 0;
    public TimeSpan TimeSkippableSpan => TimeSpan.FromMilliseconds(Math.Round(TimeSkippable * 1000));
}

/// <summary>One extra farm: a whole location, and the wait before it opens.</summary>
public sealed class BoulderState : GrowLocationState
{
    private const double BuiltInGemsPerMinute = 0.37;

    [JsonProperty("unlockTimeLeft")]
    private ReactiveProperty<double>? mUnlockCoolDownTimeLeft;

    private BoulderCoolDownState mCoolDownState;
    /// <summary>
    /// The seconds left, rounded up, for which mCoolDownState was worked out. It starts at 0, so a
    /// state that never had a wait returns the default struct, with no card and no timer.
    /// </summary>
    private int LastGeneratedTime;

    [JsonProperty("boulderID")]
    public string BoulderID { get; set; } = null!;

    [JsonProperty("seenTutorial")]
    public bool HasSeenTutorial { get; set; }

    [JsonProperty("animPlayed")]
    public bool UnlockAnimationPlayed { get; set; }

    public ReactiveProperty<double> UnlockCoolDownTimeLeft => mUnlockCoolDownTimeLeft ??= new(0);
    public bool IsUnlockCoolDownTimeLeft => UnlockCoolDownTimeLeft.Value > 0;
    public BoulderSetting? BoulderSetting =>
        GameSettingsManager.Setting.BoulderSettings.FindBy(boulder => boulder.BoulderID, BoulderID);

    /// <summary>Worked out once for each whole second left.</summary>
    public BoulderCoolDownState CoolDownState
    {
        get
        {
            var timeLeft = UnlockCoolDownTimeLeft.Value;
            // 59.8 and 59.2 both round up to 60 and share one result, so its CoolDownTimeLeft can
            // lag the real value by less than a second.
            if (timeLeft.CeilToInt() != LastGeneratedTime)
                (LastGeneratedTime, mCoolDownState) = (timeLeft.CeilToInt(), PriceSkip(timeLeft));
            return mCoolDownState;
        }
    }

    private BoulderCoolDownState PriceSkip(double timeLeft)
    {
        var bands = BoulderSetting?.SpeedUpCardSettings ?? [];
        // Both ends of a range count, and the first match in list order wins. If no range fits,
        // the first card serves; with no cards, one is made at the built-in rate.
        var band =
            bands.Find(each => each.TimeLeftRangeMin <= timeLeft && timeLeft <= each.TimeLeftRangeMax)
            ?? bands.FirstOrDefault()
            ?? new()
            {
                BoulderID = BoulderID,
                TimeLeftRangeMax = timeLeft,
                Gems = BuiltInGemsPerMinute,
            };
        if (band.IsFixedValue)
            return new(band, timeLeft, band.SkipInterval, band.Gems);
        var all = new BoulderCoolDownState(band, timeLeft, timeLeft, 0);
        // Rounded up to whole gems: 90 seconds at 0.37 a minute is 0.555, so 1 gem; 600 seconds is
        // 3.7, so 4.
        return all with { SkipGemPrice = Math.Ceiling(all.TimeSkippableSpan.TotalMinutes * band.Gems) };
    }
}
