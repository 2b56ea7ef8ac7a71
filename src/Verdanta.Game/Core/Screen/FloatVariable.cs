namespace Verdanta.Core;

/// <summary>A distance from a screen edge, which may change sides when the device is turned round.</summary>
public sealed class FloatVariable
{
    public float Value { get; init; }
    public bool DeliverOppositeOnLandscapeRight { get; init; }
    public FloatVariable? Opposite { get; set; }

    public float GetValue(ScreenOrientation orientation) =>
        DeliverOppositeOnLandscapeRight && orientation == ScreenOrientation.LandscapeRight
            ? -(Opposite?.Value ?? 0)
            : Value;
}
