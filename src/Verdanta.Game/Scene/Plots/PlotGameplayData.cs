namespace Verdanta.Scene;

/// <summary>The face of a plot while it is played, as against watered.</summary>
[Cloned]
public sealed class PlotGameplayData
{
    public Node Container = null!;
    public PlotGameplayDataLocked Locked = new();
    public PlotGameplayDataUnlocked Unlocked = new();
}

[Cloned]
public sealed class PlotGameplayDataLocked
{
    public Node Container = null!;

    /// <summary>Stays in every mode.</summary>
    public Node Bed = null!;
    public Node Unlockable = null!;
    public Node OutOfReach = null!;
    public Label UnlockPrice = null!;
}

[Cloned]
public sealed class PlotGameplayDataUnlocked
{
    /// <summary>Holds the strain's visual, which stays in view while it is watered and behind popups.</summary>
    public Node Container = null!;

    /// <summary>Holds <see cref="UIContainer"/> and <see cref="UpgradeContainer"/>.</summary>
    public Node Signs = null!;
    public Node UIContainer = null!;
    public Node ProfitProgressContainer = null!;
    public Node ProfitProgress = null!;

    /// <summary>A sliced sprite to resize in place of scaling <see cref="ProfitProgress"/>.</summary>
    public Sprite? ProfitProgressHandle;
    public Label ProfitText = null!;
    public CollectibleCoinComponent ProfitCoin = null!;
    public Node UpgradeContainer = null!;
    public Label PlotUpgradeMultiplierText = null!;
    public Label UpgradeButtonText = null!;
}
