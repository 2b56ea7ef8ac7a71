namespace Verdanta.Scene;

/// <summary>How one kind of reward flies, and where to.</summary>
public sealed class CurrencySettings
{
    private readonly List<Node> mTargets = [];
    private Vector2? mStartScale;

    /// <summary>The icon. Its parent holds the pool.</summary>
    public required Image Preset { get; init; }

    /// <summary>Where icons land while no widget has claimed them.</summary>
    public required Node DefaultPlace { get; init; }
    public required int PoolSize { get; init; }
    public string? LandingSound { get; init; }
    public float EndScale { get; set; } = 0.8f;
    public Node? MainFarmPulsate { get; set; }
    public ComponentPooler Pooler { get; set; } = null!;

    public Vector2 StartScale => mStartScale ??= Preset.Node.Scale;
    public Node Placeholder => Pulsate ?? DefaultPlace;

    /// <summary>The widget that catches the icons: the newest one on screen, or else the one that was last.</summary>
    public Node? Pulsate =>
        mTargets.FindLast(static target => target.IsActiveInTree) ?? mTargets.FindLast(Lifetime.Exists);

    public void Claim(Node target)
    {
        mTargets.Remove(target);
        mTargets.Add(target);
    }
}
