/*
 * Holds a boost's type, time and effect, with Profit as the fallback type: the getter returns it
 * for None, and SetBoostType stores it for an unknown name.
 */
namespace Verdanta.Settings.Elements;

/// <summary>What one activation of a timed boost gives at a location.</summary>
public sealed class BoostParameters
{
    private BoosterTypes mBoostType;

    public BoosterTypes BoostType
    {
        get => mBoostType == BoosterTypes.None ? BoosterTypes.Profit : mBoostType;
        set => mBoostType = value;
    }

    public float BoostTime { get; set; }
    public float BoostEffect { get; set; }

    public void SetBoostType(string? name)
    {
        // A null or empty name keeps the type set before. Matching is case-sensitive.
        if (!string.IsNullOrEmpty(name))
            mBoostType = Enum.TryParse<BoosterTypes>(name, out var type) ? type : BoosterTypes.Profit;
    }
}
