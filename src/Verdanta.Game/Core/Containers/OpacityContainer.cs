namespace Verdanta.Core;

/// <summary>Fades a set of renderers together, each from the alpha it had at first. <see cref="Node.Opacity"/> fades a whole subtree.</summary>
public sealed class OpacityContainer : Component
{
    private Dictionary<Renderer, float>? MaxOpacities;
    private float mApplied = 1;

    /// <summary>Takes every renderer at or below the node in place of <see cref="Renderers"/>.</summary>
    public bool DynamicRenderers { get; set; } = true;
    public Renderer[] Renderers { get; set; } = [];

    /// <summary>Applied with the next frame.</summary>
    public float Opacity { get; set; } = 1;

    /// <summary>Applied at once, to the renderers that <see cref="Initialize"/> found.</summary>
    public float SetOpacity
    {
        set => UpdateOpacities(Opacity = value);
    }

    public void Initialize()
    {
        if (MaxOpacities is not null)
            return;
        if (DynamicRenderers)
            Renderers = [.. Node.FindAll<Renderer>(includeInactive: true)];
        MaxOpacities = Renderers.Distinct().ToDictionary(renderer => renderer, renderer => renderer.Alpha);
    }

    public Tween DOOpacity(float opacity, float duration) =>
        Tween.To(() => Opacity, value => Opacity = value, opacity, duration).OwnedBy(Node);

    public void UpdateOpacities(float opacity)
    {
        mApplied = opacity;
        if (MaxOpacities is null)
            return;
        foreach (var (renderer, full) in MaxOpacities)
            renderer.Alpha = full * Math.Clamp(opacity, 0, 1);
    }

    protected override void OnInit() => Initialize();

    protected override void OnEndOfFrame()
    {
        if (Opacity != mApplied)
            UpdateOpacities(Opacity);
    }
}
