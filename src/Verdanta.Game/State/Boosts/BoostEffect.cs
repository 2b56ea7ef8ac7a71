namespace Verdanta.State;

/// <summary>A booster as a plain value, so that the step of a frame allocates nothing.</summary>
internal readonly record struct BoostEffect(BoosterTypes Type, float Effect)
{
    public Booster ToBooster() => new() { BoosterType = Type, BoosterEffect = Effect };
}
