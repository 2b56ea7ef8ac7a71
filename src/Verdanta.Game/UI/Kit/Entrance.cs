namespace Verdanta.UI;

/// <summary>Springs and fades its node in whenever it becomes active, on real time. The node's scale is its alone.</summary>
public sealed class Entrance : Component
{
    private const float Seconds = 0.28f;

    private float mElapsed;

    /// <summary>The share of its size that the node starts with.</summary>
    public float StartScale { get; set; } = 0.8f;
    public float Delay { get; set; }

    /// <summary>Whether the node stands at its own size again, since its spring is over.</summary>
    public bool HasSprungIn => mElapsed >= Seconds;

    protected override void OnActivate() => Show(mElapsed = -Delay);

    protected override void OnFrame()
    {
        if (mElapsed < Seconds)
            Show(mElapsed += Clock.UnscaledDelta);
    }

    private void Show(float elapsed)
    {
        Node.Opacity = Math.Clamp(elapsed / Seconds * 3, 0, 1);
        Node.Scale = new(float.Lerp(StartScale, 1, Ease.OutBack.At(elapsed / Seconds)));
    }
}
