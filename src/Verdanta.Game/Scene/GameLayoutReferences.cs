namespace Verdanta.Scene;

/// <summary>The pieces of the game scene's interface that other features reach for.</summary>
public sealed class GameLayoutReferences
{
    public NarrativeController NarrativeController { get; set; } = null!;
}
