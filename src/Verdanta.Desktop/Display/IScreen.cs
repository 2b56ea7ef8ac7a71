using SkiaSharp;

namespace Verdanta.Desktop;

/// <summary>A window's pixels, and the way they get onto the display.</summary>
public interface IScreen : IDisposable
{
    /// <summary>The canvas for the next frame, of the given size in device pixels.</summary>
    SKCanvas Begin(int width, int height);

    /// <summary>Sends what was drawn to the graphics library, where there is one between the canvas and the window.</summary>
    void Flush();

    /// <summary>Puts the frame on the display.</summary>
    void Swap();
}
