namespace Verdanta.Core;

/// <summary>Moves a piece of the interface clear of the notch that very wide screens have.</summary>
public sealed class iPhoneXEdge : Component
{
    public FloatVariable? deltaX;
    public FloatVariable? deltaY;

    private Vector2? mDefault;

    public static bool IsApplicable => CameraResizer.IsIPhoneX;

    public void Apply(ScreenOrientation orientation) =>
        Node.Position =
            (mDefault ??= Node.Position)
            + new Vector2(deltaX?.GetValue(orientation) ?? 0, deltaY?.GetValue(orientation) + deltaY?.Value ?? 0);

    protected override void OnActivate()
    {
        if (IsApplicable)
            PlayerStateManager.ScreenOrientation.Subscribe(Apply).WhileActive(this);
    }
}

/// <summary>The outline of a notch, for the content tools. A running game draws none.</summary>
public static class iPhoneXGuide
{
    public static void Create() { }
}
