namespace Verdanta.State;

/// <summary>
/// Turns the multipliers of a location or a plot into its share of one batch's coins and seconds, before timed boosts.
/// The figures are read for every plot in every frame, so they are worked out at most once a second.
/// </summary>
public abstract class BaseBonusMultiplier : IInjectable
{
    protected Currency? mProfitBonus;
    protected double? mDurationBonus;

    public bool EnableLogs { get; set; }
    public int UpdatedTime { get; private set; }

    public virtual int CurrentTime => (int)Clock.RealTime;
    public abstract double ProfitMultiplier { get; }
    public abstract double DurationMultiplier { get; }

    public virtual Currency ProfitBonus
    {
        get
        {
            RefreshWhenDue();
            return mProfitBonus.GetValueOrDefault();
        }
    }

    public virtual double DurationBonus
    {
        get
        {
            RefreshWhenDue();
            return mDurationBonus.GetValueOrDefault();
        }
    }

    protected DependencyManager DependencyManager { get; private set; } = null!;

    [Inject]
    public void Construct(DependencyManager dependencyManager) => DependencyManager = dependencyManager;

    public void RefreshBonus()
    {
        CalculateBonus();
        UpdatedTime = CurrentTime;
    }

    protected abstract void CalculateBonus();

    private void RefreshWhenDue()
    {
        if (mProfitBonus is not { } profit || profit < 1 || mDurationBonus is null || UpdatedTime < CurrentTime)
            RefreshBonus();
    }
}
