/*
 * Keeps a passing and a permanent multiplier for both profit and duration, all neutral at 1.
 * ApplyBooster multiplies the one that matches the booster's type, and Clear sets the passing two
 * back. The getters mend what was loaded and store the result, so reading can change the fields.
 * Injection has to come before the first booster, since applying one plays a sound.
 */
namespace Verdanta.State;

/// <summary>
/// A saved record that carries profit and duration multipliers: a location, a plot, a strain, or the strain on a plot.
/// The permanent multipliers survive a harvest. Only members with a JSON key are saved, here and in every subclass.
/// </summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class BaseBonusContainer : IInjectable
{
    /// <summary>
    /// A save without this key loads as 0, which the getter turns into 1.
    /// </summary>
    [JsonProperty("profitMultiplier")]
    private double mProfitMultiplier;

    [JsonProperty("permanentProfitBonus")]
    private double mPermanentProfitMultiplier;

    /// <summary>
    /// Nullable, so that a missing value can be told from a real one below 1, such as 0.5, which a
    /// floor like that of the profit would destroy.
    /// </summary>
    [JsonProperty("durationMultiplier")]
    private double? mDurationMultiplier;

    [JsonProperty("permanentdurationBonus")]
    private double? mPermanentDurationMultiplier;

    private SoundManager mSoundManager = null!;

    public double ProfitMultiplier
    {
        // Anything under 1 reads as 1 and is written back, so a stored 0.5 is lost on the first
        // read.
        get => mProfitMultiplier = Math.Max(Finite(mProfitMultiplier), 1);
        set => mProfitMultiplier = Finite(value);
    }

    public double PermanentProfitMultiplier
    {
        get => mPermanentProfitMultiplier = Math.Max(mPermanentProfitMultiplier, 1);
        set => mPermanentProfitMultiplier = value;
    }

    public double DurationMultiplier
    {
        get => mDurationMultiplier ??= 1;
        set => mDurationMultiplier = value;
    }

    public double PermanentDurationMultiplier
    {
        get => mPermanentDurationMultiplier ??= 1;
        set => mPermanentDurationMultiplier = value;
    }

    public virtual bool CanApplyBoost => true;

    protected PlayerStateManager PlayerStateManager { get; private set; } = null!;

    [Inject]
    public void Construct(PlayerStateManager playerStateManager, SoundManager soundManager)
    {
        PlayerStateManager = playerStateManager;
        mSoundManager = soundManager;
    }

    public virtual bool IsBoostSupported(Booster boost) =>
        boost.BoosterType
            is BoosterTypes.ProductionTime
                or BoosterTypes.PermanentProductionTime
                or BoosterTypes.Profit
                or BoosterTypes.PermanentProfit;

    public virtual bool ApplyBooster(Booster boost)
    {
        // An effect of zero would wipe out all that earlier boosters had built up. A refusal
        // changes nothing and plays no sound, and its false result keeps ApplyCard from recording
        // the card.
        if (!IsBoostSupported(boost) || !CanApplyBoost || boost.BoosterEffect <= 0)
            return false;

        switch (boost.BoosterType)
        {
            case BoosterTypes.ProductionTime:
                PlaySound("OnProductionTimeCardPurchased");
                DurationMultiplier *= boost.BoosterEffect;
                return true;
            case BoosterTypes.PermanentProductionTime:
                PlaySound("OnProductionTimeCardPurchased");
                PermanentDurationMultiplier *= boost.BoosterEffect;
                return true;
            case BoosterTypes.Profit:
                PlaySound("OnProfitCardPurchased");
                // Boosters compound instead of adding up: 2 and then 3 make 6.
                ProfitMultiplier *= boost.BoosterEffect;
                return true;
            case BoosterTypes.PermanentProfit:
                PlaySound("OnProfitCardPurchased");
                PermanentProfitMultiplier *= boost.BoosterEffect;
                return true;
            // Reached only when an override of IsBoostSupported lets another type in; such a type
            // needs its own handling in an override of this method.
            default:
                return false;
        }
    }

    public virtual void PlaySound(string name) => mSoundManager.TriggerEvent(name);

    /// <summary>Drops what a harvest takes away.</summary>
    public virtual void Clear()
    {
        ProfitMultiplier = 1;
        DurationMultiplier = 1;
    }

    /// <summary>
    /// A product too large for a double becomes infinity. It is brought back to float.MaxValue,
    /// about 3.4E38, a finite number that leaves room for further multiplying.
    /// </summary>
    private static double Finite(double multiplier) =>
        double.IsPositiveInfinity(multiplier) ? float.MaxValue : multiplier;
}
