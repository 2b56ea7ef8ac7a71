namespace Verdanta.Core;

/// <summary>Fits the camera to the window's shape. It may show more than the design area, and never shows less.</summary>
public sealed class CameraResizer : Component
{
    private const float WideRatio = 1.8f;

    // Within this of the exact fit, the exact fit is taken, so that pictures stay on whole pixels.
    private const float SnapTolerance = 1.01f;

    public static CameraResizer? Instance => PerGame<CameraResizer>.Value;
    public static bool ScreenIsWide => Camera.Main.Aspect >= 2;
    public static bool IsIPhoneX => ScreenIsWide;

    public float Magnitute16By9 { get; set; } = 3.6215f;
    public float MagnituteiPhoneX { get; set; } = 4.396f;
    public bool UseFullResolutionOnBootupScene { get; set; }
    public int Width { get; private set; }
    public int Height { get; private set; }

    /// <summary>Lays the scene out again at the end of the frame, for an interface that was added late.</summary>
    public void RefreshLayout() => this.Wait(() => Layout.Refresh(Runtime.Current.Scenes.Active), 0);

    protected override void OnInit()
    {
        PerGame<CameraResizer>.Value = this;
        OnFrame();
    }

    protected override void OnFrame()
    {
        var camera = Camera.Main;
        var size = ((int)camera.ScreenSize.X, (int)camera.ScreenSize.Y);
        if (size == (Width, Height))
            return;
        (Width, Height) = size;
        var scene = Runtime.Current.Scenes.Active.Name;
        var isWide =
            camera.Aspect > WideRatio
            && (scene.Contains("Game") || (UseFullResolutionOnBootupScene && scene.Contains("Bootup")));
        var wanted = (isWide ? MagnituteiPhoneX : Magnitute16By9) * MathF.Sqrt(2) / camera.Aspect;
        FitDesignArea();
        if (wanted > camera.ViewSize * SnapTolerance)
            camera.ViewSize = wanted;
    }

    protected override void OnTeardown() => FitDesignArea();

    private static void FitDesignArea() => Camera.Main.ViewSize = 0;
}
