using System.Diagnostics;
using SDL;
using SkiaSharp;
using static SDL.SDL3;

namespace Verdanta.Desktop;

/// <summary>The game's one window. It draws through OpenGL where there is any, and otherwise on the CPU.</summary>
public sealed unsafe class Window : IDisposable
{
    private const string Title = "Verdanta";
    private const int OpeningWidth = 1280;
    private const int OpeningHeight = 720;
    private const float UsualRefreshRate = 60;

    private readonly SDL_Window* mHandle;

    /// <summary>Needs <see cref="ConnectToDisplay"/> first.</summary>
    public Window()
    {
        GlScreen.AskForPixelFormat();
        mHandle = Create(SDL_WindowFlags.SDL_WINDOW_OPENGL);
        if (mHandle is not null && GlScreen.TryCreate(mHandle) is { } gl)
            Screen = gl;
        else
        {
            if (mHandle is not null)
                SDL_DestroyWindow(mHandle);
            SDL_SetHint(SDL_HINT_FRAMEBUFFER_ACCELERATION, "0");
            mHandle = Create(0);
            Screen = mHandle is null
                ? throw new LaunchException($"Verdanta cannot open a window: {SDL_GetError()}")
                : new CpuScreen(mHandle);
        }
        SDL_SetWindowMinimumSize(mHandle, OpeningWidth / 2, OpeningHeight / 2);
        SDL_ShowWindow(mHandle);
    }

    public IScreen Screen { get; }

    /// <summary>In device pixels.</summary>
    public Vector2 Size
    {
        get
        {
            int width,
                height;
            SDL_GetWindowSizeInPixels(mHandle, &width, &height);
            return Vector2.Max(new(width, height), Vector2.One);
        }
    }

    /// <summary>Device pixels for one step of the pointer's coordinates.</summary>
    public float PixelDensity => SDL_GetWindowPixelDensity(mHandle);

    public TimeSpan RefreshInterval
    {
        get
        {
            var mode = SDL_GetCurrentDisplayMode(SDL_GetDisplayForWindow(mHandle));
            return TimeSpan.FromSeconds(
                1 / (mode is not null && mode->refresh_rate > 0 ? mode->refresh_rate : UsualRefreshRate)
            );
        }
    }

    /// <summary>Whether key presses arrive as text, which may bring up an input method.</summary>
    public bool TakesText
    {
        get;
        set
        {
            if (value != field)
                _ = value ? SDL_StartTextInput(mHandle) : SDL_StopTextInput(mHandle);
            field = value;
        }
    }

    public static void ConnectToDisplay()
    {
        if (!TryConnectToDisplay())
            throw new LaunchException(
                "Verdanta found no display. Start it from a desktop session, or on a virtual screen with xvfb-run."
            );
    }

    /// <summary>
    /// Shows why the game cannot start in a box of the desktop's own, for a player who started it from a menu and sees
    /// no terminal. Returns once the box is closed, or at once where there is no display.
    /// </summary>
    public static void ShowRefusal(string message)
    {
        if (TryConnectToDisplay())
            SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, Title, message, null);
    }

    // Connecting again once connected costs nothing.
    private static bool TryConnectToDisplay()
    {
        SDL_SetHint(SDL_HINT_NO_SIGNAL_HANDLERS, "1");
        SDL_SetHint(SDL_HINT_VIDEO_ALLOW_SCREENSAVER, "1");
        SDL_SetHint(SDL_HINT_MOUSE_FOCUS_CLICKTHROUGH, "1");
        SDL_SetHint(SDL_HINT_APP_NAME, Title);
        // Asked for a display that is not there, the window libraries print complaints of their own.
        if (OperatingSystem.IsLinux() && !IsSet("WAYLAND_DISPLAY"))
            SDL_SetHint(SDL_HINT_VIDEO_DRIVER, "x11");
        var hasDisplay = !OperatingSystem.IsLinux() || IsSet("DISPLAY") || IsSet("WAYLAND_DISPLAY");
        return hasDisplay
            && SDL_Init(SDL_InitFlags.SDL_INIT_VIDEO)
            && SDL_GetCurrentVideoDriver() is not ("offscreen" or "dummy" or "evdev");

        static bool IsSet(string variable) => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable(variable));
    }

    public void SetIcon(Picture picture)
    {
        using var pixels = SKBitmap.Decode(
            picture.EncodePng(),
            new((int)picture.Size.X, (int)picture.Size.Y, SKColorType.Bgra8888, SKAlphaType.Unpremul)
        );
        var icon = SDL_CreateSurfaceFrom(
            pixels.Width,
            pixels.Height,
            SDL_PixelFormat.SDL_PIXELFORMAT_ARGB8888,
            pixels.GetPixels(),
            pixels.RowBytes
        );
        SDL_SetWindowIcon(mHandle, icon);
        SDL_DestroySurface(icon);
    }

    /// <summary>Draws the frame and puts it on the display, and says how long its drawing, flush and swap took.</summary>
    public (TimeSpan Drawing, TimeSpan Flush, TimeSpan Swap) Show(Runtime runtime)
    {
        var (size, start) = (runtime.Camera.ScreenSize, Stopwatch.GetTimestamp());
        Painter.Draw(runtime, Screen.Begin((int)size.X, (int)size.Y));
        var drawn = Stopwatch.GetTimestamp();
        Screen.Flush();
        var flushed = Stopwatch.GetTimestamp();
        Screen.Swap();
        return (
            Stopwatch.GetElapsedTime(start, drawn),
            Stopwatch.GetElapsedTime(drawn, flushed),
            Stopwatch.GetElapsedTime(flushed)
        );
    }

    public void Dispose()
    {
        Screen.Dispose();
        SDL_DestroyWindow(mHandle);
        SDL_Quit();
    }

    private static SDL_Window* Create(SDL_WindowFlags flags)
    {
        var (width, height) = OpeningSize();
        return SDL_CreateWindow(
            Title,
            width,
            height,
            flags
                | SDL_WindowFlags.SDL_WINDOW_RESIZABLE
                | SDL_WindowFlags.SDL_WINDOW_HIGH_PIXEL_DENSITY
                | SDL_WindowFlags.SDL_WINDOW_HIDDEN
        );
    }

    private static (int Width, int Height) OpeningSize()
    {
        SDL_Rect usable;
        return SDL_GetDisplayUsableBounds(SDL_GetPrimaryDisplay(), &usable)
            ? OpeningSizeOn(usable.w, usable.h)
            : (OpeningWidth, OpeningHeight);
    }

    /// <summary>
    /// The usual size, or the whole of what the display offers a window where the usual size would reach an edge of it,
    /// so that a small screen shows the whole game rather than a window that runs past its edges, and a screen as low as
    /// the window is filled from side to side. An unknown size gives the usual one.
    /// </summary>
    public static (int Width, int Height) OpeningSizeOn(int usableWidth, int usableHeight) =>
        usableWidth <= 0 || usableHeight <= 0 ? (OpeningWidth, OpeningHeight)
        : usableWidth <= OpeningWidth || usableHeight <= OpeningHeight ? (usableWidth, usableHeight)
        : (OpeningWidth, OpeningHeight);
}
