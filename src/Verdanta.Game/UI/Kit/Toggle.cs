namespace Verdanta.UI;

/// <summary>The look of a switch: its knob slides to the side that <see cref="IsOn"/> says.</summary>
public sealed class Toggle : Component
{
    private const float Travel = 34;
    private const float SlidesPerSecond = 8;

    public Node Knob = null!;
    public Node Light = null!;

    public bool IsOn { get; set; }

    protected override void OnActivate() => Show(IsOn ? 1 : 0);

    protected override void OnFrame() =>
        Show(Math.Clamp(Light.Opacity + (IsOn ? 1 : -1) * SlidesPerSecond * Clock.UnscaledDelta, 0, 1));

    private void Show(float share)
    {
        Light.Opacity = share;
        Knob.Position = new(float.Lerp(-Travel, Travel, share), 0);
    }
}
