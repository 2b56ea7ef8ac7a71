namespace Verdanta.Scene;

/// <summary>Swells and shrinks while it is shown, so that the plots it stands under catch the eye.</summary>
public sealed class PlotMarker : BaseComponent
{
    private const float Swell = 1.12f;
    private const double Seconds = 0.45;

    protected override void OnActivate()
    {
        Node.Scale = Vector2.One;
        Node.Throb(new(Swell), Seconds);
    }

    protected override void OnDeactivate() => Tweens.Kill(Node);
}
