namespace Verdanta.State;

/// <summary>What a harvest gives, or would give.</summary>
public record struct HarvestInformation
{
    /// <summary>The steps of the computation, by name.</summary>
    public Dictionary<string, object?>? DebugInfo { get; private set; }

    /// <summary>After a harvest, the season that starts, counted from 1.</summary>
    public int Season { get; set; }

    /// <summary><see cref="OriginalCash"/> and <see cref="BonusCash"/> together.</summary>
    public Currency Cash { get; set; }
    public Currency OriginalCash { get; set; }
    public Currency BonusCash { get; set; }

    /// <summary>0.25 means a quarter more.</summary>
    public double Bonus { get; set; }
    public Currency? DecorationCash { get; set; }

    /// <summary>The first value of a name wins.</summary>
    public void AddVar(string name, object? value) => (DebugInfo ??= []).TryAdd(name, value);
}

/// <summary>A harvest's cash that is paid without starting a new season.</summary>
public record struct InstantHarvestParameters(HarvestInformation HarvestParams, bool HidePlotsGlitter = false);
