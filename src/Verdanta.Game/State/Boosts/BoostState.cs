/*
 * Keeps the countdowns of one timed boost and works out the effect that it has. The boost is
 * active while SecondsLeft is above zero; AddTime and ResetTime change that value and then raise
 * MaxSecondsLeft, against which PercentRemaining measures. The effect combines the configured
 * default booster with an optional reward booster, of which only the reward is saved. The reactive
 * countdowns are created on first use, because a saved document may lack them.
 */
using Newtonsoft.Json.Converters;

namespace Verdanta.State;

/// <summary>
/// Saved by name through the converter on Key, so the order can change, but a renamed member no
/// longer matches existing saves.
/// </summary>
public enum BoostTypes
{
    Music,
    Lights,
    Friends,
    ItemDecoration,
    Turntable,
    PlayableDemo,
}

public sealed class BoostStateCollection : BaseListCollection<BoostState>;

/// <summary>A timed boost. While it has seconds left, its booster changes the production of its location.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class BoostState
{
    [JsonProperty("secondsLeft")]
    private ReactiveProperty<double>? mSecondsLeft;

    [JsonProperty("secondsLeftBeforeForceEnd")]
    private ReactiveProperty<double>? mSecondsLeftBeforeForceEnd;

    [JsonProperty("freeCoolDownTimer")]
    private ReactiveProperty<double>? mFreeCoolDownTimeLeft;

    [JsonProperty("coolDownTimer")]
    private ReactiveProperty<double>? mCoolDownTimeLeft;

    private ReadOnlyReactiveProperty<bool>? mIsActiveReactive;
    private Booster? mDefaultBoost;

    public BoostState() { }

    public BoostState(BoostTypes boostType, Booster? booster) => (Key, mDefaultBoost) = (boostType, booster);

    [JsonProperty("key"), JsonConverter(typeof(StringEnumConverter))]
    public BoostTypes Key { get; set; }

    /// <summary>The longest that the boost has ever had left: the full length of its progress bar.</summary>
    [JsonProperty("maxSecondsLeft")]
    public double MaxSecondsLeft { get; set; }

    /// <summary>A reward's booster, whose effect multiplies the default one's.</summary>
    [JsonProperty("overridenBoost")]
    public Booster? OverridenBoost { get; set; }

    /// <summary>Holds the turntable's countdown.</summary>
    public bool IsPaused { get; set; }

    public ReactiveProperty<double> SecondsLeft => mSecondsLeft ??= new(0);
    public ReactiveProperty<double> SecondsLeftBeforeForceEnd => mSecondsLeftBeforeForceEnd ??= new(0);
    public ReactiveProperty<double> FreeCoolDownTimeLeft => mFreeCoolDownTimeLeft ??= new(0);
    public ReactiveProperty<double> CoolDownTimeLeft => mCoolDownTimeLeft ??= new(0);
    public virtual ReactiveProperty<double> TimeLeftReactive => SecondsLeft;

    public bool IsActive => SecondsLeft.Value > 0;
    /// <summary>
    /// Derived from SecondsLeft and kept, so that its readers share one subscription to the
    /// countdown.
    /// </summary>
    public ReadOnlyReactiveProperty<bool> IsActiveReactive =>
        mIsActiveReactive ??= SecondsLeft.Select(_ => IsActive).ToReadOnlyReactiveProperty();

    /// <summary>Comes from the configuration and is not saved, so a loaded boost has none until it is given one.</summary>
    public Booster DefaultBoost => mDefaultBoost ??= new BoostEffect(BoosterTypes.None, 1).ToBooster();

    /// <summary>
    /// The type comes from the reward when there is one, while the effects multiply: a default of 2
    /// with a reward of 3 gives 6.
    /// </summary>
    internal BoostEffect ActiveEffect =>
        OverridenBoost is { } reward
            ? new(reward.BoosterType, reward.BoosterEffect * DefaultBoost.BoosterEffect)
            : new(DefaultBoost.BoosterType, DefaultBoost.BoosterEffect);

    public virtual void AddTime(double time)
    {
        // SetTime stops at zero, so a negative time can shorten the boost but not leave it in
        // debt. With 30 seconds left, adding 60 gives 90, and MaxSecondsLeft rises to 90 if it was
        // lower.
        SetTime(SecondsLeft.Value + time);
        MaxSecondsLeft = Math.Max(MaxSecondsLeft, SecondsLeft.Value);
    }

    /// <summary>
    /// Leaves MaxSecondsLeft alone; AddTime and ResetTime raise it themselves afterwards.
    /// </summary>
    public virtual void SetTime(double time) => SecondsLeft.Value = Math.Max(0, time);

    public virtual void ResetTime(double time)
    {
        // Compares with the clamped time, so a negative request on a boost that has run out
        // changes nothing and notifies nobody.
        if (SecondsLeft.Value == Math.Max(0, time))
            return;
        SetTime(time);
        MaxSecondsLeft = Math.Max(MaxSecondsLeft, SecondsLeft.Value);
    }

    public virtual void AddTimeBeforeForceEnd(double time) =>
        SetTimeBeforeForceEnd(SecondsLeftBeforeForceEnd.Value + time);

    public virtual void SetTimeBeforeForceEnd(double time) => SecondsLeftBeforeForceEnd.Value = Math.Max(0, time);

    public void ClearSecondsLeft() => SecondsLeft.Value = 0;

    public virtual double TimeLeft() => SecondsLeft.Value;

    /// <summary>
    /// Rounds to the nearest whole number, with halves going to the even one: 2.5 gives 2. A boost
    /// with 0.4 seconds left shows 0 although it is still active.
    /// </summary>
    public virtual int TimeLeftAsInt() => Convert.ToInt32(TimeLeft());

    public virtual string TimeLeftAsReadable() => Readable(TimeLeft());

    public virtual IDisposable SubscribeOnTimeChangedBeforeForceEnd(Action<double> onNext) =>
        SecondsLeftBeforeForceEnd.Subscribe(onNext);

    public virtual double TimeLeftBeforeForceEnd() => SecondsLeftBeforeForceEnd.Value;

    public virtual int TimeLeftBeforeForceEndAsInt() => Convert.ToInt32(TimeLeftBeforeForceEnd());

    public virtual string TimeLeftBeforeForceEndAsReadable() => Readable(TimeLeftBeforeForceEnd());

    /// <summary>
    /// A boost that has had no time recorded gives 0 instead of dividing by zero. 45 seconds left
    /// of 90 give 0.5.
    /// </summary>
    public float PercentRemaining() => MaxSecondsLeft > 0 ? (float)(SecondsLeft.Value / MaxSecondsLeft) : 0;

    /// <summary>
    /// Null is allowed: the next read of DefaultBoost then makes a neutral booster of type None and
    /// effect 1.
    /// </summary>
    public BoostState SetDefaultBoost(Booster? booster)
    {
        mDefaultBoost = booster;
        return this;
    }

    /// <summary>
    /// Rewards pile up by multiplication, and the first one takes its type from the default
    /// booster. Rewards of 2 and then 3 store 6, which ActiveEffect multiplies by the default's
    /// effect. Effects below 1 are ignored, and ResetActiveBoost drops the whole pile.
    /// </summary>
    public void SetActiveBoostEffect(float boostEffect)
    {
        if (boostEffect < 1)
            return;
        var reward = OverridenBoost is { } earlier
            ? new BoostEffect(earlier.BoosterType, earlier.BoosterEffect * boostEffect)
            : new BoostEffect(DefaultBoost.BoosterType, boostEffect);
        OverridenBoost = reward.ToBooster();
    }

    /// <summary>
    /// Makes a new booster on each call, so changing the result does not change the boost.
    /// </summary>
    public Booster GetActiveBoost() => ActiveEffect.ToBooster();

    public void ResetActiveBoost() => OverridenBoost = null;

    /// <summary>
    /// Copies the two countdowns as plain numbers but keeps a reference to this boost, whose effect
    /// the copy therefore shares. The cooldowns are not copied.
    /// </summary>
    public BoostStateClone Clone() =>
        new()
        {
            BoostState = this,
            SecondsLeft = SecondsLeft.Value,
            SecondsLeftBeforeForceEnd = SecondsLeftBeforeForceEnd.Value,
        };

    private static string Readable(double seconds) => TimeSpan.FromSeconds(seconds).ToReadableString(true);
}
