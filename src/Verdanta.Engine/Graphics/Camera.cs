namespace Verdanta.Engine;

/// <summary>The one orthographic view of the world. Screen points are pixels from the window's upper left corner.</summary>
public sealed class Camera
{
    /// <summary>The screen that everything is drawn and laid out for.</summary>
    public static readonly Vector2 DesignSize = new(1920, 1080);

    /// <summary>Design pixels in one world unit: at 16:9 the world shows 10.24 × 5.76 units.</summary>
    public const float PixelsPerUnit = 187.5f;

    public static Camera Main => Runtime.Current.Camera;

    /// <summary>The window's size in device pixels; the host keeps it current.</summary>
    public Vector2 ScreenSize { get; set; } = new(1280, 720);

    public Vector2 Position { get; set; }

    /// <summary>Half the visible height in units. Unless set, the least that shows the whole design area.</summary>
    public float ViewSize
    {
        get =>
            ViewSizeOverride ?? (field > 0 ? field : Math.Max(DesignSize.Y, DesignSize.X / Aspect) / PixelsPerUnit / 2);
        set;
    }

    /// <summary>Stands in for <see cref="ViewSize"/> for a moment, as for a capture.</summary>
    public float? ViewSizeOverride { get; set; }

    public Colour Background { get; set; } = Colour.Black;

    public float Aspect => ScreenSize.X / ScreenSize.Y;

    /// <summary>The visible piece of the world.</summary>
    public Bounds View => Bounds.Around(Position, new Vector2(Aspect, 1) * ViewSize * 2);

    /// <summary>Device pixels for one design pixel of the world.</summary>
    public float Density => ScreenSize.Y / (ViewSize * 2 * PixelsPerUnit);

    public Matrix3x2 WorldToScreenMatrix
    {
        get
        {
            var zoom = Density * PixelsPerUnit;
            return Matrix3x2.CreateTranslation(-Position)
                * new Matrix3x2(zoom, 0, 0, -zoom, ScreenSize.X / 2, ScreenSize.Y / 2);
        }
    }

    /// <summary>The world point under a pixel of the design screen, as a layout sketch gives it.</summary>
    public static Vector2 FromDesign(float x, float y) =>
        new Vector2(x - DesignSize.X / 2, DesignSize.Y / 2 - y) / PixelsPerUnit;

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, WorldToScreenMatrix);

    public Vector2 ScreenToWorld(Vector2 screen) =>
        ViewportToWorld(new(screen.X / ScreenSize.X, 1 - screen.Y / ScreenSize.Y));

    /// <summary>Viewport points run from (0, 0) at the lower left to (1, 1).</summary>
    public Vector2 ViewportToWorld(Vector2 viewport) => View.Min + View.Size * viewport;

    public Vector2 WorldToViewport(Vector2 world) => (world - View.Min) / View.Size;
}
